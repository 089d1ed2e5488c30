using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelShopSp
{
    public const string Path = "Prefabs/PanelShopSp";

    const float WindowHeight = 1060;

    /// <summary>The treasure hunt: the turning glow "EffectLay" behind the window; in it the box keeper, the heap of
    /// treasure, and the two hunt buttons "BtnTs" and "BtnXy" with their costs "LblCostNum1" and "LblCostNum2".</summary>
    internal static void Template(Node root)
    {
        root.AddComponent<PanelShopSp>();
        var body = Kit.ScreenWindow(root, "探宝", WindowHeight);
        var lay = Kit.Child(root, "EffectLay", new Vector2(0.5f, 0.5f), Vector2.Zero, ShopBgEffect.Size);
        ShopBgEffect.Build(lay);
        // The glow lies over the dim cover and under the window.
        lay.SetSiblingIndex(1);
        Kit.KeeperBoard(
            body,
            Kit.ShopBoardHeight,
            "埋在村子底下的宝贝可多啦！挖一铲，金币、钻石、好东西，挖到什么拿什么。"
        );

        var scene = Kit.Child(body, "Scene", new Vector2(0.5f, 1), new Vector2(0, -256), new Vector2(body.Width, 470));
        Kit.Picture(scene, "Images/UI/panel_dark");
        var heap = Kit.Fill(scene, "Heap", 24);
        var picture = Kit.Picture(heap, "Images/Common/treasure_heap");
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        HuntButton(body, "BtnTs", "挖一次", ButtonStyle.Confirm, -150, "ImgCost1", "LblCostNum1");
        // The second button shows its price and does nothing when tapped, so it is drawn as not available.
        HuntButton(body, "BtnXy", "挖十次", ButtonStyle.Disabled, 150, "ImgCost2", "LblCostNum2");
    }

    /// <summary>A hunt button with, above it, its cost: the currency mark and the amount.</summary>
    static void HuntButton(Node body, string name, string caption, ButtonStyle style, float x, string mark, string cost)
    {
        Kit.Button(body, name, caption, style, new Vector2(0.5f, 0), new Vector2(x, 40), new Vector2(270, 96), 34);
        var plate = Kit.Child(body, name + "Cost", new Vector2(0.5f, 0), new Vector2(x, 156), new Vector2(220, 64));
        Kit.Picture(plate, "Images/UI/toast").RaycastTarget = false;
        var icon = Kit.Child(plate, mark, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(44, 44));
        Kit.Picture(icon, "Images/Common/Diamonds").RaycastTarget = false;
        var label = Kit.Child(plate, cost, new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(124, 52));
        Kit.Text(label, "", 32, Kit.Gold, TextAnchor.MiddleLeft, bold: true);
    }
}

/// <summary>
/// The glow behind the treasure hunt: broad rays that turn slowly and sparkles that twinkle, on a layer of
/// <see cref="Size"/>; its template "Prefabs/Common/EffectShopBg" gives that reference size.
/// </summary>
public static class ShopBgEffect
{
    public const string Path = "Prefabs/Common/EffectShopBg";

    /// <summary>The size of the effect's own root rectangle.</summary>
    public static readonly Vector2 Size = new(1080, 2160);

    /// <summary>What the hunt stretches the effect to, in the effect's units.</summary>
    public static readonly Vector2 Cover = new(1080, 2160);

    static readonly Vector2[] Sparkles =
    [
        new(-300, 520),
        new(260, 610),
        new(-230, -80),
        new(300, 90),
        new(-330, -560),
        new(250, -470),
        new(40, 760),
    ];

    internal static void Template(Node root)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        Build(root);
    }

    /// <summary>Puts the rays "Rays" and the sparkles "Sparkle_1" onwards on <paramref name="lay"/>.</summary>
    public static void Build(Node lay)
    {
        var rays = Kit.Child(lay, "Rays", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(1500, 1500));
        Kit.Picture(rays, "Images/Common/treasure_rays").RaycastTarget = false;
        for (var i = 0; i < Sparkles.Length; i++)
        {
            var s = Kit.Child(lay, "Sparkle_" + Inv.Str(i + 1), new Vector2(0.5f, 0.5f), Sparkles[i], new(56, 56));
            Kit.Picture(s, "Images/Common/sparkle").RaycastTarget = false;
        }
        lay.AddComponent<TreasureGlow>();
    }
}

/// <summary>Turns the rays and twinkles the sparkles of the treasure glow; a find makes the rays flare.</summary>
public sealed class TreasureGlow : Component
{
    /// <summary>Degrees the rays turn each step.</summary>
    public const float Turn = 0.15f;

    const float RestAlpha = 0.55f;

    int frame;
    float flare;

    /// <summary>The rays flare up and fade back over about a second.</summary>
    public void Burst() => flare = 1;

    protected override void Update()
    {
        frame++;
        if (Node.Find("Rays") is { } rays)
        {
            rays.Rotation += Turn * (1 + 6 * flare);
            if (rays.GetComponent<Image>() is { } image)
                image.Color = Color.White.WithAlpha(RestAlpha + (1 - RestAlpha) * flare);
        }
        flare = Math.Max(0, flare - 1f / 60);
        for (var i = 1; Node.Find("Sparkle_" + Inv.Str(i)) is { } s; i++)
        {
            // Each sparkle pulses on its own phase, so that they never blink together.
            var pulse = 0.5f + 0.5f * MathF.Sin(frame * 0.06f + i * 1.7f);
            s.LocalScale = new Vector2(0.6f + 0.5f * pulse);
            if (s.GetComponent<Image>() is { } image)
                image.Color = Color.White.WithAlpha(0.3f + 0.7f * pulse);
        }
    }
}
