/*
 * Checks the TestGame harness itself: which taps it refuses, how it drags, what its label audit
 * reports, how errors in the world surface, and how its clock and data folder behave over a
 * restart. Each test launches its own game, builds nodes inside game.Do, and steps a frame before
 * it acts on them. Faults reach the test as exceptions from the harness call, not as return
 * values.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Marrowvale.Tests.Engine.UI;

namespace Marrowvale.Tests.Headless;

public sealed class TestGameTests
{
    /// <summary>A button in the middle of the screen, and a full-screen blocker drawn over it.</summary>
    static (Func<int> clicks, Node blocker, Node button) BuildScreen(TestGame game) =>
        game.Do(() =>
        {
            // The blocker is added after the button, so as the later sibling it is drawn on top
            // and takes the finger.
            var root = new Node("TestScreen").Stretch();
            var button = new Node("Go", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
            button.AddComponent<Box>();
            var clicked = 0;
            button.AddComponent<Button>().OnClick.AddListener(() => clicked++);
            var blocker = new Node("Blocker", root).Stretch();
            blocker.AddComponent<Box>();
            // The count is returned as a function because later clicks change the captured
            // variable; a plain int would stay at 0.
            return ((Func<int>)(() => clicked), blocker, button);
        });

    [Theory]
    [InlineData("open", null)]
    [InlineData("covered", "TestScreen/Go is covered by TestScreen/Blocker")]
    [InlineData("off screen", "TestScreen/Go is off screen")]
    [InlineData("inactive", "TestScreen/Go is not active")]
    public void The_finger_only_presses_what_a_player_could_reach(string layout, string? refusal)
    {
        using var game = TestGame.Launch();
        game.Step();
        var (clicks, blocker, button) = BuildScreen(game);
        game.Do(() =>
        {
            // The blocker stays active only in the covered layout; elsewhere it would hide the
            // reason under test.
            blocker.SetActive(layout == "covered");
            if (layout == "off screen")
                button.AnchoredPosition = new Vector2(0, 900);
            if (layout == "inactive")
                button.SetActive(false);
        });
        game.Step();

        if (refusal == null)
        {
            // The full path and the bare name must both find the button, so two taps give two
            // clicks.
            game.Tap("TestScreen/Go").Tap("Go");
            Assert.Equal(2, clicks());
            return;
        }
        var e = Assert.Throws<TapRefusedException>(() => game.Tap("TestScreen/Go"));
        Assert.StartsWith(refusal, e.Message);
        // A further frame would deliver any input left queued, so the count of 0 shows that the
        // refused tap sent nothing that clicked.
        game.Step();
        Assert.Equal(0, clicks());
    }

    /// <summary>
    /// Takes both drags and clicks, so that the test can tell which of the two the finger caused.
    /// </summary>
    sealed class Draggable : Component, IDragHandler, IEndDragHandler, IPointerClickHandler
    {
        public Vector2 Moved;
        public bool Ended,
            Clicked;

        public void OnDrag(PointerEvent e) => Moved += e.Delta;

        public void OnEndDrag(PointerEvent e) => Ended = true;

        public void OnPointerClick(PointerEvent e) => Clicked = true;
    }

    [Fact]
    public void A_drag_moves_the_finger_the_whole_way_and_is_no_click()
    {
        using var game = TestGame.Launch();
        game.Step();
        var drag = game.Do(() =>
        {
            var node = new Node("Strip").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
            node.AddComponent<Box>();
            return node.AddComponent<Draggable>();
        });
        // The deltas must add up to the whole 300 units over the 10 frames, with none lost at the
        // start of the drag.
        game.Step().Drag("Strip", new Vector2(0, -300), frames: 10);
        Assert.Equal(new Vector2(0, -300), drag.Moved);
        Assert.True(drag.Ended);
        Assert.False(drag.Clicked);
    }

    [Fact]
    public void The_label_audit_flags_overflow_and_chinese_in_english_but_not_the_language_button()
    {
        // The language matters: Chinese text counts as a fault here because the game runs in
        // English.
        using var game = TestGame.Launch(language: LangSettings.English);
        game.Step();
        game.Do(() =>
        {
            var root = new Node("Audit").Stretch();
            void Add(string name, string text, float width) =>
                new Node(name, root)
                    .Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 60))
                    .AddComponent(new Label { Text = text, FontSize = 30 });
            // Three labels are 400 wide and fit, so only their language can be at fault; TooLong
            // is English, so only its width can be. Switch also holds Chinese, but as the language
            // button's text it must pass.
            Add("Fits", "Village", 400);
            Add("TooLong", "A sentence far too long for its box", 60);
            Add("Chinese", "村庄", 400);
            Add("Switch", "语言 / Language", 400);
        });
        game.Step();

        // Keeps only the labels built here, as the game's own screens may have problems too.
        var problems = game.LabelProblems().Where(p => p.Path.StartsWith("Audit/", StringComparison.Ordinal));
        Assert.Equal(
            [("Audit/TooLong", LabelFault.Overflows), ("Audit/Chinese", LabelFault.ChineseInEnglish)],
            problems.Select(p => (p.Path, p.Fault))
        );
    }

    /// <summary>
    /// Throws on each Update, so it adds an error in every frame it lives through.
    /// </summary>
    sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void An_error_in_the_world_fails_the_next_call_unless_allowed()
    {
        using var game = TestGame.Launch();
        game.Step();
        var node = game.Do(() => new Node("Faulty"));
        game.Do(() => node.AddComponent<Faulty>());

        var e = Assert.Throws<GameErrorException>(() => game.Step(3));
        Assert.Contains("broken on purpose", e.Message);
        Assert.Contains("last log lines", e.Message);

        // Within this scope errors are still recorded but no longer thrown. The failed call left
        // at least one and these three frames add one each, hence at least 4.
        using (game.AllowErrors())
            game.Step(3);
        Assert.True(game.Errors.Count >= 4);
        // The node must go before the next Step, which would throw again now that errors are no
        // longer allowed. That Step also shows that errors already recorded are not raised a
        // second time.
        game.Do(() => node.Destroy());
        game.Step(2);
    }

    [Fact]
    public void The_clock_moves_exactly_a_second_per_sixty_frames_and_goes_on_after_a_restart()
    {
        var start = new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);
        using var game = TestGame.Launch(start: start);
        // A sixtieth of a second is not a whole number of 100 ns ticks, so the exact match over 90
        // seconds holds only if the rounding does not build up from frame to frame.
        game.Step(TestGame.FramesPerSecond * 90);
        Assert.Equal(start.AddSeconds(90), game.Clock.GetUtcNow());
        var folder = game.DataPath;

        // A restart keeps the clock and the data folder but counts frames from zero, so one more
        // second gives 91 on the clock and only that second's frames.
        game.Restart().Step(TestGame.FramesPerSecond);
        Assert.Equal(start.AddSeconds(91), game.Clock.GetUtcNow());
        Assert.Equal(folder, game.DataPath);
        Assert.Equal(TestGame.FramesPerSecond, game.Frame);

        // Disposed here to see the folder go; the using disposes it again at the end, so a second
        // call must do no harm.
        game.Dispose();
        Assert.False(Directory.Exists(folder));
    }
}
