/*
 * Opens the buying and recharge panels with plenty of gold and checks that no label has a layout
 * problem, on the recharge panel after switching tabs as well.
 */
using Corvane;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Merchant;

public class MerchantLayoutTests
{
    [Theory]
    [InlineData(EnumUIType.PanelBuy, false)]
    [InlineData(EnumUIType.PanelRecharge, true)]
    public void Every_label_fits_with_a_full_stock_and_every_tab(EnumUIType id, bool serverSwitch)
    {
        using var game = TradeGame.InVillage(99999);
        game.Do(() =>
        {
            // Switch and building are set before the panel opens.
            NATIVE_CONFIG.openRecharge = serverSwitch;
            BuildingManager.Inst.GMCreateBuilding(16003);
        });
        game.Open(id);
        Assert.Empty(game.LabelProblems());
        if (id == EnumUIType.PanelRecharge)
            foreach (var tab in new[] { 1, 3 })
            {
                game.Tap($"PanelRecharge/TabBtn_{tab}").RunSeconds(0.2f);
                Assert.Empty(game.LabelProblems());
            }
    }
}
