using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The people of the village scene, each on a spot of its own: the hero, the two companions with their buttons and
/// construction animations, and the neighbours waiting on the plots of the shops they want.
/// </summary>
public static class VillageFigures
{
    /// <summary>The part of a companion's figure that takes taps: the person, not the room around it, and not the
    /// edge of the harvest bubble beside it.</summary>
    static readonly Vector2 CompanionTapArea = new(94, 160);

    /// <summary>Wide enough for a reserve of five digits, narrow enough that the two companions' plates leave the
    /// name plates of the buildings beside them free; the bar over each head is kept as narrow for the same reason.</summary>
    const float RefillPlateWidth = 100,
        BarWidth = 100;

    /// <summary>How far the refill plate's foot hangs below the companion's feet: the whole plate stands under
    /// the feet, and still above the button bar.</summary>
    const float RefillPlateDrop = Kit.TapSize;

    /// <summary>The hero "hero" on its spot.</summary>
    public static void Hero(Node spot) => Figures.Hero(spot);

    /// <summary>The follower "Suicong" on its spot, with its screen button, its refill plate and its construction.</summary>
    public static void Follower(Node spot) =>
        CompanionParts(Figures.Follower(spot).Node, "suicongneBuildingSke", "suicongBtn", "energyBtn");

    /// <summary>The priest "Mushi" on its spot, with its screen button, its refill plate and its construction.</summary>
    public static void Priest(Node spot) =>
        CompanionParts(Figures.Priest(spot).Node, "mushiBuildingSke", "mushiBtn", "mushiHPBtn");

    static void CompanionParts(Node figure, string construction, string screenButton, string refillButton)
    {
        if (figure.Find("mushiSlider") is { } bar)
            bar.SetSize(BarWidth, bar.Height);
        var build = Kit.Stand(figure, construction, figure.Size.X / 2, 0, 180, 150);
        Kit.Figure(build, "construction", loop: false);
        build.SetActive(false);
        var open = Kit.Child(figure, screenButton, Kit.BottomCentre, Vector2.Zero, CompanionTapArea);
        Kit.Flat(open, Color.White.WithAlpha(0));
        open.AddComponent<Button>();
        var refill = Kit.NamePlate(
            figure,
            refillButton,
            "",
            Kit.BottomCentre,
            new Vector2(0, -RefillPlateDrop),
            RefillPlateWidth,
            "AALangTextHP"
        );
        TransformHelper.FindChildByName(refill, "AALangTextHP")!.GetComponent<LangText>()!.langContent = "{0}";
        figure.SetActive(false);
    }

    /// <summary>A neighbour on the plot of the shop it wants; its figure is named after its template.</summary>
    public static void Neighbour(Node plot, string name) => Figures.Npc(name, plot);
}
