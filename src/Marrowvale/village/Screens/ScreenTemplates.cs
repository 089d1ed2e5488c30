/*
 * Fills the Prefabs registry, pairing each path with the function that builds its node tree. The
 * building and coin screens bring their own paths and builders, while the companion screens share
 * CompanionScreen.Template and differ in the screen type and the header values passed to it.
 */
namespace Marrowvale;

/// <summary>The templates of the village's build, production and companion screens.</summary>
[Templates]
static class ScreenTemplates
{
    public static void Register()
    {
        Prefabs.Register(PanelBuilding.Path, PanelBuilding.Template);
        Prefabs.Register(PanelBuilding.ItemPath, PanelBuilding.Item);
        Prefabs.Register(PanelBuilding.MaterialPath, PanelBuilding.Material);
        Prefabs.Register(PanelCoin.Path, PanelCoin.Template);
        Prefabs.Register(PanelCoin.ItemPath, PanelCoin.Item);
        Prefabs.Register(CompanionScreen.ItemPath, CompanionScreen.Item);
        // PanelSuicong.OnOpened passes the same "curEnergy" to Label, so the two strings have to
        // change together; "curHP" ties PanelMushi in the same way.
        Prefabs.Register(
            "Prefabs/PanelSuicong",
            root => CompanionScreen.Template<PanelSuicong>(root, new("攻击", "curEnergy", "Images/UI/stamina"))
        );
        Prefabs.Register(
            "Prefabs/PanelMushi",
            root => CompanionScreen.Template<PanelMushi>(root, new("治疗上限", "curHP", "Images/UI/heart"))
        );
        Prefabs.Register("Prefabs/PanelHeroStone", root => CompanionScreen.Template<PanelHeroStone>(root, new()));
    }
}
