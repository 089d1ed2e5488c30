/*
 * Draws a value as digit images under the node and, when floating, lifts the row and then destroys
 * the node. SetNumber stores the picture set, stops this component's running tasks and starts
 * Show. That coroutine clears the old digits, waits, builds one child per character, then ends or
 * animates.
 */
using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The digit picture set of a <see cref="Number"/>.</summary>
public enum NumberType
{
    One = 1,
    Two = 2,
    Three = 3,
}

/// <summary>Draws a number as a row of digit pictures "Images/Number{type}/{character}"; a floating number rises and goes.</summary>
public sealed class Number : Component
{
    const float FadeDelay = 2;
    const float FadeTime = 6;
    const float Rise = 0.2f;
    const float RiseTime = 0.8f;
    const float Life = 2;

    public List<Image> list = [];
    public NumberType numberType = NumberType.One;
    public Vector2 initPosition;
    public bool isInitPos;

    public void SetNumber(object num, float delayShow = 0, NumberType numberType = NumberType.One, bool isFloat = true)
    {
        this.numberType = numberType;
        StopAllTasks();
        StartTask(Show(Inv.Str(num), delayShow, isFloat));
    }

    /// <summary>
    /// Redraws nothing: it counts only while Show is still waiting out its delay, and the next
    /// SetNumber overwrites it.
    /// </summary>
    public void SetNumberType(NumberType type) => numberType = type;

    IEnumerator Show(string digits, float delayShow, bool isFloat)
    {
        TransformHelper.ClearAllChild(Node);
        if (delayShow > 0)
            yield return Wait.Seconds(delayShow);
        // Captured once, so a number restarted midway through its rise begins again from the first
        // position.
        if (!isInitPos)
        {
            isInitPos = true;
            initPosition = Node.AnchoredPosition;
        }
        if (Node.GetComponent<LayoutGroup>() == null)
            Node.AddComponent<RowLayout>().Axis = LayoutAxis.Horizontal;
        var store = ContentStore.Of(World);
        // Type Two with the text 125 loads Images/Number2/1, Images/Number2/2 and
        // Images/Number2/5.
        var folder = "Images/Number" + ((int)numberType).ToString(Inv.Culture) + "/";
        foreach (var ch in digits)
        {
            var digit = new Node("tGO", Node) { AnchoredPosition = Vector2.Zero, LocalScale = new Vector2(1, 1) };
            var image = digit.AddComponent<Image>();
            image.Sprite = store.LoadSprite(folder + ch);
            image.RaycastTarget = false;
            image.SetNativeSize();
            if (isFloat)
                image.FadeTo(0, FadeTime).SetDelay(FadeDelay);
        }
        // A still number ends here, and its digits stay until the next SetNumber clears them.
        if (!isFloat)
            yield break;
        Node.AnchoredPosition = initPosition;
        Node.MoveTo(Node.Position + new Vector2(0, Rise), RiseTime);
        yield return Wait.Seconds(Life);
        Node.Destroy();
    }
}
