namespace Marrowvale.Engine.Hosting;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,

    /// <summary>Committed text: typed characters, the end of an input-method composition, or a paste.</summary>
    Text,

    /// <summary>An input method's uncommitted composition, shown in the field until committed.</summary>
    Composition,

    /// <summary>The pointer left the window or the window lost focus: any press is cancelled.</summary>
    Cancel,
}

/// <summary>Keys the game cares about; anything else arrives as <see cref="Other"/>.</summary>
public enum Key
{
    Other,
    Backspace,
    Delete,
    Enter,
    Escape,
    Left,
    Right,
    Home,
    End,
    Tab,
    G,
    V,
    C,
    A,
}

/// <summary>One input event. Positions are in surface pixels (the window's drawable size), y down.</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    float X = 0,
    float Y = 0,
    float WheelY = 0,
    Key Key = Key.Other,
    bool Ctrl = false,
    string? Text = null
);
