/*
 * Builds the monster book's node tree: a window holding three overlapping pages, plus the separate
 * cell that the monster list repeats. Everything is created empty or with placeholder text; the
 * panel's other methods later look nodes up by name and fill them, so a renamed node silently
 * stops being updated. No page is hidden here, because UpdatePanelShow activates just one when the
 * panel starts.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelMonsterBook
{
    /// <summary>
    /// Monsters hands this path to its scroll list as the prefab of a row.
    /// </summary>
    public const string CellPath = "Prefabs/Item/MonsterBookItem";
    public const string Pictures = "Images/PanelMonsterBook/";

    const float WindowHeight = 1200;
    static readonly Vector2 ChapButtonSize = new(500, 156);
    const float ChapButtonSpace = 12;

    internal static void Template(Node root)
    {
        root.AddComponent<PanelMonsterBook>();
        var body = Kit.ScreenWindow(root, "妖怪图鉴", WindowHeight);
        Chapters(Kit.Fill(body, "chapObj"));
        Monsters(Kit.Fill(body, "monsterList"));
        Detail(Kit.Fill(body, "monsterDetail"));
    }

    /// <summary>Page 0: the seven chapter buttons "chapBtn_1" to "chapBtn_7" in a scrolling area.</summary>
    static void Chapters(Node page)
    {
        // Wider than the content by the list inset on both sides; the 24 leaves 12 above and 12
        // below the frame.
        var frameSize = new Vector2(ChapContentSize.X + 2 * Kit.ListInset, page.Height - 24);
        var content = Kit.ScrollArea(page, "ScrollView", new(0.5f, 1), new(0, -12), frameSize, ChapContentSize);
        for (var chap = 1; chap <= ChapManager.ChapterCount; chap++)
        {
            // Half a gap precedes the first button and each step is 156 + 12 = 168, so chapter 1
            // starts at 6, chapter 2 at 174 and chapter 7 at 1014. The last button ends at 1170,
            // inside the content height of 1200; taller buttons or more chapters need a larger
            // ChapContentSize.
            var top = ChapButtonSpace / 2 + (chap - 1) * (ChapButtonSize.Y + ChapButtonSpace);
            var button = Kit.Child(content, "chapBtn_" + Inv.Str(chap), new(0.5f, 1), new(0, -top), ChapButtonSize);
            Kit.Picture(button, Pictures + "chap_" + Inv.Str(chap));
            button.AddComponent<Button>();
            // OnStart binds the tap that opens the chapter through this component.
            button.AddComponent<LangButton>();
            var name = Kit.Child(button, "LangTextName", new(0, 0.5f), new(176, 14), new(300, 64));
            Kit.Text(name, "", 36, Color.White, TextAnchor.MiddleLeft, bold: true, outline: 4);
            var count = Kit.Child(button, "LangTextCount", new(0, 0.5f), new(176, -40), new(300, 44));
            Kit.Text(count, "", 28, Kit.Gold, TextAnchor.MiddleLeft, bold: true, outline: 3);
            Kit.RedDot(button);
        }
    }

    /// <summary>Page 1: the chapter's name "LangTextChapName" over the list "ScrollView" of its monsters.</summary>
    static void Monsters(Node page)
    {
        var title = Kit.Child(page, "LangTextChapName", new(0.5f, 1), new(0, -8), new(page.Width, 60));
        Kit.Text(title, "", 36, Kit.Gold, bold: true, outline: 3);
        // The list starts 80 below the page top, under the title, and its height of page minus 92
        // leaves 12 free at the bottom.
        Kit.ScrollList(
            page,
            "ScrollView",
            CellPath,
            new(0.5f, 1),
            new(0, -80),
            new(CellSize.X + 2 * Kit.ListInset, page.Height - 92),
            CellSize,
            spaceY: RowSpace
        );
    }

    /// <summary>Page 2: the stage with the picture "monsterRes", the name, where it is met, its weakness, its
    /// description and the drop labels "Item_1" and "Item_2".</summary>
    static void Detail(Node page)
    {
        var stage = Kit.Child(page, "Stage", new(0.5f, 1), new(0, -8), new(page.Width, 500));
        Kit.Decor(stage, Pictures + "stage");
        var picture = Kit.Child(stage, "monsterRes", new(0.5f, 0), new(0, 46), new(300, 300));
        // UpdateDetail gives this image its sprite and scales the node; as pure display it takes
        // no pointer input.
        picture.AddComponent<Image>().RaycastTarget = false;

        var name = Kit.Child(page, "LangTextMonsterName", new(0.5f, 1), new(0, -520), new(page.Width - 40, 64));
        Kit.Text(name, "", 40, Kit.Gold, bold: true, outline: 4);
        Line(page, "AppearAreaText", 596);
        Line(page, "WeaknessText", 648);
        var desc = Kit.Child(page, "LangTextDesc", new(0.5f, 1), new(0, -708), new(page.Width - 40, 150));
        Kit.Paragraph(desc, "", 28, Kit.Parchment, TextAnchor.UpperLeft);

        var heading = Kit.Child(page, "DropTitle", new(0.5f, 1), new(0, -872), new(page.Width - 40, 48));
        Kit.Text(heading, "掉落", 30, Kit.Gold, TextAnchor.MiddleLeft, bold: true);
        // Shares DropLabels with UpdateDetail, so each label it resets exists here.
        for (var i = 1; i <= DropLabels; i++)
        {
            // The wells start at 20 and 332; with a width of 292 that leaves a gap of 20 between
            // them. A third would start at 644.
            var well = Kit.Child(page, "Drop_" + Inv.Str(i), new(0, 1), new(20 + (i - 1) * 312, -928), new(292, 84));
            Kit.Decor(well, "Images/UI/detail_box");
            Kit.Text(Kit.Fill(well, "Item_" + Inv.Str(i), 12), "???", 28, Color.White);
        }
    }

    /// <summary>
    /// Adds an empty left-aligned text line; top is the distance down from the page's upper edge,
    /// hence the negation below.
    /// </summary>
    static void Line(Node page, string name, float top)
    {
        var node = Kit.Child(page, name, new(0.5f, 1), new(0, -top), new(page.Width - 40, 48));
        Kit.Text(node, "", 30, Kit.Parchment, TextAnchor.MiddleLeft);
    }

    /// <summary>One monster of the list: the plate "LangButtonBg", the picture "Icon" or the mark "biaozhi", the
    /// name and the dot.</summary>
    internal static void Cell(Node root)
    {
        root.Place(new Vector2(0, 1), Vector2.Zero, CellSize);
        var plate = Kit.Fill(root, "LangButtonBg");
        Kit.Picture(plate, "Images/UI/row");
        plate.AddComponent<Button>();
        plate.AddComponent<LangButton>();
        var icon = Kit.RowIcon(plate, "Icon", new(14, 0), 108);
        // Stays disabled until a picture is set, so an unfilled cell draws no blank image.
        icon.GetComponent<Image>()!.Enabled = false;
        // Shares the icon's place and size, since SetItemFunc activates either the picture or this
        // mark, never both.
        var mark = Kit.RowIcon(plate, "biaozhi", new(14, 0), 108);
        Kit.Decor(mark, Pictures + "unknown");
        mark.GetComponent<Image>()!.PreserveAspect = true;
        Kit.RowText(plate, "LangTextName", 144, (CellSize.Y - 60) / 2, new(380, 60), 32);
        Kit.RedDot(plate);
    }
}
