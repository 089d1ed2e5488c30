using System.Numerics;

namespace Marrowvale.Engine.UI;

/// <summary>Sizes its node to the preferred size of the <see cref="LayoutGroup"/> beside it, on the chosen axes
/// (by default the height only, so a list grows along its length and keeps its width).</summary>
public sealed class ContentFitter : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    internal int Settings => (FitWidth ? 1 : 0) | (FitHeight ? 2 : 0) | (IsActiveAndEnabled ? 4 : 0);

    internal void Fit(Vector2 preferred)
    {
        var size = Node.Size;
        Node.SetSize(FitWidth ? preferred.X : size.X, FitHeight ? preferred.Y : size.Y);
    }
}
