using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

/// <summary>
/// The fight's effects: small armatures "Armatures/fx_NAME" that play an animation named like them. The debuffs'
/// ("Prefabs/Buff/") and the goods' ("Prefabs/Item/") are templates that play once and remove themselves; the
/// screen's own effect nodes take their data from here when they first play.
/// </summary>
[Templates]
public static class FightEffects
{
    public const string Prefix = "fx_";

    /// <summary>Room an effect takes, in canvas units.</summary>
    public static readonly Vector2 Size = new(200, 200);

    /// <summary>The effect of each usable item over the hero, by goods id.</summary>
    public static readonly IReadOnlyDictionary<int, string> UseEffects = new Dictionary<int, string>
    {
        [PanelFight.HpItem] = "stew",
        [PanelFight.EscapeItem] = "feather",
        [PanelFight.AntidoteItem] = "herb",
        [PanelFight.PalsyCureItem] = "mint",
        [PanelFight.AllCureItem] = "panacea",
        [PanelFight.WeaponRepairItem] = "whetstone",
        [PanelFight.ArmorRepairItem] = "patch",
        [PanelFight.ConfusionCureItem] = "tea",
    };

    /// <summary>The hit animations of "hitMonster": a slash, or the element of the hero's strike.</summary>
    public static string HitAnimation(ElementType element) =>
        element switch
        {
            ElementType.FIRE => "fire",
            ElementType.WATER => "water",
            ElementType.WOOD => "wood",
            _ => "hit",
        };

    static void Register()
    {
        foreach (var name in FightManager.buffEffectUrl.Values)
            Prefabs.Register(FightManager.BuffEffectPath + name, root => Effect(root, name, removeSelf: true));
        foreach (var name in FightManager.itemsEffectUrl.Values)
            Prefabs.Register(FightManager.ItemEffectPath + name, root => Effect(root, name, removeSelf: false));
        foreach (var name in UseEffects.Values)
            Prefabs.Register(FightManager.ItemEffectPath + name, root => Effect(root, name, removeSelf: true));
    }

    /// <summary>The armature data of an effect; none when it has no file.</summary>
    public static ArmatureData? Data(string name) => Figures.Load(Prefix + name);

    /// <summary>An effect centred on its parent, playing once. The goods' attack effects are played, and removed,
    /// by the fight, which names them first.</summary>
    static void Effect(Node root, string name, bool removeSelf)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        var armature = root.AddComponent<Armature>();
        armature.Data = Data(name);
        if (!removeSelf)
            return;
        armature.Play(name, 1);
        armature.Complete += _ => root.Destroy();
    }
}
