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
}
