using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>How one companion screen's template differs from the others: its speech, its stat line and its
/// counter. A screen without a stat line passes none.</summary>
public sealed record CompanionLook(string StatCaption = "", string CounterName = "", string CounterIcon = "");

public abstract partial class CompanionScreen
{
    public const string ItemPath = "Prefabs/Screens/CompanionItem";

    /// <summary>Rows the list shows at once: every row of any screen, so none needs scrolling.</summary>
    public const int VisibleRows = 6;

    const float RowGap = 6;
    static readonly Vector2 RowSize = new(608, 88);
    const float BoardHeight = 224;

    /// <summary>The option name's size in the row template.</summary>
    const float NameFontSize = 24;

    /// <summary>The ring round a name that asks for one.</summary>
    const float NameOutlineWidth = 3;

    /// <summary>Where the name starts, where the jade mark stands and how far the row's texts keep from its edges.</summary>
    const float NameLeft = 108,
        JadeSize = 44,
        EdgeInset = 12,
        TextGap = 12;

    /// <summary>The widest a cost may take, so that a long one still leaves the name room for two short lines.</summary>
    const float MaxCostWidth = 240;

    /// <summary>The screen's tree: the keeper board with the tap area "addHPBtn" and its marker "addHPText", the
    /// stat line when the look has one, the rows and the buy button.</summary>
    public static void Template<T>(Node root, CompanionLook look)
        where T : CompanionScreen, new()
    {
        root.AddComponent<T>();
        var hasStats = look.StatCaption.Length > 0;
        var listHeight = VisibleRows * (RowSize.Y + RowGap) + 2 * Kit.ListInset;
        var height = 56 + 40 + BoardHeight + (hasStats ? 84 : 16) + listHeight + Kit.ActionBand;
        var body = Kit.ScreenWindow(root, "建筑", height);
        var board = Kit.KeeperBoard(body, BoardHeight);
        // The follower speaks three lines, each ending in a line break: the words may shrink further to fit.
        board.FindDeep("LangTextSpeak")!.GetComponent<Label>()!.MinFontSize = 16;
        var frame = board.FindDeep("KeeperFrame")!;
        var tap = Kit.Fill(frame, "addHPBtn");
        Kit.Flat(tap, Color.White.WithAlpha(0));
        tap.AddComponent<Button>();
        tap.AddComponent<LangButton>();
        var marker = Kit.Child(frame, "addHPText", new(0.5f, 0.5f), Vector2.Zero, new(120, 56));
        Kit.Picture(marker, "Images/UI/heart").PreserveAspect = true;
        marker.GetComponent<Image>()!.RaycastTarget = false;
        Kit.Text(Kit.Fill(marker, "Text"), "+1", 32, Color.White, bold: true, outline: 3);
        marker.SetActive(false);

        var top = 40 + BoardHeight + 16;
        if (hasStats)
        {
            Stats(body, top, look);
            top += 68;
        }
        Kit.ScrollList(
            body,
            "ScrollView",
            ItemPath,
            new(0.5f, 1),
            new(0, -top),
            new(body.Width, listHeight),
            RowSize,
            spaceY: RowGap
        );
        Kit.ActionButton(body, "AALangButtonSure", "购买");
    }

    static void Stats(Node body, float top, CompanionLook look)
    {
        var strip = Kit.Child(body, "Stats", new(0.5f, 1), new(0, -top), new(body.Width, 60));
        Kit.Picture(strip, "Images/UI/detail_box");
        Kit.RowText(strip, "AtkCaption", 24, 6, new(170, 48), 26, look.StatCaption).Color = Kit.Cream;
        Kit.RowText(strip, "LangTextAtk", 200, 6, new(130, 48), 28).Color = Kit.Gold;
        var counter = Kit.Amount(
            strip,
            "Counter",
            look.CounterIcon,
            look.CounterName,
            new(1, 0.5f),
            new(-24, 0),
            new(260, 44)
        );
        counter.FindDeep(look.CounterName)!.GetComponent<LangText>()!.langContent = "";
    }

    /// <summary>One option: its icon, its name, its cost with the jade mark "jade", on a selecting plate.</summary>
    internal static void Item(Node root)
    {
        var plate = Kit.SelectRow(root, RowSize);
        var well = Kit.Child(plate, "iconBg", new(0, 0.5f), new(12, 0), new(72, 72));
        Kit.Decor(well, "Images/UI/detail_box");
        Kit.RowIcon(well, "icon", new(6, 0), 60);
        Kit.RowText(plate, "LangTextName", NameLeft, 8, new(RowSize.X - NameLeft - EdgeInset, 80), NameFontSize).Wrap =
            true;
        // The cost keeps to one line at the row's right, beside the jade mark when there is one; each fill
        // sizes it to its text and gives the name what is left (see Fit).
        var cost = Kit.Child(plate, "LangTextCost", new(1, 0.5f), new(-EdgeInset, 0), new(100, 80));
        var costText = Kit.Text(cost, "", 24, Kit.Gold, TextAnchor.MiddleRight);
        costText.Wrap = false;
        var jade = Kit.Child(plate, "jade", new(1, 0.5f), new(-EdgeInset, 0), new(JadeSize, JadeSize));
        Kit.Decor(jade, "Images/UI/jade");
        jade.SetActive(false);
    }

    /// <summary>
    /// Lays out one filled row: the cost as wide as its text (up to <see cref="MaxCostWidth"/>), flush against the
    /// jade mark or the row's edge, and the name over the rest, so neither breaks a phrase that has room.
    /// </summary>
    static void Fit(Node row, bool jade)
    {
        if (row.FindDeep("LangTextCost") is not { } cost || row.FindDeep("LangTextName") is not { } name)
            return;
        var right = EdgeInset + (jade ? JadeSize + TextGap / 2 : 0);
        var text = cost.GetComponent<Label>();
        var width =
            text == null || text.Text.Length == 0 ? 0 : Math.Min(MathF.Ceiling(text.PreferredWidth) + 2, MaxCostWidth);
        cost.SetSize(width, cost.Height);
        cost.AnchoredPosition = new(-right, 0);
        var nameRight = right + (width > 0 ? width + TextGap : 0);
        name.SetSize(RowSize.X - NameLeft - nameRight, name.Height);
    }
}
