/*
 * Checks the layer between a host and a World: pixel-to-canvas mapping, turning elapsed seconds
 * into fixed steps, and passing on input, sound and shutdown. The tests build a seeded World, wrap
 * it in a WorldLoop and drive it as a host would, with Render, Input, Advance, MixAudio and
 * Shutdown. Recorder and Tone are the receiving ends, so results can be read from what reaches or
 * leaves them.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using SkiaSharp;

namespace Marrowvale.Tests.Engine.Drawing;

public class WorldLoopTests
{
    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2400)]
    [InlineData(333, 333)]
    public void TheLetterboxMapsBothWaysAndCentresTheCanvas(int w, int h)
    {
        var box = new Letterbox(new Vector2(750, 1334), w, h);
        foreach (var p in new Vector2[] { new(0, 0), new(750, 1334), new(123.5f, 987.25f) })
            Assert.True(Vector2.Distance(p, box.PixelToCanvas(box.CanvasToPixel(p))) < 1e-3f);
        var bottomLeft = box.CanvasToPixel(Vector2.Zero);
        var topRight = box.CanvasToPixel(new Vector2(750, 1334));
        // Pixel y grows downwards and canvas y upwards, so the canvas's bottom-left has the larger
        // pixel y. On 1920x1080 the scale is 1080/1334, about 0.81, leaving bars of about 656
        // pixels left and right.
        Assert.Equal(w - topRight.X, bottomLeft.X, 2);
        Assert.Equal(h - bottomLeft.Y, topRight.Y, 2);
        Assert.True(bottomLeft.X == 0 || topRight.Y == 0, "one pair of sides touches the surface");
        Assert.Equal(box.Matrix.MapPoint(123, 456).X, box.CanvasToPixel(new(123, 456)).X, 3);
    }

    [Theory]
    [InlineData(new[] { 0.25 }, 15)]
    [InlineData(new[] { 1 / 60.0 }, 1)]
    [InlineData(new[] { 1 / 120.0, 1 / 120.0 }, 1)]
    [InlineData(new[] { 1 / 144.0, 1 / 144.0, 1 / 144.0 }, 1)]
    [InlineData(new[] { 0.2 }, 12)]
    [InlineData(new[] { 3.0 }, 1)]
    public void RealTimeBecomesFixedStepsAndAStallIsDropped(double[] frames, int steps)
    {
        // A step lasts 1/60 s and short frames add up: three of 1/144 s make 0.0208 s, hence one
        // step. A 0.25 s frame is caught up in full with 15 steps, but 3 s yields a single step
        // instead of 180.
        using var world = new World(new WorldOptions { Seed = 1 });
        using var loop = new WorldLoop(world);
        foreach (var f in frames)
            loop.Advance(f);
        Assert.Equal(steps, world.Time.Frame);
    }

    sealed class Recorder : IInputReceiver
    {
        public readonly List<CanvasInput> Seen = [];

        public void Receive(in CanvasInput e) => Seen.Add(e);
    }

    sealed class Tone : IAudioSource
    {
        public void Mix(Span<float> s) => s.Fill(0.5f);
    }

    [Fact]
    public void InputArrivesInCanvasUnitsAndSoundAndShutdownAreForwarded()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        using var loop = new WorldLoop(world);
        var rec = new Recorder();
        world.Input.Receiver = rec;
        using (var surface = SKSurface.Create(new SKImageInfo(1920, 1080)))
            loop.Render(surface.Canvas, 1920, 1080);
        var centre = loop.Renderer.Letterbox.CanvasToPixel(new Vector2(375, 667));
        loop.Input(new InputEvent(InputKind.PointerDown, centre.X, centre.Y));
        // Pixel row 0 is the canvas top, 1334, because height is the tight side on this surface.
        loop.Input(new InputEvent(InputKind.PointerUp, centre.X, 0));
        loop.Advance(1 / 60.0);
        Assert.Equal(2, rec.Seen.Count);
        Assert.True(Vector2.Distance(new(375, 667), rec.Seen[0].Position) < 0.01f);
        Assert.Equal(1334, rec.Seen[1].Position.Y, 2);

        var buffer = new float[8];
        // A leftover sample proves that mixing without a source overwrites the buffer with
        // silence.
        buffer[0] = 1;
        loop.MixAudio(buffer);
        Assert.All(buffer, v => Assert.Equal(0, v));
        world.SetService<IAudioSource>(new Tone());
        loop.Advance(0);
        loop.MixAudio(buffer);
        Assert.All(buffer, v => Assert.Equal(0.5f, v));

        int shut = 0;
        loop.ShuttingDown += () => shut++;
        loop.Shutdown();
        // The repeated call must not raise the event again.
        loop.Shutdown();
        Assert.Equal(1, shut);
        Assert.Same(loop, world.Service<WorldLoop>());
    }
}
