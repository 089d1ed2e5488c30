using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelGoodsDesc
{
    public const string Path = "Prefabs/PanelGoodsDesc";

    static readonly Vector2 WindowSize = new(620, 640);

    /// <summary>The height of the buttons' band at the foot of the window.</summary>
    const float ButtonBand = 126;

    /// <summary>The popup: the window "Canvas" with the picture "img" in its well, the name "txtName" and the count
    /// held "txtLevel" beside it, the description "txtDesc" beneath, and the buttons "BtnUse" (its label "Text") and
    /// "BtnUseAll" at the bottom; "btnClose" is the popup's own and stays hidden, "closeBtn" closes it.</summary>
    internal static void Template(Node root)
    {
        root.AddComponent<PanelGoodsDesc>();
        var window = Kit.Dialog(root, "物品", WindowSize);
        window.Name = "Canvas";
        var body = window.Find("Body")!;
        var well = Kit.Child(body, "ImgWell", new Vector2(0, 1), new Vector2(24, -56), new Vector2(176, 176));
        Kit.Picture(well, "Images/UI/detail_box");
        var img = Kit.Fill(well, "img", 18).AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        img.Enabled = false;
        var name = Kit.RowText(body, "txtName", 222, 70, new Vector2(body.Width - 246, 70), 34);
        name.Bold = true;
        Kit.RowText(body, "txtLevel", 222, 150, new Vector2(body.Width - 246, 50), 26).Color = Kit.Cream;
        var desc = Kit.Child(
            body,
            "txtDesc",
            new Vector2(0.5f, 1),
            new Vector2(0, -254),
            new Vector2(body.Width - 48, 180)
        );
        Kit.Paragraph(desc, "", 26, Kit.Parchment, TextAnchor.UpperLeft);
        Kit.DialogButton(
            body,
            "BtnUse",
            "使用",
            ButtonStyle.Confirm,
            new Vector2(0.5f, 0),
            new Vector2(-UseButtonX, 24)
        );
        Kit.DialogButton(
            body,
            "BtnUseAll",
            "全部使用",
            ButtonStyle.Normal,
            new Vector2(0.5f, 0),
            new Vector2(UseButtonX, 24)
        );
        var own = Kit.Child(window, "btnClose", new Vector2(1, 1), Vector2.Zero, new Vector2(72, 72));
        own.AddComponent<Engine.UI.Button>();
        own.AddComponent<LangButton>();
    }
}
