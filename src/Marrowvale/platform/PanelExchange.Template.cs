/*
 * Builds the gift-code dialog's node tree in code and registers it under Path. Template attaches
 * the PanelExchange component, then fills the dialog's Body with a picture, a hint, the input
 * field and the confirm button.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

[Templates]
public sealed partial class PanelExchange
{
    public const string Path = "Prefabs/PanelExchange";

    /// <summary>Gift codes are short; the field holds this many characters.</summary>
    public const int CodeLimit = 24;

    static readonly Vector2 Top = new(0.5f, 1),
        Bottom = new(0.5f, 0);

    static void Register() => Prefabs.Register(Path, Template);

    static void Template(Node root)
    {
        root.AddComponent<PanelExchange>();
        var body = Kit.Dialog(root, "礼包兑换", new Vector2(640, 640)).Find("Body")!;

        var picture = Kit.Child(body, "ImgGift", Top, new Vector2(0, -60), new Vector2(280, 210));
        Kit.Decor(picture, "Images/PanelExchange/gift_ticket");

        Kit.Paragraph(
            Kit.Child(body, "TextInfo", Top, new Vector2(0, -252), new Vector2(560, 72)),
            "输入兑换码，领取礼包奖励",
            28
        );

        // OnLoadData finds this field and the button by the names "txtInput" and "okBtn"; after a
        // rename on one side only, the lookup gives null and is skipped without an error.
        var field = Kit.TextInput(body, "txtInput", "请输入兑换码", Top, new Vector2(0, -350), new Vector2(540, 88));
        field.CharacterLimit = CodeLimit;

        Kit.DialogButton(
            body,
            "okBtn",
            "立即兑换",
            ButtonStyle.Confirm,
            Bottom,
            new Vector2(0, 36),
            new Vector2(260, 92)
        );
    }
}
