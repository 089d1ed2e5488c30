namespace Marrowvale.Tests.Village.Figures;

public class PriestTests
{
    [Theory]
    // went along, HP, cure advertisement, cured
    [InlineData(true, 10, true, true)]
    [InlineData(false, 10, true, false)]
    [InlineData(true, 0, true, false)]
    [InlineData(true, 10, false, false)]
    public void The_priest_cures_only_when_it_went_along_with_HP_left(
        bool wentAlong,
        int hp,
        bool certainCure,
        bool cured
    )
    {
        using var game = ScreenGame.InVillage();
        game.Do(() => BuildingManager.Inst.CreateBuilding(33005, 1));
        var answer = game.Do(() =>
        {
            var priest = PanelMain.Inst!.mushi!;
            priest.RefresData(false, false);
            priest.FightReset();
            PanelMain.lingMushi = wentAlong;
            BaseDataManager.Inst.CurMushiHP = hp;
            Mushi.rateAdFinish = certainCure;
            // A debuff that the priest's row does not list is cured only by the advertisement's certain cure.
            return priest.IsRemoveBuff((BuffType)999999);
        });
        Assert.Equal(cured, answer);
    }

    [Theory]
    // roll, doubled, priest HP, hero's missing HP, heal, priest HP after
    [InlineData(30, false, 12, 50, 12, 0)] // no more than the priest holds
    [InlineData(30, false, 100, 8, 8, 92)] // no more than the hero lacks
    [InlineData(30, true, 100, 80, 60, 40)] // the bought doubling comes before both limits
    [InlineData(30, true, 45, 80, 45, 0)]
    [InlineData(30, false, 100, 0, 0, 100)] // a hero at full HP takes nothing
    [InlineData(30, false, 0, 50, 0, 0)]
    public void A_heal_is_the_roll_held_to_the_priests_HP_and_the_heros_want(
        int roll,
        bool doubled,
        int priestHP,
        int missing,
        int heal,
        int left
    )
    {
        using var game = ScreenGame.InVillage();
        game.Do(() => BuildingManager.Inst.CreateBuilding(33005, 1));
        var (healed, after, heroGain) = game.Do(() =>
        {
            var priest = PanelMain.Inst!.mushi!;
            priest.RefresData(false, false);
            priest.FightReset();
            priest.minHealHP = priest.maxHealHP = roll;
            BaseDataManager.Inst.defaultSaveData.dbMushi = doubled ? 1 : 0;
            BaseDataManager.Inst.CurMushiHP = priestHP;
            var hero = PlayerManager.player!;
            hero.CurrentHP = hero.MaxHP - missing;
            var before = hero.CurrentHP;
            var amount = priest.GetAddHP(hero);
            return (amount, BaseDataManager.Inst.CurMushiHP, hero.CurrentHP - before);
        });
        Assert.Equal((heal, left, 0), (healed, after, heroGain));
    }
}
