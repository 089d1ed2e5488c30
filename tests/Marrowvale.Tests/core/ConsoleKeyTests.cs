/*
 * Presses one key in a fresh widget world and checks whether the panel PanelGMView is open
 * afterwards. The four cases change one condition at a time from the single one that opens it: G,
 * product mode off, no field focused. The nested types supply what the test needs around that, a
 * focused field and a panel to open.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Tests.ui;

namespace Marrowvale.Tests.core;

public class ConsoleKeyTests
{
    /// <summary>A field that has the keyboard but lets every key through to the game.</summary>
    sealed class PassingField(Node node) : IFocusable
    {
        public Node Node { get; } = node;

        public void OnFocus() { }

        public void OnBlur() { }

        /// <summary>
        /// False means the field did not use the key. In the typing case the console must therefore
        /// stay shut because a field has focus, not because the field swallowed the G.
        /// </summary>
        public bool OnKey(Key key, bool ctrl) => false;

        public void OnText(string text) { }

        public void OnComposition(string text) { }
    }

    /// <summary>Stands in for the console where the game has none of its own yet.</summary>
    sealed class ConsoleStandIn : UIBase
    {
        public override EnumUIType GetUIType() => EnumUIType.PanelGMView;
    }

    static ConsoleKeyTests()
    {
        if (!Prefabs.Has("Prefabs/PanelGMView"))
            Prefabs.Register("Prefabs/PanelGMView", root => root.AddComponent<ConsoleStandIn>());
    }

    static bool Opened(WidgetWorld w) => UIManager.Inst.hasOpen(EnumUIType.PanelGMView);

    [Theory]
    [InlineData(false, false, Key.G, true)]
    [InlineData(true, false, Key.G, false)]
    [InlineData(false, true, Key.G, false)]
    [InlineData(false, false, Key.V, false)]
    public void GOpensTheConsoleOnlyOutsideProductModeAndWhenNoFieldIsTyping(
        bool product,
        bool typing,
        Key key,
        bool opens
    )
    {
        using var w = new WidgetWorld();
        _ = SoundManager.Inst;
        GlobalManager.isProduct = product;
        if (typing)
            w.Events.SetFocus(new PassingField(new Node("NameField", w.UIRoot)));
        w.Press(key).Step(2);
        Assert.Equal(opens, Opened(w));
    }
}
