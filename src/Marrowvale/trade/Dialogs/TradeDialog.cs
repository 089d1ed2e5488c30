using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// What the two trade dialogs share: their first four opening parameters, the item's title, count and picture, and
/// the answer buttons, which call the opener back with 0 or 1 and close the dialog, and which answer only once
/// however often they are pressed before the dialog is gone.
/// </summary>
public abstract class TradeDialog : UIBase
{
    protected Label? infoText,
        titleText,
        hasNumText,
        coinText;
    protected Action<int>? callBackAction;
    protected Node? cancelBtn,
        sureBtn;
    protected int itemId;
    protected bool isSell;
    protected float discount = 1;
    bool answered;

    /// <summary>Whether an answer has been given; the dialog is closing then.</summary>
    public bool Answered => answered;

    protected T? Param<T>(int index) => uiParams is { } p && index < p.Length && p[index] is T v ? v : default;

    /// <summary>Both dialogs open with the item id, the sell flag, the callback and the discount, in that order.</summary>
    protected override void OnLoadData()
    {
        base.OnLoadData();
        FindCommon();
        itemId = Param<int>(0);
        isSell = Param<bool>(1);
        callBackAction = Param<Action<int>>(2);
        discount = Param<float>(3);
    }

    void FindCommon()
    {
        infoText = Label("infoText");
        titleText = Label("titleText");
        hasNumText = Label("hasNumText");
        coinText = Label("coinText");
        cancelBtn = Node.FindDeep("cancelBtn");
        sureBtn = Node.FindDeep("sureBtn");
        Wire(cancelBtn, "back", () => Answer(0));
        Wire(sureBtn, "sellitem", () => Answer(1));
    }

    protected Label? Label(string name) => Node.FindDeep(name)?.GetComponent<Label>();

    static void Wire(Node? button, string sound, Action action)
    {
        if (button?.GetComponent<LangButton>() is not { } b)
            return;
        b.SetClickSound(sound);
        b.BindClick(_ => action());
    }

    void Answer(int answer)
    {
        if (answered)
            return;
        answered = true;
        if (answer == 1)
            OnSure();
        callBackAction?.Invoke(answer);
        Close();
    }

    /// <summary>The dialog's own work on a confirm, before the callback.</summary>
    protected virtual void OnSure() { }

    public void SetTitle(string str)
    {
        if (!StringUtils.isNull(str?.Trim()) && titleText != null)
            titleText.Text = str!;
    }

    public void SetContent(string str)
    {
        if (infoText != null)
            infoText.Text = str;
    }

    public void SetCallBackAction(Action<int>? action) => callBackAction = action;

    /// <summary>The title, the count held and the picture of the item.</summary>
    protected void ShowItem()
    {
        SetTitle(ItemManager.GetItemName(itemId, null));
        if (hasNumText != null)
            hasNumText.Text = Lang.Text("拥有数量:{0}", ItemManager.Inst.GetNumById(itemId));
        if (isSell && infoText != null)
            infoText.Text = Lang.Text("确定要出售吗？");
        if (Node.FindDeep("Icon") is { } icon && ItemManager.GetItemConf(itemId) is { } conf)
        {
            var image = icon.GetComponent<Image>()!;
            image.Sprite = Engine.Resources.ContentStore.Of(World).LoadSprite(TradeText.Icon(conf));
            image.Enabled = image.Sprite != null;
        }
    }

    /// <summary>The goods row's price; 0 when the cell is not a number.</summary>
    protected int TablePrice() => ItemManager.GetItemConf(itemId) is { } c ? ItemManager.IntCell(c, "price") : 0;
}
