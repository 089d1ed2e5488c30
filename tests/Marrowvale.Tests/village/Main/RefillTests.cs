/*
 * Tests how a reserve refills a value up to its bound. The theory checks the arithmetic of
 * PanelMain.Refill alone, and the second test taps the hero stone's plate in a running village to
 * see the same rule applied to the hero's HP.
 */
namespace Marrowvale.Tests.Village.Main;

public sealed class RefillTests
{
    /// <summary>
    /// Nothing is lost or made: current plus reserve equals after plus left in each row, as in 5 +
    /// 40 = 20 + 25.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 3, 8, 0)] // a small reserve goes whole
    [InlineData(5, 20, 40, 20, 25)] // a large one fills and keeps the rest
    [InlineData(25, 20, 0, 20, 5)] // an excess goes back into the reserve
    public void A_refill_takes_what_is_missing_as_far_as_the_reserve_goes(
        int current,
        int bound,
        int reserve,
        int after,
        int left
    ) => Assert.Equal((after, left), PanelMain.Refill(current, bound, reserve));

    [Fact]
    public void The_hero_stone_plate_heals_a_hurt_hero_and_only_says_so_to_a_full_one()
    {
        using var game = Village.Enter();
        game.Do(() =>
        {
            // CurrentHP of BaseDataManager is the reserve, and the player's CurrentHP is the
            // hero's own. With 30 in reserve and 50 missing, the whole reserve goes and the hero
            // stays 20 short.
            BaseDataManager.Inst.CurrentHP = 30;
            PlayerManager.player!.CurrentHP = PlayerManager.player.MaxHP - 50;
        });
        game.Tap("GetHPBtn");
        game.Do(() =>
        {
            Assert.Equal(PlayerManager.player!.MaxHP - 20, PlayerManager.player.CurrentHP);
            Assert.Equal(0, BaseDataManager.Inst.CurrentHP);
            PlayerManager.player.CurrentHP = PlayerManager.player.MaxHP;
            BaseDataManager.Inst.CurrentHP = 30;
        });
        // The plate still shows the 0 left by the first tap, because the 30 was only just written
        // to the data.
        Assert.Equal("HP 0", game.Node("GetHPBtn/AALangTextHP").GetComponent<Marrowvale.Engine.UI.Label>()!.Text);
        game.Tap("GetHPBtn");
        // A full hero must cost the reserve nothing; the tap leaves only the message in the log.
        Assert.Equal(30, game.Do(() => BaseDataManager.Inst.CurrentHP));
        Assert.Contains(game.Log, l => l.Contains("别点了，血量是满的哦!", StringComparison.Ordinal));
    }
}
