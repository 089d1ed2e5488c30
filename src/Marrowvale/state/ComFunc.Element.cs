using Marrowvale.Engine;

namespace Marrowvale;

public static partial class ComFunc
{
    sealed class ElementCache
    {
        public readonly Dictionary<string, float> elementDict = [];
    }

    /// <summary>The element factors found so far, by "ATTACKER,DEFENDER" names; it only grows.</summary>
    public static Dictionary<string, float> elementDict => World.State<ElementCache>().elementDict;

    /// <summary>
    /// The element factor of a blow: the cell of "element_type_config" (row "row" + attacker, column "col" +
    /// defender) as a percentage. Callers multiply a blow by one plus it. Without a row for the attacker it is 1.0,
    /// and nothing is remembered; a found factor is kept for the run, even across table reloads.
    /// </summary>
    public static float GetElement(ElementType attackType, ElementType defenseType)
    {
        var key = attackType + "," + defenseType;
        var cache = elementDict;
        if (cache.TryGetValue(key, out var factor))
            return factor;
        var row = ConfigManager
            .GetConfig("element_type_config")
            ?.findByKey("row" + ((int)attackType).ToString(Inv.Culture));
        if (row == null)
            return 1.0f;
        factor = row.Float("col" + ((int)defenseType).ToString(Inv.Culture)) / 100f;
        cache[key] = factor;
        return factor;
    }
}
