using Corvane;
using Marrowvale.Engine;

namespace Marrowvale;

// The kinds of option that the three screens offer alike: an advertisement, a jade refill and a bought doubling.
public abstract partial class CompanionScreen
{
    /// <summary>Jade is currency 2.</summary>
    public const int Jade = ITEM.ID_RES_JADE;

    protected static BaseDataManager Data => BaseDataManager.Inst;

    protected static void Toast(string chinese) => TipsManager.Inst.AddTips(Lang.Text(chinese));

    /// <summary>"mm:ss".</summary>
    protected static string Clock(int seconds) => TimeUtils.convertSecondString(Math.Max(0, seconds), 2);

    /// <summary>The remaining cooldown of an advertisement kind as "mm:ss", empty when none.</summary>
    protected static string Cooldown(ADType kind) =>
        AdManager.Inst.GetAdCdTime(kind) is var left and > 0 ? Clock(left) : "";

    /// <summary>The reserve's row name: "value/bound", with a red MAX once it is full.</summary>
    protected static string Reserve(int value, int bound) =>
        Lang.Text("{0}/{1}", value, bound) + (value == bound ? ColorCard.AddHtmlColor("  MAX", ColorCard.Red) : "");

    protected static string AdName() => Lang.Text("看广告补满{0}", ColorCard.AddHtmlColor("", ColorCard.Red));

    protected static string RefillName(string what) =>
        Lang.Text("立即补满{0}", ColorCard.AddHtmlColor(Lang.Text(what), ColorCard.Red));

    /// <summary>The reserve's row: "value/bound" and, as its cost, the next timed gain.</summary>
    protected static CompanionRow ReserveRow(int value, int bound, string gain, string icon) =>
        new(Reserve(value, bound), gain, icon, false);

    /// <summary>The advertised refill's row, with the advertisement's cooldown.</summary>
    protected static CompanionRow AdRefillRow(ADType kind) => new(AdName(), Cooldown(kind), "icon_5", false);

    /// <summary>The jade refill's row: "立即补满" the reserve named <paramref name="what"/>, at its price.</summary>
    protected static CompanionRow JadeRefillRow(string what, int price, string icon) =>
        new(RefillName(what), Inv.Str(price), icon, true);

    /// <summary>A doubling's row: priced in jade until it is bought, "已购买" after.</summary>
    protected static CompanionRow DoublingRow(string name, bool bought, int price, string icon) =>
        new(Lang.Text(name), Price(bought, price), icon, !bought);

    /// <summary>A price's label: "已购买" once bought, else the price.</summary>
    protected static string Price(bool bought, int price) => bought ? Lang.Text("已购买") : Inv.Str(price);

    /// <summary>
    /// Requests an advertisement of <paramref name="kind"/>: while it cools, the toast (unless
    /// <paramref name="testCooling"/> is off, when the advertisement layer refuses quietly); an earned reward runs
    /// <paramref name="earned"/>.
    /// </summary>
    protected static void Advertise(ADType kind, Action earned, bool testCooling = true)
    {
        if (testCooling && AdManager.Inst.GetAdCdTime(kind) > 0)
        {
            Toast("时间还没到，等等再来吧！");
            return;
        }
        AdManager.Inst.ShowAd(
            kind,
            result =>
            {
                if (result == 1)
                    earned();
            }
        );
    }

    /// <summary>The advertised refill: an earned reward fills the reserve, then shows <paramref name="filledToast"/>.</summary>
    protected static void AdRefill(ADType kind, Action fill, string filledToast) =>
        Advertise(
            kind,
            () =>
            {
                fill();
                Toast(filledToast);
            }
        );

    /// <summary>
    /// A jade refill: the price is tested first (its own toast and sound on a shortage), then the fullness; a refill
    /// fills, shows <paramref name="filledToast"/> and pays.
    /// </summary>
    protected static void JadeRefill(int price, bool full, string fullToast, string filledToast, Action fill)
    {
        if (!TreasManager.checkCost(Jade, price, true))
            return;
        if (full)
        {
            Toast(fullToast);
            return;
        }
        fill();
        Toast(filledToast);
        TreasManager.changeResByType(Jade, -price, false, false);
    }

    /// <summary>A doubling bought once for good: <paramref name="bought"/> answers a repeat; else the price is
    /// tested and paid, the flag set and the rows refilled.</summary>
    protected void Doubling(bool isBought, int price, Action? bought, Action grant)
    {
        if (isBought)
        {
            bought?.Invoke();
            return;
        }
        if (!TreasManager.checkCost(Jade, price, true))
            return;
        TreasManager.changeResByType(Jade, -price, false, false);
        grant();
        Data.save();
        UpdateList();
    }
}
