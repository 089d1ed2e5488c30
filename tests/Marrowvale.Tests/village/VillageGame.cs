/*
 * Sets up a small village world for tests: the constructor writes the design tables as rows of
 * text and then opens the world, whose Opened hook reads the two data managers. The tables refer
 * to each other by id, so a changed building or goods id must be changed in each table that names
 * it.
 */
using Marrowvale.Engine;

namespace Marrowvale.Tests.Village;

/// <summary>
/// A world with a fake clock, a save file and small design tables of the village (written before the first lookup).
/// <see cref="TableWorld{TSelf}.Restart"/> opens a new world on the same save, as after closing the game.
/// </summary>
sealed class VillageGame : TableWorld<VillageGame>
{
    /// <summary>
    /// Names the goods_config columns in the order in which the goods rows below give their values.
    /// </summary>
    public static readonly string[] GoodsFields = ["id", "name", "quality", "type", "equipType", "price"];

    public VillageGame()
    {
        // Cells follow the order of TableColumns.Building. The list of 16003 deliberately differs
        // from its neighbours: it holds a non-numeric entry and ends in a comma.
        Table(
            "building_config",
            TableColumns.Building,
            ["1001", "101", "萝卜田", "1", "40", "", "300", "12", "24", "chengshu", ""],
            ["1002", "101", "萝卜田（2级）", "2", "80", "303017/3", "300", "19", "24", "chengshu", ""],
            ["2001", "102", "麦田", "1", "140", "303017/3,303016/2", "3600", "50", "8", "chengshu", ""],
            ["13001", "13", "武器工坊", "1", "70", "303016/2", "0", "0", "0", "", ""],
            ["16001", "16", "合成屋", "1", "120", "", "0", "0", "0", "", "303016,303017"],
            ["16002", "16", "合成屋（2级）", "2", "640", "", "0", "0", "0", "", "303017,303018,303019,303020"],
            ["16003", "16", "合成屋（3级）", "2", "4000", "", "0", "0", "0", "", "303016,x,"],
            ["17001", "17", "英雄之石", "1", "0", "", "0", "0", "0", "", ""],
            ["17002", "17", "英雄之石（2级）", "2", "120", "", "0", "0", "0", "", ""]
        );
        // The ids are those of the two 17xxx rows in building_config, so both levels have their
        // stone values.
        Table(
            "hero_stone_config",
            ["id", "maxHP", "addHP", "dt"],
            ["17001", "210", "4", "20"],
            ["17002", "280", "5", "7"]
        );
        Table(
            "goods_config",
            GoodsFields,
            ["303016", "树枝", "1", "3", "0", "10"],
            ["303017", "石子", "1", "3", "0", "10"],
            ["303018", "羽毛", "1", "3", "0", "10"],
            ["303019", "兽骨", "1", "3", "0", "10"],
            ["303020", "铁砂", "1", "3", "0", "10"]
        );
        Table(
            "target_config",
            TableColumns.Target,
            ["1", "1", "2", "2001", "1", "建造麦田"],
            ["2", "1", "2", "1001", "1", "建造萝卜田"],
            ["3", "1", "2", "13001", "1", "建造武器工坊"]
        );
        // The ids skip 5, so a row's position is not its id, and the fourth cell occurs as 1, 0
        // and empty.
        Table(
            "recharge_config",
            TableColumns.Recharge,
            ["1", "60", "6", "1", "-1", "", ""],
            ["2", "300", "30", "", "1", "", ""],
            ["3", "100", "12", "0", "2", "", ""],
            ["4", "50", "6", "1", "0", "", ""],
            ["6", "0", "18", "0", "1", "", ""]
        );
        // Must stay last, because the tables have to be written before anything looks them up.
        Open();
    }

    public static int Now0 => (int)Start.ToUnixTimeSeconds();

    /// <summary>
    /// Read afresh from the game's clock at each call, while Now0 stays at the starting time.
    /// </summary>
    public int Now => TimeUtils.currTime();

    public BuildingManager Buildings => BuildingManager.Inst;

    protected override void Opened(World world)
    {
        // Only the access matters here; the instances themselves are thrown away.
        _ = DataManager.Inst;
        _ = BaseDataManager.Inst;
    }
}
