using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// One block of the area grid: draws itself from its state and its event, and turns a tap into an event of the
/// battle screen. Its node holds the opened ground, the tile "res" with its button, the lock "resLock", the content
/// icon "resIcon", the anchor of a wandering figure "resNpc" and the debug label "eventText".
/// </summary>
public sealed partial class BlockItem : Component
{
    public const string PicturePrefix = "Images/PanelFight/";

    /// <summary>The tiles, each chapter in a folder of its own.</summary>
    public const string TileFolder = PicturePrefix + "Grid/";

    /// <summary>How many of a chapter's tile names a covered block draws from.</summary>
    public const int DrawnTiles = 4;

    /// <summary>
    /// The figure on a block, against the standard figure's size; mirrored to face the hero. A person's room is taller
    /// than wide, so its height decides: standing on the anchor, the whole room stays inside the block's own cell and
    /// never reaches into the row above, nor, on the top row, into the message box.
    /// </summary>
    public static readonly Vector2 NpcScale = new(-0.4f, 0.4f);

    /// <summary>
    /// The most that a block's content (key, box, material) spans, in canvas units: the room the grid's own key and
    /// box are drawn in. A goods picture is drawn larger, for the bag and the shops, and is shown shrunk to it, so that
    /// it stays inside its block on either grid.
    /// </summary>
    public const float IconRoom = 80;

    public AreaEventType eventType = AreaEventType.None;
    public BLOCK_STATE preLockState = BLOCK_STATE.Idle;
    public Node? npcObj;
    public BlockData blockData = new();
    public Image? res;
    public Engine.UI.Button? resButton;
    public Image? resLock;
    public Image? resIcon;
    public Image? ground;
    public Label? eventText;
    public Node? resNpc;
    public string url = "";

    /// <summary>The prefix of each chapter's frame pictures.</summary>
    public static readonly IReadOnlyDictionary<int, string> mapPrefix = new Dictionary<int, string>
    {
        [1] = "shenlin_",
        [2] = "shandong_",
        [3] = "xueyuan_",
        [4] = "huoshan_",
        [5] = "sen_",
        [6] = "bing_",
        [7] = "yan_",
    };

    /// <summary>The names of each chapter's covered tiles.</summary>
    public static readonly IReadOnlyDictionary<int, string[]> resPrefix = new Dictionary<int, string[]>
    {
        [1] = Names("shenlin_{0}", 6),
        [2] = Names("shandong_{0}", 6),
        [3] = Names("xueyuan_{0}", 5),
        [4] = Names("huoshan_{0}", 6),
        [5] = Names("sen0{0}", 6),
        [6] = Names("bing0{0}", 6),
        [7] = Names("yan0{0}", 6),
    };

    static string[] Names(string format, int n) =>
        [.. Enumerable.Range(1, n).Select(i => string.Format(Inv.Culture, format, i))];

    public static string GetMapRes(string name, int chapId) => mapPrefix.GetValueOrDefault(chapId, "") + name;

    public static bool IsNPC(AreaEventType eventType) =>
        eventType is AreaEventType.ItemShop or AreaEventType.Monk or AreaEventType.EquipShop or AreaEventType.Repairman;

    static int Chapter => FightManager.Inst.currentChapId;

    /// <summary>A picture of the current chapter's grid.</summary>
    public static string TilePath(string name) => TileFolder + Inv.Str(Chapter) + "/" + name;

    protected override void Awake()
    {
        ground = Node.Find("ground")?.GetComponent<Image>();
        res = Node.Find("res")?.GetComponent<Image>();
        resButton = res?.Node.GetComponent<Engine.UI.Button>();
        resLock = Node.Find("resLock")?.GetComponent<Image>();
        resIcon = Node.Find("resIcon")?.GetComponent<Image>();
        resNpc = Node.Find("resNpc");
        eventText = Node.Find("eventText")?.GetComponent<Label>();
        resButton?.OnClick.AddListener(OnClick);
    }

    public void InitData(int row, int col)
    {
        blockData = new BlockData { row = row, col = col };
        preLockState = BLOCK_STATE.Idle;
        material = MaterialState.None;
        if (ground != null)
            Show(ground, TilePath("grid_base"), Color.White);
        UpdateBlock();
    }

    public void SetEvent(AreaEventType eventType)
    {
        this.eventType = eventType;
        if (eventText != null)
            eventText.Text = eventType != AreaEventType.None && !GlobalManager.isProduct ? eventType.ToString() : "";
        UpdateBlock();
    }

    public AreaEventType GetEvent() => eventType;

    public BLOCK_STATE GetState() => blockData.state;

    public void ChangeToDoor()
    {
        blockData.state = BLOCK_STATE.DoorLock;
        UpdateBlock();
    }

    public void ChangeState(BLOCK_STATE state)
    {
        ShowLog.Log("-------ChangeState----");
        ShowLog.Log(state.ToString());
        ShowLog.Log(blockData.ToString());
        if (state == BLOCK_STATE.Lock)
        {
            preLockState = blockData.state;
            if (blockData.state == BLOCK_STATE.Open1)
                return;
        }
        if (state == BLOCK_STATE.Idle && preLockState == BLOCK_STATE.NPCShow)
            state = BLOCK_STATE.NPCShow;
        var accepts = blockData.state switch
        {
            BLOCK_STATE.DoorLock or BLOCK_STATE.DoorOpen => state == BLOCK_STATE.DoorOpen,
            _ => true,
        };
        if (accepts)
            blockData.state = state;
        UpdateBlock();
    }

