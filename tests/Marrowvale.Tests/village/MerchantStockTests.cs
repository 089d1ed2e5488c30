/*
 * Checks how the merchant's stock is chosen, timed and saved, using the building data of a
 * VillageGame without opening a screen. Creating or upgrading house 16 fills sellingItems from the
 * candidates GetSellItemList returns, two offers per house level, and sets refreshTime an hour
 * ahead. The draw is random, so tests compare sorted keys, counts and ranges, and take Now0 plus
 * waited seconds as the clock.
 */
using System.Text.RegularExpressions;
using Marrowvale;

namespace Marrowvale.Tests.Village;

public class MerchantStockTests
{
    static string[] Keys(SellingItems stock) => stock.items!.Keys.ToArray();

    [Fact]
    public void The_candidates_are_the_goods_of_the_house_level_and_every_level_below()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        Assert.Empty(buildings.GetSellItemList(BuildingType.Hecheng));
        buildings.CreateBuilding(16001, 1);
        buildings.CreateBuilding(16002, 1);
        // The goods of level 2 come first, then those of level 1. 303017 is listed by both and
        // stays twice here; duplicates are removed in the draw.
        Assert.Equal(
            ["303017", "303018", "303019", "303020", "303016", "303017"],
            buildings.GetSellItemList(BuildingType.Hecheng).Select(r => r.Key)
        );
        Assert.Equal(["17001"], buildings.GetSellItemList(BuildingType.Yongzhe).Select(r => r.Key));
    }

    [Fact]
    public void Building_and_upgrading_the_house_draw_distinct_offers_two_per_level_for_an_hour()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        buildings.CreateBuilding(16001, 1);
        var stock = buildings.sellingItems;
        // Two offers from two candidates leave no choice, so the set is certain and only its order
        // is random, hence the sorting.
        Assert.Equal(["303016", "303017"], Keys(stock).Order());
        Assert.Equal(VillageGame.Now0 + 3600, stock.refreshTime);

        game.Wait(60);
        // The upgrade replaces the stock and restarts the hour from the present moment: 60 + 3600
        // = 3660 after Now0.
        buildings.CreateBuilding(16002, 1);
        Assert.Equal(4, stock.items!.Count); // five distinct goods, one of them named twice
        Assert.Equal(VillageGame.Now0 + 60 + 3600, stock.refreshTime);
        foreach (var offer in stock.items.Values)
        {
            Assert.Equal(SellState.OnSale, offer.state);
            Assert.InRange(offer.resType, 1, 2);
            Assert.InRange(offer.num, 1, 2);
        }

        // The pattern fixes the saved form from end to end: field names, their order, enum values
        // as numbers, and one offer followed by exactly three more.
        var saved = game.Saved(DataKey.SELLING_DATA);
        Assert.Matches(
            new Regex(
                "^\\{\"items\":\\{(\"30301[6-9]|\"303020)\":\\{\"state\":0,\"resType\":[12],\"num\":[12]\\}"
                    + "(,\"\\d+\":\\{\"state\":0,\"resType\":[12],\"num\":[12]\\}){3}\\},\"refreshTime\":"
                    + (VillageGame.Now0 + 3660)
                    + "\\}$"
            ),
            saved
        );
        Assert.StartsWith("{\"items\":{\"" + Keys(stock)[0] + "\"", saved); // in the order drawn
    }

    [Fact]
    public void With_fewer_distinct_goods_than_wanted_the_stock_holds_each_once()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        buildings.CreateBuilding(16001, 1);
        buildings.CreateBuilding(16002, 1);
        buildings.CreateBuilding(16003, 1); // six wanted; blank and unknown pieces of its list are passed over
        // Six offers are wanted but just five distinct goods exist, so the draw has to stop when
        // they run out and not wait for a sixth.
        Assert.Equal(["303016", "303017", "303018", "303019", "303020"], Keys(buildings.sellingItems).Order());
    }

    [Fact]
    public void Without_a_house_the_old_stock_stays()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        buildings.RefreshSellingItems();
        Assert.Null(buildings.sellingItems.items);
        Assert.Equal(0, buildings.sellingItems.refreshTime);

        buildings.CreateBuilding(16001, 1);
        var drawn = buildings.sellingItems.items!;
        // Mark an offer as bought; a redraw would replace it with a fresh one on sale, so the mark
        // reveals whether the stock was kept.
        drawn["303016"].state = SellState.Bought;
        // The map is keyed by the leading digits of the id, so "16" removes the house. The 4000
        // seconds then take the stock past its hour, and the refresh still leaves items and time
        // alone.
        buildings.GetBuildingMap().Remove("16");
        game.Wait(4000);
        buildings.RefreshSellingItems();
        Assert.Equal(SellState.Bought, buildings.sellingItems.items!["303016"].state);
        Assert.Equal(VillageGame.Now0 + 3600, buildings.sellingItems.refreshTime);
    }
}
