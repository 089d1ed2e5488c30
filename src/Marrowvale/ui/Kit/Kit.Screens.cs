using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The pieces of the village's service screens: the window with its keeper board, tabs, selectable rows and the
// one action button at the bottom.
public static partial class Kit
{
    /// <summary>The width of a service screen's window; its body is 56 narrower.</summary>
    public const float ScreenWidth = 700;

    /// <summary>The room a screen's body keeps at its bottom for the action button.</summary>
    public const float ActionBand = 128;

    /// <summary>A service screen: the dialog with its ribbon title <paramref name="title"/> (label "BuildingName")
    /// and close button, <paramref name="height"/> tall. Returns the window's "Body".</summary>
    public static Node ScreenWindow(Node root, string title, float height, string titleName = "BuildingName") =>
        Dialog(root, title, new Vector2(ScreenWidth, height), titleName: titleName).Find("Body")!;

    /// <summary>
    /// The wooden board at the top of a body: on its left a framed space "npcBg" for the keeper, whose figure goes
    /// into its child "npc"; on its right the speech well, whose label is <paramref name="speechName"/>.
    /// </summary>
    public static Node KeeperBoard(
        Node body,
        float height,
        string speech = "",
        string speechName = "LangTextSpeak",
        string figureName = "npc"
    )
    {
        var board = Child(body, "Board", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(body.Width, height));
        Picture(board, "Images/UI/shop_board");
        var frameSize = height - 36;
        var frame = Child(
            board,
            "KeeperFrame",
            new Vector2(0, 0.5f),
            new Vector2(18, 0),
            new Vector2(frameSize, frameSize)
        );
        Picture(frame, "Images/Screens/keeper_frame").RaycastTarget = false;
        var npc = Fill(frame, figureName, 14);
        var figure = npc.AddComponent<Image>();
        figure.PreserveAspect = true;
        figure.RaycastTarget = false;
        // The keeper's figure is put in by the screen; until then the frame stays empty.
        figure.Enabled = false;
        var well = new Node("Speech", board).Stretch(frameSize + 36, 22, 22, 22);
        Picture(well, "Images/UI/detail_box");
        var label = Fill(well, speechName, 16);
        Paragraph(label, speech, 26, align: TextAnchor.UpperLeft).MinFontSize = 20;
        return board;
    }

    /// <summary>A row of tabs "TabBtn_1" onwards, hung from the top of <paramref name="parent"/> at <paramref name="top"/>.</summary>
    public static Node Tabs(Node parent, float top, params string[] captions)
    {
        var strip = Child(parent, "Tabs", new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(parent.Width, 76));
        var width = (parent.Width - 12 * (captions.Length - 1)) / captions.Length;
        for (var i = 0; i < captions.Length; i++)
        {
            var tab = Child(strip, "TabBtn_" + Inv.Str(i + 1), new Vector2(0, 0.5f), Vector2.Zero, new(width, 72));
            tab.AnchoredPosition = new Vector2(i * (width + 12), 0);
            Picture(tab, TabOn);
            tab.AddComponent<Engine.UI.Button>();
            tab.AddComponent<LangButton>();
            Text(Fill(tab, "AALangText", 8), captions[i], 28, Caption, bold: true);
        }
        return strip;
    }

    /// <summary>The action button at the bottom middle of a body.</summary>
    public static Node ActionButton(Node body, string name, string caption, ButtonStyle style = ButtonStyle.Confirm) =>
        Button(body, name, caption, style, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(260, 88), 34);

    /// <summary>
    /// A selectable list row: the plate "LangBgButton" that selects the row, its gold frame "select" (hidden), and
    /// <paramref name="size"/>. Content goes on the returned plate.
    /// </summary>
    public static Node SelectRow(Node root, Vector2 size)
    {
        root.Place(new Vector2(0, 1), Vector2.Zero, size);
        var plate = Fill(root, "LangBgButton");
        Picture(plate, "Images/UI/row");
        plate.AddComponent<Engine.UI.Button>();
        plate.AddComponent<LangButton>();
        var select = Fill(plate, "select", -4);
        Picture(select, "Images/UI/row_selected").RaycastTarget = false;
        select.SetActive(false);
        return plate;
    }

    /// <summary>A left-aligned label in a rectangle of a row, from its left edge.</summary>
    public static Label RowText(
        Node row,
        string name,
        float left,
        float top,
        Vector2 size,
        float fontSize = 26,
        string chinese = ""
    )
    {
        var node = Child(row, name, new Vector2(0, 1), new Vector2(left, -top), size);
        return Text(node, chinese, fontSize, Color.White, TextAnchor.MiddleLeft);
    }

    /// <summary>An icon picture on a row, at its left, with its picture kept in proportion.</summary>
    public static Node RowIcon(Node row, string name, Vector2 offset, float size)
    {
        var node = Child(row, name, new Vector2(0, 0.5f), offset, new Vector2(size, size));
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return node;
    }
}
