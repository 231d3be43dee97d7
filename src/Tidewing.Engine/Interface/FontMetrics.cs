namespace Tidewing.Engine.Interface;

/// <summary>
/// Widths of the interface font's characters, per unit of font size, for laying texts out. The host
/// installs the measured metrics of the font it draws with; until then (and in headless runs) an even
/// approximation is used, so layouts never depend on a window.
/// </summary>
public abstract class FontMetrics
{
    private static FontMetrics current = Approximate.Instance;

    /// <summary>The metrics texts are laid out with.</summary>
    public static FontMetrics Current
    {
        get => current;
        set => current = value ?? Approximate.Instance;
    }

    /// <summary>The approximation used when no font is installed.</summary>
    public static FontMetrics Fallback => Approximate.Instance;

    /// <summary>The pen's advance after <paramref name="c"/> at font size 1.</summary>
    public abstract float Advance(char c);

    /// <summary>Distance between baselines at font size 1 and line spacing 1.</summary>
    public abstract float LineHeight { get; }

    private sealed class Approximate : FontMetrics
    {
        public static readonly Approximate Instance = new();

        public override float LineHeight => 1.2f;

        public override float Advance(char c) => c switch
        {
            ' ' => 0.28f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.26f,
            'm' or 'w' or 'M' or 'W' => 0.82f,
            _ when char.IsUpper(c) || char.IsDigit(c) => 0.62f,
            _ => 0.52f,
        };
    }
}
