using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The reward wheel's screen: the wheel with its eight rewards and the arrow, the hint line, the result box
/// with its doubling advertisement, and the extra-spin advertisement.</summary>
[Templates]
public static class PanelDailyLoginTemplate
{
    public const string Path = "Prefabs/PanelDailyLogin";
    public const string CoinIcon = "Images/UI/coin";
    public const string JadeIcon = "Images/UI/jade";

    const float WheelSize = 580;

    /// <summary>How far from the hub a sector's reward sits.</summary>
    const float RewardRadius = 178;

    static readonly Vector2 ResultAt = new(0, 20),
        ResultSize = new(580, 300);

    public static string SectorName(int i) => "Sector_" + Inv.Str(i);

    public static void Register() => Prefabs.Register(Path, Template);

    static void Template(Node root)
    {
        root.AddComponent<PanelDailyLogin>();
        var window = Kit.Dialog(root, "幸运转盘", new Vector2(680, 1010));
        var body = window.Find("Body")!;
        Wheel(body);
        // Until the result shows over it, the result's place holds the hint or the countdown.
        var plate = Kit.DarkPanel(body, "tipsPlate", new(0.5f, 0), ResultAt, ResultSize);
        var tips = Kit.Child(plate, "AALangTextTips", new(0.5f, 0.5f), Vector2.Zero, new(520, 80));
        Kit.Text(tips, "点击屏幕开始抽奖", 40, Kit.Gold, bold: true, outline: 3);
        Result(body);
        var ad = Kit.Button(
            body,
            "adBtn",
            "观看广告\n可领取",
            ButtonStyle.Confirm,
            new(0.5f, 0),
            new(0, 40),
            new(300, 110),
            28
        );
        ad.AddComponent<ADComponent>();
    }

    /// <summary>The wheel, whose sectors count clockwise from the top as the arrow's angle does; the whole wheel is
    /// the spin button "goBtn".</summary>
    static void Wheel(Node body)
    {
        var wheel = Kit.Child(body, "wheel", new(0.5f, 1), new(0, -40), new(WheelSize, WheelSize));
        Kit.Decor(wheel, "Images/PanelDailyLogin/wheel");
        for (var i = 0; i < WheelRewards.SectorCount; i++)
        {
            var mid = (i + 0.5) * WheelRewards.SectorDegrees * Math.PI / 180;
            var at = new Vector2((float)Math.Sin(mid), (float)Math.Cos(mid)) * RewardRadius;
            var sector = Kit.Child(wheel, SectorName(i), new(0.5f, 0.5f), at, new(120, 116));
            var icon = Kit.Child(sector, "icon", new(0.5f, 1), Vector2.Zero, new(64, 64));
            Kit.Decor(icon, CoinIcon);
            var num = Kit.Child(sector, "num", new(0.5f, 0), Vector2.Zero, new(120, 48));
            Kit.Text(num, "0", 32, Color.White, bold: true, outline: 4);
        }
        var arrow = Kit.Child(wheel, "rewardArrow", new(0.5f, 0.5f), Vector2.Zero, new(260, 260));
        Kit.Decor(arrow, "Images/PanelDailyLogin/arrow");
        var go = Kit.Fill(wheel, "goBtn");
        Kit.Flat(go, Color.White.WithAlpha(0));
        go.AddComponent<Button>();
        go.AddComponent<LangButton>();
    }

    /// <summary>The result box, hidden until the arrow stops: what was won, and the doubling advertisement.</summary>
    static void Result(Node body)
    {
        var box = Kit.DarkPanel(body, "getRoot", new(0.5f, 0), ResultAt, ResultSize);
        Kit.Text(Kit.Child(box, "getTips", new(0.5f, 1), new(0, -24), new(520, 64)), "", 38, Kit.Gold, bold: true);
        Kit.Paragraph(Kit.Child(box, "Hint", new(0.5f, 1), new(0, -92), new(520, 64)), "关闭转盘即可领取奖励", 28);
        var twice = Kit.Button(
            box,
            "adBtnDouble",
            "双倍奖励",
            ButtonStyle.Confirm,
            new(0.5f, 0),
            new(0, 24),
            new(300, 100),
            30
        );
        twice.AddComponent<ADComponent>();
        box.SetActive(false);
    }
}
