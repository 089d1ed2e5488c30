using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

/// <summary>
/// Gives slots of a figure's armature a child node each, named like the slot: while the node is hidden the slot
/// shows nothing, and when it is shown again the slot gets back the picture it had, unless it was dressed anew
/// meanwhile. Screens can thus show and hide parts of a figure by node name. Applied after each frame's updates.
/// </summary>
public sealed class SlotNodes : Component
{
    sealed class Entry(string slot, Node node)
    {
        public readonly string Slot = slot;
        public readonly Node Node = node;
        public bool Hidden;
        public string? Picture;
        public System.Numerics.Vector2 Offset;
        public bool WasReplaced;
    }

    readonly List<Entry> entries = [];
    Armature? armature;

    /// <summary>Makes a child node for each slot (an existing child of that name is reused).</summary>
    public void Bind(IEnumerable<string> slots)
    {
        armature = GetComponent<Armature>();
        foreach (var slot in slots)
        {
            var node = Node.Find(slot) ?? new Node(slot, Node).Stretch();
            entries.Add(new Entry(slot, node));
        }
    }

    /// <summary>Shows or hides the slot's node; the slot follows at once.</summary>
    public void Show(string slot, bool visible)
    {
        if (entries.Find(e => e.Slot == slot) is { } e)
        {
            e.Node.SetActive(visible);
            Apply(e);
        }
    }

    /// <summary>Whether the slot's node is shown.</summary>
    public bool IsShown(string slot) => entries.Find(e => e.Slot == slot)?.Node.ActiveSelf ?? false;

    protected override void LateUpdate()
    {
        foreach (var e in entries)
            Apply(e);
    }

    void Apply(Entry e)
    {
        if (armature?.GetSlot(e.Slot) is not { } slot)
            return;
        bool hide = !e.Node.ActiveSelf;
        if (hide == e.Hidden)
            return;
        e.Hidden = hide;
        if (hide)
        {
            e.Picture = slot.Picture;
            e.Offset = slot.Offset;
            e.WasReplaced = slot.IsReplaced;
            armature.SetSlotDisplay(e.Slot, Figures.NoPicture, slot.Offset);
        }
        else if (slot.Picture == Figures.NoPicture)
        {
            if (e.WasReplaced && e.Picture != null)
                armature.SetSlotDisplay(e.Slot, e.Picture, e.Offset);
            else
                armature.ResetSlot(e.Slot);
        }
    }
}
