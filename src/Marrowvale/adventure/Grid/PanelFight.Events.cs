using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// What an opened block does on the battle screen: the grid hands its event to EncounterEvent, which starts the
// event's sequence; every sequence ends by letting the screen take the next block again.
public sealed partial class PanelFight
{
    /// <summary>The event of the block last opened.</summary>
    public AreaEventType currentEventType = AreaEventType.Monster;

    /// <summary>How far the HP pickup rises from its block, in world units, and in what time.</summary>
    public const float HpPickupRise = 0.4f;
    public const float HpPickupFlight = 0.3f;

    partial void BuildGrid()
    {
        var matrix = Node.FindDeep("mapMatrix");
        if (matrix == null)
            return;
        if (matrix.GetComponentInChildren<GridLayout>(true) == null)
            Kit.AreaGrid(matrix.Find("Grids") ?? new Node("Grids", matrix));
        MapManager.Inst.SetMapMatrix(matrix);
        MapManager.Inst.panelFight = this;
    }

    /// <summary>Starts the event of the opened block; false, with nothing done, while the screen is busy with an
    /// event or the hero is dead.</summary>
    public bool EncounterEvent(bool IsStartSetting, AreaEventType currentEventType, bool startAttack)
    {
        if (!canOpenNextGrid)
            return false;
        // The check also recolours the frame, so that a hero healed since the last blow is no longer shown in danger.
        if (CheckDeath(true))
            return false;
        ShowBackHomeTip(false);
        if (removeObj != null)
        {
            removeObj.Destroy();
            removeObj = null;
        }
        heroMoving = false;
        PlayAction(HERO_ACTION.STAND);
        mushi?.PlayAction(HERO_ACTION.STAND);
        suicong?.PlayAction(HERO_ACTION.STAND);
        AddClearMsg(0);
        if (monsterIcon != null)
            monsterIcon.LocalScale = Vector2.One;
        if (smoke != null)
        {
            smoke.Node.Position = ClickedBlock().Node.Position;
            ShowEffect(LoadEffect(smoke));
        }
        canOpenNextGrid = false;
        this.currentEventType = currentEventType;
        switch (currentEventType)
        {
            case AreaEventType.Monster:
                MonsterArrival(startAttack);
                break;
            case AreaEventType.Box:
                LockScreen.ShowLockScreen(true);
                SetBox(null);
                break;
            case AreaEventType.Key:
                LockScreen.ShowLockScreen(true);
                SetKey();
                break;
            case AreaEventType.Material:
                GetMaterial();
                break;
            case AreaEventType.None:
                EmptyBlock();
                break;
            case AreaEventType.EquipShop or AreaEventType.ItemShop or AreaEventType.Monk or AreaEventType.Repairman:
                Wanderer(currentEventType);
                break;
            default:
                ShowActionUI();
                canOpenNextGrid = true;
                break;
        }
        return true;
    }

    static BlockItem ClickedBlock() => MapManager.Inst.GetRowCol(MapManager.Inst.clickPoint);

    void EmptyBlock()
    {
        movingNPC = true;
        LockScreen.ShowLockScreen(true);
        TellNothingHere(() => movingNPC = false);
        StartTask(AddEventHP());
        ShowActionUI();
        canOpenNextGrid = true;
    }

    /// <summary>The most HP that an empty block gives in that chapter and area; the least is 1.</summary>
    public static int MaxHpPickup(int chapId, int area) => (int)MathF.Floor(area / 3f + chapId * 0.25f) + 2;

    /// <summary>The small HP pickup of an empty block; the two pickup icons take turns.</summary>
    public IEnumerator AddEventHP()
    {
        var even = hpIconIndex % 2 == 0;
        var icon = even ? hpIcon_2 : hpIcon;
        var text = even ? hpIconText_2 : hpIconText;
        hpIconIndex++;
        var amount = WeightedDraw.Between(1, MaxHpPickup(currentChapId, currentAreaNum));
        if (icon == null)
            yield break;
        if (icon.GetComponent<Image>() is { } picture)
            picture.Color = ColorCard.White;
        if (text != null)
            text.Text = "+" + Inv.Str(amount);
        icon.SetActive(true);
        icon.Position = ClickedBlock().Node.Position;
        icon.MoveTo(icon.Position + new Vector2(0, HpPickupRise), HpPickupFlight).SetEase(Ease.Linear);
        EffectManager.Inst.FadeOut(icon, 0, 0.5f);
        yield return Wait.Seconds(0.46f);
        icon.SetActive(false);
        if (playerData != null)
            playerData.CurrentHP += amount;
    }

    void GetMaterial()
    {
        var id = FightManager.materialId;
        AddMsg(
            Lang.Text(
                "{0}发现了[{1}]x{2}！",
                GetHeroName(),
                ItemManager.GetItemName(id, null),
                ColorCard.AddHtmlColor("1", ColorCard.White)
            ),
            false,
            null,
            0.5f
        );
        AddMsg(Lang.Text("要继续探索吗？"), false, null, 0.5f);
        ItemManager.Inst.ChangeItemById(id, 1, true, false, true);
        canOpenNextGrid = true;
    }

    /// <summary>Keeps one state per wandering kind for the current area.</summary>
    public static void SetSellerState(BuildingType buildingType, int state) => sellerDict[buildingType] = state;

    /// <summary>The kind's state in the current area; -1 when it has not been shown.</summary>
    public static int GetSellerState(BuildingType buildingType) => sellerDict.GetValueOrDefault(buildingType, -1);
}
