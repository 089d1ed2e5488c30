using System.Collections;
using Marrowvale.Engine;
using Marrowvale.Engine.Storage;

namespace Marrowvale;

/// <summary>
/// The save-slot screen: three slots, each started with its own button. The game keeps a single save, so every
/// slot leads to it; a slot's restart button and its preview show only when the slot has a counter and a preview,
/// which nothing writes.
/// </summary>
public sealed partial class PanelArchives : UIBase
{
    public static readonly int[] Slots = [1, 2, 3];

    /// <summary>The save key of a slot's counter, after the slot number.</summary>
    public const string CounterKey = "corvane_company_nowArchive_";

    /// <summary>How many times the repeated restart question has been answered yes in a row.</summary>
    public const int RestartAsks = 4;

    public UIScrollView? scrollViewComponent;

    public int confirmNum;

    /// <summary>Set once a slot has been started: further taps on the way out start nothing.</summary>
    bool starting;

    public override EnumUIType GetUIType() => EnumUIType.PanelArchives;

    protected override void OnStart()
    {
        base.OnStart();
        Node.FindDeep("btnClose")?.GetComponent<LangButton>()?.BindClick(_ => Close());
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        scrollViewComponent?.refresh(Slots.ToList(), SetItem);
    }

    public static int Counter(int slot) => DataManager.GetInt(CounterKey + Inv.Str(slot));

    void SetItem(Node item, int slot, int index)
    {
        TradeText.Set(item, "txtSlot", Lang.Text("存档{0}", slot));
        var counter = Counter(slot);
        item.FindDeep("btnStart")
            ?.GetComponent<LangButton>()
            ?.BindClick(_ =>
            {
                setNowArchives(slot, Math.Max(1, counter));
                Close();
            });
        var restart = item.FindDeep("btnReStart");
        restart?.SetActive(counter > 0);
        restart
            ?.GetComponent<LangButton>()
            ?.BindClick(_ =>
            {
                if (counter <= 0)
                    return;
                confirmNum = 0;
                UIManager.Inst.ShowConfirm(
                    Lang.Text("确定重新开始吗？"),
                    "",
                    DialogAnswer.YesOnce(() =>
                    {
                        setNowArchives(slot, counter + 1);
                        Close();
                    }),
                    3
                );
            });
        ShowPreview(item, slot, counter);
    }

    /// <summary>
    /// The slot's main save record as the settings store holds it, when it does: its name, strength and month.
    /// Without one (or unreadable) the preview is hidden.
    /// </summary>
    static void ShowPreview(Node item, int slot, int counter)
    {
        if (item.FindDeep("txtIndex") is not { } label)
            return;
        if (label.GetComponent<Engine.UI.Label>() is { } text)
            text.Color = ColorCard.Color_1;
        var key = DataManager.getKey(DataKey.DEFAULT_SAVE_DATA, DataManager.getNowArchives(slot, counter));
        var stored = World.Current.Service<SettingsStore>()?.GetString(key) ?? "";
        var record = StringUtils.isNull(stored) ? null : Read(stored);
        label.SetActive(record != null);
        if (record != null)
            TradeText.Set(
                label,
                label.Name,
                Lang.Text(
                        "名称：{0} \n实力：{1} \n月份：{2}\n",
                        record.companyName,
                        record.totalPower,
                        record.worldTime
                    )
                    .TrimEnd('\n')
            );
    }

    static DefaultSaveData? Read(string json)
    {
        try
        {
            return SaveJson.Read<DefaultSaveData>(json);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Starts the game from a slot: the one save is loaded again (or made, for a new game), and the opening story or
    /// the village follows. Only the first start counts.
    /// </summary>
    public void setNowArchives(int idx, int max)
    {
        if (starting)
            return;
        starting = true;
        DataManager.setNowArchives(idx, max);
        BaseDataManager.Inst.getNowData();
        // A new player at the tutorial's first step sees the opening story; anyone else goes to the village with the
        // tutorial ended. The manager is made here if the title has not yet, so that its saved step is known.
        _ = GuideManager.Inst;
        if (GuideManager.CheckGuide(1))
        {
            UIManager.Inst.OpenUI(EnumUIType.PanelStory);
            Close();
            return;
        }
        GuideManager.Inst.SkipGuide();
        GlobalManager.onToMainScene();
    }

    /// <summary>
    /// The restart question asked again and again: a quarter of a second after each yes it asks once more, and
    /// the yes after the fourth asking restarts the slot. Nothing starts it.
    /// </summary>
    public void AskRestartAgain(int slot, int counter) => StartTask(AskAgain(slot, counter));

    IEnumerator AskAgain(int slot, int counter)
    {
        yield return Wait.Seconds(0.25f);
        confirmNum++;
        UIManager.Inst.ShowConfirm(
            Lang.Text("确定重新开始吗？"),
            "",
            DialogAnswer.YesOnce(() =>
            {
                if (confirmNum < RestartAsks)
                {
                    AskRestartAgain(slot, counter);
                    return;
                }
                setNowArchives(slot, counter + 1);
                Close();
            })
        );
    }
}
