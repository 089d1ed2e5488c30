using Marrowvale.Engine.Input;

namespace Marrowvale.Engine.UI;

/// <summary>
/// A control that calls <see cref="OnClick"/> when tapped. Its node, or a child, needs a graphic that takes taps.
/// <see cref="OnDown"/> and <see cref="OnUp"/> follow the press, for the game's own press effect; none of the three is
/// raised while the button is not <see cref="IsInteractable"/>.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, running, and not inside a group that turns interaction off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroups.AllowsInteraction(Node);

    public UIEvent OnClick { get; } = new();

    public UIEvent OnDown { get; } = new();

    /// <summary>Raised when a press that raised <see cref="OnDown"/> ends: released, dragged away or cancelled.</summary>
    public UIEvent OnUp { get; } = new();

    public bool IsPressed => pressed;

    /// <summary>Raises the click as a tap would, if the button is interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
            OnClick.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        pressed = true;
        OnDown.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (!pressed)
            return;
        pressed = false;
        OnUp.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Click();

    protected internal override void OnDisable() => pressed = false;
}
