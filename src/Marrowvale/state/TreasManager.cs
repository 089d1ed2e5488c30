namespace Marrowvale;

/// <summary>
/// The currencies by resource id (1 coin, 2 jade, 3 stamina) over the main save record. Every change is announced
/// on the event bus; a gain feeds the achievement and target counters, a spend never does. Amounts stop at the
/// largest value instead of wrapping round.
/// </summary>
public sealed class TreasManager : Singleton<TreasManager>
{
    public static long getResByType(int t) =>
        t switch
        {
            ITEM.ID_RES_COIN => BaseDataManager.Inst.coin,
            ITEM.ID_RES_JADE => BaseDataManager.Inst.jade,
            ITEM.ID_RES_VIT => BaseDataManager.Inst.vit,
            _ => 0,
        };

    /// <summary>Stores the amount (stamina within 32 bits) and sends <c>TREAS_CHANGED</c> with [t, the stored amount], for any t.</summary>
    public static void setResByType(int t, long v)
    {
        switch (t)
        {
            case ITEM.ID_RES_COIN:
                BaseDataManager.Inst.coin = v;
                break;
            case ITEM.ID_RES_JADE:
                BaseDataManager.Inst.jade = v;
                break;
            case ITEM.ID_RES_VIT:
                v = BaseDataManager.Saturate(v);
                BaseDataManager.Inst.vit = (int)v;
                break;
        }
        EventData.CreateEvent(EventID.TREAS_CHANGED, [t, v]).Send();
    }

    /// <summary>Adds <paramref name="v"/> (a spend when negative); the amount never goes below 0.</summary>
    public static void changeResByType(int t, long v, bool showTips = true, bool fromItem = false)
    {
        if (v == 0)
            return;
        var now = getResByType(t);
        var sum = v > 0 && now > long.MaxValue - v ? long.MaxValue : now + v;
        var amount = Math.Max(0, sum);
        if (showTips)
        {
            var gain = v > 0;
            var word = gain ? Lang.GetStringInit("LANG_GET") : Lang.Text("消耗");
            var shown =
                gain ? v
                : v == long.MinValue ? long.MaxValue
                : -v;
            Toast(
                word
                    + Lang.Text(":{0}G", ColorCard.AddHtmlColor(shown, ColorCard.Yellow))
                    + Lang.GetStringInit("LANG_" + Inv.Str(t))
            );
        }
        setResByType(t, amount);
        if (v <= 0)
            return;
        AchieveManager.Inst.AddFinishTime(AchieveType.Coin, v);
        // A gain through the item store counts toward the targets there, once.
        if (fromItem)
            return;
        TargetManager.Inst.AddItemTargetTimes(t, Capped.Int(v));
        VillageRedDots();
    }

    /// <summary>After a gain the open village screen refreshes its building and target red dots.</summary>
    internal static void VillageRedDots()
    {
        PanelMain.Inst?.CheckBuildingBtnRedball();
        PanelMain.Inst?.UpdateTargetBtnRedball();
    }

    /// <summary>Whether the amount of t is at least v; with <paramref name="showTips"/> a shortfall sounds and names it.</summary>
    public static bool checkCost(int t, long v, bool showTips = true)
    {
        var enough = getResByType(t) >= v;
        if (!enough && showTips)
        {
            SoundManager.Inst.PlaySound("error", false);
            Toast(Lang.GetStringInit("LANG_" + Inv.Str(t)) + Lang.GetStringInit("LANG_NO_ENOUGH"));
        }
        return enough;
    }

    public static long getDiffByType(int t, long v) => getResByType(t) - v;

    static void Toast(string text) => TipsManager.Inst.AddTips(text);
}
