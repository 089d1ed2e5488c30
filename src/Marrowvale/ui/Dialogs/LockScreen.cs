using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The input blocker: an invisible cover over the whole screen that swallows every tap while a sequence that must
/// not be interrupted runs. Once opened it stays open and is only shown and hidden; a forced close of all panels
/// (a scene change) destroys it, and the next <see cref="ShowLockScreen"/>(true) opens a new one.
/// </summary>
public sealed class LockScreen : UIBase
{
    public const string Path = "Prefabs/LockScreen";

    /// <summary>The sorting order of its own layer, above every panel.</summary>
    public const int SortingOrder = 10000;

    sealed class Statics
    {
        public LockScreen? inst;
    }

    /// <summary>Unused: a place for a loading mark.</summary>
    public Node? loading;

    bool released;

    /// <summary>The live input blocker, or none before the first one is created and after it is destroyed.</summary>
    public static LockScreen? Inst
    {
        get
        {
            var s = World.State<Statics>();
            return s.inst is { Alive: true, released: false } ? s.inst : null;
        }
    }

    public override EnumUIType GetUIType() => EnumUIType.LockScreen;

    // Its own creation step: no close-button wiring and no audio set-up.
    // Its layer is raised at once as well, so that a panel opened in the same frame cannot lie above it.
    protected override void OnCreate()
    {
        World.State<Statics>().inst = this;
        RaiseLayer();
    }

    protected override void OnBegin()
    {
        var cover = Node.Find("cover") ?? new Node("cover", Node).Stretch();
        Kit.Flat(cover, Kit.Ink.WithAlpha(0), takesTaps: true);
        RaiseLayer();
    }

    void RaiseLayer()
    {
        Node.OverrideSorting = true;
        Node.SortingOrder = SortingOrder;
    }

    // A released blocker is gone for its callers, though its object lives to the end of the frame.
    protected override void OnRelease()
    {
        released = true;
        base.OnRelease();
    }

    /// <summary>Shows or hides the blocker; with none yet, true opens one and false does nothing. Hiding never closes it.</summary>
    public static void ShowLockScreen(bool isLock)
    {
        if (Inst is { } lockScreen)
            lockScreen.Node.SetActive(isLock);
        else if (isLock)
            UIManager.Inst.OpenUI(EnumUIType.LockScreen);
    }

    internal static void Template(Node root)
    {
        var lockScreen = root.AddComponent<LockScreen>();
        Kit.Flat(Kit.Fill(root, "cover"), Kit.Ink.WithAlpha(0), takesTaps: true);
        lockScreen.loading = Kit.Fill(root, "loading");
        lockScreen.loading.SetActive(false);
    }
}
