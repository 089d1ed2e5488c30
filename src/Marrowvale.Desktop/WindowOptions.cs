namespace Marrowvale.Desktop;

/// <summary>How <see cref="WindowHost.Run(Engine.Hosting.IGameLoop, string, SkiaSharp.SKImage?, WindowOptions)"/> opens its window.</summary>
public sealed record WindowOptions
{
    /// <summary>Draw on the CPU even where OpenGL works.</summary>
    public bool ForceCpu { get; init; }

    /// <summary>The window's size in points; by default the portrait picture fitted to the display.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>
    /// Frames wait for the display's refresh. Without, the loop draws as fast as it can: no vsync and no limiter,
    /// for measuring what a frame costs.
    /// </summary>
    public bool Paced { get; init; } = true;

    /// <summary>Called once the window can draw, with its surface's pixel size, before the first frame.</summary>
    public Action<int, int>? Opened { get; init; }
}
