/*
 * Draws a moving test scene and plays a tone, which exercises drawing, input and sound through the
 * IGameLoop calls. Advance adds up the time that Render turns into movement, and Render also
 * records the letterbox that Input needs to map window pixels back to the picture. Input and
 * MixAudio share only the click counter, since MixAudio runs on the audio thread. Escape sets the
 * flag behind QuitRequested.
 */
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Text;
using SkiaSharp;

namespace Marrowvale.Desktop;

/// <summary>Stands in for the game until it exists: a letterboxed portrait picture, a pointer mark, a tone on click.</summary>
sealed class DemoLoop : IGameLoop
{
    const float W = 750,
        H = 1334;
    const double ToneHz = 440,
        ToneSeconds = 0.25;
    const float ToneVolume = 0.12f;

    double time;
    SKPoint pointer = new(W / 2, H * 0.7f);
    /// <summary>
    /// Counts clicks; raised by Input and read by MixAudio on another thread, hence the Interlocked
    /// and Volatile access.
    /// </summary>
    int toneRequests;
    /// <summary>
    /// The click count that MixAudio last acted on; only the audio thread touches it.
    /// </summary>
    int tonePlayed;
    /// <summary>
    /// Position within the tone in sample frames. The maximum value lies beyond any tone length, so
    /// there is silence until the first click.
    /// </summary>
    long toneSample = long.MaxValue;
    bool quit;

    public bool WantsText => false;
    public bool QuitRequested => quit;

    public void Advance(double realSeconds) => time += realSeconds;

    public void Input(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                Interlocked.Increment(ref toneRequests);
                pointer = lastScreen.ToDesign(e.X, e.Y);
                break;
            case InputKind.PointerMove:
                pointer = lastScreen.ToDesign(e.X, e.Y);
                break;
            case InputKind.KeyDown when e.Key == Key.Escape:
                quit = true;
                break;
        }
    }

    /// <summary>
    /// Scale 1 keeps ToDesign from dividing by zero if input comes before the first Render.
    /// </summary>
    Letterbox lastScreen = new(1, 0, 0);

    readonly record struct Letterbox(float Scale, float Left, float Top)
    {
        /// <summary>
        /// Undoes the letterbox. In a 1000 x 1334 window the scale is 1 and Left is 125, so pixel x
        /// 500 becomes 375, the middle of the picture.
        /// </summary>
        public SKPoint ToDesign(float x, float y) => new((x - Left) / Scale, (y - Top) / Scale);
    }

    public void Render(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        // The smaller ratio makes the whole picture fit; the space left over is split evenly
        // between the two sides.
        float scale = Math.Min(pixelWidth / W, pixelHeight / H);
        lastScreen = new Letterbox(scale, (pixelWidth - W * scale) / 2, (pixelHeight - H * scale) / 2);
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Translate(lastScreen.Left, lastScreen.Top);
        canvas.Scale(scale);
        canvas.ClipRect(new SKRect(0, 0, W, H));
        using var paint = new SKPaint { IsAntialias = true };
        using (
            var sky = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, H),
                [new SKColor(0x2b, 0x1d, 0x3a), new SKColor(0x8a, 0x5a, 0x3c)],
                SKShaderTileMode.Clamp
            )
        )
        {
            paint.Shader = sky;
            canvas.DrawRect(0, 0, W, H, paint);
            // The same paint draws the shapes below, and a shader left on it would override their
            // colours.
            paint.Shader = null;
        }
        // Swings 250 either side of the middle, so the centre stays between 125 and 625 and the
        // square does not reach the picture's edge.
        float x = W / 2 + MathF.Sin((float)time * 1.3f) * 250;
        paint.Color = new SKColor(0xe8, 0xc1, 0x70);
        canvas.Save();
        // Turns 60 degrees a second about the square's own centre, a full turn in six seconds.
        canvas.RotateDegrees((float)time * 60 % 360, x, H * 0.35f);
        canvas.DrawRoundRect(x - 60, H * 0.35f - 60, 120, 120, 18, 18, paint);
        canvas.Restore();
        paint.Color = new SKColor(0xff, 0xff, 0xff, 0xb0);
        canvas.DrawCircle(pointer, 36, paint);
        DrawText(canvas, "骨谷镇欢迎你", SystemFonts.Chinese, H * 0.62f, 64);
        DrawText(canvas, "Welcome to Marrowvale", SystemFonts.Latin, H * 0.62f + 90, 48);
        DrawText(canvas, "点击发声 · click for a tone", SystemFonts.Chinese, H * 0.9f, 32);
        canvas.Restore();
    }

    static void DrawText(SKCanvas canvas, string text, SKTypeface? face, float baseline, float size)
    {
        using var font = new SKFont(face ?? SKTypeface.Default, size);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawText(text, W / 2, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>Called on the audio thread: a short sine with a soft edge after each click.</summary>
    public void MixAudio(Span<float> interleavedStereo)
    {
        int requests = Volatile.Read(ref toneRequests);
        // Comparing counts rather than queueing them means that several clicks between two calls
        // start one tone, and a click during a tone starts it afresh.
        if (requests != tonePlayed)
        {
            tonePlayed = requests;
            toneSample = 0;
        }
        long length = (long)(ToneSeconds * AudioFormat.SampleRate);
        // Writes a left and a right sample per step, so the span must hold whole stereo frames.
        for (int i = 0; i < interleavedStereo.Length; i += AudioFormat.Channels)
        {
            float v = 0;
            if (toneSample < length)
            {
                double t = toneSample / (double)AudioFormat.SampleRate;
                // Fades in and out over 480 samples to avoid a click: the factor is 0 at sample 0,
                // 0.5 at 240 and 1 from 480 until 480 before the end.
                double edge = Math.Min(1, Math.Min(toneSample, length - toneSample) / 480.0);
                v = (float)(Math.Sin(2 * Math.PI * ToneHz * t) * edge) * ToneVolume;
                toneSample++;
            }
            interleavedStereo[i] = v;
            interleavedStereo[i + 1] = v;
        }
    }

    public void Shutdown() { }

    /// <summary>The window icon until the game has its own picture.</summary>
    public static SKImage Icon()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64, SKColorType.Bgra8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x2b, 0x1d, 0x3a) };
        canvas.DrawRoundRect(2, 2, 60, 60, 12, 12, paint);
        paint.Color = new SKColor(0xe8, 0xc1, 0x70);
        canvas.DrawCircle(32, 32, 18, paint);
        return surface.Snapshot();
    }
}
