/*
 * Turns SDL's events into the game's InputEvents. PumpEvents measures the window and drains the
 * queue through Handle, which passes each event to a handler that ends in Send. Mouse and touch
 * are merged into one pointer whose positions are in window pixels, with mouseDown and finger
 * recording which of them holds the press. A press ends in either PointerUp or Cancel, and
 * CancelPress clears both fields so that a later release is not reported as well. Close requests
 * do not reach the game as input but set the stop request.
 */
using Marrowvale.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Marrowvale.Desktop;

public sealed unsafe partial class WindowHost
{
    const byte LeftButton = 1;

    /// <summary>The left button is down and its press has not been cancelled.</summary>
    bool mouseDown;

    /// <summary>The one finger that acts as the pointer, while it is down.</summary>
    SDL_FingerID? finger;

    /// <summary>
    /// Pixels per window point, used to convert mouse positions, which SDL gives in points.
    /// </summary>
    float scaleX = 1,
        scaleY = 1;
    /// <summary>
    /// The size in points decides whether a dragged mouse has left the window; the size in pixels
    /// scales finger positions.
    /// </summary>
    int pointsW,
        pointsH,
        pixelsW,
        pixelsH;

    void PumpEvents()
    {
        // Measured before the queue is read, so that the first event is already converted with the
        // current size.
        MeasureWindow();
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    void MeasureWindow()
    {
        int pw,
            ph,
            w,
            h;
        SDL_GetWindowSize(window, &w, &h);
        SDL_GetWindowSizeInPixels(window, &pw, &ph);
        (pointsW, pointsH, pixelsW, pixelsH) = (w, h, pw, ph);
        // A window 750 points wide with 1500 pixels gives 2, so a mouse at x 100 is reported at
        // 200. An empty window gives 1 instead of a division by zero.
        scaleX = w > 0 ? pw / (float)w : 1;
        scaleY = h > 0 ? ph / (float)h : 1;
    }

    void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                stop.Set();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Events later in the same batch must be converted with the new size.
                MeasureWindow();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Cancel is sent even with no press held, so the game hears of every loss of
                // focus.
                CancelPress(always: true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                CancelPress(always: false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                OnMotion(e.motion);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                OnWheel(e.wheel);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                OnFinger(e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                OnKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // A null text pointer becomes an empty string, so Text is not null for the game.
                Send(new InputEvent(InputKind.Text, Text: PtrToStringUTF8(e.text.text, false) ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Send(new InputEvent(InputKind.Composition, Text: PtrToStringUTF8(e.edit.text, false) ?? ""));
                break;
        }
    }

    void Send(in InputEvent e) => loop.Input(e);

    /// <summary>
    /// Drops the current press, by mouse or finger, and tells the game. With always false, Cancel
    /// is sent only if something was pressed.
    /// </summary>
    void CancelPress(bool always)
    {
        // Must be read before the two fields are cleared.
        bool pressed = mouseDown || finger != null;
        mouseDown = false;
        finger = null;
        if (pressed || always)
            Send(new InputEvent(InputKind.Cancel));
    }

    // Touches arrive as finger events; SDL's mouse copies of them are skipped so that a tap counts once.
    static bool FromTouch(SDL_MouseID which) => which == SDL_TOUCH_MOUSEID;

    /// <summary>
    /// Reports the left button only. A release counts only while mouseDown is set, so letting go
    /// after a cancelled press sends nothing.
    /// </summary>
    void OnButton(in SDL_MouseButtonEvent b)
    {
        if (FromTouch(b.which) || b.button != LeftButton)
            return;
        float x = b.x * scaleX,
            y = b.y * scaleY;
        if (b.down)
        {
            mouseDown = true;
            Send(new InputEvent(InputKind.PointerDown, x, y));
        }
        else if (mouseDown)
        {
            mouseDown = false;
            Send(new InputEvent(InputKind.PointerUp, x, y));
        }
    }

    void OnMotion(in SDL_MouseMotionEvent m)
    {
        if (FromTouch(m.which))
            return;
        // SDL keeps the mouse while a button is held, so leaving the window shows as a position outside it.
        if (mouseDown && (m.x < 0 || m.y < 0 || m.x >= pointsW || m.y >= pointsH))
        {
            // Valid positions run from 0 to one below the size: in a window 400 points wide, x 400
            // is outside. The press ends here, and moving back in does not resume it.
            CancelPress(always: false);
            return;
        }
        Send(new InputEvent(InputKind.PointerMove, m.x * scaleX, m.y * scaleY));
    }

    void OnWheel(in SDL_MouseWheelEvent w)
    {
        // A flipped wheel reports the opposite sign, so it is turned back and WheelY means the
        // same direction on every system.
        float dy = w.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -w.y : w.y;
        Send(new InputEvent(InputKind.Wheel, w.mouse_x * scaleX, w.mouse_y * scaleY, WheelY: dy));
    }

    void OnFinger(in SDL_TouchFingerEvent f)
    {
        // Skips touches that SDL makes up from the mouse, the counterpart of FromTouch.
        if (f.touchID == SDL_MOUSE_TOUCHID)
            return;
        // Finger positions are fractions of the window, not points, so they are multiplied by the
        // pixel size: 0.5 of 1500 pixels is 750.
        float x = f.x * pixelsW,
            y = f.y * pixelsH;
        switch ((SDL_EventType)f.type)
        {
            // A second finger, or a finger put down while the mouse holds a press, is ignored. Its
            // later events match no stored finger and fall through the cases below.
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when finger == null && !mouseDown:
                finger = f.fingerID;
                Send(new InputEvent(InputKind.PointerDown, x, y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when finger == f.fingerID:
                Send(new InputEvent(InputKind.PointerMove, x, y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when finger == f.fingerID:
                // Cleared so that the next finger to touch can become the pointer.
                finger = null;
                Send(new InputEvent(InputKind.PointerUp, x, y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when finger == f.fingerID:
                CancelPress(always: false);
                break;
        }
    }

    void OnKey(in SDL_KeyboardEvent k)
    {
        var mods = k.mod;
        // On macOS the Command key counts as Ctrl too, so shortcuts follow that system's habit.
        bool ctrl =
            (mods & SDL_Keymod.SDL_KMOD_CTRL) != 0
            || (OperatingSystem.IsMacOS() && (mods & SDL_Keymod.SDL_KMOD_GUI) != 0);
        var key = KeyOf(k.key);
        if (key == Key.V && ctrl && textInputOn)
        {
            // A paste is text, not a key: the game gets the clipboard as one Text event.
            if (k.down && SDL_HasClipboardText())
            {
                var text = SDL_GetClipboardText();
                if (!string.IsNullOrEmpty(text))
                    Send(new InputEvent(InputKind.Text, Text: text));
            }
            // Both press and release are swallowed, even with an empty clipboard. While text input
            // is off, Ctrl+V goes on as an ordinary key.
            return;
        }
        Send(new InputEvent(k.down ? InputKind.KeyDown : InputKind.KeyUp, Key: key, Ctrl: ctrl));
    }

    /// <summary>
    /// Both Enter keys give the same Key. A key not listed still reaches the game, as Key.Other.
    /// </summary>
    static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_G => Key.G,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_A => Key.A,
            _ => Key.Other,
        };
}
