using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Headless;
using Marrowvale.Tests.game.Title;

namespace Marrowvale.Tests.Progression.Guide;

public class GuideJourneyTests
{
    /// <summary>The village's part ends with a sword crafted and worn; the caves' part starts on entering them.</summary>
    const int FirstPartEnd = 46,
        CavesStart = 51,
        LastStep = 62;

    [Theory]
    [InlineData(1, LangSettings.ChineseSimplified)]
    [InlineData(2, LangSettings.English)]
    [InlineData(3, LangSettings.English)]
    [InlineData(4, LangSettings.ChineseSimplified)]
    [InlineData(5, LangSettings.ChineseSimplified)]
    public void A_new_player_follows_the_tutorial_through_both_parts(int seed, LangSettings language)
    {
        using var game = TestGame.Launch(seed: seed, language: language, tutorial: true).EnterVillage();
        var shown = new List<LabelProblem>();
        var hidden = new List<int>();
        void Look(int id)
        {
            shown.AddRange(OverlayProblems(game));
            // The chest's contents stay in sight while the player is told to take them.
            if (HintCovers(game, "PanelFightingSeller/LangTextTitle"))
                hidden.Add(id);
        }
        Assert.Equal(Enumerable.Range(1, FirstPartEnd), game.FollowGuide(Look));
        Assert.True(game.IsOpen(EnumUIType.PanelDailyLogin));
        Assert.Equal("0", game.Saved(DataKey.GUIDE_DATA));
        var (level, swords, worn) = game.Do(() =>
        {
            var weapons = ItemManager.Inst.GetEquipList(EquipSlot.Weapon);
            return (PlayerManager.player!.Level, weapons.Count, PlayerManager.player.weapon == weapons[^1]);
        });
        Assert.Equal((2, 2, true), (level, swords, worn));

        game.ToTheCaves();
        Assert.Equal(
            Enumerable.Range(CavesStart, LastStep - CavesStart + 1),
            game.FollowGuide(_ => shown.AddRange(OverlayProblems(game)))
        );
        Assert.True(game.IsOpen(EnumUIType.PanelDailyLogin));
        Assert.Equal("0", game.Saved(DataKey.GUIDE_DATA));
        Assert.Empty(shown);
        Assert.Empty(hidden);
    }

    [Fact]
    public void A_game_closed_at_any_step_comes_back_to_a_step_it_can_play_on_from()
    {
        using var game = TestGame.Launch(seed: 7, tutorial: true).EnterVillage();
        var closedAt = new HashSet<int>();
        void CloseOnce(int id)
        {
            if (!closedAt.Add(id))
                return;
            game.Restart().EnterVillage();
        }
        game.FollowGuide(CloseOnce);
        Assert.Equal(Enumerable.Range(1, FirstPartEnd), closedAt.Order());
        // Closed after the tutorial's first part, it stays over.
        game.Restart().EnterVillage();
        Assert.Equal(0, game.GuideStep());

        game.ToTheCaves();
        game.FollowGuide(CloseOnce);
        // The walk back to the caves is met only when the game was closed in them, and then closed at too.
        Assert.Equal(Enumerable.Range(1, LastStep), closedAt.Order());
        Assert.True(game.IsOpen(EnumUIType.PanelDailyLogin));
    }

    /// <summary>Whether the overlay's hint plate lies over the node, both showing.</summary>
    static bool HintCovers(TestGame game, string path) =>
        game.Do(() =>
        {
            if (game.Find("PanelGuide/imgHint") is not { ActiveInHierarchy: true } hint)
                return false;
            if (game.Find(path) is not { ActiveInHierarchy: true } node)
                return false;
            return CanvasRect(hint).Overlaps(CanvasRect(node));
        });

    static Rect CanvasRect(Node node)
    {
        var r = node.LocalRect;
        var p = Vector2.Transform(r.Min, node.CanvasMatrix);
        var q = Vector2.Transform(r.Max, node.CanvasMatrix);
        var min = Vector2.Min(p, q);
        var size = Vector2.Abs(q - p);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Overflowing labels and Chinese in English on the overlay, once a talk has typed itself out.</summary>
    static IEnumerable<LabelProblem> OverlayProblems(TestGame game)
    {
        game.RunSeconds(1);
        return game.LabelProblems().Where(p => p.Path.Contains("PanelGuide", StringComparison.Ordinal)).ToList();
    }
}
