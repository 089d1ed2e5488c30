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
        Kit.Picture(well, "Images/UI/detail_box").RaycastTarget = false;
        Kit.RowIcon(well, "icon", new(6, 0), 60);
        Kit.RowText(plate, "LangTextName", 108, 8, new(330, 80), NameFontSize).Wrap = true;
        Kit.RowText(plate, "LangTextCost", 448, 8, new(100, 80), 24).Color = Kit.Gold;
        var jade = Kit.Child(plate, "jade", new(1, 0.5f), new(-12, 0), new(44, 44));
        Kit.Picture(jade, "Images/UI/jade").RaycastTarget = false;
        jade.SetActive(false);
    }
}
