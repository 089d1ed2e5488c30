using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>Name entry: hands the typed name to the callback given as the first parameter. Nothing opens it yet.</summary>
public sealed partial class PanelRename : UIBase
{
    /// <summary>The field's text before the player types; it is refused as a name.</summary>
    public const string DefaultName = "输入名字";

    public TextField? textEditor;
    public LangButton? btnOk;
    public LangButton? btnCancel;
    public Action<string>? callBack;

    public override EnumUIType GetUIType() => EnumUIType.PanelRename;

    protected override void OnStart()
    {
        callBack = uiParams is { Length: > 0 } p ? p[0] as Action<string> : null;
        var scene = UIRoot ?? Node;
        textEditor = scene.FindDeep("txtInput")?.GetComponent<TextField>();
        btnOk = scene.FindDeep("btnOk")?.GetComponent<LangButton>();
        btnCancel = scene.FindDeep("btnCancel")?.GetComponent<LangButton>();
        btnOk?.BindClick(_ => OnOk());
        btnCancel?.BindClick(_ => Close());
    }

    void OnOk()
    {
        var name = textEditor?.Text ?? "";
        if (name == DefaultName || name == Lang.Text(DefaultName))
        {
            ShowLog.LogColor("请输入名字", ShowLog.ColorPurple);
            return;
        }
        callBack?.Invoke(name);
        Close();
    }
}
