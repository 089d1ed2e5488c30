/*
 * Gives a button one replaceable handler per gesture through LangButton, while ButtonBinding hooks
 * a panel's close action to the button's own click event.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The button through which screens bind their handlers.</summary>
public sealed class LangButton : ButtonEffect
{
    public override void BindDown(VoidDelegate handler) => downAction = handler;

    public override void BindUp(VoidDelegate handler) => upAction = handler;

    public override void BindClick(VoidDelegate handler) => clickAction = handler;

    public override void BindDrag(VoidDelegate handler) => dragAction = handler;
}

/// <summary>Wires a panel's "closeBtn" to its close.</summary>
public static class ButtonBinding
{
    public static void BindClose(Node closeBtn, Action close)
    {
        // Keeps an effect the node already has, and adds a LangButton only when there is none.
        var effect = closeBtn.GetComponent<ButtonEffect>() ?? closeBtn.AddComponent<LangButton>();
        effect.SetClickSound("back");
        // Goes through OnClick, so it leaves a handler set by BindClick in place.
        closeBtn.GetOrAddComponent<Button>().OnClick.AddListener(close);
    }
}