    public void CheckToStateIdle()
    {
        if (blockData.state == BLOCK_STATE.Init)
            ChangeState(BLOCK_STATE.Idle);
    }

    /// <summary>One of the first four tiles of the chapter.</summary>
    public string RandomRes()
    {
        var names = resPrefix.GetValueOrDefault(Chapter, resPrefix[1]);
        return names[WeightedDraw.Between(0, DrawnTiles - 1)];
    }

    public void UpdateBlock()
    {
        if (res == null)
            return;
        resLock?.Node.SetActive(false);
        resIcon?.Node.SetActive(false);
        var tint = ColorCard.BlockGray;
        var picture = url;
        var state = blockData.state;
        switch (state)
        {
            case BLOCK_STATE.Init:
                url = picture = TilePath(RandomRes());
                break;
            case BLOCK_STATE.Idle:
                tint = ColorCard.White;
                break;
            case BLOCK_STATE.Open1:
                res.Node.SetActive(false);
                picture = TilePath("grid_base");
                tint = ColorCard.White;
                break;
            case BLOCK_STATE.DoorLock:
                picture = TilePath("door_lock");
                tint = ColorCard.White;
                break;
            case BLOCK_STATE.DoorOpen:
                picture = TilePath("door_open");
                tint = ColorCard.White;
                break;
            case BLOCK_STATE.MonsterDef:
                picture = TilePath("monsterHead");
                tint = ColorCard.White;
                break;
            case BLOCK_STATE.Lock:
                tint = ColorCard.White;
                if (resLock != null)
                {
                    resLock.Node.SetActive(true);
                    Show(resLock, TilePath("icon_limit"), ColorCard.White);
                }
                break;
        }
        if (state != BLOCK_STATE.Open1 && material != MaterialState.Flying)
            ShowIcon(tint);
        if (state == BLOCK_STATE.NPCShow)
        {
            if (npcObj == null)
                MakeFigure();
            else
                npcObj.SetActive(true);
            tint = ColorCard.White.WithAlpha(0.01f);
        }
        else if (state == BLOCK_STATE.Open1 && npcObj != null && IsNPC(eventType))
            npcObj.SetActive(false);
        Show(res, picture, tint);
    }

    void ShowIcon(Color tint)
    {
        if (resIcon == null)
            return;
        string? icon = eventType switch
        {
            AreaEventType.Key => TilePath("key"),
            AreaEventType.Box when !FightManager.isFirstEnter => TilePath("boxIcon"),
            AreaEventType.Material => ItemManager.GetItemIcon(FightManager.materialId),
            _ => null,
        };
        if (icon == null)
            return;
        resIcon.Node.SetActive(true);
        Show(resIcon, icon, tint, IconRoom);
    }

    /// <summary>Shows a picture at its own size, shrunk evenly where it would span more than <paramref name="room"/>.
    /// The tiles and the ground are drawn to the block's size and come unchanged.</summary>
    void Show(Image image, string path, Color tint, float room = float.PositiveInfinity)
    {
        var sprite = ContentStore.Of(World).LoadSprite(path);
        image.Sprite = sprite;
        image.Color = tint;
        if (sprite == null)
            return;
        var size = FitIn(sprite.Size, room);
        image.Node.SetSize(size.X, size.Y);
    }

    /// <summary>A picture's size, shrunk evenly until neither side exceeds <paramref name="room"/>.</summary>
    static Vector2 FitIn(Vector2 size, float room)
    {
        var longest = MathF.Max(size.X, size.Y);
        return longest > room ? size * (room / longest) : size;
    }

    /// <summary>The building kind whose figure stands for a wandering event.</summary>
    public static BuildingType FigureKind(AreaEventType e) =>
        e switch
        {
            AreaEventType.EquipShop => BuildingType.Equipseller,
            AreaEventType.ItemShop => BuildingType.Itemseller,
            AreaEventType.Monk => BuildingType.Healnpc,
            AreaEventType.Repairman => BuildingType.Duanzao,
            _ => BuildingType.Healnpc,
        };

    void MakeFigure()
    {
        var path = BuildingManager.Inst.GetNpcResByBuildingType(FigureKind(eventType), false);
        npcObj = Prefabs.Instantiate(path, resNpc ?? Node);
        if (npcObj == null)
            return;
        npcObj.SetActive(false);
        npcObj.LocalScale = NpcScale;
        StartTask(SetNPCPos());
    }

    /// <summary>Shows the figure a moment after it is made, its feet on the anchor a little above the block's edge.</summary>
    public IEnumerator SetNPCPos()
    {
        yield return Wait.Seconds(0.05f);
        if (npcObj == null || resNpc == null)
            yield break;
        npcObj.SetActive(true);
        npcObj.Position = resNpc.Position;
    }
}
