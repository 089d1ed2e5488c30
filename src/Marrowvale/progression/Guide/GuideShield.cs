using System.Numerics;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The overlay's invisible floor: it takes the taps that must not reach the game beneath (see
/// <see cref="PanelGuide.LetsThrough"/>) and lets the others fall through.
/// </summary>
public sealed class GuideShield : Graphic
{
    public PanelGuide? Panel;

    public override void Draw(DrawContext ctx) { }

    public override bool HitTest(Vector2 canvasPoint) => Panel is { LetsThrough: false } && base.HitTest(canvasPoint);
}
