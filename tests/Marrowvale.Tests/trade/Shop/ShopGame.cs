using System.Text.Json;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Trade.Shop;

/// <summary>The village with design tables of the test's own making, and readings of the goods cells.</summary>
static class ShopGame
{
    public static readonly string[] ShopColumns =
    [
        "id",
        "goodsId",
        "resType",
        "price",
        "num",
        "name",
        "icon",
        "buyType",
    ];

    public static TestGame InVillage(long gold, long jade, params (int id, int count)[] goods)
    {
        var game = TradeGame.InVillage(gold, null, goods);
        game.Do(() => TreasManager.setResByType(ITEM.ID_RES_JADE, jade));
        return game;
    }

    /// <summary>Replaces a design table of this game: its columns and rows, each row's first value its key.</summary>
    public static TestGame Table(this TestGame game, string name, string[] fields, params string[][] rows)
    {
        var json = JsonSerializer.Serialize(new { field = fields, datas = rows.ToDictionary(r => r[0]) });
        game.Do(() => ((Dictionary<string, ConfigField>)ConfigManager.allConfig)[name] = ConfigField.Parse(name, json));
        return game;
    }

    /// <summary>Adds goods rows to the goods table: id, name, type and power, the other cells 0.</summary>
    public static TestGame Goods(this TestGame game, params (int id, string name, int type, int power)[] rows)
    {
        var (fields, existing) = game.Do(() =>
        {
            var table = ConfigManager.GetConfig(ConfigList.goods_config)!;
            return (table.field.ToArray(), table.Rows.Select(r => r.Values.ToArray()).ToList());
        });
        foreach (var (id, name, type, power) in rows)
            existing.Add(
                fields
                    .Select(f =>
                        f switch
                        {
                            "id" => Inv.Str(id),
                            "name" => name,
                            "type" => Inv.Str(type),
                            "power" => Inv.Str(power),
                            "icon" => "202001",
                            "desc" => name,
                            _ => "0",
                        }
                    )
                    .ToArray()
            );
        return game.Table(ConfigList.goods_config, fields, [.. existing]);
    }

    /// <summary>The file name of the picture shown at the path, or the empty text when it shows none.</summary>
    public static string Picture(this TestGame game, string path) =>
        game.Do(() => game.Find(path)?.GetComponent<Image>() is { Enabled: true, Sprite: { } s } ? s.Name : "");

    /// <summary>The toasts shown so far, in their order.</summary>
    public static List<string> Toasts(this TestGame game) =>
        game.Log.Where(l => l.Contains(", tips,", StringComparison.Ordinal)).ToList();
}
