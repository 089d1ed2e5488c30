/*
 * Checks the cache behind ComFunc.GetElement by swapping the config table halfway through the
 * test. A factor found once is kept under its pair of elements, while a missing row gives 1.0 and
 * is not kept.
 */
namespace Marrowvale.Tests.State;

public class ElementFactorTests
{
    [Fact]
    public void A_found_factor_is_kept_for_the_run_and_a_missing_row_is_looked_up_each_time()
    {
        using var game = new StateGame();
        Assert.Equal(0.5f, ComFunc.GetElement(ElementType.FIRE, ElementType.WOOD));
        Assert.Equal(-0.25f, ComFunc.GetElement(ElementType.FIRE, ElementType.WATER));
        Assert.Equal(1.5f, ComFunc.GetElement(ElementType.WOOD, ElementType.FIRE));
        Assert.Equal(1.0f, ComFunc.GetElement(ElementType.WATER, ElementType.FIRE)); // no row2

        // New tables: the cached pairs keep their factors, the missing row is read again.
        game.Table(
            "element_type_config",
            ["id", "col0", "col1", "col2", "col3"],
            new() { ["row2"] = ["row2", "0", "40", "0", "0"], ["row3"] = ["row3", "0", "10", "0", "0"] }
        );
        ConfigManager.Inst().loadAllConfig(true);
        // The new row3 holds 10, which would give 0.1, so 1.5 can only come from the cache.
        Assert.Equal(1.5f, ComFunc.GetElement(ElementType.WOOD, ElementType.FIRE));
        // Table values are percentages: the 40 in the new row2 becomes 0.4.
        Assert.Equal(0.4f, ComFunc.GetElement(ElementType.WATER, ElementType.FIRE));
        Assert.Equal(["FIRE,WOOD", "FIRE,WATER", "WOOD,FIRE", "WATER,FIRE"], ComFunc.elementDict.Keys);
    }
}
