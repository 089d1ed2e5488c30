using Corvane;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The gift-code entry: the typed code, without the spaces around it, goes to the server; a blank one is refused
/// with a toast. What the server answers is told by the platform layer. The screen stays open after a confirm.
/// </summary>
public sealed partial class PanelExchange : UIBase
{
    public TextField? txtInput;

    public override EnumUIType GetUIType() => EnumUIType.PanelExchange;

    protected override void OnLoadData()
    {
        txtInput = Node.FindDeep("txtInput")?.GetComponent<TextField>();
        Node.FindDeep("okBtn")?.GetComponent<LangButton>()?.BindClick(_ => OnConfirm());
    }

    void OnConfirm()
    {
        var code = (txtInput?.Text ?? "").Trim();
        if (StringUtils.isNull(code))
        {
            TipsManager.Inst.AddTips(Lang.Text("请输入正确的兑换码"));
            return;
        }
        GmInf.Inst.doExchange(code);
    }
}
