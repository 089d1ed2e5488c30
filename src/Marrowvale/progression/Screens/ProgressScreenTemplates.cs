/*
 * Builds the node trees of the target screen, its rows and the level-up screen. Register ties each
 * prefab path to its builder, and the target screen's list names the row's path to get its items.
 * Node names are the link to the screen code, which finds them by text, so a renamed node must be
 * renamed there too.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The templates of the target screen, its rows and the level-up.</summary>
[Templates]
static class ProgressScreenTemplates
{
    public const string TargetPath = "Prefabs/PanelTarget";
    public const string TargetItemPath = "Prefabs/Screens/TargetItem";
    public const string LevelUpPath = "Prefabs/PanelLevelUp";

    /// <summary>
    /// Shared by the list's cells and the row's own node, so the two cannot drift apart.
    /// </summary>
    static readonly Vector2 RowSize = new(608, 100);

    public static void Register()
    {
        Prefabs.Register(TargetPath, Target);
        Prefabs.Register(TargetItemPath, TargetRow);
        Prefabs.Register(LevelUpPath, LevelUp);
    }

    static void Target(Node root)
    {
        root.AddComponent<PanelTarget>();
        var body = Kit.ScreenWindow(root, "目标", 960, "titleText");
        Kit.Paragraph(
            Kit.Child(body, "Hint", new(0.5f, 1), new(0, -40), new(600, 80)),
            "完成本级的全部目标，就能升级！",
            28
        );
        // A row of 100 with a gap of 8 takes 108, so the height of 740 shows six whole rows and
        // most of a seventh.
        Kit.ScrollList(
            body,
            "ScrollView",
            TargetItemPath,
            new(0.5f, 1),
            new(0, -130),
            new(body.Width, 740),
            RowSize,
            spaceY: 8
        );
        var none = Kit.Child(body, "LangTextNotNewTarget", new(0.5f, 0.5f), new(0, -40), new(560, 120));
        Kit.Paragraph(none, "暂时没有新的目标，去冒险吧！", 30);
        // Hidden until PanelTarget.UpdateContent finds no rows.
        none.SetActive(false);
    }

    /// <summary>One target: its text, its progress and the stamp "LangImageFinish".</summary>
    static void TargetRow(Node root)
    {
        root.Place(new(0, 1), Vector2.Zero, RowSize);
        var plate = Kit.Fill(root, "LangButtonBg");
        Kit.Picture(plate, "Images/UI/row");
        // Must sit on the same node as the picture: TargetItem finds the button here and dims the
        // Image beside it when the target is complete.
        plate.AddComponent<Button>();
        var flag = Kit.RowIcon(plate, "flag", new(14, 0), 64);
        Kit.Picture(flag, "Images/Screens/target_flag").PreserveAspect = true;
        // Starts at 96 and is 360 wide, so it ends at 456, just short of the progress at 460;
        // longer text wraps.
        Kit.RowText(plate, "LangTextName", 96, 8, new(360, 84), 28).Wrap = true;
        Kit.RowText(plate, "LangTextTime", 460, 8, new(120, 84), 28).Color = Kit.Gold;
        var stamp = Kit.Child(plate, "LangImageFinish", new(1, 0.5f), new(-10, 0), new(120, 84));
        Kit.Picture(stamp, "Images/Screens/stamp_done").PreserveAspect = true;
        // Lets taps on the stamp reach the plate beneath.
        stamp.GetComponent<Image>()!.RaycastTarget = false;
        stamp.SetActive(false);
        // Added after the children, which its Awake looks up by name.
        root.AddComponent<TargetItem>();
    }

    /// <summary>The celebration: rays turning behind the new level, four fireworks, and the level icon that flies
    /// to the top bar; the whole screen is the tap "touchBtn".</summary>
    static void LevelUp(Node root)
    {
        root.AddComponent<PanelLevelUp>();
        var touch = Kit.Cover(root, "touchBtn", 0.7f);
        touch.AddComponent<Button>();
        touch.AddComponent<LangButton>();
        var other = Kit.Fill(root, "otherObj");
        // Same anchor and offset as LevelIcon below, which keeps the level in the centre of the
        // rays; move both together.
        var rays = Kit.Child(other, "fsgImage", new(0.5f, 0.5f), new(0, 120), new(720, 720));
        Kit.Decor(rays, "Images/Screens/rays");
        for (var i = 1; i <= 4; i++)
        {
            // Names count from 1 and the array from 0: effec_yanhua_1 stands at (-220, 420),
            // effec_yanhua_4 at (200, -160).
            var at = new Vector2[] { new(-220, 420), new(230, 380), new(-180, -120), new(200, -160) }[i - 1];
            var fx = Kit.Child(other, "effec_yanhua_" + Inv.Str(i), new(0.5f, 0.5f), at, new(200, 200));
            Kit.Decor(fx, "Images/Screens/firework");
            fx.SetActive(false);
        }
        Kit.Ribbon(Kit.Child(other, "Banner", new(0.5f, 0.5f), new(0, 470), new(520, 10)), "升级了！");
        Kit.Paragraph(Kit.Child(other, "Tap", new(0.5f, 0.5f), new(0, -330), new(560, 60)), "点击任意处继续", 28);
        // A child of the root, not of otherObj, so hiding or moving otherObj leaves the icon
        // alone.
        var icon = Kit.LevelBadge(root, "LevelIcon", "levelText", new(0.5f, 0.5f), new(0, 120), 260);
        icon.FindDeep("levelText")!.GetComponent<LangText>()!.langContent = "";
        // The icon lies over touchBtn and would otherwise take the taps meant for it.
        icon.GetComponent<Image>()!.RaycastTarget = false;
    }
}
