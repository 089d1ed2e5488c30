using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The achievements: every one with its reward and a claim button, finished and unclaimed ones first. A claim greys
/// its row where it stands; the order is settled again only when the screen is opened again.
/// </summary>
public sealed class PanelAchieve : UIBase
{
    /// <summary>The finished stamp falls from this scale to its own.</summary>
    public const float StampScale = 3;

    public const float StampSeconds = 0.35f;
    public const float StampSoundDelay = 0.3f;

    /// <summary>The claim button of a claimed achievement fades to this alpha.</summary>
    public const float ClaimedAlpha = 0.7f;

    public UIScrollView? scrollViewComponent;

    public override EnumUIType GetUIType() => EnumUIType.PanelAchieve;

    protected override void OnLoadData()
    {
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        UpdateContent();
    }

    public void UpdateContent() => scrollViewComponent?.refresh(AchieveManager.Inst.GetList(), SetItemFunc);

    public void SetItemFunc(Node item, ConfigData row, int index)
    {
        var achieve = AchieveManager.Inst;
        var id = row.getField("id");
        ShowLog.Log("-id-" + id);
        var kind = (AchieveType)Inv.Int(row.getField("type"));
        SetText(item, "LangTextName", Lang.Text(row.getField("name")));

        var (icon, name) = achieve.GetRewardIconAndName(row);
        ShowIcon(item, icon);
        var amount = ItemManager.GetItemsArray(row.getField("reward")).FirstOrDefault().count;
        SetText(item, "LangTextReward", RewardLine(name, amount));
        SetText(item, "LangTextTime", Lang.Text(ProgressText, achieve.GetFinishTime(kind)));

        var finished = achieve.CheckIsFinish(row, kind);
        var claimed = achieve.GetIsGetReward(id);
        var stamp = item.FindDeep("LangImageFinish");
        stamp?.SetActive(finished);
        TransformHelper.SetGrey(item.FindDeep("btn"), claimed);
        if (finished && !claimed && stamp != null)
            Stamp(this, stamp);

        var claim = item.FindDeep("LangButtonBg");
        claim
            ?.GetComponent<LangButton>()
            ?.BindClick(_ =>
            {
                AchieveManager.Inst.GetReward(row, kind);
                SetItemFunc(item, row, index);
            });
        if (claimed && claim?.GetComponent<Image>() is { } plate)
            plate.Color = plate.Color.WithAlpha(ClaimedAlpha);
    }

    /// <summary>The reward line of a row: the item's shown name, "x" and the amount, in the player's language.</summary>
    internal static string RewardLine(string name, int amount) => Lang.Text(RewardText, name, Inv.Str(amount));

    public const string RewardText = "{0}x{1}";

    public const string ProgressText = "当前：{0}";

    /// <summary>Drops the stamp onto its row and plays its thud as it lands.</summary>
    internal static void Stamp(Component owner, Node stamp)
    {
        stamp.LocalScale = new Vector2(StampScale, StampScale);
        EffectManager.Inst.ScaleTo(stamp, Vector2.One, 0, StampSeconds);
        owner.Invoke(
            () =>
            {
                if (SoundManager.Exists)
                    SoundManager.Inst.PlaySound("stamp", false);
            },
            StampSoundDelay
        );
    }

    internal static void SetText(Node item, string name, string text)
    {
        if (item.FindDeep(name) is not { } node)
            return;
        // The text is already in the player's language; a template's own text must not come back over it.
        if (node.GetComponent<LangText>() is { } lang)
            lang.isInit = true;
        if (node.GetComponent<Label>() is { } label)
            label.Text = text;
    }

    internal static void ShowIcon(Node item, string path)
    {
        if (item.FindDeep("Icon")?.GetComponent<Image>() is { } image)
            image.Sprite = ContentStore.Of(image.World).LoadSprite(path);
    }
}
