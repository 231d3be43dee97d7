using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tidewing.Content.data;

/// <summary>One designer data file built into the game, seen without its shape (for checks over all files).</summary>
public interface IDataFile
{
    /// <summary>The file's name inside the game, "data/&lt;file&gt;.json".</summary>
    string ResourceName { get; }

    object Load();

    /// <summary>Reads text of this file's shape under the same rules as <see cref="Load"/>.</summary>
    object Parse(string json);

    /// <summary>What is wrong with a file of this shape, one line per fault; empty when nothing is.</summary>
    IReadOnlyList<string> Lint(object file);

    /// <summary>Loads the built-in file and lints it; a file that cannot be read is one fault.</summary>
    IReadOnlyList<string> Check();
}

/// <summary>
/// One designer data file built into the game. Every load reads the file afresh, so each caller owns
/// the records it gets. Enumerations are written by name, comments and trailing commas are allowed,
/// omitted fields keep their defaults, and a field the records do not have is an error, as is a
/// picture (pictures are attached by code after loading, by name).
/// </summary>
public sealed class DataFile<T> : IDataFile
    where T : class
{
    private readonly JsonTypeInfo<T> typeInfo;
    private readonly Func<T, IReadOnlyList<string>> lint;

    internal DataFile(string resourceName, JsonTypeInfo<T> typeInfo, Func<T, IReadOnlyList<string>> lint)
    {
        ResourceName = resourceName;
        this.typeInfo = typeInfo;
        this.lint = lint;
    }

    public string ResourceName { get; }

    /// <exception cref="InvalidDataException">The file is missing or does not fit the records; the message names the file, the field and the line.</exception>
    public T Load()
    {
        using Stream? stream = typeof(DataFile<T>).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            throw new InvalidDataException($"{ResourceName}: the file is not built into the game.");
        }
        return Read(stream);
    }

    /// <summary>Reads text of this file's shape under the same rules as <see cref="Load"/>.</summary>
    /// <exception cref="InvalidDataException">The text does not fit the records.</exception>
    public T Parse(string json)
    {
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(json));
        return Read(stream);
    }

    /// <summary>What is wrong with <paramref name="file"/>, one line per fault, each naming this file.</summary>
    public IReadOnlyList<string> Lint(T file) => lint(file);

    public IReadOnlyList<string> Check()
    {
        try
        {
            return Lint(Load());
        }
        catch (InvalidDataException e)
        {
            return [e.Message];
        }
    }

    object IDataFile.Load() => Load();

    object IDataFile.Parse(string json) => Parse(json);

    IReadOnlyList<string> IDataFile.Lint(object file) => Lint((T)file);

    private T Read(Stream stream)
    {
        try
        {
            return JsonSerializer.Deserialize(stream, typeInfo)
                ?? throw new InvalidDataException($"{ResourceName}: the file holds null instead of an object.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(Describe(e), e);
        }
    }

    private string Describe(JsonException e)
    {
        string reason = e.Message;
        int location = reason.IndexOf(" Path: ", StringComparison.Ordinal);
        if (location >= 0)
        {
            reason = reason[..location];
        }
        return e.LineNumber is long line
            ? $"{ResourceName}: line {line + 1}, {e.Path}: {reason}"
            : $"{ResourceName}: {reason}";
    }
}
