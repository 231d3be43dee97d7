namespace Tidewing.Bench.Running;

/// <summary>
/// A scenario's arguments cannot be used; the message says which and why. Exit code 2 for the words themselves,
/// 1 for a file they name that cannot be used (as the game exits for a replay it cannot play).
/// </summary>
internal sealed class RefusedArgumentException(string message, int exitCode = 2) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
