using System.Runtime.InteropServices;

namespace Aerolyn.Desktop.Hosting;

/// <summary>
/// Ctrl+C and SIGTERM (and closing the console on Windows) ask the game to quit. The request is only noted here,
/// on the signal's thread; the frame loop sees it and quits on the main thread, so everything is flushed.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool requested;

    public QuitSignals()
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGQUIT, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (PosixSignalRegistration r in registrations)
        {
            r.Dispose();
        }

        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Cancelling keeps the runtime from ending the process at once; the loop ends it properly.
        context.Cancel = true;
        requested = true;
    }
}
