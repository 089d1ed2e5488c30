using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The GM console: one command line, run by its button or by Enter. See <see cref="GmCommands"/>.</summary>
public sealed partial class PanelGMView : UIBase
{
    public TextField? textEditor;

    public override EnumUIType GetUIType() => EnumUIType.PanelGMView;

    protected override void OnStart()
    {
        textEditor = Node.FindDeep("txtInput")?.GetComponent<TextField>();
        Node.FindDeep("btnAddItem")?.GetComponent<LangButton>()?.BindClick(_ => AddItems());
        textEditor?.OnSubmit.AddListener(_ => AddItems());
        textEditor?.Focus();
    }

    /// <summary>Runs the command in the input field.</summary>
    public void AddItems()
    {
        if (textEditor == null)
            return;
        switch (GmCommands.Run(textEditor.Text))
        {
            case GmCommands.Outcome.Close:
                Close();
                break;
            case GmCommands.Outcome.Clear:
                textEditor.Text = "";
                textEditor.Focus();
                break;
            default:
                textEditor.Focus();
                break;
        }
    }
}
