using System.Numerics;

namespace Marrowvale.Engine.Armatures;

/// <summary>
/// A slot of a playing armature. Animations choose its display and colour; a picture set with
/// <see cref="Armature.SetSlotDisplay"/> replaces the picture of one display and outlives animation changes until
/// <see cref="Armature.ResetSlot"/>. <see cref="Offset"/> moves the picture in its bone's space.
/// </summary>
public sealed class ArmatureSlot
{
    readonly Dictionary<int, string> replaced = [];

    internal ArmatureSlot(SlotData data, ArmatureBone bone)
    {
        Data = data;
        Bone = bone;
        DisplayIndex = data.DisplayIndex;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public string Name => Data.Name;
    public ArmatureBone Bone { get; }

    /// <summary>The display shown, -1 for none.</summary>
    public int DisplayIndex { get; internal set; }

    /// <summary>The tint of this frame.</summary>
    public Color Color { get; internal set; }

    /// <summary>Shifts the picture from its display's place, in the bone's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The shown display's placement; a replacement on a slot without displays sits at the bone's origin.</summary>
    public DisplayData? Display =>
        DisplayIndex >= 0 && DisplayIndex < Data.Displays.Count ? Data.Displays[DisplayIndex]
        : IsReplaced ? Bare
        : null;

    /// <summary>The picture shown now: the replacement of the shown display if any, else its own picture.</summary>
    public string? Picture =>
        DisplayIndex < 0 ? null
        : replaced.TryGetValue(DisplayIndex, out var p) ? p
        : Display?.Picture;

    static readonly DisplayData Bare = new();

    /// <summary>True when the shown picture is a replacement (it draws at its own size).</summary>
    public bool IsReplaced => DisplayIndex >= 0 && replaced.ContainsKey(DisplayIndex);

    internal void Replace(int display, string picture) => replaced[display] = picture;

    internal void Reset()
    {
        replaced.Clear();
        Offset = Vector2.Zero;
    }
}
