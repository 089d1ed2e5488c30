using Marrowvale;
using Marrowvale.Headless;

namespace Marrowvale.Tests.game;

/// <summary>
/// The machine's clock set back or years ahead between two plays: the game starts without an error, nothing goes
/// negative, and what the closed game earned is what the rules allow, however long it seems to have been: every
/// production building at most its limit of harvests, the hero stone and the companions at most their caps.
/// </summary>
public class ClockJumpTests
{
    public static TheoryData<int> Jumps => [-1, -400, 5 * 365, 20 * 365];

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_clock_moved_by_days_changes_nothing_beyond_the_rules(int days)
    {
        var folder = Directory.CreateTempSubdirectory("mv-clock").FullName;
        try
        {
            long coinsBefore;
            using (var first = GameStarts.Launch(GameStart.Village8, dataFolder: folder))
            {
                first.RunSeconds(3);
                coinsBefore = first.Do(() =>
                {
                    DataManager.FlushAll();
                    return BaseDataManager.Inst.coin;
                });
            }

            using var game = TestGame.Launch(
                dataFolder: folder,
                start: TestGame.DefaultStart.AddDays(days).AddSeconds(10)
            );
            GameStarts.EnterVillage(game);
            game.RunSeconds(3);
            var most = game.Do(() =>
            {
                Assert.Null(Beyond());
                // Taking every harvest pays at most each building's limit.
                long allowed = 0;
                var buildings = BuildingManager.Inst;
                foreach (var kind in BuildingManager.ProductionKinds)
                    for (var i = 0; i < buildings.GetBuildingListByBuildingType(kind).Count; i++)
                    {
                        var row = buildings.GetBuildingConfig(buildings.GetBuildingListByBuildingType(kind)[i].id)!;
                        var waiting = buildings.GetCoinTime(kind, i);
                        Assert.InRange(waiting, 0, row.Int("timeLimit"));
                        if (days < 0)
                            Assert.Equal(0, waiting);
                        allowed += (long)row.Int("timeLimit") * row.Int("getCoins");
                        buildings.GetCoins(kind, i);
                    }
                return allowed;
            });
            var gained = game.Do(() => BaseDataManager.Inst.coin) - coinsBefore;
            Assert.InRange(gained, days > 0 ? 1 : 0, most);

            // And the game plays on from there.
            game.RunSeconds(30);
            game.Do(() => Assert.Null(Beyond()));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The first amount below zero or above its cap, or null.</summary>
    static string? Beyond()
    {
        var data = BaseDataManager.Inst;
        var d = data.defaultSaveData;
        if (data.coin < 0 || data.jade < 0)
            return $"coins {data.coin}, jade {data.jade}";
        if (ItemManager.Inst.listBag.Values.FirstOrDefault(b => b.Num < 0) is { } stack)
            return $"{stack.Num} of {stack.Id}";
        var hero = PlayerManager.player!;
        if (hero.CurrentHP < 0 || hero.CurrentHP > hero.MaxHP)
            return $"HP {hero.CurrentHP} of {hero.MaxHP}";
        if (d.curHP < 0 || data.HeroStoneCap() is { } cap && d.curHP > cap)
            return $"the hero stone at {d.curHP} of {data.HeroStoneCap()}";
        if (d.energy < 0 || BaseDataManager.SuicongRow() != null && d.energy > data.suicongMaxEnergy)
            return $"the follower at {d.energy} of {data.suicongMaxEnergy}";
        if (d.mushiHP < 0 || BaseDataManager.MushiRow() != null && d.mushiHP > data.mushiMaxHP)
            return $"the priest at {d.mushiHP} of {data.mushiMaxHP}";
        return null;
    }
}
