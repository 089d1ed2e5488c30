using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The box, the key and the clear-all bonus: each flies from its block to its place, and the screen takes no block
// while one is in flight.
public sealed partial class PanelFight
{
    public const string BoxFigure = "treasurebox";

    /// <summary>The block that the clear-all box and a first visit's key come from.</summary>
    public static readonly Point CentreBlock = new(3, 3);

    /// <summary>The door has been opened by the key; the way on is free.</summary>
    public bool canOpenDoor;

    /// <summary>Brings a box figure from a block (the clicked one when none is given) to the event side.</summary>
    public void SetBox(Point? point)
    {
        flyingKey = true;
        LockScreen.ShowLockScreen(true);
        PlayAction(HERO_ACTION.STAND);
        var parent = Node.FindDeep("mapMatrix")?.Find("block") ?? Node;
        boxArmature = MonsterFactory.CreateMonster(BoxFigure, parent);
        var figure = parent.Find(BoxFigure);
        if (figure != null)
        {
            figure.Position = MapManager.Inst.GetRowCol(point ?? MapManager.Inst.clickPoint).Node.Position;
            var target = (monsterRoot?.Position ?? figure.Position) + new Vector2(0, 0.285f);
            figure.MoveTo(target, 0.2f).SetEase(Ease.Linear).OnComplete(StartBox);
        }
        else
            StartBox();
        AddMsg(Lang.Text("是宝箱！"), false, null, 0.5f);
    }

    /// <summary>The box has arrived.</summary>
    public void StartBox()
    {
        flyingKey = true;
        LockScreen.ShowLockScreen(true);
        StartTask(OpenBox(0.1f));
        boxArmature?.Play(MONSTER_ACTION.STAND, 10000);
    }

    public IEnumerator OpenBox(float delayTiem)
    {
        flyingKey = true;
        LockScreen.ShowLockScreen(true);
        yield return Wait.Seconds(delayTiem);
        LockScreen.ShowLockScreen(true);
        SoundManager.Inst.PlaySound("box_open", false);
        boxArmature?.Play(NpcTemplates.BoxOpen, 1);
        OpenEventPanel(BuildingType.NewBox, BoxClosed);
        yield return Wait.Seconds(0.2f);
        RemoveBox();
        canOpenNextGrid = true;
    }

    void RemoveBox()
    {
        Node.FindDeep("mapMatrix")?.Find("block")?.Find(BoxFigure)?.Destroy();
        boxArmature = null;
    }

    void BoxClosed()
    {
        flyingKey = false;
        RemoveBox();
        MoveOneStep();
        LockScreen.ShowLockScreen(false);
        canOpenNextGrid = true;
        CheckShowClearAllBlock(() => canOpenNextGrid = true);
        // The cleared area's box may come while a monster met meanwhile is still standing: its fight keeps its
        // options.
        if (battling)
            ShowOptionUI();
        else
            ShowActionUI();
    }

    /// <summary>The key flies to the door: from the centre on a first visit, else from where it was found.</summary>
    public void SetKey()
    {
        flyingKey = true;
        var grid = MapManager.Inst;
        var from = grid.GetRowCol(FightManager.isFirstEnter ? CentreBlock : grid.clickPoint).Node.Position;
        if (monsterIcon != null)
        {
            var image = monsterIcon.GetComponent<Image>();
            if (image != null)
            {
                image.Sprite = ContentStore.Of(World).LoadSprite(BlockItem.TilePath("key"));
                image.SetNativeSize();
            }
            // The key keeps the size it had on its block, on the large grid too.
            monsterIcon.LocalScale = grid.Grids?.Node.LocalScale ?? Vector2.One;
            monsterIcon.Position = from;
            monsterIcon.SetActive(true);
            monsterIconText?.Node.SetActive(false);
            var to = grid.GetRowCol(grid.doorPos).Node.Position + new Vector2(0, 0.1f);
            monsterIcon.MoveTo(to, 0.5f).OnComplete(GetKey);
        }
        else
            GetKey();
        AddClearMsg(0);
        AddMsg(Lang.Text("是钥匙！"), false, null, 0.5f);
    }

