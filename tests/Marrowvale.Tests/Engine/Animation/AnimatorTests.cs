/*
 * Checks when the Animator changes state, when it reports a state as finished and how it follows
 * the world's time scale. The Monster fixture builds a world with one animated node and records
 * the pictures shown and the states finished. A test sets the integer "actionState", steps the
 * world and compares those lists. Switches happen in fixed steps, which do not fall on every
 * frame, so the tests step until a condition holds or allow a small range of frames.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.Animation;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// A small monster with four states. "attack1" moves on to "stand" through Next, "stand" loops,
    /// and "dead" has neither, so it holds its last values.
    /// </summary>
    sealed class Monster : IDisposable
    {
        readonly World.Scope scope;
        public readonly World World = new(new WorldOptions { Seed = 1 });
        public readonly Animator Animator;
        public readonly CanvasGroup Group;
        public readonly List<string> Pictures = [];
        public readonly List<string> Finished = [];

        public Monster()
        {
            // The scope is entered before the node is made, because the Node constructor is given
            // no world here.
            scope = World.Enter();
            var node = new Node("monsterRes");
            Group = node.AddComponent<CanvasGroup>();
            Animator = node.AddComponent<Animator>();
            Animator
                .AddState(new AnimatorState("idle").Frame("Images/Monster/m1", 1f))
                .AddState(
                    new AnimatorState("stand") { Loop = true }
                        .Frame("Images/Monster/m1", 0.1f)
                        .Frame("Images/Monster/m2", 0.1f)
                )
                .AddState(
                    new AnimatorState("attack1") { Next = "stand" }
                        .Frame("Images/Monster/a1", 0.1f)
                        .Frame("Images/Monster/a2", 0.1f)
                )
                .AddState(
                    new AnimatorState("dead").Key(AnimatorProperty.Alpha, 0f, 1f).Key(AnimatorProperty.Alpha, 0.2f, 0f)
                )
                .When("actionState", 2, "stand")
                .When("actionState", 1, "attack1")
                .When("actionState", 3, "dead");
            // Both recorders are attached before the first step, so the first picture is not
            // missed.
            Animator.ShowPicture = Pictures.Add;
            Animator.OnStateFinished += Finished.Add;
        }

        /// <summary>
        /// Steps first and tests afterwards, so at least one frame runs, and returns the number of
        /// frames taken. The limit turns a condition that never holds into a failure instead of an
        /// endless loop.
        /// </summary>
        public int StepUntil(Func<bool> done, int limit = 600)
        {
            for (int frames = 1; frames <= limit; frames++)
            {
                World.Step();
                if (done())
                    return frames;
            }
            throw new TimeoutException("the condition never held");
        }

        public void Dispose()
        {
            scope.Dispose();
            World.Dispose();
        }
    }

    [Fact]
    public void AParameterChangeSwitchesTheStateInTheNextFixedStep()
    {
        using var m = new Monster();
        m.StepUntil(() => m.Animator.CurrentState != null);
        Assert.Equal("idle", m.Animator.CurrentState);

        m.Animator.SetInteger("actionState", 2);
        // Setting the parameter stores the value at once, but the state waits for the next fixed
        // step.
        Assert.Equal("idle", m.Animator.CurrentState);
        Assert.Equal(2, m.Animator.GetInteger("actionState"));
        // With 10 fixed steps to 12 frames, a single frame may contain none; two frames in a row
        // contain at least one.
        m.World.Step();
        m.World.Step();
        Assert.Equal("stand", m.Animator.CurrentState);

        m.StepUntil(() => m.Pictures.Count >= 4);
        // "idle" and the first frame of "stand" both use m1, yet the list begins with a single m1:
        // a picture that is already showing is not reported again.
        Assert.Equal(["Images/Monster/m1", "Images/Monster/m2", "Images/Monster/m1", "Images/Monster/m2"], m.Pictures);

        // A value that maps to the current state does not restart it.
        float t = m.Animator.StateTime;
        m.Animator.SetInteger("actionState", 2);
        m.World.Step();
        m.World.Step();
        Assert.NotEqual(0f, m.Animator.StateTime);
        Assert.NotEqual(t, m.Animator.StateTime);
    }

    [Fact]
    public void AStateThatEndsRaisesFinishedOnceAndThenHoldsOrMovesOn()
    {
        using var m = new Monster();
        m.World.Step();
        m.Animator.SetInteger("actionState", 1);
        // The two frames of "attack1" last 0.2 s together, after which Next leads to "stand".
        m.StepUntil(() => m.Animator.CurrentState == "stand");
        Assert.Equal(["attack1"], m.Finished);

        // Doubled before "dead" starts, so that the whole fade runs at the higher speed.
        m.World.Time.Scale = 2f;
        m.Animator.SetInteger("actionState", 3);
        m.StepUntil(() => m.Animator.CurrentState == "dead");
        // "stand" loops and adds no entry, so the second entry can come only from "dead".
        int frames = m.StepUntil(() => m.Finished.Count == 2);
        // 0.2 s of fade is 10 fixed steps: 12 frames at the normal rate, 6 at twice the speed.
        Assert.InRange(frames, 5, 7);
        // The last alpha key has to be applied in full when the state ends, not left at a value
        // just short of it.
        Assert.Equal(0f, m.Group.Alpha);
        // Many frames past the end show that a held state does not finish a second time.
        for (int i = 0; i < 120; i++)
            m.World.Step();
        Assert.Equal(["attack1", "dead"], m.Finished);
        Assert.Equal("dead", m.Animator.CurrentState);
    }
}
