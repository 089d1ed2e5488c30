using System.Collections.Concurrent;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Resources;

namespace Marrowvale;

/// <summary>
/// Makes the game's jointed figures from their armature data ("Armatures/NAME") and dresses the hero. A figure is a
/// node named after its armature that carries the <see cref="Armature"/>, with its feet at the node's position,
/// facing right, and a child node per switchable slot (<see cref="SlotNodes"/>). The village screen, the battle
/// screen and the chapter map all make theirs here.
/// </summary>
public static partial class Figures
{
    public const string HeroName = "hero";
    public const string FollowerName = "suicong";
    public const string PriestName = "mushi";

    /// <summary>Shown by a slot whose node is hidden.</summary>
    public const string NoPicture = "Images/Figures/none";

    /// <summary>Room a person takes, in canvas units; the feet stand at the bottom middle.</summary>
    public static readonly Vector2 PersonSize = new(160, 220);

    sealed class Cache
    {
        public readonly ConcurrentDictionary<string, ArmatureData?> Data = new();
    }

    /// <summary>The armature data of that name from the content, read once per world; none, with a log line, when
    /// the file is missing.</summary>
    public static ArmatureData? Load(string name) =>
        World
            .State<Cache>()
            .Data.GetOrAdd(
                name,
                n =>
                {
                    var text = ContentStore.Of(World.Current).LoadText("Armatures/" + n);
                    if (text == null)
                    {
                        ShowLog.Log("---armature missing : " + n);
                        return null;
                    }
                    return ArmatureData.Parse(text);
                }
            );

    /// <summary>
    /// A figure of the armature <paramref name="name"/> under <paramref name="parent"/>, standing at the bottom
    /// middle of the parent, and playing <paramref name="firstAnimation"/> (forever when <paramref name="loop"/>, else with the
    /// data's count). <paramref name="slotNodes"/> get a child node each that shows or hides the slot.
    /// </summary>
    public static Armature Figure(
        string name,
        Node parent,
        string firstAnimation = HERO_ACTION.STAND,
        bool loop = false,
        params string[] slotNodes
    )
    {
        var node = new Node(name, parent).Place(new Vector2(0.5f, 0f), Vector2.Zero, PersonSize);
        node.Pivot = new Vector2(0.5f, 0f);
        var armature = node.AddComponent<Armature>();
        armature.Data = Load(name);
        if (slotNodes.Length > 0)
            node.AddComponent<SlotNodes>().Bind(slotNodes);
        armature.Play(firstAnimation, loop ? 0 : -1);
        return armature;
    }

    /// <summary>
    /// The hero "hero", standing and breathing, with the child nodes "weapon01" and "body" (shown or hidden with
    /// their slots) and "item" (the place of a used item, over the hero's head). "stand" and "move" keep repeating
    /// until another animation is played; dress it with <see cref="DressHero"/>.
    /// </summary>
    public static Armature Hero(Node parent)
    {
        var hero = Figure(HeroName, parent, HERO_ACTION.STAND, false, "weapon01", "body", "shield");
        new Node("item", hero.Node).Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(80, 80));
        hero.Complete += name =>
        {
            if (name is HERO_ACTION.STAND or HERO_ACTION.WALK)
                hero.Play(name, 1);
        };
        return hero;
    }

    /// <summary>
    /// The follower's figure "Suicong" under <paramref name="parent"/>: the armature "suicong" with its switchable
    /// "weapon01", "head" and "h002" to "h009" nodes (the first head shown), and over it the energy bar
    /// "mushiSlider" with the number "suicongNum".
    /// </summary>
    public static Suicong Follower(Node parent)
    {
        var root = Companion("Suicong", parent);
        string[] heads = ["head", .. Enumerable.Range(2, 8).Select(i => "h" + i.ToString("000", Inv.Culture))];
        var arm = Figure(FollowerName, root, HERO_ACTION.STAND, false, [WeaponSlot, .. heads]);
        foreach (var h in heads.Skip(1))
            arm.GetComponent<SlotNodes>()!.Show(h, false);
        Kit.HpBar(root, "mushiSlider", "suicongNum", new Vector2(0.5f, 1f), new Vector2(0, 14), new Vector2(120, 34));
        return root.AddComponent<Suicong>();
    }

    /// <summary>The priest's figure "Mushi": the armature "mushi" and over it the HP bar "mushiSlider" with the
    /// number "mushiNum".</summary>
    public static Mushi Priest(Node parent)
    {
        var root = Companion("Mushi", parent);
        Figure(PriestName, root);
        Kit.HpBar(root, "mushiSlider", "mushiNum", new Vector2(0.5f, 1f), new Vector2(0, 14), new Vector2(120, 34));
        return root.AddComponent<Mushi>();
    }

    static Node Companion(string name, Node parent)
    {
        var root = new Node(name, parent).Place(new Vector2(0.5f, 0f), Vector2.Zero, PersonSize);
        root.Pivot = new Vector2(0.5f, 0f);
        return root;
    }

    /// <summary>A neighbour's figure from its template "Prefabs/Npc/" + <paramref name="name"/>; none for an
    /// unknown name.</summary>
    public static Node? Npc(string name, Node parent) =>
        Prefabs.Instantiate(BuildingManager.NpcTemplateFolder + name, parent);

    /// <summary>A neighbour standing on the floor of a keeper's frame, scaled to the frame's height.</summary>
    public static Node? Keeper(string name, Node frame) =>
        Npc(name, frame) is { } keeper ? OnFloor(keeper, frame) : null;

    /// <summary>
    /// A companion in the keeper's frame of its own screen, breathing in place: the priest as it is, the follower
    /// with the weapon and the head of its house's level (<paramref name="follower"/>'s design row).
    /// </summary>
    public static Armature CompanionKeeper(Node frame, ConfigData? follower = null)
    {
        string[] heads = ["head", .. Enumerable.Range(2, 8).Select(i => "h" + i.ToString("000", Inv.Culture))];
        var isFollower = follower != null;
        var figure = isFollower
            ? Figure(FollowerName, frame, HERO_ACTION.STAND, true, [WeaponSlot, .. heads])
            : Figure(PriestName, frame, HERO_ACTION.STAND, true);
        OnFloor(figure.Node, frame);
        if (follower != null)
        {
            var weapon = follower.Int("weapon");
            figure.SetSlotDisplay(WeaponSlot, WeaponPicture(weapon), WeaponOffset(weapon), WeaponDisplay);
            Suicong.SetHeadVisible(figure.Node, follower.getField("head"));
        }
        return figure;
    }

    static Node OnFloor(Node keeper, Node frame)
    {
        keeper.Place(new Vector2(0.5f, 0), new Vector2(0, 2), PersonSize);
        keeper.Pivot = new Vector2(0.5f, 0);
        var scale = frame.Height / PersonSize.Y;
        keeper.LocalScale = new Vector2(scale, scale);
        return keeper;
    }
}
