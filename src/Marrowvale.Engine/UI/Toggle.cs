using Marrowvale.Engine.Input;

namespace Marrowvale.Engine.UI;

/// <summary>An on/off control that flips on a tap and shows its <see cref="Checkmark"/> node while on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    bool isOn;
    Node? checkmark;

    public bool Interactable { get; set; } = true;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroups.AllowsInteraction(Node);

    /// <summary>Shown while the toggle is on, hidden while off.</summary>
    public Node? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            checkmark?.SetActive(isOn);
        }
    }

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        checkmark?.SetActive(value);
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }
}
