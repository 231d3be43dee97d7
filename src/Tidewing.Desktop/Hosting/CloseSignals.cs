using System.Runtime.InteropServices;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// SIGINT, SIGHUP and SIGTERM ask the game to close as its window's close button does, so that the close sequence
/// runs (settings, the recorded run, the close line, the temporary profile). A second signal while the game closes
/// is left to end it at once.
/// </summary>
internal sealed class CloseSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGTERM];

    private readonly List<PosixSignalRegistration> registrations = new(Handled.Length);
    private int received;

    public CloseSignals()
    {
        foreach (PosixSignal signal in Handled)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // This system cannot send that signal to a program.
            }
        }
    }

    /// <summary>The first close signal that arrived, or null while none has.</summary>
    public PosixSignal? Received => Volatile.Read(ref received) is int signal and not 0 ? (PosixSignal)signal : null;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
        {
            registration.Dispose();
        }
        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref received, (int)context.Signal, 0) == 0)
        {
            context.Cancel = true;
        }
    }
}
