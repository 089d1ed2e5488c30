using Marrowvale.Desktop;
using Marrowvale.Engine.Text;

const int ExitNoChineseFont = 3;
const int ExitHostFailed = 1;

GlibcHeap.Tune();
if (SystemFonts.Chinese == null)
{
    Console.Error.WriteLine("Marrowvale needs a Chinese font, for example the package fonts-noto-cjk");
    return ExitNoChineseFont;
}

try
{
    var loop = new DemoLoop();
    return WindowHost.Run(loop, "Marrowvale", DemoLoop.Icon());
}
catch (Exception e)
{
    Console.Error.WriteLine($"Marrowvale stopped: {e.GetType().Name}: {e.Message}");
    return ExitHostFailed;
}
