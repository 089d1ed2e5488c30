namespace Marrowvale.Tests;

/// <summary>
/// The columns of the design tables that several fixtures write small copies of, each with only the columns the game
/// reads from it; a row lists its values in this order.
/// </summary>
static class TableColumns
{
    public static readonly string[] Building =
    [
        "id",
        "type",
        "name",
        "quality",
        "cost",
        "materials",
        "cdTime",
        "getCoins",
        "timeLimit",
        "action",
        "sellItems",
    ];

    /// <summary>Goods with the columns of a piece of gear.</summary>
    public static readonly string[] Gear =
    [
        "id",
        "name",
        "quality",
        "type",
        "equipType",
        "elementType",
        "atk",
        "def",
        "durable",
    ];

    public static readonly string[] Target = ["id", "level", "type", "targetId", "num", "des"];

    public static readonly string[] Recharge = ["id", "coin", "rmb", "doubleFirst", "time", "desc", "descFirst"];
}
