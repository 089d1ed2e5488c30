using System.Reflection;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>
/// Pictures every gallery shot in both languages: DIR/zh/NAME.png and DIR/en/NAME.png, each from a fresh game. A shot
/// that fails prints one line and the others go on. Labels that overflow, lack a glyph or show Chinese in English, and
/// pictures or sounds the screen asked for and did not find, are listed under their shot.
/// </summary>
static class GalleryRunner
{
    /// <summary>Game seconds after the setup, so that opening effects have finished.</summary>
    const float SettleSeconds = 1f;

    static readonly (string Folder, LangSettings Language)[] Languages =
    [
        ("zh", LangSettings.ChineseSimplified),
        ("en", LangSettings.English),
    ];

    public static IReadOnlyList<GalleryShot> AllShots() =>
        typeof(GalleryRunner)
            .Assembly.GetTypes()
            .Where(t => typeof(IGalleryArea).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false })
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .SelectMany(t => ((IGalleryArea)Activator.CreateInstance(t, nonPublic: true)!).Shots)
            .ToList();

    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: dev gallery DIR [NAME...]");
            return 2;
        }
        var dir = args[0];
        var only = args[1..].ToHashSet(StringComparer.Ordinal);
        var shots = AllShots().Where(s => only.Count == 0 || only.Contains(s.Name)).ToList();
        if (shots.Count == 0)
        {
            Console.Error.WriteLine("gallery: no shot of that name");
            return 2;
        }

        int written = 0,
            failed = 0,
            flagged = 0;
        foreach (var shot in shots)
        foreach (var (folder, language) in Languages)
        {
            var id = $"{folder}/{shot.Name}";
            try
            {
                var problems = Take(shot, language, Path.Combine(dir, folder, shot.Name + ".png"));
                written++;
                Console.WriteLine($"{id}: written");
                foreach (var p in problems)
                    Console.WriteLine($"  {id}: {p}");
                flagged += problems.Count;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failed++;
                Console.WriteLine($"{id}: FAILED: {FirstLine(e)}");
            }
        }
        Console.WriteLine($"gallery: {written} written, {failed} failed, {flagged} problems, in {dir}");
        return failed == 0 ? 0 : 1;
    }

    static IReadOnlyList<string> Take(GalleryShot shot, LangSettings language, string png)
    {
        using var game = TestGame.Launch(language: language);
        game.WaitForScene(shot.Start == GalleryStart.Welcome ? Scenes.SCENE_WELCOME : Scenes.SCENE_LOGIN);
        if (shot.Start != GalleryStart.Welcome)
            game.RunSeconds(0.5f); // the title screen opens 0.1 s after the load and closes what is open
        bool shown;
        using (game.Enter())
            shown = shot.Setup(game);
        if (!shown)
            throw new InvalidOperationException(
                $"the setup did not reach its state; open panels: {Open(game)}; last log line: {game.Log.LastOrDefault()}"
            );
        game.RunSeconds(SettleSeconds);
        game.Screenshot(png);
        return
        [
            .. game.LabelProblems().Select(p => p.ToString()),
            .. game.MissingResources().Select(path => $"no file for {path}"),
        ];
    }

    static string Open(TestGame game) => game.OpenPanels.Count == 0 ? "none" : string.Join(", ", game.OpenPanels);

    static string FirstLine(Exception e)
    {
        var inner = e is TargetInvocationException { InnerException: { } i } ? i : e;
        var message = inner.Message.Split('\n', 2)[0].Trim();
        return $"{inner.GetType().Name}: {message}";
    }
}
