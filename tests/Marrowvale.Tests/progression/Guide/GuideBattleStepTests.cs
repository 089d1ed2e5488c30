using Marrowvale.Headless;
using Marrowvale.Tests.Adventure.Flow;
using static Marrowvale.Tests.Progression.Guide.GuideFixture;

namespace Marrowvale.Tests.Progression.Guide;

public class GuideBattleStepTests
{
    /// <summary>
    /// The step's data names the event and, after a comma, the item; without one the soft fur is the item. A
    /// material block yields the step's item, "1,0" keeps the block for the next step and "1,1" shows its monster.
    /// </summary>
    [Theory]
    [InlineData("9", AreaEventType.Material, 303003)]
    [InlineData("3,303004", AreaEventType.Box, 303004)]
    [InlineData("1,0", AreaEventType.DefMonster, 0)]
    [InlineData("1,1", AreaEventType.DefMonster, 1)]
    public void A_battle_step_puts_its_event_and_item_on_the_first_block_in_reach(
        string data,
        AreaEventType expected,
        int item
    )
    {
        using var game = FlowGame.InArea(1, 1);
        game.Do(() => Use(Row(1, ("startFun", "BattleClickBlock"), ("startData", data))));
        var (p, areaMaterial) = game.Do(() => (MapManager.Inst.FindOpenPoint()!, FightManager.materialId));
        game.Begin(1).RunSeconds(0.2f);

        var (forced, drop, onBlock, state, target, preset, material) = game.Do(() =>
        {
            var block = MapManager.Inst.GetRowCol(p.x, p.y);
            return (
                GuideManager.guideEventType,
                GuideManager.guideDropItemId,
                block.GetEvent(),
                block.GetState(),
                GuideManager.Inst.guideData!.targetObj?.Path ?? "",
                GuideManager.prePoint,
                FightManager.materialId
            );
        });
        Assert.Equal((expected, item, expected), (forced, drop, onBlock));
        Assert.EndsWith(MapManager.BlockName(p.x, p.y) + "/res", target, StringComparison.Ordinal);
        Assert.Equal(data == "1,0" ? p : null, preset);
        Assert.Equal(data == "1,1" ? BLOCK_STATE.MonsterDef : BLOCK_STATE.Idle, state);
        Assert.Equal(expected == AreaEventType.Material ? item : areaMaterial, material);
        Assert.True(game.IsOpen(EnumUIType.PanelGuide));
    }
}
