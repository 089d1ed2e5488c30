/*
 * Shows one text in a titled window: Template builds the label, and OnLoadData finds it again by
 * the name "txtDesc" and fills it.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>A plain text pop-up: parameter 0, a text, in its label "txtDesc".</summary>
public sealed class PanelDesc : UIBase
{
    public const string Path = "Prefabs/PanelDesc";

    Label? txtDesc;

    public override EnumUIType GetUIType() => EnumUIType.PanelDesc;

    protected override void OnLoadData()
    {
        txtDesc = Node.FindDeep("txtDesc")?.GetComponent<Label>();
        // A missing parameter list, an empty one or a first entry that is not a string gives an
        // empty text.
        if (txtDesc != null)
            txtDesc.Text = Lang.Text(uiParams is { Length: > 0 } p && p[0] is string text ? text : "");
    }

    internal static void Template(Node root)
    {
        root.AddComponent<PanelDesc>();
        var body = Kit.Dialog(root, "说明", new Vector2(600, 420)).Find("Body")!;
        Kit.Paragraph(new Node("txtDesc", body).Stretch(16, 24, 16, 48), "", 30, align: TextAnchor.MiddleLeft);
    }
}
