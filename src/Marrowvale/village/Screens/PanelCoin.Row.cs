/*
 * Fills one row of the production list from a building record and opens the upgrade for it.
 * SetItemFunc runs when the list is refreshed and again every second from UpateTime, so what it
 * does has to bear repeating. It reads the level's design row, works out the harvests due, and
 * hands the numbers to CountdownText and LimitHours for wording. Row clicks and refills both go
 * through Select, which keeps the highlight and isMax in step with selectIndex.
 */
using Marrowvale.Engine;

namespace Marrowvale;

// One place of the production overview.
public sealed partial class PanelCoin
{
    public void SetItemFunc(Node item, BuildingData record, int index)
    {
        var buildings = BuildingManager.Inst;
        // Id 0 marks the filler records that UpdateContent adds for empty places; an id without a
        // design row is shown as locked too.
        var row = record.id == 0 ? null : buildings.GetBuildingConfig(record.id);
        item.FindDeep("lock")?.SetActive(row == null);
        item.FindDeep("normal")?.SetActive(row != null);
        // An empty place never reaches Select below, so UpdateContent calls UpdateSelect itself to
        // clear a stale top-level label.
        if (row == null)
            return;

        var g = row.Int("getCoins");
        var p = row.Int("cdTime");
        var limit = row.Int("timeLimit");
        var wait = BuildingManager.GetCoinTime(record.cdTime);
        var n = buildings.GetCoinTime(buildings.GetRealBuildingType(record.id), index);
        var max = ColorCard.AddHtmlColor("MAX", ColorCard.Red);

        Set(item, "LangTextName", BuildingManager.GetItemName(null, row, true));
        Set(item, "LangTextTime", n < limit ? Lang.Text("可收获{0}G", n * g) : Lang.Text("可收获{0}G {1}", n * g, max));
        Set(item, "LangTextCdTime", CountdownText(n, limit, g, p, wait, record.cdTime));
        // With a limit of 5 and a period of 1000 s, 50000 / 3600 is cut to 13, which shows as 1.3
        // hours.
        Set(item, "LangTextLimit", Lang.Text("可连续收获:{0}小时", LimitHours(limit, p)));

        if (item.FindDeep("LangBgButton")?.GetComponent<LangButton>() is { } plate)
            plate.BindClick(_ => Select(item, index));
        // Reapplies the selection on each fill, so the highlight and isMax follow a row whose
        // building has changed.
        if (index == selectIndex)
            Select(item, index);

        var top = IsTop(record);
        if (item.FindDeep("actionBtn") is { } action)
        {
            Set(
                action,
                "AALangText",
                top
                    ? ColorCard.AddHtmlColor("MAX", ColorCard.Red)
                    : ColorCard.AddHtmlColor(Lang.Text("升级"), ColorCard.Color_1)
            );
            action.GetComponent<LangButton>()?.BindClick(_ => Upgrade(record, index));
        }
    }

    void Upgrade(BuildingData record, int index)
    {
        if (IsTop(record))
        {
            TipsManager.Inst.AddTips(Lang.Text("已经是最高级了。"));
            return;
        }
        // PanelBuilding recognises the upgrade mode by these two parameters in this order: the
        // record, then its index.
        UIManager.Inst.OpenUI(EnumUIType.PanelBuilding, record, index);
        Close();
    }

    /// <summary>The time to the next harvest: the wait while none is due, the time to the next one while some wait
    /// below the limit, and a plain 0 once harvests have reached the limit.</summary>
    public static string CountdownText(int n, int limit, int g, int p, int wait, int cdTime)
    {
        // Tested before n == 0, so a limit of 0 with nothing due also ends here.
        if (n >= limit)
            return Lang.Text("{0}G/{1}:00后收获", g, wait);
        if (n == 0)
            return Lang.Text("{0}G/{1}后收获", g, TimeUtils.convertSecondString(wait, 2));
        // Widened to long before subtracting, so the difference cannot overflow an int. With p =
        // 60 and 150 s elapsed, 150 % 60 is 30 and 30 s are left; at exactly 120 s a full 60 is
        // shown. A period of 0 or less gives 0 and avoids dividing by zero.
        var sincedue = Math.Abs((long)TimeUtils.currTime() - cdTime);
        var left = p > 0 ? (int)(p - sincedue % p) : 0;
        return Lang.Text("{0}G/{1}后收获", g, TimeUtils.convertSecondString(left, 2));
    }

    /// <summary>The hours that harvests can pile up, cut to one decimal place.</summary>
    public static string LimitHours(int limit, int period) => Inv.Str((long)limit * period * 10 / 3600 / 10.0);

    /// <summary>
    /// Writes to the Label directly, caching it in the LangText on first use; a missing node or
    /// component leaves the row unchanged.
    /// </summary>
    static void Set(Node item, string name, string text)
    {
        if (item.FindDeep(name)?.GetComponent<LangText>() is { } label)
        {
            label.isInit = true;
            label.text ??= label.Node.GetComponent<Engine.UI.Label>();
            if (label.text != null)
                label.text.Text = text;
        }
    }
}
