using System.Globalization;

namespace Marrowvale;

/// <summary>
/// The GM console's commands. The first rule whose word the text contains anywhere wins: "items TYPE COUNT" adds
/// COUNT of every goods row of that type; "building ID..." builds each id at level 1; "lvN" sets the hero to level
/// N − 1 and opens the level-up screen, which raises it to N; anything else is "ID COUNT" entries joined by commas,
/// resources for ids up to 10 and goods above. Ids without a table row are skipped, never passed on.
/// </summary>
public static class GmCommands
{
    public enum Outcome
    {
        /// <summary>Nothing was run; the field keeps its text and the focus.</summary>
        Keep,

        /// <summary>The command ran; the console closes.</summary>
        Close,

        /// <summary>The field is emptied and keeps the focus; the console stays open.</summary>
        Clear,
    }

    /// <summary>The highest id that is a resource rather than goods.</summary>
    public const int LastResourceId = 10;

    /// <summary>The highest hero level.</summary>
    public const int MaxLevel = 60;

    /// <summary>Most goods one command adds of one id: each piece of equipment is a record of its own.</summary>
    public const int MaxGoodsCount = 999;

    public static Outcome Run(string input)
    {
        var text = input.Trim();
        if (text.Length == 0)
            return Outcome.Keep;
        if (text.Contains("items", StringComparison.Ordinal))
            return Items(text.Split(' '));
        if (text.Contains("building", StringComparison.Ordinal))
            return Buildings(text.Split(' '));
        if (text.Contains("lv", StringComparison.Ordinal))
            return Level(text[2..].Trim());
        return Entries(text);
    }

    static Outcome Items(string[] words)
    {
        if (words.Length == 2)
            return Outcome.Keep;
        if (words.Length < 2)
            return Outcome.Close;
        var count = Math.Min(Number(words[2]), MaxGoodsCount);
        var goods = ConfigManager.GetConfig("goods_config");
        if (count > 0 && goods != null)
            foreach (var row in goods.Rows.Where(r => r.getField("type") == words[1]).ToList())
                if (int.TryParse(row.getField("id"), NumberStyles.Integer, Inv.Culture, out var id))
                    ItemManager.Inst.ChangeItemById(id, count, true, false, true);
        return Outcome.Close;
    }

    static Outcome Buildings(string[] words)
    {
        var village = BuildingManager.Inst;
        foreach (var word in words.Skip(1))
        {
            if (!int.TryParse(word, NumberStyles.Integer, Inv.Culture, out var id))
                continue;
            if (village.GetBuildingConfig(id) == null)
            {
                Toast(Lang.Text("没有这个建筑：{0}", id));
                continue;
            }
            village.GMCreateBuilding(id);
        }
        return Outcome.Close;
    }

    static Outcome Level(string rest)
    {
        var level = Number(rest);
        if (level < 1 || level > MaxLevel)
        {
            Toast(Lang.Text("等级应在1到{0}之间", MaxLevel));
            return Outcome.Keep;
        }
        _ = PlayerManager.Inst;
        if (PlayerManager.player is { } hero)
        {
            hero.Level = level - 1;
            UIManager.Inst.OpenUI(EnumUIType.PanelLevelUp);
        }
        return Outcome.Close;
    }

    static Outcome Entries(string text)
    {
        foreach (var entry in text.Split(','))
        {
            var words = entry.Split(' ');
            if (words.Length < 2)
                continue;
            if (
                !int.TryParse(words[0].Trim(), NumberStyles.Integer, Inv.Culture, out var id)
                || !int.TryParse(words[1].Trim(), NumberStyles.Integer, Inv.Culture, out var count)
            )
                return Outcome.Clear;
            if (id < 1 || count < 1)
                continue;
            if (id <= LastResourceId)
                TreasManager.changeResByType(id, count, false, false);
            else if (!ItemManager.Inst.ChangeItemById(id, Math.Min(count, MaxGoodsCount), true, false, true))
            {
                Toast(Lang.Text("没有这个道具：{0}", id));
                continue;
            }
            Toast(Lang.Text("添加了道具{0}数量{1}", id, count));
        }
        return Outcome.Clear;
    }

    static int Number(string word) => int.TryParse(word.Trim(), NumberStyles.Integer, Inv.Culture, out var n) ? n : 0;

    static void Toast(string text) => TipsManager.Inst.AddTips(text);
}
