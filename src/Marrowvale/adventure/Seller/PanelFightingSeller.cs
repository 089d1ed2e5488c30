using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The event panel of a figure met on an adventure: the smith, the equipment seller, the item seller, the healing
/// spring, the hero NPC at a death and a new treasure box. Each makes one free offer, taken once whichever way the
/// panel closes; a rewarded advertisement doubles it, pays for the smith's repair, and waives the coins that a
/// later death in the area would cost.
/// </summary>
public sealed partial class PanelFightingSeller : UIBase
{
    public const string Path = "Prefabs/PanelFightingSeller";

    /// <summary>What every figure is called on the panel.</summary>
    public const string SellerName = "神秘商人";

    /// <summary>How high above the bottom of the keeper's frame the figure stands.</summary>
    const float FigureFloor = 24;

    sealed class Statics
    {
        public bool IsBuy;
    }

    /// <summary>Cleared at each load; nothing in the game sets it.</summary>
    public static ref bool isBuy => ref World.State<Statics>().IsBuy;

    public int currentTag = 1;
    public float discount = 0.7f;
    public BuildingType buildingType = BuildingType.Hecheng;
    public int chapId;
    public int area;
    public int resType = 1;
    public ADType adType;

    /// <summary>A rewarded advertisement was earned on this panel.</summary>
    public bool adFinish;

    /// <summary>The item seller's item; the new box's rolled item and amount.</summary>
    public int itemShopId;
    public int itemNum;

    /// <summary>Set before a close that must not take the offer again.</summary>
    public bool forceClose;

    /// <summary>The close has begun; a second close in the same moment does nothing.</summary>
    bool closing;

    Node? attrNode;
    Label? langTextAtk;
    Label? langTextDef;
    Label? langTextDesc;

    public override EnumUIType GetUIType() => EnumUIType.PanelFightingSeller;

    protected override void OnLoadData()
    {
        base.OnLoadData();
        isBuy = false;
        var param = uiParams ?? [];
        if (param.Length > 0 && param[0] is BuildingType kind)
            buildingType = kind;
        if (param.Length > 1)
        {
            chapId = param[1] is int c ? c : 0;
            area = param.Length > 2 && param[2] is int a ? a : 0;
        }

        langTextDesc = Node.FindDeep("LangTextDesc")?.GetComponent<Label>();
        attrNode = Node.FindDeep("AttrNode");
        langTextAtk = Node.FindDeep("LangTextAtk")?.GetComponent<Label>();
        langTextDef = Node.FindDeep("LangTextDef")?.GetComponent<Label>();
        for (var i = 1; i <= 4; i++)
            Bind("TabBtn_" + Inv.Str(i), () => { });
        Bind("ButtonWeapon", () => BuyAction(false, 1));
        Bind("ButtonArmor", () => BuyAction(false, 2));
        Bind("AALangButtonSure", OnSure);
        Bind(
            "AALangButtonBuy",
            () =>
            {
                PanelFight.SetSellerState(buildingType, 1);
                UpdateContent();
            }
        );

        adType = AdManager.GetAdTypeByBuildingType(buildingType);
        if (adType == ADType.Grocery)
            adType = ADType.Monk;
        if (Node.FindDeep("adBtn") is { } adBtn)
        {
            var ad = adBtn.GetOrAddComponent<ADComponent>();
            ad.SetAdType(adType);
            if (GetText().Length > 0)
                ad.SetString(GetText());
            adBtn.GetComponent<LangButton>()?.BindClick(_ => AdManager.Inst.ShowAd(adType, OnAdResult));
        }

        currentTag = 1;
        if (Node.FindDeep("npc") is { } npcRoot)
        {
            var figureName = BuildingManager.Inst.GetNpcResByBuildingType(buildingType, true);
            // The figure stands on the floor of the keeper's frame.
            if (figureName.Length > 0 && Figures.Npc(figureName, npcRoot) is { } figure)
            {
                figure.AnchorMin = figure.AnchorMax = new System.Numerics.Vector2(0.5f, 0);
                figure.AnchoredPosition = new System.Numerics.Vector2(0, FigureFloor);
            }
        }

        SetLabel("BuildingName", Lang.Text(SellerName));
        if (buildingType == BuildingType.Duanzao)
            Node.FindDeep("AALangButtonSure")?.FindDeep("AALangText")?.GetComponent<LangText>()?.SetString("离开");
        if (langTextDesc != null)
            langTextDesc.Text = GetTextDesc()[0];
        SetLabel("LangTextTitle", GetTextDesc()[1]);
        UpdateContent();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (GetText().Length > 0)
            Node.FindDeep("adBtn")?.GetComponent<ADComponent>()?.SetString(GetText());
    }

    void Bind(string name, Action action) => Node.FindDeep(name)?.GetComponent<LangButton>()?.BindClick(_ => action());

    void SetLabel(string name, string text)
    {
        if (Node.FindDeep(name)?.GetComponent<Label>() is { } label)
            label.Text = text;
    }

    void OnSure()
    {
        if (BuyAction(false, 0))
            return;
        forceClose = true;
        Close();
    }

    void OnAdResult(int result)
    {
        if (result != 1 || !Alive)
            return;
        FightManager.finishFightAD = true;
        adFinish = true;
        PanelFight.showAd = true;
        PanelFight.SetSellerState(buildingType, 1);
        UpdateContent();
        if (buildingType != BuildingType.Duanzao)
            Close();
    }

    /// <summary>Takes the offer of the kinds that give on closing (unless already taken), then closes; a second
    /// close while the first runs does nothing, so the offer is taken once.</summary>
    public override void Close()
    {
        if (closing)
            return;
        closing = true;
        if (!forceClose && GivesOnClose(buildingType))
            BuyAction(false, 0);
        FightManager.finishFightAD = false;
        base.Close();
    }

    /// <summary>The kinds whose offer is taken by any close: the equipment and item sellers, the spring, the box.</summary>
    public static bool GivesOnClose(BuildingType kind) =>
        kind is BuildingType.Equipseller or BuildingType.Itemseller or BuildingType.Healnpc or BuildingType.NewBox;

    protected override void OnDestroyed()
    {
        if (MapManager.Exists && MapManager.Inst.map.Count > 0)
            OpenedBlock()?.UpdateBlock();
        if (PanelFight.Inst is { } fight)
        {
            fight.flyingKey = false;
            fight.isBoxReward = false;
        }
        base.OnDestroyed();
    }

    /// <summary>The block whose figure or box brought this panel up; none outside a built grid.</summary>
    static BlockItem? OpenedBlock()
    {
        var p = MapManager.Inst.clickPoint;
        return MapManager.Inst.GetBlockItem(p.x, p.y);
    }
}
