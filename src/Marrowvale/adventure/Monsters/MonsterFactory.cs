using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>Picks the monster that a monster block holds, and places armature figures on the screens.</summary>
public static class MonsterFactory
{
    public const string MonsterTable = "monster_config";

    /// <summary>
    /// A new monster of chapter <paramref name="chapId"/> that is met in <paramref name="area"/>, drawn by spawn weight.
    /// A row that names the area twice is a candidate twice. None, with a log line, when the area has no monster of
    /// weight above 0.
    /// </summary>
    public static MonsterData? GetMonsterData(int chapId, int area)
    {
        var areaText = Inv.Str(area);
        var candidates = new List<ConfigData>();
        var rows = ConfigManager.GetConfig(MonsterTable)?.findRecs("chapId", chapId) ?? [];
        foreach (var row in rows)
        foreach (var piece in row.getField("area").Split(','))
            if (piece == areaText)
                candidates.Add(row);
        var chosen = WeightedDraw.Pick(candidates, r => WeightedDraw.Weight(r.getField("spawnRate")));
        if (chosen == null)
        {
            ShowLog.LogColor(string.Format(Inv.Culture, "{0}_{1}-----没有配置怪物", chapId, area), ShowLog.ColorPurple);
            return null;
        }
        return new MonsterData(chosen, area);
    }

    /// <summary>
    /// Places a copy of the figure template "Prefabs/Actor/" + <paramref name="monsterRes"/> under
    /// <paramref name="parent"/>, drawn as a layer of its own above its siblings, and returns the armature of its part
    /// of the same name; none when there is no such template.
    /// </summary>
    public static Armature? CreateMonster(string monsterRes, Node parent)
    {
        var node = Prefabs.Instantiate(PathDefines.UI_ACTOR_BONES + monsterRes, parent);
        if (node == null)
            return null;
        node.Name = monsterRes;
        node.OverrideSorting = true;
        node.SortingOrder = 1;
        return node.FindDeep(monsterRes)?.GetComponent<Armature>();
    }

    /// <summary>An HP bar of its own for a monster under <paramref name="parent"/>, standing at its feet; the battle
    /// screen's monster has the bar of the screen's template.</summary>
    public static Slider CreateMonsterHPbar(Node parent) =>
        Kit.HpBar(
            parent,
            "monsterHPbar",
            PanelFight.MonsterHpTextName,
            new Vector2(0.5f, 0),
            Vector2.Zero,
            PanelFight.HpBarSize
        );
}
