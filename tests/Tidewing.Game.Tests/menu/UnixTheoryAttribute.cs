namespace Tidewing.Game.Tests.menu;

/// <summary>A theory skipped, with the reason, where named pipes and device links cannot be made.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute() => Skip = OddEntries.Unavailable;
}
