using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The neighbours' figures under "Prefabs/Npc/": the six shopkeepers of the village, the carpenter of the build
/// screen, the wandering sellers, the healing spring and the healer, each breathing in place, and the treasure box,
/// which opens and then shines. The box is also the battle screen's "Prefabs/Actor/treasurebox".
/// </summary>
[Templates]
public static class NpcTemplates
{
    public const string BoxName = "treasurebox3";
    public const string BattleBoxName = "treasurebox";
    public const string CarpenterName = "buildnpc";
    public const string BoxOpen = "open";
    public const string BoxOpened = "opened";

    public static readonly string[] Names =
    [
        "weaponnpc",
        "armornpc",
        "itemnpc",
        "Syntheticnpc",
        "Forgingnpc",
        "sellnpc",
        "equipseller",
        "itemseller",
        CarpenterName,
        "quanshui",
        "healnpc",
        BoxName,
    ];

    static void Register()
    {
        foreach (var name in Names.Where(n => n != BoxName))
            Prefabs.Register(BuildingManager.NpcTemplateFolder + name, root => Neighbour(root, name));
        Prefabs.Register(BuildingManager.NpcTemplateFolder + BoxName, OpenBox);
        Prefabs.Register(PathDefines.UI_ACTOR_BONES + BattleBoxName, BattleBox);
    }

    static void Room(Node root)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Figures.PersonSize);
        root.Pivot = new Vector2(0.5f, 0f);
    }

    static void Neighbour(Node root, string name)
    {
        Room(root);
        Figures.Figure(name, root, HERO_ACTION.STAND, loop: true);
    }

    static void OpenBox(Node root)
    {
        Room(root);
        var box = Figures.Figure(BoxName, root, BoxOpen);
        box.Complete += n =>
        {
            if (n == BoxOpen)
                box.Play(BoxOpened, 0);
        };
    }

    /// <summary>Closed and breathing until the battle screen plays "open".</summary>
    static void BattleBox(Node root)
    {
        Room(root);
        Figures.Figure(BoxName, root, MONSTER_ACTION.STAND, loop: true).Node.Name = BattleBoxName;
    }
}
