/*
 * Lists the timed tasks from AchieveManager and keeps their counts and cooldowns current.
 * UpdateContent fetches the rows and fills the scroll list; from then on a repeating call runs
 * SetItemFunc over the existing items, without fetching again. SetItemFunc draws a row's usual
 * look first and lets the cooldown overwrite it last. Both claim buttons call AchieveManager and
 * then redraw their own item.
 */
using Corvane;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The timed tasks: each with its count, a claim button and, once finished, an advertisement that doubles the
/// reward. A claimed task shows its cooldown until it counts again. The screen redraws every second.
/// </summary>
public sealed class PanelTimeTask : UIBase
{
    public const string NextTaskText = "下一个任务";

    /// <summary>What a cooling task shows in place of its reward.</summary>
    public const string HiddenReward = "? ? ?";

    public const float RefreshSeconds = 1;

    public List<ConfigData> list = [];

    /// <summary>False until the first fill is done: the finished stamp falls only while the screen opens.</summary>
    public bool actionFinish;
    public UIScrollView? scrollViewComponent;

    public override EnumUIType GetUIType() => EnumUIType.PanelTimeTask;

    protected override void OnLoadData()
    {
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        UpdateContent();
        actionFinish = true;
        InvokeRepeating(RefreshList, RefreshSeconds, RefreshSeconds, nameof(RefreshList));
    }

    public void UpdateContent()
    {
        list = AchieveManager.Inst.GetTimeTaskList();
        scrollViewComponent?.refresh(list, SetItemFunc);
    }

    /// <summary>Fills every item again with its own row, in place.</summary>
    public void RefreshList()
    {
        var items = scrollViewComponent?.GetItemList();
        if (items == null)
            return;
        // Items and rows are matched by position alone, so list must stay the one last handed to
        // refresh. The double bound ends the walk at the shorter of the two.
        for (var i = 0; i < items.Count && i < list.Count; i++)
            SetItemFunc(items[i], list[i], i);
    }

    public void SetItemFunc(Node item, ConfigData row, int index)
    {
        var tasks = AchieveManager.Inst;
        var id = row.getField("id");
        var cooling = tasks.IsCdingTask(id);
        ShowLog.Log("-id-" + id);
        PanelAchieve.SetText(item, "LangTextName", Lang.Text(row.getField("name")));
        // Only the first reward pair is shown. Its name and icon come from the raw column, its
        // amount from ShownAmount, which takes the player's level into account.
        var first = ItemManager.GetItemsArray(row.getField("reward")).FirstOrDefault();
        PanelAchieve.ShowIcon(item, ItemManager.GetItemIcon(first.id));
        var amount = ShownAmount(row, PlayerLevel());
        PanelAchieve.SetText(
            item,
            "LangTextReward",
            PanelAchieve.RewardLine(ItemManager.GetItemName(first.id, null), amount)
        );
        PanelAchieve.SetText(
            item,
            "LangTextTime",
            Inv.Str(tasks.GetTimeTaskTimes(id)) + "/" + row.getField("needTimes")
        );

        var finished = tasks.CheckTimeTaskIsFinish(row);
        var stamp = item.FindDeep("LangImageFinish");
        stamp?.SetActive(finished);
        // Runs during the first fill only; a task that finishes while the screen is open gets its
        // stamp without the fall.
        if (!actionFinish && finished && stamp != null)
            PanelAchieve.Stamp(this, stamp);

        item.FindDeep("LangButtonBg")
            ?.GetComponent<LangButton>()
            ?.BindClick(_ =>
            {
                // The last argument is 1 for a plain claim and 2 after a watched advertisement.
                AchieveManager.Inst.GetTimeTaskReward(row, 1);
                SetItemFunc(item, row, index);
            });
        var ad = item.FindDeep("adBtn");
        ad?.GetComponent<LangButton>()
            ?.BindClick(_ =>
                AdManager.Inst.ShowAd(
                    ADType.DAILY_TASK,
                    result =>
                    {
                        // A result other than 1 claims nothing and leaves the row as it was.
                        if (result != 1)
                            return;
                        // The claim comes before the alive check, so closing the screen during the
                        // advertisement does not lose the reward; only the redraw needs the item.
                        AchieveManager.Inst.GetTimeTaskReward(row, 2);
                        if (Node.IsAlive(item))
                            SetItemFunc(item, row, index);
                    }
                )
            );

        var time = item.FindDeep("LangTextTime");
        var icon = item.FindDeep("Icon");
        // Items are filled again in place, so what an earlier pass hid must be shown again here.
        time?.SetActive(true);
        if (finished)
        {
            ad?.SetActive(true);
            time?.SetActive(false);
        }
        icon?.SetActive(true);
        // Tested after the finished case so that the cooldown wins: if both hold, the
        // advertisement button goes off again and the time label, now carrying the cooldown
        // instead of the count, comes back.
        if (!cooling)
            return;
        ad?.SetActive(false);
        time?.SetActive(true);
        PanelAchieve.SetText(item, "LangTextTime", TimeUtils.convertSecondString(tasks.GetTaskCdTime(id), 2));
        PanelAchieve.SetText(item, "LangTextName", Lang.Text(NextTaskText));
        PanelAchieve.SetText(item, "LangTextReward", HiddenReward);
        icon?.SetActive(false);
    }

    /// <summary>The first reward pair's amount for one claim without the advertisement.</summary>
    public static int ShownAmount(ConfigData row, int level) =>
        AchieveManager.GetTimeTaskRewards(row, level).FirstOrDefault().amount;

    static int PlayerLevel()
    {
        // Reaches the manager before its static player is read; with no player the level counts as
        // 1.
        _ = PlayerManager.Inst;
        return PlayerManager.player?.Level ?? 1;
    }
}
