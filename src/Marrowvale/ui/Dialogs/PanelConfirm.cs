using System.Collections;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The confirm dialog: a message with up to two answer buttons. Its parameters come from
/// <see cref="UIManager.ShowConfirm"/>: message, title, answer callback, button mode, picture, sure text, cancel text.
/// The cancel button answers 0 and the sure button 1, and either closes the dialog. The world is paused from the
/// dialog's first frame until it is destroyed.
/// </summary>
public sealed partial class PanelConfirm : UIBase
{
    /// <summary>The button modes of parameter 3.</summary>
    public const int ModeSureOnly = 0,
        ModeCancelOnly = 1,
        ModeNoButtons = 2,
        ModeSwapped = 3,
        ModeWarehouse = 4;

    /// <summary>How long mode 3 keeps both buttons hidden.</summary>
    public const float SwapDelay = 0.25f;

    public const string PicturePath = "Images/PanelConfirm/";

    Label? infoText;
    Label? titleText;
    Image? imgBg;
    Action<int>? callBackAction;
    Node? cancelBtn;
    Node? sureBtn;
    bool answered;

    public override EnumUIType GetUIType() => EnumUIType.PanelConfirm;

    protected override void OnStart()
    {
        GlobalManager.Inst.worldTimeIsPause = true;
        infoText = Node.FindDeep("infoText")?.GetComponent<Label>();
        titleText = Node.FindDeep("titleText")?.GetComponent<Label>();
        imgBg = Node.FindDeep("ImgBg")?.GetComponent<Image>();
        SetContent(Param<string>(0) ?? "");
        SetTitle(Param<string>(1) ?? "");
        callBackAction = Param<Action<int>>(2);

        cancelBtn = Node.FindDeep("cancelBtn");
        sureBtn = Node.FindDeep("sureBtn");
        cancelBtn?.GetComponent<LangButton>()?.BindClick(_ => Answer(0));
        sureBtn?.GetComponent<LangButton>()?.BindClick(_ => Answer(1));

        ApplyMode(uiParams is { Length: > 3 } p && p[3] is int mode ? mode : -1);
        SetImg(Param<string>(4) ?? "");
        SetSureBtnText("");
        SetCancelBtnText("");
        CentreLoneButton();
    }

    void ApplyMode(int mode)
    {
        switch (mode)
        {
            case ModeSureOnly:
                cancelBtn?.SetActive(false);
                WriteCaption(sureBtn, "知道了");
                break;
            case ModeCancelOnly:
                sureBtn?.SetActive(false);
                break;
            case ModeNoButtons:
                cancelBtn?.SetActive(false);
                sureBtn?.SetActive(false);
                break;
            case ModeSwapped:
                cancelBtn?.SetActive(false);
                sureBtn?.SetActive(false);
                StartTask(ShowSwapped());
                break;
            case ModeWarehouse:
                WriteCaption(cancelBtn, "知道了");
                WriteCaption(sureBtn, "查看仓库");
                break;
        }
    }

    /// <summary>Shows both buttons after a moment, then swaps their places at the end of that frame.</summary>
    IEnumerator ShowSwapped()
    {
        yield return Wait.Seconds(SwapDelay);
        cancelBtn?.SetActive(true);
        sureBtn?.SetActive(true);
        yield return Wait.EndOfFrame;
        if (cancelBtn == null || sureBtn == null)
            yield break;
        var oldPos = cancelBtn.AnchoredPosition;
        var newPos = sureBtn.AnchoredPosition;
        cancelBtn.AnchoredPosition = newPos;
        sureBtn.AnchoredPosition = oldPos;
        ShowLog.LogColor(
            string.Format(Inv.Culture, "x:{0}, y:{1}, x1:{2}, y1:{3}", oldPos.X, oldPos.Y, newPos.X, newPos.Y),
            ShowLog.ColorPurple
        );
    }

    /// <summary>A single answer button sits in the middle of the window.</summary>
    void CentreLoneButton()
    {
        bool cancel = cancelBtn?.ActiveSelf ?? false;
        bool sure = sureBtn?.ActiveSelf ?? false;
        if (cancel != sure)
        {
            var lone = (cancel ? cancelBtn : sureBtn)!;
            lone.AnchoredPosition = lone.AnchoredPosition with { X = 0 };
        }
    }

    void Answer(int answer)
    {
        // A second tap before the dialog is gone must not answer twice.
        if (answered)
            return;
        answered = true;
        callBackAction?.Invoke(answer);
        Close();
    }

    /// <summary>Sets the title when the text is not blank after trimming; otherwise the template's title stays.</summary>
    public void SetTitle(string str)
    {
        if (titleText != null && str.Trim().Length > 0)
            titleText.Text = Lang.Text(str);
    }

    public void SetContent(string str)
    {
        if (infoText != null)
            infoText.Text = Lang.Text(str);
    }

    public void SetCallBackAction(Action<int>? callback) => callBackAction = callback;

    /// <summary>Writes the sure button's caption: an empty text takes parameter 5; a blank one leaves the caption.</summary>
    public void SetSureBtnText(string t) => WriteCaption(sureBtn, t.Length == 0 ? Param<string>(5) ?? "" : t);

    /// <summary>Writes the cancel button's caption: an empty text takes parameter 6; a blank one leaves the caption.</summary>
    public void SetCancelBtnText(string t) => WriteCaption(cancelBtn, t.Length == 0 ? Param<string>(6) ?? "" : t);

    static void WriteCaption(Node? button, string t)
    {
        if (StringUtils.isNull(t) || button?.Find("Text")?.GetComponent<Label>() is not { } label)
            return;
        label.Text = Lang.Text(t);
    }

    /// <summary>Shows the picture "Images/PanelConfirm/" + name at its native size; an empty name hides it, and a
    /// missing picture leaves it empty.</summary>
    public void SetImg(string name)
    {
        if (imgBg == null)
            return;
        if (name.Length == 0)
        {
            imgBg.Node.SetActive(false);
            LayoutMessage(0);
            return;
        }
        imgBg.Sprite = ContentStore.Of(World).LoadSprite(PicturePath + name);
        imgBg.SetNativeSize();
        imgBg.Node.SetActive(true);
        LayoutMessage(imgBg.Sprite?.Height ?? 0);
    }

    /// <summary>Moves the message below a picture of the given height.</summary>
    void LayoutMessage(float pictureHeight)
    {
        if (infoText == null)
            return;
        var node = infoText.Node;
        node.Stretch(MessageInset, ButtonBand, MessageInset, MessageTop + (pictureHeight > 0 ? pictureHeight + 12 : 0));
    }

    T? Param<T>(int index)
    {
        var p = uiParams;
        return p != null && index < p.Length && p[index] is T t ? t : default;
    }

    protected override void OnDestroyOver()
    {
        if (GlobalManager.Exists)
            GlobalManager.Inst.worldTimeIsPause = false;
    }
}
