using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Combat;

public class CombatTests
{
    [Fact]
    public void A_whole_fight_to_the_kill()
    {
        using var game = CombatGame.InFight(seed: 3);
        var fight = game.Fight();
        var hero = game.Hero();
        var monster = game.Meet(shape: m => m.maxHP = m.curHP = 40);
        var weapon = game.Do(() => hero.weapon!.Durable);
        while (game.Do(() => fight.battling))
        {
            game.Tap(CombatGame.Attack);
            game.Idle();
        }
        Assert.Contains(game.Lines(), l => l.Contains("被打倒了", StringComparison.Ordinal));
    }
}
