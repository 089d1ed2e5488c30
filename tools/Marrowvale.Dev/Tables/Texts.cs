namespace Marrowvale.Dev.Tables;

/// <summary>
/// Every table text a player can see, with its English. The Chinese text is its own id in the English table,
/// so one Chinese text has exactly one English text.
/// </summary>
sealed class Texts
{
    readonly Dictionary<string, string> english = [];
    readonly List<string> order = [];
    readonly Dictionary<string, HashSet<string>> nameSets = [];

    /// <summary>Registers a text and returns the Chinese, ready to stand in a table cell.</summary>
    public string T(string zh, string en)
    {
        if (english.TryGetValue(zh, out var known))
        {
            if (known != en)
                throw new InvalidOperationException($"'{zh}' has two English texts: '{known}' and '{en}'");
            return zh;
        }
        english[zh] = en;
        order.Add(zh);
        return zh;
    }

    /// <summary>Registers a name that must be unique among all names, in both languages.</summary>
    public string Name(string zh, string en)
    {
        Unique("zh", zh);
        Unique("en", en);
        return T(zh, en);
    }

    void Unique(string set, string text)
    {
        if (!nameSets.TryGetValue(set, out var seen))
            nameSets[set] = seen = [];
        if (!seen.Add(text))
            throw new InvalidOperationException($"name '{text}' twice");
    }

    public IEnumerable<(string Zh, string En)> All => order.Select(zh => (zh, english[zh]));
}
