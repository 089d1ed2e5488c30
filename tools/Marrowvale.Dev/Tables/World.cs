namespace Marrowvale.Dev.Tables;

/// <summary>Builds every design table from the lore and the curve. Later tables read the earlier ones.</summary>
sealed partial class World
{
    public readonly Texts Texts = new();
    public readonly Dictionary<string, ConfTable> Tables = [];

    /// <summary>Goods rows by id, for the builders that price or check them.</summary>
    readonly Dictionary<int, Good> goods = [];

    /// <summary>Each good's name in both languages, so every text that names a good names the one it means.</summary>
    readonly Dictionary<int, (string Zh, string En)> goodNamePairs = [];

    /// <summary>The level at which each material is first found (where it drops or lies about).</summary>
    readonly Dictionary<int, int> materialLevel = [];

    /// <summary>Monsters by chapter, with the areas they are met in.</summary>
    readonly List<Monster> monsters = [];

    sealed record Good(
        int Id,
        string Name,
        int Type,
        int Slot,
        int Element,
        int Atk,
        int Def,
        int Durable,
        int Price,
        int Level
    );

    sealed record Monster(int Id, int Chapter, string Name, int[] Areas, double Level, int[] Drops);

    ConfTable Table(string name, params string[] columns)
    {
        var t = new ConfTable(name, columns);
        Tables.Add(name, t);
        return t;
    }

    public static World Build()
    {
        var w = new World();
        w.BuildGoods();
        w.BuildMonsters();
        w.BuildChapters();
        w.BuildBoxes();
        w.BuildHeroLevels();
        w.BuildBuildings();
        w.BuildCompanions();
        w.BuildRecipes();
        w.BuildTargets();
        w.BuildGoals();
        w.BuildCommerce();
        w.BuildElementsAndSounds();
        w.BuildAuthoredLater();
        w.BuildUnread();
        w.BuildLanguages();
        w.Check();
        return w;
    }
}
