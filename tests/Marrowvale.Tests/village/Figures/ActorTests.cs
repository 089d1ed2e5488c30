/*
 * Checks how Actor drives an Armature and its own node: which animations loop, what follows a
 * one-off action, and how start position, facing and movement are handled. MakeFigure assembles a
 * root with the armature on a child node and a Companion on the root, and activates it last. The
 * tests then call the actor and step the world, reading the results from the armature and the
 * node.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Tests.Adventure;

namespace Marrowvale.Tests.Village.Figures;

public class ActorTests
{
    /// <summary>
    /// Each animation lasts 0.2 s, or 12 frames, so the 30 frames stepped below outlast it twice
    /// over.
    /// </summary>
    const string Figure = """
        {"name":"fig","bones":[{"name":"root"}],"slots":[],
         "animations":[{"name":"stand","duration":0.2},{"name":"move","duration":0.2},
                       {"name":"healing","duration":0.2},{"name":"attack","duration":0.2}]}
        """;

    sealed class Companion : Actor
    {
        /// <summary>
        /// Counts the calls to Init, which must come to one for an activated figure.
        /// </summary>
        public int inits;

        public override void Init() => inits++;
    }

    static (Companion actor, Armature arm) MakeFigure(Vector2 at)
    {
        var root = new Node("companion");
        // Kept inactive until data, position and scale are set, because the actor takes its
        // starting place from the node when it comes alive.
        root.SetActive(false);
        var arm = new Node("ske", root).AddComponent<Armature>();
        arm.Data = ArmatureData.Parse(Figure);
        var actor = root.AddComponent<Companion>();
        root.Position = at;
        root.LocalScale = new Vector2(2, 3);
        root.SetActive(true);
        return (actor, arm);
    }

    [Theory]
    [InlineData("stand", "stand", true)]
    [InlineData("move", "move", true)]
    [InlineData("healing", "stand", true)]
    [InlineData("attack", "attack", false)]
    public void Standing_and_walking_loop_and_the_heal_ends_standing(string played, string after, bool playing)
    {
        using var game = new AdventureGame();
        var (actor, arm) = MakeFigure(Vector2.Zero);
        actor.PlayAction(played);
        for (var i = 0; i < 30; i++)
            game.World.Step();
        Assert.Equal((after, playing), (arm.CurrentAnimation, arm.IsPlaying));
    }

    [Fact]
    public void A_figure_keeps_its_start_and_returns_to_it()
    {
        using var game = new AdventureGame();
        var (actor, arm) = MakeFigure(new Vector2(1.5f, 2f));
        game.World.Step();
        Assert.Equal(1, actor.inits);
        actor.SetPos(new Vector2(4, 5));
        actor.ResumePos(new Vector2(9, -1));
        // ResumePos takes X from the remembered start, 1.5, and Y from its argument, -1. It also
        // puts the figure back to standing.
        Assert.Equal(new Vector2(1.5f, -1), actor.Node.Position);
        Assert.Equal("stand", arm.CurrentAnimation);

        actor.SetFlipX(true);
        // Flipping changes the sign of the X scale and keeps its size of 2, so a scaled figure
        // does not shrink.
        Assert.Equal(new Vector2(-2, 3), actor.Node.LocalScale);
        actor.SetFlipX(false);
        Assert.Equal(new Vector2(2, 3), actor.Node.LocalScale);

        actor.MoveToPos(new Vector2(3.5f, 2f), 1f);
        Assert.Equal("move", arm.CurrentAnimation);
        for (var i = 0; i < 30; i++)
            game.World.Step();
        // X runs from 1.5 to 3.5 in 60 frames, about 0.033 a frame, so the tolerance allows for
        // one frame more or less.
        Assert.Equal(2.5f, actor.Node.Position.X, 0.05f); // an even pace: halfway at half time
    }

    [Fact]
    public void A_figure_without_an_armature_plays_nothing()
    {
        using var game = new AdventureGame();
        var actor = new Node("bare").AddComponent<Actor>();
        // Must return without throwing although there is no armature to play on.
        actor.PlayAction("stand");
        Assert.Null(actor.ske);
    }
}
