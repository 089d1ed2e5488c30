using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The figures that stand in the village: the hero, the two companions and the neighbours waiting for their shops.
/// Until their own armatures are drawn each shows a stand-in of its size, so the layout holds.
/// </summary>
public static class VillageFigures
{
    public const string StandIn = "Images/Village/figure_standin";

    /// <summary>The hero: an armature "hero" with the nodes the screen dresses ("body", "item", "weapon01").</summary>
    public static void Hero(Node node)
    {
        var ske = node.AddComponent<Armature>();
        ske.Data = VillageArmatures.Load(node.World, "hero");
        if (ske.Data == null)
            Kit.Decor(Kit.Fill(node, "standIn"), StandIn);
        new Node("body", node).Stretch();
        new Node("item", node).Stretch();
        new Node("weapon01", node).Stretch();
    }

    /// <summary>A companion: its art node, the node of its construction animation, its screen and refill buttons.</summary>
    public static void Companion(Node node, string art, string construction, string screenButton, string refillButton)
    {
        node.AddComponent<Actor>();
        var look = Kit.Fill(node, art);
        var ske = look.AddComponent<Armature>();
        ske.Data = VillageArmatures.Load(node.World, art);
        if (ske.Data == null)
            Kit.Decor(Kit.Fill(look, "standIn"), StandIn);
        var build = Kit.Stand(node, construction, 55, 0, 160, 180);
        Kit.Figure(build, "construction", loop: false);
        build.SetActive(false);
        var open = Kit.Fill(node, screenButton);
        Kit.Flat(open, Color.White.WithAlpha(0));
        open.AddComponent<Button>();
        var refill = Kit.NamePlate(node, refillButton, "", Kit.BottomCentre, new Vector2(0, -50), 130, "AALangTextHP");
        TransformHelper.FindChildByName(refill, "AALangTextHP")!.GetComponent<LangText>()!.langContent = "{0}";
        node.SetActive(false);
    }

    /// <summary>A neighbour waiting on the plot of the shop it wants.</summary>
    public static void Neighbour(Node node, string name)
    {
        var ske = node.AddComponent<Armature>();
        ske.Data = VillageArmatures.Load(node.World, name);
        if (ske.Data == null)
            Kit.Decor(Kit.Fill(node, "standIn"), StandIn);
    }
}
