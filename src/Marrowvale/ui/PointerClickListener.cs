using Marrowvale.Engine;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public delegate void VoidDelegate(Node go);

/// <summary>
/// Forwards a node's presses, releases and clicks to handlers. A node that is a button forwards only while the button
/// takes input. Drags are left to what scrolls behind the node, so a list of buttons still scrolls.
/// </summary>
public sealed class PointerClickListener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onUp;
    public VoidDelegate? onDrag;

    public static PointerClickListener GetListener(Node go) => go.GetOrAddComponent<PointerClickListener>();

    bool TakesInput => Node.GetComponent<Button>() is not { } b || b.IsInteractable;

    bool pressed;

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!TakesInput)
            return;
        pressed = true;
        onDown?.Invoke(Node);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (!pressed)
            return;
        pressed = false;
        onUp?.Invoke(Node);
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (TakesInput)
            onClick?.Invoke(Node);
    }
}
