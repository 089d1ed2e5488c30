using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Marrowvale.Desktop;

/// <summary>
/// Silences libasound's own error lines. Without a sound card ALSA prints eight lines while SDL looks for a device;
/// the game prints its one line instead. Does nothing where libasound is absent.
/// </summary>
static unsafe class AlsaQuiet
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            return;
        // The handler is variadic in C; one that ignores the variable part is safe to call that way.
        (
            (delegate* unmanaged[Cdecl]<
                delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>,
                int>)setHandler
        )(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format) { }
}
