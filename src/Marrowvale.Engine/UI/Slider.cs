using System.Numerics;
using Marrowvale.Engine.Input;

namespace Marrowvale.Engine.UI;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a <see cref="Fill"/> node whose
/// rectangle's far anchor follows the value and an optional <see cref="Handle"/> placed at it. Mostly a display bar;
/// while <see cref="Interactable"/>, a press or a drag on its track sets the value.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    float min;
    float max = 1f;
    float value;
    bool wholeNumbers;
    Node? fill;
    Node? handle;

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool Interactable { get; set; } = true;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroups.AllowsInteraction(Node);

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            SetValueWithoutNotify(this.value);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>When true the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>The value, kept within the range; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before)
                OnValueChanged.Invoke(this.value);
        }
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The node that stretches from the start of the track to the value.</summary>
    public Node? Fill
    {
        get => fill;
        set
        {
            fill = value;
            Show();
        }
    }

    /// <summary>A node whose anchors are kept at the value along the track.</summary>
    public Node? Handle
    {
        get => handle;
        set
        {
            handle = value;
            Show();
        }
    }

    public void SetValueWithoutNotify(float v)
    {
        float lo = Math.Min(min, max);
        float hi = Math.Max(min, max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (wholeNumbers)
            v = MathF.Round(v, MidpointRounding.AwayFromZero);
        value = v;
        Show();
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void Show()
    {
        float t = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fill != null)
        {
            var lo = fill.AnchorMin;
            var hi = fill.AnchorMax;
            SetAxis(ref lo, axis, Reversed ? 1 - t : 0);
            SetAxis(ref hi, axis, Reversed ? 1 : t);
            fill.AnchorMin = lo;
            fill.AnchorMax = hi;
        }
        if (handle != null)
        {
            float at = Reversed ? 1 - t : t;
            var lo = handle.AnchorMin;
            var hi = handle.AnchorMax;
            SetAxis(ref lo, axis, at);
            SetAxis(ref hi, axis, at);
            handle.AnchorMin = lo;
            handle.AnchorMax = hi;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0)
            v.X = x;
        else
            v.Y = x;
    }

    /// <summary>The track is the fill's parent (the area the fill stretches over), or the slider itself.</summary>
    Node Track => fill?.Parent ?? handle?.Parent ?? Node;

    void SetFromPointer(Vector2 canvasPoint)
    {
        if (!IsInteractable || !Matrix3x2.Invert(Track.CanvasMatrix, out var inv))
            return;
        var local = Vector2.Transform(canvasPoint, inv);
        var r = Track.LocalRect;
        float t = Vertical ? (local.Y - r.Y) / Math.Max(r.Height, 1e-6f) : (local.X - r.X) / Math.Max(r.Width, 1e-6f);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);

    void IDragHandler.OnDrag(PointerEvent e) => SetFromPointer(e.Position);
}
