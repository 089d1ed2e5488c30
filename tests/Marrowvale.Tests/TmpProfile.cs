/*
 * Measures how long the fight scene takes to open, frame by frame, and writes the timings to a
 * text file; it asserts nothing. Each of the three rounds launches a new game with the same seed,
 * and the rounds after the first warm up the pictures beforehand for comparison.
 */
using System.Collections;
using System.Diagnostics;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Headless;

namespace Marrowvale.Tests;

public class TmpProfile
{
    [Fact]
    public async Task Profile()
    {
        var lines = new List<string>();
        for (int round = 0; round < 3; round++)
        {
            using var game = GameStarts.Launch(GameStart.Village30, seed: 1);
            var store = game.Do(() => ContentStore.Of(game.World));
            if (round > 0)
                await store.WarmUp(store.PicturesBelow("Images"), 1f);
            // Warming up and these 30 frames come before the stopwatch starts, so they do not
            // count.
            game.Step(30);
            var sw = Stopwatch.StartNew();
            game.Do(() =>
                SceneLoadManager.LoadScene(
                    Scenes.SCENE_GAME,
                    [new Hashtable { [FightManager.ChapIdParam] = 1, [FightManager.AreaNumParam] = 1 }]
                )
            );
            var steps = new List<double>();
            // Looks for the panel before each step and gives up after 20 frames, so 20 entries can
            // mean that it never opened.
            for (
                int i = 0;
                i < 20 && !game.Do(() => PanelFight.Inst != null && UIManager.Inst.hasOpen(EnumUIType.PanelFight));
                i++
            )
            {
                var s = Stopwatch.StartNew();
                game.Step();
                steps.Add(s.Elapsed.TotalMilliseconds);
            }
            // The total also covers the LoadScene call and the checks between frames, so it
            // exceeds the sum of the steps.
            lines.Add(
                $"round {round} warm={round > 0} area1-1 total={sw.Elapsed.TotalMilliseconds:0.0} steps=[{string.Join(", ", steps.Select(x => x.ToString("0.0")))}]"
            );
        }
        // Replaces the results of an earlier run.
        File.WriteAllLines("/tmp/warm-profile2.txt", lines);
    }
}
