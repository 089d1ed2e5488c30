/*
 * Prepares game state for the merchant and recharge panels and pictures them through
 * PanelShots.Open. That helper loads the village if needed, runs the setup, opens the panel, lets
 * it settle, then makes the optional tap. The setups write to shared managers and a config switch,
 * so they have to run before the panel opens and reads them.
 */
using Corvane;
using Marrowvale.Headless;
using static Marrowvale.Dev.Gallery.PanelShots;

namespace Marrowvale.Dev.Gallery;

/// <summary>The travelling merchant, full and empty, and the recharge screen with and without the server's switch.</summary>
sealed class MerchantShots : IGalleryArea
{
    /// <summary>A third-level synthesis house with its six offers, one of them bought.</summary>
    static void Stocked()
    {
        TreasManager.setResByType(ITEM.ID_RES_COIN, 4800);
        TreasManager.setResByType(ITEM.ID_RES_JADE, 36);
        BuildingManager.Inst.CreateBuilding(16003, 1);
        var stock = BuildingManager.Inst.sellingItems;
        // Clears the old offers first, so the list pictured is the one the refresh draws. The
        // refresh must leave at least one offer, as Last throws on an empty list.
        stock.items = null;
        BuildingManager.Inst.RefreshSellingItems();
        stock.items!.Values.Last().state = SellState.Bought;
    }

    /// <summary>No synthesis house: nothing has been drawn.</summary>
    static void Bare() => BuildingManager.Inst.sellingItems.items = null;

    /// <summary>
    /// Returns the writes as an action, so building the shot list changes nothing; they happen when
    /// the shot runs in its game.
    /// </summary>
    static Action Recharge(bool serverSwitch, long jade) =>
        () =>
        {
            NATIVE_CONFIG.openRecharge = serverSwitch;
            TreasManager.setResByType(ITEM.ID_RES_JADE, jade);
        };

    /// <summary>
    /// A tapped shot runs 0.4 s before the tap, 0.3 s in Tap and 0.4 s after.
    /// </summary>
    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelBuy), Open(EnumUIType.PanelBuy, Stocked)),
            new(
                nameof(EnumUIType.PanelBuy) + "-dialog",
                Open(EnumUIType.PanelBuy, Stocked, g => Tap(g, "PanelBuy/AALangButtonSure"))
            ),
            new(nameof(EnumUIType.PanelBuy) + "-empty", Open(EnumUIType.PanelBuy, Bare)),
            new(nameof(EnumUIType.PanelRecharge), Open(EnumUIType.PanelRecharge, Recharge(false, 54))),
            new(
                nameof(EnumUIType.PanelRecharge) + "-confirm",
                Open(EnumUIType.PanelRecharge, Recharge(false, 54), g => Tap(g, "ScrollViewCoin/item0/BuyBtn"))
            ),
            new(
                nameof(EnumUIType.PanelRecharge) + "-packs",
                Open(EnumUIType.PanelRecharge, Recharge(true, 0), g => Tap(g, "PanelRecharge/TabBtn_1"))
            ),
            new(
                nameof(EnumUIType.PanelRecharge) + "-noads",
                Open(EnumUIType.PanelRecharge, Recharge(true, 0), g => Tap(g, "PanelRecharge/TabBtn_3"))
            ),
        ];
}
