using Marrowvale.Engine.Drawing;
using Marrowvale.Headless;
using SkiaSharp;

namespace Marrowvale.Tests.Village.Main;

public sealed class RestingVillageAllocationTests
{
    /// <summary>
    /// The full village at rest, stepped and drawn: what it allocates on its own thread is a few hundred bytes a
    /// frame, whatever the once-a-second refresh of its slots, their bubbles and the countdowns finds to show.
    /// </summary>
    [Fact]
    public void The_resting_full_village_allocates_little_per_frame()
    {
        using var game = Village.Enter(level: 40, buildings: [.. GameStarts.FullVillage]);
        // The mixer would decode the music on this thread; a window mixes on its own.
        game.Listening = false;
        using var surface = SKSurface.Create(new SKImageInfo(375, 667, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var renderer = new Renderer();
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                game.Step();
                renderer.Render(game.World, surface.Canvas, 375, 667);
            }
        }
        // Long enough for the harvests to come in and the first drawing to be cached.
        Frames(600);
        const int Measured = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(Measured);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Measured;
        Assert.True(game.Shown("BuildingGrid_1/btnList"), "the fields' bubble shows harvests");
        Assert.True(perFrame < 250, $"{perFrame} bytes a frame");
    }
}
