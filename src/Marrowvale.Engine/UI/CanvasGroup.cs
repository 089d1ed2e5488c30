namespace Marrowvale.Engine.UI;

/// <summary>Fades a subtree as one and decides whether it takes taps.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, nothing below takes taps, and taps pass through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, controls below do not react, though they still catch taps.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When true, groups further up do not affect this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}

/// <summary>Clips the drawing and the taps of the node's children to its rectangle.</summary>
public sealed class RectClip : Component;
