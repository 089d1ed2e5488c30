/*
 * Checks how UIManager opens, registers, refreshes and closes panels, and how ResManager caches
 * their templates. Three small UIBase panels stand on otherwise free ids; two of them write to the
 * static MemberPanel.Log, so the order of events across panels can be read from one list. The
 * constructor builds a world with a temp folder, fixed clock, save file and UIRoot for each test,
 * and Dispose takes them down again. OpenUI acts at once, while opening effects and a panel's own
 * Close need frames to finish.
 */
using Marrowvale;
using Marrowvale.Engine;
using Marrowvale.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests.ui;

/// <summary>Test panels on ids that have no panel of the game's own.</summary>
sealed class MemberPanel : UIBase
{
    /// <summary>
    /// Static because the tests read it without holding a panel, and RankPanel writes to it too.
    /// The test constructor replaces it, so no lines carry over from another test.
    /// </summary>
    public static List<string> Log = [];
    /// <summary>
    /// Counts the refreshes that a repeated OpenUI causes.
    /// </summary>
    public int updates;

    public override EnumUIType GetUIType() => EnumUIType.PanelMember;

    protected override void OnLoadData()
    {
        Log.Add("member:load");
        // Matches exactly one parameter, the text "open rank". It opens the second panel from
        // inside the load of the first, before OpenUI has returned.
        if (uiParams is [string and "open rank"])
            UIManager.Inst.OpenUI(EnumUIType.PanelSchoolRank, "from member");
    }

    public override void UpdateData() => updates++;

    /// <summary>
    /// Called when a panel effect ends; the tests look for "member:open" to tell that the opening
    /// ran to its end.
    /// </summary>
    protected override void OnCompleteEff(string param) => Log.Add("member:" + param);
}

sealed class RankPanel : UIBase
{
    public override EnumUIType GetUIType() => EnumUIType.PanelSchoolRank;

    protected override void OnLoadData() => MemberPanel.Log.Add("rank:load:" + (uiParams?.FirstOrDefault() ?? ""));
}

/// <summary>A panel that carries an audio source of its own.</summary>
sealed class SoundedPanel : UIBase
{
    public override EnumUIType GetUIType() => EnumUIType.PanelEachMember;
}

public sealed class PanelManagerTests : IDisposable
{
    /// <summary>
    /// Registers the templates once for the class, under the path "Prefabs/" plus the name of the
    /// panel's id. A panel id without such a template is tested separately with PanelWork.
    /// </summary>
    static PanelManagerTests()
    {
        Prefabs.Register(
            "Prefabs/PanelEachMember",
            root =>
            {
                root.AddComponent<AudioSource>();
                root.AddComponent<SoundedPanel>();
            }
        );
        Prefabs.Register("Prefabs/PanelMember", root => root.AddComponent<MemberPanel>());
        Prefabs.Register("Prefabs/PanelSchoolRank", root => root.AddComponent<RankPanel>());
    }

    /// <summary>
    /// The xUnit runner makes a new instance for each test, so every test gets an empty folder of
    /// its own for content and saves.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("mv-panels").FullName;
    readonly World world;
    readonly World.Scope scope;
    readonly SaveFile save;

