/*
 * Checks the construction animations of the village and the layout used from level 30.
 * PlayBuildingEffect either calls its callback at once or shows a scaffold for a while first, and
 * the building's own figures stay hidden until the scaffold goes. Time passes only through
 * RunSeconds, so tests can look before, during and after the animation.
 */
namespace Marrowvale.Tests.Village.Screen;

public sealed class ConstructionTests
{
    [Fact]
    public void A_kind_without_an_animation_finishes_at_once_and_a_workshop_after_its_scaffold()
    {
        using var game = Village.Enter(level: 3);
        var finished = new List<BuildingType>();
        game.Do(() =>
            PanelMain.Inst!.PlayBuildingEffect(BuildingType.Equipseller, () => finished.Add(BuildingType.Equipseller))
        );
        // No game time has run since the call, so the callback must have come from within
        // PlayBuildingEffect itself.
        Assert.Equal([BuildingType.Equipseller], finished);

        game.Do(() => PanelMain.Inst!.PlayBuildingEffect(BuildingType.Weapon, () => finished.Add(BuildingType.Weapon)));
        Assert.True(game.Shown("building"));
        Assert.False(game.Shown("weaponnpc"));
        // The scaffold is one node named "building", moved to the place of the kind being built.
        Assert.Equal(game.Node("donghua_wuqidian").Position, game.Node("building").Position);
        // After one second the list still holds just the first kind; the workshop's callback comes
        // during the next second, together with the scaffold's removal.
        game.RunSeconds(1);
        Assert.Single(finished);
        game.RunSeconds(1);
        Assert.Equal([BuildingType.Equipseller, BuildingType.Weapon], finished);
        Assert.False(game.Shown("building"));
    }

    [Fact]
    public void A_companion_shows_as_soon_as_its_construction_ends_below_level_30()
    {
        using var game = Village.Enter(level: 12);
        Assert.False(game.Shown("Suicong"));
        game.Do(() =>
        {
            BuildingManager.Inst.GMCreateBuilding(32001);
            // The building has to exist before its effect is played. A null callback is accepted:
            // the companion still appears at the end.
            PanelMain.Inst!.PlayBuildingEffect(BuildingType.Suicong, null);
        });
        Assert.True(game.Shown("suicongneBuildingSke"));
        Assert.False(game.Shown("Suicong/suicong"));
        game.RunSeconds(2);
        Assert.False(game.Shown("suicongneBuildingSke"));
        Assert.True(game.Shown("Suicong/suicong"));
    }

    [Fact]
    public void From_level_30_the_hero_stands_one_unit_right_of_home_however_often_the_layout_runs()
    {
        using var game = Village.Enter(level: 30);
        game.Do(() =>
        {
            var main = PanelMain.Inst!;
            // Village.Enter has already laid out level 30, so these are repeats. An offset added
            // to the current position would build up to 2 or more; measured from heroInitPos it
            // stays 1.
            main.UpdateToMax30();
            main.UpdateLevel();
            Assert.Equal(main.heroInitPos.X + 1, main.currentHero!.Node.Position.X, 3);
            Assert.Equal(0.7f, main.heroStone!.Node.LocalScale.X, 3);
            Assert.Equal("HeroStoneNew30", main.heroStone.Node.Parent!.Parent!.Name);
        });
    }
}
