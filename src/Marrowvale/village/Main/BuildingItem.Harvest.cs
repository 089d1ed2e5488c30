using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The production slot: harvest marks, the harvest buttons and the collection.
public sealed partial class BuildingItem
{
    /// <summary>A slot shows at most this many harvest buttons.</summary>
    public const int HarvestButtons = 6;

    /// <summary>How high the collected amount rises, in world units.</summary>
    public const float TipRise = 0.3f;

    public const float TipSeconds = 0.5f;

    /// <summary>The collection ends this long after the tap.</summary>
    public const float CollectSeconds = 0.6f;

    static bool IsProduction(BuildingType kind) => kind is > BuildingType.None and <= BuildingType.Yuchang;

    /// <summary>Refreshes the slot; with <see cref="BuildingType.None"/> the kind comes from <paramref name="data"/>'s id.</summary>
    public void UpdateCoinShow(BuildingData? data, BuildingType kind)
    {
        if (movingCoin)
            return;
        FindParts();
        var manager = BuildingManager.Inst;
        if (kind == BuildingType.None)
        {
            if (data == null)
                return;
            kind = manager.GetRealBuildingType(data.id);
            buildingType = kind;
            if (PanelMain.Inst is { } main)
            {
                var name = GetBuildingEffectName();
                ske =
                    name.Length == 0
                        ? null
                        : TransformHelper.FindChildByName(main.Node, name)?.GetComponent<Armature>();
            }
        }
        buildingType = kind;
        res?.Node.SetActive(false);
        if (IsProduction(kind))
        {
            if (GetCoinTip == null)
            {
                bling = Find("bling");
                GetCoinTip = Find("GetCoinTip");
                jinbi_a = Find("jinbi_a");
                LangTextGetCoin = Find("LangTextGetCoin")?.GetComponent<Label>();
                fudong = Find("fudong");
                if (GetCoinTip != null)
                    moveInitPos = GetCoinTip.Position;
            }
            if (langName != null)
                ShowName(langName, BuildingManager.GetTianyuanName(kind));
            var list = manager.GetBuildingListByBuildingType(kind);
            var ready = false;
            for (var i = 0; i < list.Count; i++)
                if (BuildingManager.GetCoinTime(list[i].cdTime) == 0)
                {
                    showBuldingData = list[i];
                    buildingIndex = i;
                    ready = true;
                }
            bling?.SetActive(ready);
            EnableAnimator(fudong, ready);
            if (ske != null)
            {
                var action =
                    showBuldingData == null ? "" : manager.GetBuildingConfig(showBuldingData.id)?.getField("action");
                if (!ready)
                    PlayAction(GetDefauleAction());
                else if (!StringUtils.isNull(action))
                    PlayAction(action!);
            }
        }
        UpdateBtnList(kind);
    }

    static readonly string[] CoinButtonNames = MakeCoinButtonNames();

    static string[] MakeCoinButtonNames()
    {
        var names = new string[HarvestButtons];
        for (var i = 0; i < names.Length; i++)
            names[i] = "coinBtn_" + Inv.Str(i);
        return names;
    }

    // What each harvest button was last given, so that a second which changes nothing sets nothing: the icon
    // picture and the building whose icon it shows, the count label and the count on it. A picture or label that is
    // not the one remembered (a rebuilt slot) is set afresh.
    readonly Image?[] shownIcons = new Image?[HarvestButtons];
    readonly int[] shownIconIds = new int[HarvestButtons];
    readonly Label?[] shownCountLabels = new Label?[HarvestButtons];
    readonly int[] shownCounts = new int[HarvestButtons];

    // The bubble's button, once it carries the collection, and the building that a tap on it collects from.
    Button? wiredBubble;
    BuildingData? bubbleRecord;
    int bubbleIndex;