    /// <summary>The key has reached the door, which opens.</summary>
    public void GetKey()
    {
        monsterIcon?.SetActive(false);
        MapManager.Inst.UpdateDoorState(BLOCK_STATE.DoorOpen);
        SoundManager.Inst.PlaySound("newarea", false);
        AddMsg(Lang.Text("下一区域入口开放..."));
        var next = ConfigManager
            .GetConfig(MapManager.ChapTable)
            ?.findByKey(StringUtils.Link(currentChapId, currentAreaNum + 1));
        if (next != null)
            AddMsg(
                ColorCard.AddHtmlColor(Lang.Text("(推荐等级{0})", next.getField("recommendLevel")), ColorCard.Red),
                false,
                null,
                0.15f
            );
        AddMsg(
            Lang.Text("{0}想要做些什么?", GetHeroName()),
            false,
            () =>
            {
                flyingKey = false;
                MoveOneStep();
                CheckShowClearAllBlock(() =>
                {
                    canOpenNextGrid = true;
                    canOpenDoor = true;
                });
            },
            0.15f
        );
    }

    /// <summary>
    /// The check after each event: once every block but the door is open, the key flies to the door and the
    /// clear-all box follows (once per screen); true when that bonus starts. Otherwise <paramref name="action"/>
    /// runs; after the bonus has started nothing runs.
    /// </summary>
    public bool CheckShowClearAllBlock(Action action)
    {
        if (showingClearAllBlock)
            return false;
        if (!MapManager.Inst.IsFinishBlock())
        {
            action();
            flyingKey = false;
            return false;
        }
        isBoxReward = true;
        LockScreen.ShowLockScreen(true);
        SetKey();
        StartTask(ShowClearAllBlock(action, 1.2f));
        showingClearAllBlock = true;
        flyingKey = true;
        return true;
    }

    public IEnumerator ShowClearAllBlock(Action action, float delay)
    {
        showingClearAllBlockFinish = false;
        yield return Wait.Seconds(delay);
        heroMoving = false;
        LockScreen.ShowLockScreen(true);
        var banner = Node.FindDeep("clearAllBlock");
        banner?.SetActive(true);
        SetBox(CentreBlock);
        LockScreen.ShowLockScreen(false);
        yield return Wait.Seconds(1.5f);
        action();
        banner?.SetActive(false);
        showingClearAllBlockFinish = true;
    }

    /// <summary>The equipment seller's boxes: 2 or 3, each paying one roll of the area's box list, times
    /// <paramref name="getNum"/>.</summary>
    public IEnumerator ShowBoxList(int getNum)
    {
        yield return Wait.Seconds(0.1f);
        var list = Node.FindDeep("BoxList");
        list?.SetActive(true);
        SoundManager.Inst.PlaySound("box_open", false);
        var boxes = new Node?[4];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = list?.FindDeep(BoxFigure + "_" + Inv.Str(i + 1));
            boxes[i]?.Parent?.SetActive(false);
        }
        var n = WeightedDraw.Between(2, 3);
        var text = "";
        for (var i = 1; i <= n; i++)
        {
            var (id, c) = FightManager.Inst.GetBoxDropItemId(currentChapId, currentAreaNum, false, false);
            if (id <= 0)
                continue;
            var box = boxes[i - 1];
            box?.GetComponentInChildren<Armature>(true)?.Play(NpcTemplates.BoxOpen, 1);
            box?.Parent?.SetActive(true);
            ItemManager.Inst.ChangeItemById(id, c * getNum, true, false, true);
            text += Lang.Text("获得：{0}x{1}", ItemManager.GetItemName(id, null), c * getNum);
            if (i != n)
                text += "\n";
        }
        TipsManager.Inst.AddTips(text, false, 0.3f);
        yield return Wait.Seconds(1f);
        list?.SetActive(false);
    }
}
