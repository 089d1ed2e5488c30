using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;

namespace Marrowvale.Engine.UI;

/// <summary>What a text field accepts.</summary>
public enum TextContentType
{
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    Integer,
}

/// <summary>
/// A box the player types into. A tap gives it the keyboard; it shows its text, with any input-method composition
/// inserted at the caret, through <see cref="Display"/>, and shows <see cref="Placeholder"/> while both are empty.
/// Enter ends a single-line edit (<see cref="OnSubmit"/>, after <see cref="OnEndEdit"/>); so does a tap elsewhere,
/// without the submit. Lengths and caret positions count UTF-16 units, never splitting a surrogate pair.
/// </summary>
public sealed partial class TextField : Component, IPointerClickHandler, IFocusable
{
    string text = "";
    string composition = "";
    int caret;
    ITextTarget? display;
    Node? placeholder;

    public bool Interactable { get; set; } = true;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroups.AllowsInteraction(Node);

    public TextContentType ContentType { get; set; }

    /// <summary>When true, Enter and pasted line breaks become new lines instead of ending the edit.</summary>
    public bool MultiLine { get; set; }

    /// <summary>The most UTF-16 units the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Where the shown text goes, typically the field's child label.</summary>
    public ITextTarget? Display
    {
        get => display;
        set
        {
            display = value;
            Show();
        }
    }

    /// <summary>Shown while there is neither text nor composition.</summary>
    public Node? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Show();
        }
    }

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when the field loses the keyboard, by Enter, Escape or a tap elsewhere.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter ends a single-line edit.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>The committed text. Setting it filters it as typing would and raises <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            var before = text;
            SetTextWithoutNotify(value);
            if (text != before)
                OnValueChanged.Invoke(text);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        text = Truncate(Filter(value ?? "", 0, ""), Limit);
        caret = Math.Min(caret, text.Length);
        Show();
    }

    /// <summary>The caret's place in <see cref="Text"/>; the composition, if any, is shown there.</summary>
    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = SnapToChar(text, Math.Clamp(value, 0, text.Length));
            Show();
        }
    }

    /// <summary>The input method's uncommitted text, empty when none.</summary>
    public string Composition => composition;

    /// <summary>True while a composition is shown; the shown text is then underlined over
    /// <see cref="CaretPosition"/> for the composition's length.</summary>
    public bool IsComposing => composition.Length > 0;

    /// <summary>What the field shows: the text with the composition inserted at the caret.</summary>
    public string ShownText => IsComposing ? text.Insert(caret, composition) : text;

    public bool IsFocused => Node.IsAlive(Node) && EventSystem.Of(World).FocusedField == this;

    /// <summary>True while the field has the keyboard and so wants typed text from the window.</summary>
    public bool WantsText => IsFocused;

    /// <summary>Takes the keyboard, the caret at the end of the text.</summary>
    public void Focus()
    {
        if (IsInteractable)
            EventSystem.Of(World).SetFocus(this);
    }

    /// <summary>Gives the keyboard up, ending the edit.</summary>
    public void Blur() => EventSystem.Of(World).ReleaseFocus(this);

    void Show()
    {
        if (display != null)
            display.Text = ShownText;
        if (placeholder != null && !placeholder.IsDestroyed)
            placeholder.SetActive(text.Length == 0 && !IsComposing);
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Focus();

    void IFocusable.OnFocus()
    {
        caret = text.Length;
        Show();
    }

    void IFocusable.OnBlur()
    {
        composition = "";
        Show();
        OnEndEdit.Invoke(text);
    }

    protected internal override void OnDisable() => Blur();
}
