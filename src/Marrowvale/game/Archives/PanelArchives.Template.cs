/*
 * Builds the node trees of the save-slot screen and of one slot's row. ArchiveTemplates registers
 * Template under Path and Row under RowPath, and the list is given RowPath for its rows. OnStart
 * and SetItem later find the nodes by name and skip those they don't find, so a node renamed only
 * here loses its text or click without an error.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelArchives
{
    public const string Path = "Prefabs/PanelArchives";

    public const string RowPath = "Prefabs/Common/ArchiveItem";

    /// <summary>
    /// Shared by the list's layout and the row's own node, so the two agree; three slots with 12
    /// between them need 3 * 214 + 2 * 12 = 666 of height.
    /// </summary>
    static readonly Vector2 RowSize = new(556, 214);

    /// <summary>The slot screen: a window with its close button "btnClose" and the list "ScrollView" of slots.</summary>
    internal static void Template(Node root)
    {
        root.AddComponent<PanelArchives>();
        var window = Kit.Dialog(root, "选择存档", new Vector2(660, 880), closeButton: false);
        Kit.CloseButton(window).Name = "btnClose";
        var body = window.Find("Body")!;
        var list = Kit.ScrollList(
            body,
            "ScrollView",
            RowPath,
            new Vector2(0.5f, 1),
            new Vector2(0, -44),
            new Vector2(body.Width - 16, body.Height - 68),
            RowSize,
            spaceY: 12
        );
        Kit.Flat(list.Node, Color.Clear);
    }

    /// <summary>One slot: a ledger card with the book, the slot's name "txtSlot", the preview "txtIndex" (hidden),
    /// and the buttons "btnStart" and "btnReStart" (hidden).</summary>
    internal static void Row(Node root)
    {
        root.Place(new Vector2(0, 1), Vector2.Zero, RowSize);
        Kit.Picture(root, "Images/Common/slot_card");
        var book = Kit.Child(root, "Book", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(150, 150));
        Kit.Picture(book, "Images/Common/save_book").RaycastTarget = false;
        var name = Kit.RowText(root, "txtSlot", 184, 22, new Vector2(220, 60), 34);
        name.Color = ColorCard.Color_1;
        name.Bold = true;
        // Stays hidden until ShowPreview reads a save record for the slot.
        var preview = Kit.Child(root, "txtIndex", new Vector2(0, 1), new Vector2(184, -84), new Vector2(220, 112));
        Kit.Paragraph(preview, "", 22, ColorCard.Color_1, TextAnchor.UpperLeft).MinFontSize = 18;
        preview.SetActive(false);
        Kit.Button(
            root,
            "btnStart",
            "开始",
            ButtonStyle.Confirm,
            new Vector2(1, 1),
            new Vector2(-20, -24),
            new Vector2(160, 80),
            30
        );
        // SetItem shows this only for a counter above 0. With their 24 offsets the two 80-high
        // buttons take 208 of the card's 214, so a taller one would overlap the other.
        Kit.Button(
                root,
                "btnReStart",
                "重新开始",
                ButtonStyle.Normal,
                new Vector2(1, 0),
                new Vector2(-20, 24),
                new Vector2(160, 80),
                28
            )
            .SetActive(false);
    }
}
