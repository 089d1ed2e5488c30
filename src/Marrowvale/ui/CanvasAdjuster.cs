using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// Chooses whether a canvas scales by width or by height: screens narrower than <see cref="lockThreshold"/>
/// (width over height) scale by width, the rest by height. The window letterboxes the one reference canvas, so the
/// choice is kept here for the screens that ask.
/// </summary>
public sealed class CanvasAdjuster : Component
{
    public float lockThreshold = 0.55f;

    /// <summary>1 to match height, 0 to match width.</summary>
    public float matchWidthOrHeight { get; private set; }

    protected override void Awake() => Adjust(World.CanvasSize.X, World.CanvasSize.Y);

    public void Adjust(float screenWidth, float screenHeight) =>
        matchWidthOrHeight = screenWidth / screenHeight > lockThreshold ? 1 : 0;
}

/// <summary>A marker with no behaviour.</summary>
public sealed class UICanvasMarker : Component;
