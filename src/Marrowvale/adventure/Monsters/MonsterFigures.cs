using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Animation;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

/// <summary>
/// The monsters' figures. Each drawn monster has its picture "Images/Monster/RES" (facing left, towards the hero,
/// feet at the middle of its ground shadow) and two ways to move:
/// <list type="bullet">
/// <item>the template "Prefabs/Actor/RES" for <see cref="MonsterFactory.CreateMonster"/>: a node RES carrying the
/// armature "monster_RES" that breathes in "stand" until another of <see cref="MONSTER_ACTION"/> or
/// <see cref="Hurt"/> is played, and stands again after "attack1", "hurt" and "appear1"; "attack1" raises the frame
/// event "soundEvent" "atk" when the lunge lands; "dead" topples and fades, and holds;</item>
/// <item><see cref="Animate"/> for the battle screen's picture node: property states chosen by the integer
/// <see cref="ActionState"/>.</item>
/// </list>
/// </summary>
[Templates]
public static class MonsterFigures
{
    public const string ArmaturePrefix = "monster_";
    public const string Hurt = "hurt";

    /// <summary>The picture animator's parameter and its values: 0 still (as made), then the fight's own.</summary>
    public const string ActionState = "actionState";
    public const int StateStill = 0;
    public const int StateAttack = 1;
    public const int StateStand = 2;
    public const int StateDead = 3;
    public const int StateHurt = 4;

    /// <summary>The "res" of every monster that has its picture and armature.</summary>
    public static readonly string[] Drawn =
    [
        .. Enumerable.Range(401001, 12).Select(i => i.ToString(Inv.Culture)),
        .. Enumerable.Range(402001, 12).Select(i => i.ToString(Inv.Culture)),
        .. Enumerable.Range(403001, 12).Select(i => i.ToString(Inv.Culture)),
        .. Enumerable.Range(404001, 12).Select(i => i.ToString(Inv.Culture)),
        .. Enumerable.Range(405001, 12).Select(i => i.ToString(Inv.Culture)),
        .. Enumerable.Range(406001, 12).Select(i => i.ToString(Inv.Culture)),
        .. Enumerable.Range(407001, 12).Select(i => i.ToString(Inv.Culture)),
    ];

    static void Register()
    {
        foreach (var res in Drawn)
            Prefabs.Register(PathDefines.UI_ACTOR_BONES + res, root => Build(root, res));
    }

    static void Build(Node root, string res)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Figures.PersonSize);
        root.Pivot = new Vector2(0.5f, 0f);
        var arm = Figures.Figure(ArmaturePrefix + res, root, MONSTER_ACTION.STAND, loop: true);
        arm.Node.Name = res;
        arm.Complete += name =>
        {
            if (name is MONSTER_ACTION.ATTACK1 or Hurt or MONSTER_ACTION.APPEAR1)
                arm.Play(MONSTER_ACTION.STAND, 0);
        };
    }

    /// <summary>
    /// Gives the monster picture <paramref name="picture"/> (pivot at its feet, placed where it stands) an animator:
    /// "still" at first; <see cref="ActionState"/> 2 breathes in "stand", 1 winds up and lunges left in "attack1" and
    /// then breathes again, 4 flinches in "hurt" and breathes again, 3 flinches, sinks and fades out in "dead". The
    /// moves are made around the picture's anchored position at this call.
    /// </summary>
    public static Animator Animate(Node picture)
    {
        var at = picture.AnchoredPosition;
        Vector2 By(float x, float y) => at + new Vector2(x, y);
        var animator = picture.GetComponent<Animator>() ?? picture.AddComponent<Animator>();
        animator
            .AddState(
                new AnimatorState("still")
                    .Key(AnimatorProperty.Scale, 0f, Vector2.One)
                    .Key(AnimatorProperty.Position, 0f, at)
            )
            .AddState(
                new AnimatorState(MONSTER_ACTION.STAND) { Loop = true }
                    .Key(AnimatorProperty.Position, 0f, at)
                    .Key(AnimatorProperty.Scale, 0f, Vector2.One)
                    .Key(AnimatorProperty.Scale, 0.4f, new Vector2(1.02f, 0.98f))
                    .Key(AnimatorProperty.Scale, 0.8f, new Vector2(1.035f, 0.96f))
                    .Key(AnimatorProperty.Scale, 1.2f, new Vector2(1.02f, 0.98f))
                    .Key(AnimatorProperty.Scale, 1.6f, Vector2.One)
            )
            .AddState(
                new AnimatorState(MONSTER_ACTION.ATTACK1) { Next = MONSTER_ACTION.STAND }
                    .Key(AnimatorProperty.Position, 0f, at)
                    .Key(AnimatorProperty.Position, 0.3f, By(16, 0))
                    .Key(AnimatorProperty.Position, 0.42f, By(-48, 4))
                    .Key(AnimatorProperty.Position, 0.56f, By(-44, 0))
                    .Key(AnimatorProperty.Position, 0.9f, at)
                    .Key(AnimatorProperty.Scale, 0f, Vector2.One)
                    .Key(AnimatorProperty.Scale, 0.3f, new Vector2(1.06f, 0.9f))
                    .Key(AnimatorProperty.Scale, 0.42f, new Vector2(0.94f, 1.08f))
                    .Key(AnimatorProperty.Scale, 0.9f, Vector2.One)
            )
            .AddState(
                new AnimatorState(Hurt) { Next = MONSTER_ACTION.STAND }
                    .Key(AnimatorProperty.Position, 0f, at)
                    .Key(AnimatorProperty.Position, 0.08f, By(20, 0))
                    .Key(AnimatorProperty.Position, 0.45f, at)
                    .Key(AnimatorProperty.Scale, 0f, Vector2.One)
                    .Key(AnimatorProperty.Scale, 0.08f, new Vector2(0.9f, 1.06f))
                    .Key(AnimatorProperty.Scale, 0.45f, Vector2.One)
            )
            .AddState(
                new AnimatorState(MONSTER_ACTION.DEAD)
                    .Key(AnimatorProperty.Position, 0f, at)
                    .Key(AnimatorProperty.Position, 0.12f, By(18, 0))
                    .Key(AnimatorProperty.Position, 0.8f, By(24, -8))
                    .Key(AnimatorProperty.Scale, 0f, Vector2.One)
                    .Key(AnimatorProperty.Scale, 0.12f, new Vector2(0.9f, 1.08f))
                    .Key(AnimatorProperty.Scale, 0.8f, new Vector2(1.15f, 0.55f))
                    .Key(AnimatorProperty.Alpha, 0f, 1f)
                    .Key(AnimatorProperty.Alpha, 0.3f, 1f)
                    .Key(AnimatorProperty.Alpha, 0.8f, 0f)
            )
            .When(ActionState, StateStand, MONSTER_ACTION.STAND)
            .When(ActionState, StateAttack, MONSTER_ACTION.ATTACK1)
            .When(ActionState, StateDead, MONSTER_ACTION.DEAD)
            .When(ActionState, StateHurt, Hurt);
        return animator;
    }
}
