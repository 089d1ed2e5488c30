/*
 * Builds the node tree of the confirm dialog. The other half of the class looks the nodes up by
 * name when the dialog starts, so a name changed here must change there too.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelConfirm
{
    public const string Path = "Prefabs/PanelConfirm";

    static readonly Vector2 WindowSize = new(620, 480);

    // The message's place in the window's body: side insets, the band kept for the buttons, the room under the ribbon.
    const float MessageInset = 12,
        ButtonBand = 128,
        MessageTop = 44;

    internal static void Template(Node root)
    {
        root.AddComponent<PanelConfirm>();
        var body = Kit.Dialog(root, "提示", WindowSize, closeButton: false).Find("Body")!;

        // Starts hidden; SetImg shows it and pushes the message down. A picture 120 high moves the
        // message's top inset from 44 to 44 + 120 + 12 = 176.
        var picture = Kit.Child(
            body,
            "ImgBg",
            new Vector2(0.5f, 1),
            new Vector2(0, -MessageTop),
            new Vector2(120, 120)
        );
        picture.AddComponent<Image>().RaycastTarget = false;
        picture.SetActive(false);

        var message = new Node("infoText", body).Stretch(MessageInset, ButtonBand, MessageInset, MessageTop);
        Kit.Paragraph(message, "", 32);

        var bottom = new Vector2(0.5f, 0);
        // The offsets mirror each other about the middle, which CentreLoneButton relies on when it
        // sets X to 0.
        Kit.DialogButton(body, "cancelBtn", "取消", ButtonStyle.Normal, bottom, new Vector2(-136, 24));
        Kit.DialogButton(body, "sureBtn", "确定", ButtonStyle.Confirm, bottom, new Vector2(136, 24));
    }
}
