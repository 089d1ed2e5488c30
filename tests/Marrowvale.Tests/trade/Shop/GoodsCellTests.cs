/*
 * Checks the WeaponGrid cell on its own, outside any panel: what it shows for different forms of
 * data, and how its two buttons report back. Cell starts a village and hangs one cell from a bare
 * board under the UI root, which is why the paths begin with Board/WeaponGrid. The tests touch the
 * cell inside game.Do and dispose the game that Cell returns.
 */
using Marrowvale.Engine;
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Shop;

public class GoodsCellTests
{
    static (TestGame game, WeaponGrid cell) Cell()
    {
        var game = ScreenGame.InVillage();
        var cell = game.Do(() =>
        {
            var board = new Node("Board", UIBase.UIRoot).Stretch();
            return Prefabs.Instantiate(WeaponGrid.Path, board)!.GetComponent<WeaponGrid>()!;
        });
        return (game, cell);
    }

    /// <summary>
    /// Goods use their id as the picture name, while ids 1 and 2 are currencies with pictures of
    /// their own. An unknown id and an empty list of rows both leave picture and name empty.
    /// </summary>
    public static TheoryData<string, object, string, string> Keys =>
        new()
        {
            // how the key comes, the key, the picture shown, the name
            { "text", "202010", "202010", "奶奶的炖汤" },
            { "row", "202010", "202010", "奶奶的炖汤" },
            { "rows", "202010", "202010", "奶奶的炖汤" },
            { "text", "1", "money", "金币" },
            { "text", "2", "Diamonds", "钻石" },
            { "text", "909", "", "" },
            { "no rows", "202010", "", "" },
        };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_cell_shows_the_goods_its_first_datum_names(string form, object key, string picture, string name)
    {
        var (game, cell) = Cell();
        using (game)
        {
            var datum = game.Do<object>(() =>
            {
                // The row's id is 1 and its targetId is the key under test. A cell that read id
                // instead would show the gold coin, so the "row" and "rows" cases prove that
                // targetId is taken.
                var json = $"{{\"field\":[\"id\",\"targetId\"],\"datas\":{{\"1\":[\"1\",\"{key}\"]}}}}";
                var row = ConfigField.Parse("reward_rows", json).findByKey("1")!;
                return form switch
                {
                    "row" => row,
                    "rows" => new List<ConfigData> { row },
                    "no rows" => new List<ConfigData>(),
                    _ => (string)key,
                };
            });
            // The second datum is extra data for callbacks and must not affect the picture or the
            // name.
            game.Do(() => cell.SetData([datum, "more"]));
            Assert.Equal(picture, game.Picture("Board/WeaponGrid/ImageIcon"));
            Assert.Equal(name, game.Do(() => cell.nameText!.Text));
        }
    }

    [Fact]
    public void Both_buttons_call_back_with_the_cell_and_its_data_and_the_name_takes_a_colour()
    {
        var (game, cell) = Cell();
        using (game)
        {
            var calls = new List<string>();
            game.Do(() =>
            {
                cell.SetData(["303006", 5]);
                // Each callback records whether it received this very cell and the second datum,
                // so "icon True 5" proves both arguments at once.
                cell.SetClickCallback((c, d) => calls.Add("icon " + (c == cell) + " " + d![1]));
                cell.SetGouBtnClickCallback((c, d) => calls.Add("tick " + (c == cell) + " " + d![1]));
                cell.UpdateNameText("铁矿");
                cell.UpdateNameColor(ColorCard.Red);
            });
            game.Step().Tap("Board/WeaponGrid/ImageIcon").Tap("Board/WeaponGrid/ImageGouBg");
            Assert.Equal(["icon True 5", "tick True 5"], calls);
            // The colour tag carries just the first six hex digits, so anything ToHex adds after
            // them is cut off before comparing.
            Assert.Equal("<color=#" + ColorCard.Red.ToHex()[..6] + ">铁矿</color>", game.Do(() => cell.nameText!.Text));
            game.Do(() => cell.SetGouVisible(true));
            Assert.True(game.Do(cell.GetGouVisible));
        }
    }
}
