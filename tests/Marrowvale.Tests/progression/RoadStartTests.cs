using Marrowvale.Headless;

namespace Marrowvale.Tests.Progression;

/// <summary>
/// The village prepared as the targets leave it at a level, on which the late game is tried: after the restart the
/// hero is whole and wears the gear the road gave him, and the level's targets stand open as its level-up seeds them,
/// none of them met beforehand by a building or a piece already there.
/// </summary>
public sealed class RoadStartTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    public void The_hero_sets_out_whole_and_armed_on_targets_still_to_meet(int level)
    {
        using var game = RoadStart.Launch(level, seed: 1);
        var (hero, worn) = game.Do(() =>
        {
            var p = PlayerManager.player!;
            return ((p.Level, p.CurrentHP, p.MaxHP), (p.weapon?.Id ?? 0, p.armor?.Id ?? 0));
        });
        Assert.Equal(level, hero.Level);
        Assert.Equal(hero.MaxHP, hero.CurrentHP);
        Assert.True(worn.Item1 / 1000 == 101 && worn.Item2 / 1000 == 102, $"worn {worn}");
        var open = game.Do(() =>
            TargetManager
                .Inst.GetTargetListByRoleLevel(null)
                .Where(r => r.getField("targetId") != TargetManager.GoldTargetId)
                .Select(r => (r.getField("targetId"), TargetManager.Inst.GetProgress(r.getField("id"))))
                .ToList()
        );
        Assert.NotEmpty(open);
        Assert.All(open, t => Assert.True(t.Item2.current < t.Item2.need, $"target {t.Item1} met already"));
    }
}
