using Marrowvale.Engine.Hosting;

namespace Marrowvale.Engine.Input;

/// <summary>
/// Something that takes the keyboard while it has the focus: keys, committed text and input-method composition.
/// The event system gives the focus to one at a time and takes it away on a press elsewhere.
/// </summary>
public interface IFocusable
{
    Node Node { get; }

    /// <summary>Called when the focus arrives.</summary>
    void OnFocus();

    /// <summary>Called when the focus leaves, for whatever reason.</summary>
    void OnBlur();

    /// <summary>A key went down; returns false to let the game see it as <see cref="EventSystem.KeyPressed"/>.</summary>
    bool OnKey(Key key, bool ctrl);

    /// <summary>Committed text: typed characters, a finished composition, or a paste of many characters.</summary>
    void OnText(string text);

    /// <summary>The input method's uncommitted composition; empty when it was withdrawn.</summary>
    void OnComposition(string text);
}

/// <summary>A key that went down while no focused field took it.</summary>
public readonly record struct KeyPress(Key Key, bool Ctrl);
