/*
 * Runs a cooldown on a button by draining an image laid over it. OnCdBtnClick resets the two
 * timers and shows the full mask; Update then adds frame time and derives the fill, the tap
 * blocking and the button's Interactable from it. Start has to find the mask first, since without
 * one both methods return at once.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>A button that cools down after use: its radial "imageMask" empties over the cooldown and takes the taps until then.</summary>
public sealed class CdButton : Component
{
    public Button? button;
    public Image? imageMask;
    public float coolingTimer;
    public float currentTime;

    protected override void Start()
    {
        button = Node.GetComponent<Button>();
        imageMask = TransformHelper.FindChildByName(Node, "imageMask")?.GetComponent<Image>();
        if (imageMask == null)
            return;
        imageMask.RaycastTarget = false;
        imageMask.Node.SetActive(false);
    }

    /// <summary>Starts a cooldown of <paramref name="timer"/> seconds.</summary>
    public void OnCdBtnClick(float timer)
    {
        if (imageMask == null)
            return;
        imageMask.Node.SetActive(true);
        currentTime = 0;
        coolingTimer = timer;
        imageMask.FillAmount = 1;
    }

    protected override void Update()
    {
        if (imageMask == null || coolingTimer <= currentTime)
            return;
        currentTime += World.Time.Delta;
        // The guard above keeps the divisor over 0. With coolingTimer 4 and currentTime 1 the fill
        // is 0.75; a frame that overshoots gives 0, which ends the cooldown.
        float fill = Math.Clamp(1 - currentTime / coolingTimer, 0, 1);
        imageMask.FillAmount = fill;
        bool cooling = fill > 0;
        imageMask.RaycastTarget = cooling;
        if (button != null)
            button.Interactable = !cooling;
        if (!cooling)
            imageMask.Node.SetActive(false);
    }
}
