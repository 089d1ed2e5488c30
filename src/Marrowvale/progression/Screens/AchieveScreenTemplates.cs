using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The templates of the achievement and timed-task screens and their rows.</summary>
[Templates]
static class AchieveScreenTemplates
{
    public const string AchievePath = "Prefabs/PanelAchieve";
    public const string AchieveItemPath = "Prefabs/Screens/AchieveItem";
    public const string TimeTaskPath = "Prefabs/PanelTimeTask";
    public const string TimeTaskItemPath = "Prefabs/Screens/TimeTaskItem";

    const float WindowHeight = 1040;
    static readonly Vector2 RowSize = new(608, 140);

    public static void Register()
    {
        Prefabs.Register(AchievePath, root => Screen<PanelAchieve>(root, "成就", AchieveItemPath));
        Prefabs.Register(AchieveItemPath, AchieveRow);
        Prefabs.Register(TimeTaskPath, root => Screen<PanelTimeTask>(root, "限时任务", TimeTaskItemPath));
        Prefabs.Register(TimeTaskItemPath, TimeTaskRow);
    }

    static void Screen<T>(Node root, string title, string itemPath)
        where T : UIBase, new()
    {
        root.AddComponent<T>();
        var body = Kit.ScreenWindow(root, title, WindowHeight, "titleText");
        Kit.ScrollList(
            body,
            "ScrollView",
            itemPath,
            new(0.5f, 1),
            new(0, -36),
            new(body.Width, body.Height - 72),
            RowSize,
            spaceY: 8
        );
    }

    /// <summary>One achievement: the plate "btn" that greys once claimed, and on it the shared row pieces.</summary>
    static void AchieveRow(Node root)
    {
        root.Place(new(0, 1), Vector2.Zero, RowSize);
        var plate = Row(root);
        Kit.RowText(plate, "LangTextTime", 420, 10, new(174, 44), 24).Color = Kit.Cream;
    }

    /// <summary>One timed task: the shared row pieces, and the advertisement button "adBtn" (hidden) in the place of
    /// the progress, which a finished task does not show.</summary>
    static void TimeTaskRow(Node root)
    {
        root.Place(new(0, 1), Vector2.Zero, RowSize);
        var plate = Row(root);
        var time = Kit.RowText(plate, "LangTextTime", 420, 10, new(174, 44), 26);
        time.Color = Kit.Cream;
        time.Alignment = TextAnchor.MiddleCenter;
        var ad = Kit.Button(plate, "adBtn", "双倍奖励", ButtonStyle.Normal, new(1, 1), new(-14, -8), new(164, 52), 22);
        ad.AddComponent<ADComponent>().adType = ADType.DAILY_TASK;
        ad.SetActive(false);
    }

    /// <summary>
    /// The plate "btn" with the reward's picture "Icon", the title "LangTextName", the reward "LangTextReward", the
    /// claim button "LangButtonBg" at the bottom right and the finished stamp "LangImageFinish" (hidden).
    /// </summary>
    static Node Row(Node root)
    {
        var plate = Kit.Fill(root, "btn");
        Kit.Picture(plate, "Images/UI/row");
        var well = Kit.Child(plate, "IconWell", new(0, 0.5f), new(14, 0), new(100, 100));
        Kit.Flat(well, Kit.RowDark, takesTaps: false);
        Kit.RowIcon(well, "Icon", new(8, 0), 84);
        var name = Kit.RowText(plate, "LangTextName", 128, 12, new(280, 60), 28);
        name.Wrap = true;
        name.Bold = true;
        Kit.RowText(plate, "LangTextReward", 128, 76, new(280, 44), 24).Color = Kit.Gold;
        Kit.Button(plate, "LangButtonBg", "领取", ButtonStyle.Confirm, new(1, 0), new(-14, 8), new(164, 60), 28);
        // The stamp lands on the reward's picture, where it hides no text.
        var stamp = Kit.Child(plate, "LangImageFinish", new(0, 0), new(24, 6), new(96, 72));
        Kit.Picture(stamp, "Images/Screens/stamp_done").PreserveAspect = true;
        stamp.GetComponent<Image>()!.RaycastTarget = false;
        stamp.SetActive(false);
        return plate;
    }
}
