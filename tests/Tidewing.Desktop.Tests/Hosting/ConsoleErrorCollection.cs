namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>Tests that swap the process's error stream to read what a log sink writes there run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class ConsoleErrorCollection
{
    public const string Name = "The process's error stream";
}
