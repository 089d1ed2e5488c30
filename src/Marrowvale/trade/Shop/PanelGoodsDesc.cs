using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The description popup of goods (parameter 0, their goods row): the picture, the name and the description, and
/// for a treasure box the buttons that use one or all of those held. Parameter 1, when given, holds its options:
/// "company" (an integer above 0 turns it into a gift to that company), "member" (ignored), "fromMiwu" (present:
/// no buttons, and the window stands aside) and "callBack".
/// </summary>
public sealed partial class PanelGoodsDesc : UIBase
{
    public ConfigData? goodsConf;

    /// <summary>Above 0 the popup gives the goods away as a gift.</summary>
    public int targetCompany;

    public Dictionary<string, object?> limitDictionary = [];

    public bool fromMiwu;

    public Node? btnUseG;

    /// <summary>Kept for whoever opened the popup; it is never called.</summary>
    public Action<int, int>? callBack;

    int goodsId;
    ItemType goodsType;

    /// <summary>Set once a use has been made: the popup is on its way out, and a second tap changes nothing.</summary>
    bool closing;

    /// <summary>Where the window stands when the popup is opened to one side ("fromMiwu").</summary>
    public static readonly Vector2 MiwuPosition = new(200, -400);

    const float UseButtonX = 130;

    public override EnumUIType GetUIType() => EnumUIType.PanelGoodsDesc;

    protected override void OnStart()
    {
        base.OnStart();
        goodsConf = uiParams is { Length: > 0 } p ? p[0] as ConfigData : null;
        if (uiParams is { Length: > 1 } q && q[1] is Dictionary<string, object?> options)
        {
            limitDictionary = options;
            InitData();
        }
        setUI();
    }

    public void InitData()
    {
        if (limitDictionary.TryGetValue("company", out var company))
            targetCompany = Inv.Int(Inv.Str(company));
        if (limitDictionary.ContainsKey("fromMiwu"))
            fromMiwu = true;
        if (limitDictionary.TryGetValue("callBack", out var back) && back is Action<int, int> action)
            callBack = action;
    }

    public void setUI()
    {
        Node.FindDeep("btnClose")?.SetActive(false);
        if (goodsConf == null)
            return;
        if (Node.FindDeep("img")?.GetComponent<Image>() is { } img)
        {
            img.Sprite = ContentStore.Of(Node.World).LoadSprite("Images/Icon/" + goodsConf.getField("icon"));
            img.Enabled = img.Sprite != null;
        }
        goodsId = goodsConf.Int("id");
        goodsType = (ItemType)goodsConf.Int("type");
        TradeText.Set(Node, "txtName", ItemManager.GetItemName(null, goodsConf));
        TradeText.Set(Node, "txtLevel", Lang.Text("拥有：{0}", ItemManager.Inst.GetNumById(goodsId)));
        TradeText.Set(Node, "txtDesc", Lang.Text(goodsConf.getField("desc")));

        var use = Node.FindDeep("BtnUse");
        var useAll = Node.FindDeep("BtnUseAll");
        btnUseG = use;
        var isBox = goodsType == ItemType.Box;
        use?.SetActive(isBox);
        useAll?.SetActive(isBox);
        if (fromMiwu)
        {
            use?.SetActive(false);
            useAll?.SetActive(false);
            if (Node.FindDeep("Canvas") is { } canvas)
                canvas.AnchoredPosition = MiwuPosition;
        }
        if (targetCompany > 0)
        {
            use?.SetActive(!isBox);
            if (use != null)
                TradeText.Set(use, "Text", Lang.Text("赠送"));
        }
        // A use button standing alone takes the middle; without any, the window gives up their band.
        if (use != null && useAll != null)
            use.AnchoredPosition = new Vector2(useAll.ActiveSelf ? -UseButtonX : 0, use.AnchoredPosition.Y);
        if (use?.ActiveSelf != true && useAll?.ActiveSelf != true && Node.FindDeep("Canvas") is { } window)
            window.SizeDelta = new Vector2(window.SizeDelta.X, WindowSize.Y - ButtonBand);
        use?.GetComponent<LangButton>()?.BindClick(_ => Use());
        useAll?.GetComponent<LangButton>()?.BindClick(_ => UseAll());
    }

    /// <summary>
    /// Uses one: takes one of the goods and closes (nothing is granted for it); with none held it stays open. As a
    /// gift a box is refused, and other goods held go when they are worth giving.
    /// </summary>
    void Use()
    {
        if (closing || goodsConf == null)
            return;
        if (targetCompany > 0)
        {
            if (goodsType == ItemType.Box)
            {
                TipsManager.Inst.AddTips(Lang.Text("不能送宝箱"));
                return;
            }
            // With none held there is nothing to give, and no gift is announced.
            if (ItemManager.Inst.GetNumById(goodsId) < 1)
                return;
            if (sendGift(goodsConf))
                Spend(1);
            return;
        }
        Spend(1);
    }

    void UseAll()
    {
        if (closing || goodsType != ItemType.Box)
            return;
        Spend(ItemManager.Inst.GetNumById(goodsId));
    }

    void Spend(int count)
    {
        if (count <= 0 || !ItemManager.Inst.ChangeItemById(goodsId, -count, true, false, true))
            return;
        closing = true;
        Close();
    }

    /// <summary>A gift is worth 6 percent of the goods' power, cut to a whole number; nothing is not worth giving.</summary>
    public bool sendGift(ConfigData goods)
    {
        var value = GiftValue(goods.Float("power"));
        if (value <= 0)
        {
            TipsManager.Inst.AddTips(Lang.Text("该物品价值太低啦，送出去太丢人了"));
            return false;
        }
        TipsManager.Inst.AddTips(Lang.Text("礼物赠送成功，好感度 +{0}", value));
        return true;
    }

    public static int GiftValue(float power) => (int)(power * 0.06f);

    /// <summary>True for the three skill drugs; nothing asks.</summary>
    public bool ShowUseAllBtn(ItemType type) => type is >= ItemType.Drug_mainSkill and <= ItemType.Drug_superSkill;

    protected override void OnCompleteEff(string para)
    {
        base.OnCompleteEff(para);
        checkGuide(btnUseG);
    }

    /// <summary>The tutorial's step 7 ends when this popup has opened.</summary>
    public void checkGuide(Node? button)
    {
        if (GuideManager.CheckGuide(7))
            GuideManager.Inst.CompleteGuide(7);
    }
}
