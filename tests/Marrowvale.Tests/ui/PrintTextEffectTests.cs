/*
 * Drives PrintTextEffect, a typewriter that reveals queued texts on a Label, frame by frame in a
 * WidgetWorld. A test builds a bubble, queues texts by story id or directly, starts typing, then
 * steps the world and compares the label with the expected prefix. At 60 frames a second and one
 * character a frame, frame counts translate directly into text length and pause time. Story rows
 * come from a small table put into ConfigManager's shared configuration, so LoadStories has to run
 * before a text is requested by id.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.ui;

public class PrintTextEffectTests
{
    // key: content, fontSize, interval
    const string Stories = """
        {"field":["id","content","fontSize","interval"],"datas":{
        "10000":["10000","清晨的村子","","" ],
        "10005":["10005","有人敲门","40","15"],
        "10010":["10010","快出发吧","0","0"],
        "10015":["10015","再见","x","x"]
        }}
        """;

    /// <summary>
    /// Replaces the "story_config" entry in the static configuration with the rows above. The cast
    /// holds as long as allConfig is really a Dictionary; any other type throws
    /// InvalidCastException here.
    /// </summary>
    static void LoadStories()
    {
        ConfigManager.Inst();
        ((Dictionary<string, ConfigField>)ConfigManager.allConfig)["story_config"] = ConfigField.Parse(
            "story_config",
            Stories
        );
    }

    /// <summary>
    /// Builds the node inactive so that the label's text and playOnLoad are in place before
    /// activation, when the typer reads them. With playOnLoad false the typer ends up hiding its
    /// own node, which the first test checks.
    /// </summary>
    static (PrintTextEffect typer, Label label) Bubble(
        WidgetWorld w,
        string name = "Bubble",
        bool playOnLoad = false,
        string text = ""
    )
    {
        var node = new Node(name, w.UIRoot).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 120));
        node.SetActive(false);
        var label = Kit.Text(new Node("Text", node).Stretch(), text, 32);
        var typer = node.AddComponent<PrintTextEffect>();
        typer.playOnLoad = playOnLoad;
        node.SetActive(true);
        return (typer, label);
    }

    /// <summary>Steps until the label shows the text, and returns the frames it took.</summary>
    static int Until(WidgetWorld w, Func<bool> condition, int limit = 600)
    {
        // The step comes before the check, so the smallest result is 1 even if the condition
        // already held. The default limit of 600 frames is 10 seconds of game time.
        for (int i = 1; i <= limit; i++)
        {
            w.Step();
            if (condition())
                return i;
        }
        throw new TimeoutException("the condition never held");
    }

    [Fact]
    public void QueuedStoriesAreTypedInOrderEachWithItsPauseAndOnlyTheLastCallsBack()
    {
        using var w = new WidgetWorld();
        LoadStories();
        var (typer, label) = Bubble(w);
        Assert.False(typer.Node.ActiveSelf);
        int called = 0;
        // False leaves the text waiting in the queue; the last call passes true to start the
        // typing, which also makes the hidden node active.
        typer.SetTextById(STORY_IDS.S_10000, false, null);
        typer.SetTextById(STORY_IDS.S_10005, false, null);
        typer.SetTextById(STORY_IDS.S_10010, false, null);
        typer.SetTextById(STORY_IDS.S_10015, true, () => called++);
        Assert.True(typer.Node.ActiveSelf);

        // Five characters at one a frame take five frames.
        Assert.Equal(5, Until(w, () => label.Text == "清晨的村子"));
        Assert.Equal("清", typer.words[..1]);
        // The default pause of 0.2 s, then the next text starts from nothing.
        int pause1 = Until(w, () => label.Text == "有");
        // 0.2 s is 12 frames; the range leaves up to three more for the change to the next text
        // and its first character.
        Assert.InRange(pause1, 12, 15);
        Assert.Equal(40, label.FontSize);
        Until(w, () => label.Text == "有人敲门");
        int pause2 = Until(w, () => label.Text == "快");
        // The cell "15" counts tenths of a second: 1.5 s is 90 frames.
        Assert.InRange(pause2, 90, 93);
        // No pause: the last character completes the text and the next one starts in the same frame.
        Assert.Equal(4, Until(w, () => label.Text == "再"));
        Assert.Equal(0, called);
        // Its unreadable pause cell means no pause: the call comes with the last character.
        Until(w, () => label.Text == "再见");
        Assert.Equal(1, called);
        // A further second of frames shows that the callback is not repeated and the finished text
        // stays on the label.
        w.Seconds(1);
        Assert.Equal(1, called);
        Assert.Equal("再见", label.Text);
        Assert.False(typer.isActive || typer.waitingCallback);
    }

    [Fact]
    public void ATapShowsTheWholeTextAndASecondTapCutsThePauseShort()
    {
        using var w = new WidgetWorld();
        var (typer, label) = Bubble(w);
        int done = 0;
        typer.AddText("这是一段很长很长的开场白", () => done++, 32, 1.5f);
        typer.SetText("下一句", null);
        typer.StartEffect();
        // Three frames give three of the twelve characters. Two more would give five by typing
        // alone, so the full text below can come only from the tap.
        w.Step(3);
        Assert.Equal("这是一", label.Text);
        EventData.CreateEvent(EventID.CLICK_SCREEN, []).Send();
        w.Step(2);
        Assert.Equal("这是一段很长很长的开场白", label.Text);
        Assert.True(typer.waitingCallback);
        // Ten frames are well inside the 90-frame pause, so the callback is still due when the
        // second tap arrives.
        w.Step(10);
        Assert.Equal(0, done);
        typer.ClickScreen();
        w.Step();
        Assert.Equal(1, done);
        Assert.True(typer.isActive);
        // The next text has become current but has no character yet, hence an empty label on an
        // active typer.
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void TypewritersTypingAtOnceCompleteOnePerTap()
    {
        using var w = new WidgetWorld();
        var (a, la) = Bubble(w, "A");
        var (b, lb) = Bubble(w, "B");
        a.AddText("第一个气泡里的话", null, 32, 1);
        b.AddText("第二个气泡里的话", null, 32, 1);
        a.StartEffect();
        b.StartEffect();
        // Two of eight characters are typed in each bubble, so neither can finish by itself within
        // the few frames of this test.
        w.Step(2);
        a.ClickScreen();
        w.Step();
        // Counts completed labels instead of naming one, which leaves open which typewriter takes
        // the first tap.
        Assert.Equal(1, new[] { la.Text, lb.Text }.Count(t => t == "第一个气泡里的话" || t == "第二个气泡里的话"));
        // This tap also goes through a, yet both bubbles end complete: a tap is shared among the
        // typewriters and not tied to the instance it is called on.
        a.ClickScreen();
        w.Step();
        Assert.Equal("第一个气泡里的话", la.Text);
        Assert.Equal("第二个气泡里的话", lb.Text);
    }

    /// <summary>
    /// Expected values follow the cells: an empty or unreadable size, or "0", gives 32. An empty
    /// pause gives 0.2 s, while "0" or unreadable text gives none.
    /// </summary>
    [Theory]
    [InlineData(STORY_IDS.S_10000, 32, 0.2f)]
    [InlineData(STORY_IDS.S_10005, 40, 1.5f)]
    [InlineData(STORY_IDS.S_10010, 32, 0f)]
    [InlineData(STORY_IDS.S_10015, 32, 0f)]
    public void AStoryRowGivesItsSizeAndPause(STORY_IDS id, int size, float pause)
    {
        using var w = new WidgetWorld();
        LoadStories();
        var (typer, _) = Bubble(w);
        typer.SetTextById(id, true, null);
        Assert.Equal(size, typer.fontSize);
        Assert.Equal(pause, typer.intervalTime, 4);
    }

    [Fact]
    public void AMissingStoryQueuesNothingAndALabelsOwnTextIsTypedOnLoad()
    {
        using var w = new WidgetWorld();
        LoadStories();
        var (typer, label) = Bubble(w);
        // The table has no row for this id. The throwing callback would fail the test if a missing
        // story were treated as finished.
        typer.SetTextById(STORY_IDS.S_10500, true, () => throw new InvalidOperationException());
        Assert.Empty(typer.queue);
        Assert.False(typer.Node.ActiveSelf);

        var (own, ownLabel) = Bubble(w, "Own", playOnLoad: true, text: "欢迎");
        // Loading has already taken the label's text and cleared it, before any frame has run.
        Assert.Equal("", ownLabel.Text);
        Until(w, () => ownLabel.Text == "欢迎");
        // The text is still in the queue when its last character appears.
        Assert.Single(own.queue);
        var ids = Enum.GetValues<STORY_IDS>();
        // 101 is the number of ids from 10000 to 10500 in steps of 5.
        Assert.Equal(101, ids.Length);
        Assert.All(ids, id => Assert.Equal(0, (int)id % 5));
    }
}
