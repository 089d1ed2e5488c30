using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The opening story, seen once between the title and the village: the chief sighs over the village, six
/// neighbours talk the chief into being their hero around the night fire, and in the morning a chest of armour
/// settles it. A fixed sequence over the nodes of its template (<see cref="Sequence"/>); taps finish the bubble
/// being typed, the speed button plays it all one to three times as fast, and at its end the village loads.
/// </summary>
public sealed partial class PanelStory : UIBase
{
    public const int MaxSpeed = 3;

    /// <summary>Degrees the light behind the hero turns each frame.</summary>
    public const float LightTurn = -1;

    /// <summary>The hero's walk in, and the walk off to the east, in seconds.</summary>
    public const float EnterTime = 0.8f,
        WalkOffTime = 1.8f;

    /// <summary>How far the hero walks off to the right, in canvas units: from its place to past the screen's edge.</summary>
    public const float WalkOffDistance = 600;

    /// <summary>The screen point the hero walks in from.</summary>
    public static readonly Vector2 EnterFrom = new(-100, 0);

    public bool treasurebox;
    public int speed = 1;
    public Armature? currentHero;

    /// <summary>The hero's world position when the panel loaded.</summary>
    public Vector3 heroInitPos;
    public Node? herobglight;

    public override EnumUIType GetUIType() => EnumUIType.PanelStory;

    protected override void OnLoadData()
    {
        base.OnLoadData();
        GlobalManager.storyFinish = false;

        var skip = Node.FindDeep("Button")!;
        skip.SetActive(!GlobalManager.isProduct);
        skip.GetComponent<LangButton>()!.BindClick(_ => next());

        ShowSpeed();
        Node.FindDeep("speedBtn")!.GetComponent<LangButton>()!.BindClick(_ => NextSpeed());

        currentHero = Node.FindDeep("HeroRoot")!.FindDeep(Figures.HeroName)!.GetComponent<Armature>()!;
        currentHero.Complete += HeroPlayActionEnd;
        var at = currentHero.Node.Position;
        heroInitPos = new Vector3(at.X, at.Y, 0);
        herobglight = Node.FindDeep("herobglight");

        Node.FindDeep("clickScreen")!
            .GetComponent<LangButton>()!
            .BindClick(_ => EventData.CreateEvent(EventID.CLICK_SCREEN, []).Send());
        Node.FindDeep("treasureBtn")!.GetComponent<LangButton>()!.BindClick(_ => TreasureboxOpen());

        StartTask(Sequence());
    }

    protected override void Update()
    {
        if (herobglight != null)
            herobglight.Rotation += LightTurn;
    }

    protected override void OnDestroyOver() => GlobalManager.storyFinish = true;

    /// <summary>"stand" and "move" repeat until another animation is played.</summary>
    void HeroPlayActionEnd(string name)
    {
        if (name is HERO_ACTION.STAND or HERO_ACTION.WALK)
            currentHero?.Play(name, 1);
    }

    /// <summary>The speed button: 1, 2, 3 and back to 1, for every wait, tween, animation and typewriter alike.</summary>
    void NextSpeed()
    {
        speed = speed % MaxSpeed + 1;
        World.Time.Scale = speed;
        ShowSpeed();
    }

    void ShowSpeed() => Node.FindDeep("speedText")!.GetComponent<Label>()!.Text = "X" + Inv.Str(speed);

    /// <summary>Leaves for the village.</summary>
    public void next() => GlobalManager.onToMainScene();

    /// <summary>Plays an animation of the hero once.</summary>
    public void PlayAction(string name) => currentHero?.Play(name, 1);

    /// <summary>Shows or hides the child <paramref name="name"/> and gives its typewriter.</summary>
    public PrintTextEffect GetPrintText(string name, bool active)
    {
        var node = Node.FindDeep(name)!;
        node.SetActive(active);
        return node.GetComponent<PrintTextEffect>()!;
    }

    /// <summary>The world point of a screen point; the canvas is the one plane of the game, so z is 0.</summary>
    public static Vector3 GetWorldPos(float x, float y)
    {
        var p = new Vector2(x, y) / World.UnitsPerWorldUnit;
        return new Vector3(p.X, p.Y, 0);
    }

    /// <summary>Shifts a slot's picture by the world length of x and y screen units.</summary>
    public static void SetSlotOffset(ArmatureSlot? slot, float x, float y)
    {
        if (slot == null)
            return;
        float dx = GetWorldPos(2 * x, 0).X - GetWorldPos(x, 0).X,
            dy = GetWorldPos(0, 2 * y).Y - GetWorldPos(0, y).Y;
        // The slot's offset is kept in canvas units of its bone.
        slot.Offset = new Vector2(dx, dy) * World.UnitsPerWorldUnit;
    }

    /// <summary>A delayed call on the panel: in game time, and gone with the panel.</summary>
    public void DelayTimer(float delay, Action callback) => StartTask(GlobalManager.DelayTime(delay, callback));

    void Show(string name, bool shown) => Node.FindDeep(name)!.SetActive(shown);

    void Fade(string name, bool fadeIn, float time)
    {
        var node = Node.FindDeep(name)!;
        if (fadeIn)
            EffectManager.Inst.FadeIn(node, 0, time);
        else
            EffectManager.Inst.FadeOut(node, 0, time);
    }

    void Music(string key) => SoundManager.Inst.PlaySound(key, true);

    void Effect(string key) => SoundManager.Inst.PlaySound(key, false);

    Node HeroParent => currentHero!.Node.Parent!;
}
