namespace Tidewing.Engine.Rendering;

/// <summary>How the renderer shades a material's surfaces.</summary>
public enum Shading
{
    /// <summary>Vertex colours × colour properties, lit by the sun and the ambient light, fogged.</summary>
    Lit,

    /// <summary>Vertex colours × colour properties, not lit, fogged.</summary>
    Unlit,

    /// <summary>A moving sea: wave-displaced vertices coloured by the sea colour properties.</summary>
    Sea,
}

/// <summary>
/// The look of mesh surfaces: a shading model and named colour properties. One material may be shared
/// by many renderers; changing a colour changes all of them. Reading a property never set gives black
/// (<see cref="MaterialProperties.Color"/> and <see cref="MaterialProperties.TextureColor"/> give white).
/// </summary>
public sealed class Material
{
    private const int InitialCapacity = 4;

    private string[] names = new string[InitialCapacity];
    private Color[] values = new Color[InitialCapacity];

    public Material(string name, Shading shading = Shading.Lit)
    {
        Name = name;
        Shading = shading;
    }

    public string Name { get; }

    public Shading Shading { get; set; }

    /// <summary>Alpha-blended, drawn after opaque surfaces from back to front without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Draws both sides of every face (thin sheets such as sails or fins).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Changes with every colour change, so a host can tell a material is unchanged.</summary>
    public int Version { get; private set; }

    public int PropertyCount { get; private set; }

    /// <summary>The main colour (<see cref="MaterialProperties.Color"/>).</summary>
    public Color Color
    {
        get => GetColor(MaterialProperties.Color);
        set => SetColor(MaterialProperties.Color, value);
    }

    public void SetColor(string name, Color value)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            if (PropertyCount == names.Length)
            {
                Array.Resize(ref names, names.Length * 2);
                Array.Resize(ref values, values.Length * 2);
            }
            index = PropertyCount++;
            names[index] = name;
        }
        else if (values[index] == value)
        {
            return;
        }
        values[index] = value;
        Version++;
    }

    public Color GetColor(string name)
    {
        int index = IndexOf(name);
        if (index >= 0)
        {
            return values[index];
        }
        return name is MaterialProperties.Color or MaterialProperties.TextureColor ? Color.White : Color.Black;
    }

    public bool HasColor(string name) => IndexOf(name) >= 0;

    public override string ToString() => Name;

    private int IndexOf(string name)
    {
        for (int i = 0; i < PropertyCount; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }
}