    /// <summary>Refreshes the harvest buttons: one per building of the kind, shown while it holds harvests.</summary>
    public void UpdateBtnList(BuildingType kind)
    {
        if (Find("fudong") is not { } marker)
            return;
        marker.SetActive(false);
        var btnList = Find("btnList");
        if (btnList == null)
            return;
        var manager = BuildingManager.Inst;
        var list = manager.GetBuildingListByBuildingType(kind);
        var anyShown = false;
        for (var i = 0; i < list.Count && i < HarvestButtons; i++)
        {
            if (TransformHelper.FindChildByName(btnList, CoinButtonNames[i]) is not { } coinBtn)
                continue;
            var record = list[i];
            if (
                TransformHelper.FindChildByName(coinBtn, "btn")?.GetComponent<Image>() is { } image
                && (image != shownIcons[i] || record.id != shownIconIds[i])
            )
            {
                var icon = HarvestIconFolder + (manager.GetBuildingConfig(record.id)?.getField("action") ?? "");
                if (HasPicture(icon))
                    image.Sprite = Engine.Resources.ContentStore.Of(World).LoadSprite(icon);
                shownIcons[i] = image;
                shownIconIds[i] = record.id;
            }
            var count = manager.GetCoinTime(kind, i);
            coinBtn.SetActive(count >= 1);
            if (
                count >= 1
                && TransformHelper.FindChildByName(coinBtn, "Text")?.GetComponent<Label>() is { } text
                && (text != shownCountLabels[i] || count != shownCounts[i])
            )
            {
                text.Text = "x" + Inv.Str(count);
                shownCountLabels[i] = text;
                shownCounts[i] = count;
            }
            anyShown |= count >= 1;
            if (btnList.GetComponent<Button>() is { } listButton)
            {
                // A tap on the bubble collects from the last building refreshed.
                bubbleRecord = record;
                bubbleIndex = i;
                if (wiredBubble != listButton)
                {
                    listButton.OnClick.RemoveAllListeners();
                    listButton.OnClick.AddListener(CollectFromBubble);
                    wiredBubble = listButton;
                }
            }
        }
        btnList.SetActive(anyShown);
        FitBubble(btnList);
        for (var i = list.Count; i < HarvestButtons; i++)
            TransformHelper.FindChildByName(btnList, CoinButtonNames[i])?.SetActive(false);
    }

    void CollectFromBubble()
    {
        if (movingCoin)
            return;
        showBuldingData = bubbleRecord;
        buildingIndex = bubbleIndex;
        GetCoinFunc();
    }

    /// <summary>The bubble wraps the harvest buttons that show, three to a row.</summary>
    static void FitBubble(Node btnList)
    {
        if (btnList.GetComponent<GridLayout>() is not { } grid)
            return;
        var shown = 0;
        var children = btnList.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                shown++;
        var columns = Math.Clamp(shown, 1, grid.Columns);
        var rows = Math.Max(1, (shown + grid.Columns - 1) / grid.Columns);
        btnList.SizeDelta = new Vector2(
            grid.Padding.Horizontal + columns * grid.CellSize.X + (columns - 1) * grid.Spacing.X,
            grid.Padding.Vertical + rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y
        );
    }

    /// <summary>Collects every waiting harvest of the slot's kind, once a ready building has been seen.</summary>
    public void GetCoinFunc()
    {
        if (showBuldingData == null)
            return;
        movingCoin = true;
        bling?.SetActive(false);
        fudong?.SetActive(false);
        Find("btnList")?.SetActive(false);
        langName?.Node.SetActive(false);
        if (GetCoinTip != null)
        {
            GetCoinTip.Position = moveInitPos;
            GetCoinTip.SetActive(true);
        }
        jinbi_a?.SetActive(true);

        var manager = BuildingManager.Inst;
        var list = manager.GetBuildingListByBuildingType(buildingType);
        var total = 0;
        for (var i = 0; i < list.Count; i++)
            if (BuildingManager.GetCoinTime(list[i].cdTime) == 0)
            {
                showBuldingData = list[i];
                buildingIndex = i;
                total += manager.GetCoins(buildingType, i);
            }
        if (LangTextGetCoin != null)
            LangTextGetCoin.Text = string.Format(Inv.Culture, "{0}G", total);
        SoundManager.Inst.PlaySound("coinget", false);
        if (GetCoinTip != null)
            EffectManager.Inst.MoveTo(GetCoinTip, moveInitPos + new Vector2(0, TipRise), Ease.Linear, 0, TipSeconds);
        StartTask(GlobalManager.DelayTime(CollectSeconds, EndCollect));
    }

    void EndCollect()
    {
        jinbi_a?.SetActive(false);
        GetCoinTip?.SetActive(false);
        langName?.Node.SetActive(true);
        movingCoin = false;
        UpdateCoinShow(null, buildingType);
        UpdateBtnList(buildingType);
    }
}
