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

    /// <summary>
    /// The door step waits for the key to open the door and for its flight to end, wherever the grid put the door;
    /// the tap on it then finishes the step and takes the chief on to the next area.
    /// </summary>
    [Fact]
    public void The_door_step_highlights_the_door_once_the_key_has_opened_it_and_the_tap_goes_through()
    {
        using var game = FlowGame.InArea(1, 1, seed: 3);
        game.Do(() => Use(Row(1, ("startFun", "BattleClickDoor")), Row(2)));
        string? Bound() => game.Do(() => GuideManager.Inst.guideData!.targetObj?.Path);
        game.Begin(1).RunSeconds(0.3f);
        Assert.Null(Bound());

        game.Do(() =>
        {
            PanelFight.Inst!.flyingKey = true;
            MapManager.Inst.UpdateDoorState(BLOCK_STATE.DoorOpen);
        });
        game.RunSeconds(0.3f);
        Assert.Null(Bound());
        game.Do(() => PanelFight.Inst!.flyingKey = false);
        game.RunSeconds(0.3f);
        var door = game.Do(() => MapManager.Inst.doorPos);
        Assert.EndsWith(MapManager.BlockName(door.x, door.y) + "/res", Bound(), StringComparison.Ordinal);
        Assert.True(game.Shows("PanelGuide/imgFrame"));

        game.Tap(Bound()!).RunSeconds(0.3f);
        Assert.Equal(2, game.GuideStep());
        game.WaitUntil(() => game.Do(() => FightManager.Inst.currentAreaNum == 2), 20, "the next area");
    }
}
