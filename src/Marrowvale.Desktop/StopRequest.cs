using System.Runtime.InteropServices;

namespace Marrowvale.Desktop;

/// <summary>Set by the window's close button, SIGTERM or SIGINT; read once a frame.</summary>
sealed class StopRequest
{
    volatile bool requested;

    public bool IsSet => requested;

    public void Set() => requested = true;

    /// <summary>Null where the system has no such signal.</summary>
    public static PosixSignalRegistration? Register(PosixSignal signal, StopRequest stop)
    {
        try
        {
            return PosixSignalRegistration.Create(
                signal,
                context =>
                {
                    context.Cancel = true;
                    stop.Set();
                }
            );
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }
}
