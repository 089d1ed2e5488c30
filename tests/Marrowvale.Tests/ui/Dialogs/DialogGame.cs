/*
 * Hosts dialogs in a complete world that tests drive by taps and by frames. The constructor lays
 * out a temporary content folder, builds the world on it, enters its scope and installs events,
 * saves and settings, in that order, and then makes the root node. Tests open a panel through
 * UIManager, advance with Step or Seconds, and look up nodes by panel type and name. Dispose must
 * run at the end, since it leaves the scope and removes the folder.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.Storage;
using Marrowvale.Engine.UI;
using Marrowvale.Tests.Engine.Storage;
using Marrowvale.Tests.Engine.UI;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests.ui.Dialogs;

/// <summary>
/// A world with the shipped pictures, the dialogs' English texts, a save file and a "UIRoot", and a finger that taps
/// through real hit-testing.
/// </summary>
sealed class DialogGame : IDisposable
{
    readonly TempFolder temp = new();
    readonly World.Scope scope;

    /// <param name="moreEnglish">English rows of texts that other parts of the game own, by their Chinese.</param>
    public DialogGame(
        bool english = false,
        string? goodsTable = null,
        IReadOnlyDictionary<string, string>? moreEnglish = null
    )
    {
        var content = Path.Combine(temp.Folder.Root, "content");
        Directory.CreateDirectory(Path.Combine(content, "conf"));
        // Pictures are linked rather than copied, while the conf folder is a real one so that each
        // game can write its own tables.
        Directory.CreateSymbolicLink(Path.Combine(content, "Images"), Path.Combine(RepoContent, "Images"));
        File.WriteAllText(Path.Combine(content, "conf", "en_language_config.json"), EnglishTable(moreEnglish));
        if (goodsTable != null)
            File.WriteAllText(Path.Combine(content, "conf", "goods_config.json"), goodsTable);
        // A fixed clock and seed keep runs repeatable; the save file and the settings share this
        // clock.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        World = new World(
            new WorldOptions
            {
                Seed = 1,
                Clock = clock,
                ContentRoot = content,
            }
        );
        World.LogSink = Log.Add;
        // Nodes and UIManager.Inst are used without naming a world, so the scope has to be entered
        // before the root is made or a dialog opened.
        scope = World.Enter();
        EventSystem.Install(World);
        World.SetService(SaveFile.Open(temp.Folder, clock));
        World.SetService(SettingsStore.Open(temp.Folder, clock));
        Root = new Node("UIRoot").Stretch();
        if (english)
            Lang.SetLanguage(LangSettings.English);
    }

    static string EnglishTable(IReadOnlyDictionary<string, string>? more)
    {
        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(RepoContent, "lang", "dialogs.json")))!;
        // A row is keyed by its Chinese text and holds that text, the English and an empty third
        // field. A key already in the shipped table is replaced; null adds nothing.
        foreach (var (chinese, english) in more ?? new Dictionary<string, string>())
            table["datas"]![chinese] = new JsonArray(chinese, english, "");
        return table.ToJsonString();
    }

    public static string RepoContent
    {
        get
        {
            // Climbs from the test binaries towards the drive root and takes the first folder that
            // holds content/Images/UI, so the tests do not depend on the working directory.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "content", "Images", "UI")))
                    return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("no content folder above the test binaries");
        }
    }

    public World World { get; }
    public Node Root { get; }
    public List<string> Log { get; } = [];

    public DialogGame Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step();
        return this;
    }

    /// <summary>
    /// Rounds up to whole frames at 60 a second: 1.5 seconds is 90 frames, and 0.01 is still one.
    /// </summary>
    public DialogGame Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60));

    /// <summary>Taps the node at its centre; the node must be what a press there reaches.</summary>
    public DialogGame Tap(Node node)
    {
        var at = UiScene.Center(node);
        // Fails when another node covers the centre or the node takes no presses, so a test cannot
        // tap through an overlay.
        Assert.Same(node, EventSystem.Of(World).HitTest(at));
        return TapAt(at);
    }

    /// <summary>
    /// Press and release are handled in the same frame. No target is checked, which allows taps on
    /// bare points.
    /// </summary>
    public DialogGame TapAt(Vector2 at)
    {
        World.Input.Enqueue(new CanvasInput(InputKind.PointerDown, at, 0, Key.Other, false, null));
        World.Input.Enqueue(new CanvasInput(InputKind.PointerUp, at, 0, Key.Other, false, null));
        return Step();
    }

    /// <summary>What a press at the centre of the node reaches now.</summary>
    public Node? PressAt(Node node) => EventSystem.Of(World).HitTest(UiScene.Center(node));

    /// <summary>
    /// Throws for a panel that is not open, so a test stops with its name instead of a null
    /// reference further on.
    /// </summary>
    public Node Panel(EnumUIType type) =>
        UIManager.Inst.GetUIObject(type) ?? throw new InvalidOperationException(type + " is not open");

    public Node Find(EnumUIType type, string name) =>
        Panel(type).FindDeep(name) ?? throw new InvalidOperationException($"{type} has no {name}");

    public string Text(EnumUIType type, string name) => Find(type, name).GetComponent<Label>()!.Text;

    public void Shot(string path) => Screenshot.Save(World, path, 750, 1334);

    /// <summary>
    /// The scope is left before its world is disposed, and the folder goes last because the world's
    /// content and saves live in it.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        World.Dispose();
        temp.Dispose();
    }
}
