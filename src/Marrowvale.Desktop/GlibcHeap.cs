using System.Runtime.InteropServices;

namespace Marrowvale.Desktop;

/// <summary>
/// Tunes glibc's allocator so that Mesa's software GL does not hand pages back and fault them in again every frame
/// (12 to 24 ms a frame saved). Does nothing off Linux or on another C library.
/// </summary>
static partial class GlibcHeap
{
    const int M_TRIM_THRESHOLD = -1;
    const int M_TOP_PAD = -2;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux() || !IsGlibc())
            return;
        try
        {
            mallopt(M_TRIM_THRESHOLD, 256 << 20);
            mallopt(M_TOP_PAD, 16 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not worth stopping for: only speed is lost.
        }
    }

    static bool IsGlibc()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var handle))
            return false;
        return NativeLibrary.TryGetExport(handle, "gnu_get_libc_version", out _);
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