    public PanelManagerTests()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero));
        world = new World(
            new WorldOptions
            {
                Seed = 1,
                Clock = clock,
                ContentRoot = dir,
            }
        );
        // Entered before the node and the managers are used, as those calls take no world argument
        // and need a current one.
        scope = world.Enter();
        world.LogSink = _ => { };
        save = SaveFile.Open(new DataFolder(dir), clock);
        world.SetService(save);
        // Panels are placed under UIBase.UIRoot, so this node must exist before the first OpenUI.
        new Node("UIRoot").Stretch();
        MemberPanel.Log = [];
    }

    public void Dispose()
    {
        world.Dispose();
        scope.Dispose();
        save.Dispose();
        // Comes last, after the save file kept in this folder has been disposed.
        Directory.Delete(dir, true);
    }

    static UIManager M => UIManager.Inst;

    [Fact]
    public void OpeningIsSynchronousAndASecondOpenOnlyRefreshes()
    {
        M.OpenUI(EnumUIType.PanelMember, "first");
        var panel = M.GetUI<MemberPanel>(EnumUIType.PanelMember)!;
        // The panel can already be fetched, yet it stays in Loading until the first frame.
        Assert.Equal(EnumObjectState.Loading, panel.State);
        Assert.Equal("PanelMember", panel.Node.Name);
        Assert.Same(UIBase.UIRoot, panel.Node.Parent);

        M.OpenUI(EnumUIType.PanelMember, "second");
        Assert.Same(panel, M.GetUI<MemberPanel>(EnumUIType.PanelMember));
        Assert.Equal(1, panel.updates);
        // The second call runs UpdateData on the same panel but does not replace its parameters,
        // so "second" is dropped.
        Assert.Equal(["first"], panel.GetUIParams()!);

        world.Step();
        Assert.Equal(EnumObjectState.Ready, panel.State);
        // The opening effect needs these further frames; Ready alone does not mean that it has
        // ended.
        for (int i = 0; i < 18; i++)
            world.Step();
        Assert.Contains("member:open", MemberPanel.Log);
    }

    [Fact]
    public void APanelRequestedWhileOpeningIsRegisteredFirst()
    {
        M.OpenUI(EnumUIType.PanelMember, "open rank");
        // Member's load starts first, and the rank panel loads wholly inside it.
        Assert.Equal(["member:load", "rank:load:from member"], MemberPanel.Log);
        Assert.True(M.hasOpen(EnumUIType.PanelSchoolRank));
        Assert.True(M.hasOpen(EnumUIType.PanelMember));
        // A panel is registered after its load returns. The nested rank panel is therefore first
        // in the list, and it did not close the member panel, which had no entry yet.
        Assert.Equal([EnumUIType.PanelSchoolRank, EnumUIType.PanelMember], M.OpenIds);
    }

    [Fact]
    public void CloseRunsTheCallbackOnceAndReleaseDropsTheEntryAtOnce()
    {
        M.OpenUI(EnumUIType.PanelMember);
        var panel = M.GetUI<MemberPanel>(EnumUIType.PanelMember)!;
        int calls = 0;
        panel.SetCloseCallback(() => calls++);
        panel.Close();
        // The panel's own Close keeps the entry until the next frame, when the callback runs and
        // the entry goes. The node is gone one frame later.
        Assert.True(M.hasOpen(EnumUIType.PanelMember));
        world.Step();
        Assert.Equal(1, calls);
        Assert.False(M.hasOpen(EnumUIType.PanelMember));
        // Closed before its first frame, the panel never reached the end of its opening effect.
        Assert.DoesNotContain("member:open", MemberPanel.Log);
        world.Step();
        Assert.False(Node.IsAlive(panel.Node));

        M.OpenUI(EnumUIType.PanelMember);
        M.CloseUI(EnumUIType.PanelMember);
        // CloseUI removes the entry within the call, without waiting for a frame.
        Assert.False(M.hasOpen(EnumUIType.PanelMember));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void OpeningAClosingOtherPanelClosesTheClosableOnes()
    {
        M.OpenUI(EnumUIType.PanelMember);
        M.OpenUI(EnumUIType.PanelSchoolRank);
        // Here the member panel was fully registered before the rank panel opened, so it is
        // closed, unlike in the nested case.
        Assert.False(M.hasOpen(EnumUIType.PanelMember));
        Assert.True(M.hasOpen(EnumUIType.PanelSchoolRank));
        // Neither None nor an undefined id opens a panel or closes the one that is open.
        M.OpenUI(EnumUIType.None);
        M.OpenUI((EnumUIType)999);
        Assert.Single(M.OpenIds);
    }

    [Fact]
    public void APanelsOwnAudioSourceFollowsTheMusicSwitch()
    {
        SoundManager.Inst.musicEnable = false;
        M.OpenUI(EnumUIType.PanelEachMember);
        var source = M.GetUIObject(EnumUIType.PanelEachMember)!.GetComponent<AudioSource>()!;
        // With music off, the panel's source is silenced as the panel opens.
        Assert.Equal(0, source.volumeLevel);

        SoundManager.Inst.musicEnable = true;
        // An open panel learns of the changed switch through this event, and the volume is read
        // after a further frame.
        EventData.CreateEvent(EventID.EVENT_AUDIO_SOURCE_SET, []).Send();
        world.Step();
        Assert.Equal(1, source.volumeLevel);
    }

    [Fact]
    public void APanelWithoutATemplateIsDroppedQuietlyAndPreloadingMakesNoPanel()
    {
        var lines = new List<string>();
        // Creates the manager before the log is captured, so that lines written during its
        // creation cannot upset the empty check.
        _ = M;
        world.LogSink = lines.Add;
        M.OpenUI(EnumUIType.PanelWork);
        Assert.False(M.hasOpen(EnumUIType.PanelWork));
        Assert.Empty(lines);

        M.PreloadUI([EnumUIType.PanelMember, EnumUIType.PanelSchoolRank]);
        Assert.Empty(M.OpenIds);
        // Preloading leaves the template loaded in the cache with one reference, although no panel
        // uses it.
        Assert.Equal(1, ResManager.Inst.Cache["Prefabs/PanelMember"].RefCount);
        Assert.True(ResManager.Inst.Cache["Prefabs/PanelSchoolRank"].IsLoaded);
    }

    [Fact]
    public void ATaskLoadHandsOverOnTheNextFrameThroughTheCache()
    {
        Node? made = null;
        ResManager.Inst.LoadCoroutineInstance("Prefabs/PanelSchoolRank", n => made = n);
        // The callback must not run inside the call, so a caller cannot count on the node being
        // there at once.
        Assert.Null(made);
        world.Step();
        Assert.NotNull(made);
        // The new node arrives without a parent, so placing it is up to the callback. UIManager
        // gets no entry for it either.
        Assert.Null(made!.Parent);
        Assert.Equal(1, ResManager.Inst.Cache["Prefabs/PanelSchoolRank"].RefCount);
        Assert.False(M.hasOpen(EnumUIType.PanelSchoolRank));
    }
}
