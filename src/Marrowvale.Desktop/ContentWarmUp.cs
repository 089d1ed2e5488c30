using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Resources;

namespace Marrowvale.Desktop;

/// <summary>
/// Reads and rasterises every picture of the game on a worker thread once the window is open, at the density the
/// window draws at, and loads every sound on another, so that the first opening of a screen finds its pictures and
/// its music ready instead of building them.
/// </summary>
public sealed class ContentWarmUp : IDisposable
{
    readonly CancellationTokenSource cancel = new();

    ContentWarmUp(World world, int pixelWidth, int pixelHeight)
    {
        var store = ContentStore.Of(world);
        float density = new Letterbox(world.CanvasSize, pixelWidth, pixelHeight).Scale;
        Done = Task.WhenAll(
            store.WarmUp(store.PicturesBelow("Images"), density, cancel.Token),
            store.WarmUpSounds(store.SoundsBelow("Sound"), cancel.Token)
        );
    }

    /// <summary>Ends when every picture and sound is ready, or the warm-up was stopped.</summary>
    public Task Done { get; }

    /// <summary>Starts on a window of the given pixel size.</summary>
    public static ContentWarmUp Start(World world, int pixelWidth, int pixelHeight) =>
        new(world, pixelWidth, pixelHeight);

    /// <summary>Stops after the picture in hand and waits for it, so that nothing is built into a closing world.</summary>
    public void Dispose()
    {
        cancel.Cancel();
        Done.Wait();
        cancel.Dispose();
    }
}
