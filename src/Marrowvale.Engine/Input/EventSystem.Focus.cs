using Marrowvale.Engine.Hosting;

namespace Marrowvale.Engine.Input;

public sealed partial class EventSystem
{
    IFocusable? focused;

    /// <summary>The field that has the keyboard, if it is still alive and shown.</summary>
    public IFocusable? FocusedField => focused is { } f && Node.IsAlive(f.Node) && f.Node.ActiveInHierarchy ? f : null;

    /// <summary>True while a field wants typed text; the window turns its text input on for it.</summary>
    public bool WantsText => FocusedField != null;

    /// <summary>Keys that went down while no focused field took them, for the game's own shortcuts.</summary>
    public event Action<KeyPress>? KeyPressed;

    /// <summary>Gives the keyboard to a field, or to none; the previous field is told first.</summary>
    public void SetFocus(IFocusable? field)
    {
        if (field == focused)
            return;
        var previous = focused;
        focused = field;
        previous?.OnBlur();
        if (focused == field)
            field?.OnFocus();
    }

    /// <summary>Takes the keyboard from <paramref name="field"/> if it has it, even when it is no longer shown.</summary>
    public void ReleaseFocus(IFocusable field)
    {
        if (focused == field)
            SetFocus(null);
    }

    void KeyDown(Key key, bool ctrl)
    {
        if (FocusedField is { } f && f.OnKey(key, ctrl))
            return;
        KeyPressed?.Invoke(new KeyPress(key, ctrl));
    }
}
