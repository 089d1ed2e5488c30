/*
 * Runs two timed effects as tasks on the effect manager. flyCoin starts one FlyCoin coroutine per
 * coin, which moves its node in two legs and then destroys it. PlayCooudEffect uses two
 * independent timers, one for the cloud and one for the callback.
 */
using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

/// <summary>The coin flight and the cloud cover.</summary>
public sealed partial class EffectManager
{
    public const string ItemResPath = "Prefabs/Common/ItemRes";
    public const string CloudPath = "Prefabs/Common/yun";

    /// <summary>Coins (resource 1: ten) or jade (any other: four) burst up from one node and fly to another.</summary>
    public void flyCoin(Node parent, Node fromTarget, Node toTarget, int resId)
    {
        // Count and picture are chosen separately: 1 gives ten coins, 2 four diamonds, and another
        // id, say 5, four coin pictures.
        int count = resId == 1 ? 10 : 4;
        var picture = resId == 2 ? "Images/Common/Diamonds" : "Images/Common/money";
        for (int i = 0; i < count; i++)
        {
            var coin = Prefabs.Instantiate(ItemResPath, parent);
            if (coin == null)
                return;
            if (TransformHelper.FindChildByName(coin, "Image") is { } image)
                Kit.Picture(image, picture);
            coin.Position = fromTarget.Position;
            // The random tenths scatter the coins from 0 to about 1.6 units right and from 1.5 to
            // about 2.4 up.
            var burst =
                fromTarget.Position + new Vector2(0.5f + ComFunc.Random(-5, 11) / 10f, 2 + ComFunc.Random(-5, 4) / 10f);
            StartTask(FlyCoin(coin, burst, toTarget));
        }
    }

    IEnumerator FlyCoin(Node coin, Vector2 burst, Node toTarget)
    {
        coin.MoveTo(burst, 0.15f).SetDelay(0.05f).SetEase(Ease.InSine);
        yield return Wait.Seconds(0.18f);
        if (!Node.IsAlive(coin) || !Node.IsAlive(toTarget))
            yield break;
        // The target's position is read once here, so a target that moves later is not followed.
        coin.MoveTo(toTarget.Position, 0.7f).SetDelay(0.05f).SetEase(Ease.OutSine);
        // The flight needs 0.05 + 0.7 = 0.75 s, so the coin rests about 0.25 s on the target
        // before it goes.
        yield return Wait.Seconds(1);
        Node.Destroy(coin);
    }

    /// <summary>Covers the screen with clouds for 3.1 s and calls <paramref name="func"/> 2 s in, when they are thickest.</summary>
    public void PlayCooudEffect(Action? func)
    {
        var center = TransformHelper.FindChildByName(World.Scenes.Find("UIRoot"), "center");
        var cloud = center == null ? null : Prefabs.Instantiate(CloudPath, center);
        if (cloud != null)
        {
            cloud.AnchoredPosition = Vector2.Zero;
            cloud.LocalScale = new Vector2(1.2f, 1.2f);
            StartTask(GlobalManager.DelayTime(3.1f, () => Node.Destroy(cloud)));
        }
        // Scheduled apart from the cloud, so the callback still runs when "center" or the prefab
        // is missing.
        if (func != null)
            StartTask(GlobalManager.DelayTime(2, func));
    }
}
