using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The treasure hunt: one draw costs the "shop_config" row of buy type "3" and grants one "tanbao_config" row drawn
/// by its "rate". The second button shows the cost of the buy type "4" row and does nothing more. When the hunt has
/// nothing to give (every rate 0, or no rows) it takes nothing either.
/// </summary>
public sealed partial class PanelShopSp : ShopScreen
{
    public const string DrawBuyType = "3",
        SecondBuyType = "4";

    public Node? btnTs,
        btnXy,
        lblCostNum1,
        lblCostNum2;

    public string TsResType = "2",
        TsCost = "100",
        XyResType = "2",
        XyCost = "800";

    public ConfigField? shopData,
        tanBaoData;

    public override EnumUIType GetUIType() => EnumUIType.PanelShopSp;

    protected override BuildingType KeeperOf => BuildingType.NewBox;

    protected override bool NamesBuilding => false;

    protected override string? FallbackTitle => "探宝";

    protected override void OnShopLoad()
    {
        shopData = ConfigManager.GetConfig(ConfigList.shop_config);
        tanBaoData = ConfigManager.GetConfig(ConfigList.tanbao_config);
        ShowBgEffect();
        SetView();
        SetBtnClick();
    }

    /// <summary>Stretches the background effect from its own reference size over the effect layer.</summary>
    public void ShowBgEffect()
    {
        ResManager.Inst.Load(ShopBgEffect.Path);
        var (w, h) = (ShopBgEffect.Size.X, ShopBgEffect.Size.Y);
        if (Node.FindDeep("EffectLay") is { } lay && w > 0 && h > 0)
            lay.LocalScale = new System.Numerics.Vector2(ShopBgEffect.Cover.X / w, ShopBgEffect.Cover.Y / h);
    }

    public void SetView()
    {
        btnTs = Node.FindDeep("BtnTs");
        btnXy = Node.FindDeep("BtnXy");
        lblCostNum1 = Node.FindDeep("LblCostNum1");
        lblCostNum2 = Node.FindDeep("LblCostNum2");
        foreach (var row in shopData?.Rows ?? [])
        {
            var buyType = row.getField("buyType");
            if (buyType == DrawBuyType)
                (TsResType, TsCost) = (row.getField("resType"), row.getField("price"));
            else if (buyType == SecondBuyType)
                (XyResType, XyCost) = (row.getField("resType"), row.getField("price"));
        }
        if (lblCostNum1 != null)
            TradeText.Set(lblCostNum1, lblCostNum1.Name, TsCost);
        if (lblCostNum2 != null)
            TradeText.Set(lblCostNum2, lblCostNum2.Name, XyCost);
        Mark("ImgCost1", TsResType);
        Mark("ImgCost2", XyResType);
    }

    void Mark(string name, string resType)
    {
        if (Node.FindDeep(name) is { } mark)
            Kit.Picture(
                mark,
                Inv.Int(resType) == ITEM.ID_RES_COIN ? "Images/Common/money" : "Images/Common/Diamonds"
            ).RaycastTarget = false;
    }

    public void SetBtnClick()
    {
        Bind("BtnTs", Draw);
        Bind(
            "BtnXy",
            () =>
            {
                // Read on a tap, as the draw reads its own; nothing follows.
                _ = (Inv.Int(XyResType), Inv.Int(XyCost));
            }
        );
    }

    /// <summary>
    /// One draw: with nothing to draw the hunt says so and takes nothing; short of the cost the currency store
    /// says so; otherwise the cost is paid and one row is granted.
    /// </summary>
    void Draw()
    {
        var t = Inv.Int(TsResType);
        var c = Inv.Int(TsCost);
        if (Weights().Sum() <= 0)
        {
            TipsManager.Inst.AddTips(Lang.Text("宝藏还没埋好，这次不收钱。"));
            return;
        }
        if (!TreasManager.checkCost(t, c, true))
            return;
        TreasManager.changeResByType(t, -c, true, false);
        TanBao();
    }

    List<ConfigData> Rows() => tanBaoData?.Rows.ToList() ?? [];

    int[] Weights() => Rows().Select(r => WeightedDraw.Weight(r.getField("rate"))).ToArray();

    /// <summary>Draws one row by its rate, in table order, and grants it; nothing when the rates add up to 0.</summary>
    public void TanBao()
    {
        var rows = Rows();
        var i = WeightedDraw.Index(Weights());
        if (i < 0)
            return;
        GetGoods(rows[i].Int("goodsId"), rows[i].Int("num"));
        Node.FindDeep("EffectLay")?.GetComponent<TreasureGlow>()?.Burst();
    }

    public void GetGoods(int goodsId, int num) =>
        ItemManager.Inst.AddItemByString(Inv.Str(goodsId) + "=" + Inv.Str(num));
}
