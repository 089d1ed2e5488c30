using System.Numerics;
using Marrowvale.Engine.Drawing;
using SkiaSharp;

namespace Marrowvale.Engine.Armatures;

/// <summary>Drawing: every slot with a picture, in draw order, through the skin.</summary>
public sealed partial class Armature
{
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1f, -1f);

    /// <summary>The picture source of this armature; the world's <see cref="IArmatureSkin"/> service when null.</summary>
    public IArmatureSkin? Skin { get; set; }

    public override void Draw(DrawContext ctx)
    {
        var skin = Skin ?? World.Service<IArmatureSkin>();
        if (skin == null)
            return;
        var canvas = ctx.Canvas;
        // The node's space here runs y down; armature and picture spaces run y up.
        var toCanvas = ArmatureToNode * FlipY;
        foreach (var slot in drawOrder)
        {
            if (slot.Picture is not { } picture || slot.Display is not { } display)
                continue;
            var tint = Color * slot.Color;
            tint = tint.WithAlpha(tint.A * ctx.Alpha);
            if (tint.A <= 0f)
                continue;
            var size = SizeOf(skin, slot, display, picture);
            if (size.X <= 0 || size.Y <= 0)
                continue;
            var m = ToSk(SlotMatrix(slot, display, toCanvas));
            var dest = Destination(size, display);
            canvas.Save();
            canvas.Concat(in m);
            skin.Draw(canvas, picture, dest, tint);
            canvas.Restore();
        }
    }

    /// <summary>The union of every shown slot's picture, placed as <see cref="Draw"/> places it.</summary>
    public override SKRect? DrawnBounds(DrawContext ctx)
    {
        var skin = Skin ?? World.Service<IArmatureSkin>();
        if (skin == null)
            return SKRect.Empty;
        var toCanvas = ArmatureToNode * FlipY;
        var bounds = SKRect.Empty;
        foreach (var slot in drawOrder)
        {
            if (slot.Picture is not { } picture || slot.Display is not { } display)
                continue;
            if ((Color * slot.Color).A * ctx.Alpha <= 0f)
                continue;
            var size = SizeOf(skin, slot, display, picture);
            if (size.X <= 0 || size.Y <= 0)
                continue;
            var b = ToSk(SlotMatrix(slot, display, toCanvas)).MapRect(Destination(size, display));
            bounds = bounds.IsEmpty ? b : SKRect.Union(bounds, b);
        }
        return bounds;
    }

    static Matrix3x2 SlotMatrix(ArmatureSlot slot, DisplayData display, Matrix3x2 toCanvas) =>
        FlipY
        * Matrix3x2.CreateRotation(display.Rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(display.X + slot.Offset.X, display.Y + slot.Offset.Y)
        * slot.Bone.WorldMatrix
        * toCanvas;

    static SKRect Destination(Vector2 size, DisplayData display) =>
        new(
            -size.X * display.PivotX,
            -size.Y * (1 - display.PivotY),
            size.X * (1 - display.PivotX),
            size.Y * display.PivotY
        );

    /// <summary>A replacement draws at the picture's own size; a display of the data at its given size when it has one.</summary>
    static Vector2 SizeOf(IArmatureSkin skin, ArmatureSlot slot, DisplayData display, string picture)
    {
        if (!slot.IsReplaced && display.Width > 0 && display.Height > 0)
            return display.Size;
        return skin.SizeOf(picture) ?? display.Size;
    }

    static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
