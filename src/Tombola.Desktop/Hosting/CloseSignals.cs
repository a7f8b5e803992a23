using System.Runtime.InteropServices;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// The system's requests to end the program (SIGTERM at a shutdown, SIGINT from Ctrl+C, SIGHUP when the terminal
/// closes or the user logs out) close the game as its window's close button does: the loop ends after its frame and
/// the game's shutdown records a round in play as left and keeps the profile. A second request while that runs ends
/// the program at once, as the system meant, the saves being whole whenever they are cut short.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private int asked;

    private CloseSignals(Action close)
    {
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref asked) == 1)
                    {
                        context.Cancel = true;
                        close();
                    }
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal never sends it.
            }
        }
    }

    /// <summary>Calls <paramref name="close"/>, from another thread, at the first request to end the program.</summary>
    public static CloseSignals Handle(Action close) => new(close);

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
