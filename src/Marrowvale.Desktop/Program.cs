/*
 * Tunes the allocator, checks for a Chinese font, then opens the host and runs the window on its
 * loop. Each way of failing has its own exit code.
 */
using Marrowvale.Desktop;
using Marrowvale.Engine.Text;

const int ExitNoChineseFont = 3;
const int ExitSaveInUse = 4;
const int ExitHostFailed = 1;

GlibcHeap.Tune();
if (SystemFonts.Chinese == null)
{
    Console.Error.WriteLine("Marrowvale needs a Chinese font, for example the package fonts-noto-cjk");
    return ExitNoChineseFont;
}

try
{
    using var host = GameHost.Open();
    if (host == null)
        return ExitSaveInUse;
    // The host is disposed on return, after the window has stopped using its loop.
    return WindowHost.Run(host.Loop, "Marrowvale", host.Icon(), new WindowOptions { Opened = host.WindowOpened });
}
catch (Exception e)
{
    Console.Error.WriteLine($"Marrowvale stopped: {e.GetType().Name}: {e.Message}");
    return ExitHostFailed;
}
