using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

/// <summary>
/// Base of the companions' figures. It drives the figure's armature: "stand" and "move" loop until another
/// animation is played, the heal ends in "stand", and any other animation holds its last frame. Positions are in
/// world units.
/// </summary>
public class Actor : Component
{
    public Armature? ske;
    public Vector2 initPos;
    public Vector2 initScale;
    public bool isOpen;

    protected override void Awake()
    {
        ske = Node.GetComponentInChildren<Armature>(includeInactive: true);
        if (ske != null)
            ske.Complete += PlayActionEnd;
    }

    protected override void Start()
    {
        initPos = Node.Position;
        initScale = Node.LocalScale;
        Init();
    }

    protected override void OnDestroy()
    {
        if (ske != null)
            ske.Complete -= PlayActionEnd;
    }

    public virtual void Init() { }

    public virtual void RefresData(bool reset, bool isFight) { }

    public bool IsOpen() => isOpen;

    /// <summary>Plays the animation once; a figure without an armature does nothing.</summary>
    public void PlayAction(string aniName) => ske?.Play(aniName, 1);

    /// <summary>The armature has played an animation to its end.</summary>
    public void PlayActionEnd(string aniName)
    {
        switch (aniName)
        {
            case HERO_ACTION.STAND:
                PlayAction(HERO_ACTION.STAND);
                break;
            case HERO_ACTION.WALK:
                PlayAction(HERO_ACTION.WALK);
                break;
            case HERO_ACTION.HEALING:
                PlayAction(HERO_ACTION.STAND);
                break;
        }
    }

    /// <summary>Walks to a world position at an even pace; nothing is called when it arrives.</summary>
    public void MoveToPos(Vector2 pos, float time)
    {
        Node.MoveTo(pos, time).SetEase(Ease.Linear);
        PlayAction(HERO_ACTION.WALK);
    }

    public void SetPos(Vector2 p) => Node.Position = p;

    /// <summary>Back to the starting x at the given height, standing.</summary>
    public void ResumePos(Vector2 pos)
    {
        Node.Position = new Vector2(initPos.X, pos.Y);
        PlayAction(HERO_ACTION.STAND);
    }

    /// <summary>True faces the figure the other way; false restores its starting scale.</summary>
    public virtual void SetFlipX(bool set) =>
        Node.LocalScale = set ? new Vector2(-initScale.X, initScale.Y) : initScale;
}
