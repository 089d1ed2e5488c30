using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

// The wandering figures that walk in from their block and open the event panel, and the priest who heals at every
// fresh block.
public sealed partial class PanelFight
{
    /// <summary>Each wandering figure seen from the hero's side, against the standard figure's size.</summary>
    public static readonly Vector2 WandererScale = new(-1, 1);

    /// <summary>Where the priest walks off to, in canvas units.</summary>
    public static readonly Vector2 PriestHome = new(-350, 0);

    /// <summary>The line that greets each wandering kind; the healing spring has none.</summary>
    static string? OpeningLine(AreaEventType e) =>
        e switch
        {
            AreaEventType.EquipShop => "武器商人出现了，快购买特殊武器吧",
            AreaEventType.ItemShop => "道具商人出现了，快购买特殊防具吧",
            AreaEventType.Repairman => "锻造师出现了，快去修复装备吧",
            _ => null,
        };

    void Wanderer(AreaEventType e)
    {
        LockScreen.ShowLockScreen(true);
        movingNPC = true;
        AddClearMsg(0);
        if (OpeningLine(e) is { } line)
            AddMsg(Lang.Text(line), false, null, 0.5f);
        var kind = BlockItem.FigureKind(e);
        StartTask(OpenPanel(kind, () => StartTask(WandererArrived(kind))));
        ShowActionUI();
        canOpenNextGrid = true;
    }

    /// <summary>A wandering figure walks in from the clicked block; then <paramref name="callback"/> runs.</summary>
    public IEnumerator OpenPanel(BuildingType buildingType, Action callback)
    {
        var path = BuildingManager.Inst.GetNpcResByBuildingType(buildingType, false);
        var figure = Prefabs.Instantiate(path, npcRect ?? Node);
        if (figure != null)
        {
            figure.LocalScale = WandererScale;
            removeObj = figure;
            figure.Position = ClickedBlock().Node.Position;
            var target = (monsterRoot?.Position ?? figure.Position) + new Vector2(0, 0.4f);
            figure.MoveTo(target, 0.45f).SetEase(Ease.Linear);
        }
        yield return Wait.Seconds(0.5f);
        callback();
    }

    IEnumerator WandererArrived(BuildingType kind)
    {
        var spring = kind == BuildingType.Healnpc;
        OpenEventPanel(
            kind,
            () =>
            {
                RemoveFigure();
                if (spring)
                    AskToExploreOn();
            }
        );
        yield return Wait.Seconds(0.2f);
        LockScreen.ShowLockScreen(false);
        movingNPC = false;
        // A seller's panel stays open over the walking hero; the spring holds the hero until it closes.
        if (!spring)
        {
            MoveOneStep();
            CheckShowClearAllBlock(() => { });
        }
    }

    void RemoveFigure()
    {
        if (removeObj == null)
            return;
        removeObj.Destroy();
        removeObj = null;
    }

    /// <summary>
    /// Opens the in-adventure event panel of <paramref name="kind"/> and hands it <paramref name="onClose"/> at
    /// once, so that a close of any speed finds it. When the panel does not open, <paramref name="onClose"/> runs at
    /// once, so that the player is never held by a panel that is not there.
    /// </summary>
    public void OpenEventPanel(BuildingType kind, Action onClose)
    {
        UIManager.Inst.OpenUI(EnumUIType.PanelFightingSeller, kind, currentChapId, currentAreaNum, DISCOUNT);
        var panel = UIManager.Inst.GetUI<UIBase>(EnumUIType.PanelFightingSeller);
        if (panel == null)
        {
            onClose();
            return;
        }
        panel.CloseCallBack = onClose;
    }

    /// <summary>The priest's heal at each fresh block, when it came along and has HP left.</summary>
    public void MushiAddHP()
    {
        if (mushi == null || !mushi.isOpen || !PriestTakenAlong() || playerData == null)
            return;
        if (mushi.MaxHP > 0)
        {
            var heal = mushi.GetAddHP(playerData);
            if (heal > 0)
            {
                SoundManager.Inst.PlaySound("healing", false);
                mushi.PlayAction("healing");
                ShowEffect(ues_item);
                playerData.CurrentHP += heal;
                AddMsg(Lang.Text("牧师帮助你回复了{0}血量!", ColorCard.AddHtmlColor(heal, Color.FromHex("#00ff00"))));
            }
        }
        UpdateMushiNum();
    }

    /// <summary>Refreshes the priest's HP; a priest whose HP is spent goes home, once per screen.</summary>
    public void UpdateMushiNum()
    {
        if (mushi == null || !mushi.UpdateMushiNum() || isMushiBack)
            return;
        isMushiBack = true;
        AddMsg(Lang.Text("你的牧师治疗量用完，回城了..."), false, null, 0.5f);
        Invoke(MushiBackToHome, 0.3f, nameof(MushiBackToHome));
    }

    public void MushiBackToHome()
    {
        if (mushi == null)
            return;
        var height = currentHero?.Node.Position.Y ?? mushi.Node.Position.Y;
        mushi.MoveToPos(new Vector2(GetWorldPos(PriestHome).X, height), 0.8f);
        mushi.SetFlipX(true);
        DelayTime(0.8f, () => mushi?.Node.SetActive(false));
    }
}
