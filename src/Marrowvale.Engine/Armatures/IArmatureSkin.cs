using System.Numerics;
using SkiaSharp;

namespace Marrowvale.Engine.Armatures;

/// <summary>
/// Where an armature's pictures come from: the one seam between armatures and the picture store. Pictures are named
/// by their content path ("Images/weapon/101001"). An armature uses its own <see cref="Armature.Skin"/>, else the
/// world's service of this type, and draws nothing without one.
/// </summary>
public interface IArmatureSkin
{
    /// <summary>The picture's own size in canvas units, or null when it is not known.</summary>
    Vector2? SizeOf(string picture);

    /// <summary>Draws the picture stretched over <paramref name="destination"/> in the canvas's current space (y down),
    /// multiplied by <paramref name="tint"/> (its alpha already includes the groups above). An unknown picture draws nothing.</summary>
    void Draw(SKCanvas canvas, string picture, SKRect destination, Color tint);
}
