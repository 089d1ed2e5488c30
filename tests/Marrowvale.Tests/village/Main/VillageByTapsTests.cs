/*
 * Plays the village through taps and checks what a player would see. The first test runs one story
 * in order: harvest, walk-out to battle, return to the resting state, then a restart on the same
 * saved game. The second fills the village in two languages, collects each tappable node and
 * checks its size, hit result and overlaps, then the readability of names and the place of the
 * refill plates. Both end by looking for label problems.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Village.Main;

/// <summary>The village played with a finger: harvest, walk out, and the buildings still there after a restart.</summary>
public sealed class VillageByTapsTests
{
    [Fact]
    public void A_harvest_a_walk_out_and_a_restart()
    {
        // Building 13001 fills the weapon workshop's slot, so its waiting neighbour is gone while
        // the armour one still waits.
        using var game = Village.Enter(level: 3, buildings: [1001, 13001]);
        Assert.True(game.Shown("BuildingGrid_1/btnList"));
        Assert.False(game.Shown("weaponnpc"));
        Assert.True(game.Shown("armornpc"));
        var before = game.Do(() => BaseDataManager.Inst.coin);

        game.Tap("BuildingGrid_1/btnList");
        var gained = game.Do(() => BaseDataManager.Inst.coin) - before;
        Assert.True(gained > 0);
        Assert.True(game.Shown("BuildingGrid_1/GetCoinTip"));
        Assert.Equal($"{gained}G", game.Node("BuildingGrid_1/LangTextGetCoin").GetComponent<Label>()!.Text);
        // The list hides for the collection, so there is nothing to tap twice.
        Assert.False(game.Shown("BuildingGrid_1/btnList"));
        game.RunSeconds(0.7f);
        Assert.False(game.Shown("BuildingGrid_1/GetCoinTip"));
        Assert.True(game.Shown("BuildingGrid_1/AALangText"));
        // The bubble stays hidden after the tip has gone, since the harvest has just been taken
        // and nothing is ripe.
        Assert.False(game.Shown("BuildingGrid_1/btnList"));

        game.Tap("btnBattle").RunSeconds(1);
        Assert.True(game.Shown("LockScreen"));
        // The walk-out is over only when both the curtain and the input lock are gone; waiting on
        // one alone could let the next checks run too early.
        game.WaitUntil(
            () => !game.Shown("curtainImage") && !game.Shown("LockScreen"),
            maxSeconds: 6,
            what: "the walk-out"
        );
        // The chapter panel must be open, unless its prefab is not there to be opened.
        Assert.True(game.IsOpen(EnumUIType.PanelChap) || !Prefabs.Has("Prefabs/PanelChap"));
        game.RunSeconds(0.3f);
        // The walk-out must leave no trace: both companion flags are cleared, and the curtain, the
        // hero and the common panel position are back at their resting values.
        game.Do(() =>
        {
            Assert.False(PanelMain.lingMushi);
            Assert.False(PanelMain.lingSuicong);
            var main = PanelMain.Inst!;
            Assert.Equal(100, game.Node("curtainImage").SizeDelta.X);
            Assert.Equal(main.heroInitPos.X, main.currentHero!.Node.Position.X, 3);
            Assert.Equal(game.Node("rightPos").Position, PanelMain.uiCommPos);
        });

        game.Restart();
        // Enters without a level or buildings, so Village.Enter creates none, and the slots shown
        // below can come only from the saved game.
        Village.Enter(game);
        Assert.True(game.Shown("BuildingGrid_1"));
        Assert.True(game.Shown("BuildingGrid_13"));
        Assert.Equal("武器工坊", game.Node("BuildingGrid_13/AALangText").GetComponent<Label>()!.Text);
        Assert.False(game.Shown("BuildingGrid_14"));
        Assert.DoesNotContain(game.LabelProblems(), p => p.Fault != LabelFault.ChineseInEnglish);
    }

    [Theory]
    [InlineData(LangSettings.ChineseSimplified)]
    [InlineData(LangSettings.English)]
    public void Every_plate_and_harvest_bubble_of_the_full_village_takes_its_own_taps(LangSettings language)
    {
        int[] all =
        [
            1001,
            2001,
            3001,
            20001,
            21001,
            22001,
            10001,
            4001,
            7001,
            13001,
            14001,
            15001,
            16001,
            18001,
            19001,
            32001,
            33001,
        ];
        using var game = Village.Enter(TestGame.Launch(language: language), level: 30, buildings: all);
        game.RunSeconds(0.5f);
        var targets = new List<Node>();
        game.Do(() =>
        {
            foreach (var slot in PanelMain.Inst!.buildingObject!.Children)
            {
                // With the full list built, a slot that is still inactive means its building was
                // not taken up.
                Assert.True(slot.ActiveSelf, slot.Name);
                targets.AddRange(
                    slot.Descendants().Where(d => d.ActiveInHierarchy && d.GetComponent<Button>() != null)
                );
            }
            // These plates lie outside buildingObject, so the search above does not find them and
            // they are added by name.
            foreach (var name in new[] { "heroStone", "GetHPBtn", "suicongBtn", "energyBtn", "mushiBtn", "mushiHPBtn" })
            {
                Assert.True(game.Shown(name), name);
                targets.Add(game.Node(name));
            }
        });
        game.Do(() =>
        {
            var events = EventSystem.Of(game.World);
            foreach (var target in targets)
            {
                // LossyScale carries the scale of the parents too, so the size compared with
                // Kit.TapSize is the one on screen and not the authored one.
                var size = target.Size * target.LossyScale;
                Assert.True(size.X >= Kit.TapSize && size.Y >= Kit.TapSize, $"{target.Path} is {size}");
                // The hit at a target's centre must be the target itself; a different path means
                // something else lies over it and would take the tap.
                Assert.Equal(target.Path, events.HitTest(TestGame.CentreOf(target))?.Path);
            }
            // No two of them share a point, so a tap near an edge never lands on the neighbour.
            var overlaps =
                from a in targets
                from b in targets
                where string.CompareOrdinal(a.Path, b.Path) < 0 && a.OnCanvas().Overlaps(b.OnCanvas())
                select $"{a.Path} on {b.Path}";
            // The ordinal comparison of paths keeps each pair once and never sets a node against
            // itself. The query runs only here, when Assert.Empty walks through it.
            Assert.Empty(overlaps);

            // Every building's name is shown at a readable size: a long one takes two lines, not a smaller face.
            foreach (var slot in PanelMain.Inst!.buildingObject!.Children)
                if (slot.FindDeep("AALangText")?.GetComponent<Label>() is { IsActiveAndEnabled: true } name)
                    Assert.True(name.ShownFontSize >= 24, $"{name.Text} is shown at {name.ShownFontSize}");

            // The refill plates hang wholly under the companions' feet (the canvas counts upwards).
            foreach (var (figure, plate) in new[] { ("followerSpot", "energyBtn"), ("priestSpot", "mushiHPBtn") })
                Assert.True(
                    game.Node(plate).OnCanvas().YMax <= TestGame.CentreOf(game.Node(figure)).Y + 0.01f,
                    $"{plate} reaches above the feet on {figure}"
                );
        });
        // Chinese text in the English game is tolerated, because names may lack a translation
        // without the layout being wrong; other label faults fail the test.
        Assert.DoesNotContain(game.LabelProblems(), p => p.Fault != LabelFault.ChineseInEnglish);
    }
}
