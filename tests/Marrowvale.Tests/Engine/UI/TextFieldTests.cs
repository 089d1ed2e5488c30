/*
 * Types, presses and composes into a TextField through queued input, then checks its text, caret,
 * display, focus and events. FieldScene builds the field beside a second button and logs end,
 * submit, click and unclaimed key events in one list, so tests can check their order. Edit focuses
 * the field with a tap before it delivers a test's input; tests that use f.S directly keep
 * whatever focus is there.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using static Marrowvale.Tests.Engine.UI.UiScene;

namespace Marrowvale.Tests.Engine.UI;

public class TextFieldTests
{
    sealed class FieldScene : SceneFixture
    {
        public readonly TextField Field;
        public readonly Node Placeholder;
        public readonly List<string> Log = [];
        public string Shown = "";

        public FieldScene()
        {
            var node = Rect("Name", S.Root, 100, 100, 300, 60);
            Placeholder = new Node("Placeholder", node);
            Field = node.AddComponent<TextField>();
            // Shown holds the last text the field sent to its display, which includes a
            // composition that Text does not yet hold.
            Field.Display = new TextTarget(t => Shown = t);
            Field.Placeholder = Placeholder;
            Field.OnEndEdit.AddListener(t => Log.Add($"end:{t}"));
            Field.OnSubmit.AddListener(t => Log.Add($"submit:{t}"));
            Rect("Other", S.Root, 500, 500, 100, 100)
                .AddComponent<Button>()
                .OnClick.AddListener(() => Log.Add("other"));
            // KeyPressed hears the keys that the focused field does not take for itself, so a
            // "key:" entry means that the key got past the field.
            S.Events.KeyPressed += k => Log.Add($"key:{k.Key}");
        }

        /// <summary>
        /// The tap gets a frame of its own, so the field has the focus before the finger's input is
        /// queued; the second Step delivers that input.
        /// </summary>
        public FieldScene Edit(Action<UiScene> finger)
        {
            S.Tap(Field.Node).Step();
            finger(S);
            S.Step();
            return this;
        }
    }

    /// <summary>
    /// Each row gives a name, the field's setup, the input, and the text and caret expected. In
    /// "insert at caret", two Lefts take the caret from 3 to 1, and X makes "aXbc" with the caret
    /// at 2. Carets and limits count UTF-16 units: the emoji takes two, so with a limit of 2 it no
    /// longer fits after "a" and is dropped whole. In "integers", 7 and a second minus are refused
    /// before the leading minus, and of "-4" at the end only the 4 is kept.
    /// </summary>
    public static TheoryData<string, Action<TextField>, Action<UiScene>, string, int> Edits =>
        new()
        {
            { "insert at caret", _ => { }, f => f.Type("abc").Press(Key.Left).Press(Key.Left).Type("X"), "aXbc", 2 },
            {
                "delete both ways",
                _ => { },
                f => f.Type("abc").Press(Key.Home).Press(Key.Delete).Press(Key.End).Press(Key.Backspace),
                "b",
                1
            },
            {
                "caret stays in the text",
                _ => { },
                f => f.Type("ab").Press(Key.Home).Press(Key.Left).Press(Key.Backspace).Press(Key.End).Press(Key.Right),
                "ab",
                2
            },
            { "paste over lines", _ => { }, f => f.Type("one\r\ntwo\nthree\t!"), "onetwothree!", 12 },
            {
                "paste in a multi-line field",
                t => t.MultiLine = true,
                f => f.Type("a\r\nb").Press(Key.Enter),
                "a\nb\n",
                4
            },
            {
                "pairs move as one",
                _ => { },
                f => f.Type("a😀b").Press(Key.Left).Press(Key.Left).Press(Key.Delete),
                "ab",
                1
            },
            {
                "limit cuts a paste",
                t => t.CharacterLimit = 5,
                f => f.Type("123").Type("456789").Type("0"),
                "12345",
                5
            },
            { "limit keeps pairs whole", t => t.CharacterLimit = 2, f => f.Type("a😀"), "a", 1 },
            {
                "integers",
                t => t.ContentType = TextContentType.Integer,
                f => f.Type("-12a3").Press(Key.Home).Type("7").Type("-").Press(Key.End).Type("-4"),
                "-1234",
                5
            },
        };

    [Theory]
    [MemberData(nameof(Edits))]
    public void EditingFollowsTheCaret(
        string _,
        Action<TextField> setup,
        Action<UiScene> finger,
        string text,
        int caret
    )
    {
        using var f = new FieldScene();
        setup(f.Field);
        f.Edit(finger);
        Assert.Equal((text, caret), (f.Field.Text, f.Field.CaretPosition));
        Assert.Equal(text, f.Shown);
        // Editing keys, including Enter in the multi-line row, must stop at the field and not
        // reach the game's key handler.
        Assert.DoesNotContain(f.Log, l => l.StartsWith("key:"));
    }

    [Fact]
    public void ACompositionShowsAtTheCaretUntilCommitted()
    {
        using var f = new FieldScene();
        var changes = new List<string>();
        f.Field.OnValueChanged.AddListener(changes.Add);
        Assert.True(f.Placeholder.ActiveSelf);

        // Backspace during a composition must leave both the composition and the committed text
        // alone.
        f.Edit(s => s.Compose("n").Compose("ni").Press(Key.Backspace));
        Assert.Equal(("", "ni", true, "ni"), (f.Field.Text, f.Field.Composition, f.Field.IsComposing, f.Shown));
        Assert.False(f.Placeholder.ActiveSelf);

        // An empty composition cancels the one in progress. Text is still empty, so the
        // placeholder comes back.
        f.S.Compose("").Step();
        Assert.True(f.Placeholder.ActiveSelf);

        // Left puts the caret between a and b, where the composition is shown. Committed text then
        // replaces it there and moves the caret from 1 to 2.
        f.S.Type("ab").Press(Key.Left).Compose("ni").Step();
        Assert.Equal("anib", f.Shown);
        f.S.Type("你").Step();
        Assert.Equal(("a你b", false, "a你b", 2), (f.Field.Text, f.Field.IsComposing, f.Shown, f.Field.CaretPosition));
        // Only committed text raises OnValueChanged; none of the compositions appears here.
        Assert.Equal(["ab", "a你b"], changes);
    }

    [Fact]
    public void TheFocusTakesKeysUntilEnterOrATapElsewhere()
    {
        using var f = new FieldScene();
        // Without focus the key goes to the game and the typed text is dropped.
        f.S.Press(Key.G).Type("ignored").Step();
        Assert.Equal(["key:G"], f.Log);
        Assert.Equal("", f.Field.Text);

        // With focus the field keeps G, as the letter itself comes as text, but lets Tab through
        // without losing the focus.
        f.Edit(s => s.Press(Key.G).Type("g").Press(Key.Tab));
        Assert.Same(f.Field, f.S.Events.FocusedField);
        Assert.True(f.S.Events.WantsText);
        Assert.Equal(["key:G", "key:Tab"], f.Log);

        // Enter reports the end before the submit and gives up the focus at once, so the G queued
        // behind it in the same frame reaches the game.
        f.S.Press(Key.Enter).Press(Key.G).Step();
        Assert.Null(f.S.Events.FocusedField);
        Assert.Equal(["key:G", "key:Tab", "end:g", "submit:g", "key:G"], f.Log);

        f.Log.Clear();
        // The field kept "g" from before, so h makes "gh". A tap elsewhere ends the edit before
        // the other button's click is heard, and does not submit.
        f.Edit(s => s.Type("h").Tap(550, 550));
        Assert.Equal(["end:gh", "other"], f.Log);
        Assert.False(f.Field.WantsText);

        f.Log.Clear();
        // Deactivating the focused node also ends the edit and frees the focus, again without a
        // submit.
        f.Edit(_ => f.Field.Node.SetActive(false));
        Assert.Equal(["end:gh"], f.Log);
        Assert.Null(f.S.Events.FocusedField);
    }
}
