/*
 * Tests the parsing of armature data and the playback, bone poses and drawing of an Armature,
 * using arm.json beside this source. Rig sets up a world with one armature and logs its events
 * with the frame they came in; its Draw installs a Recording skin that notes where pictures would
 * go. Expected frames follow from 60 frames per second: a pass of "attack" lasts 0.5 s or 30
 * frames, a pass of "idle" 1 s or 60 frames. The parsed data is shared by the tests, so they
 * change the armature and leave the data alone.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Drawing;
using SkiaSharp;

namespace Marrowvale.Tests.Engine.Armatures;

public class ArmatureTests
{
    /// <summary>
    /// The compiler fills the parameter with this source file's path, so the JSON is read from the
    /// source tree, which must exist where the tests run.
    /// </summary>
    static string FixtureText([CallerFilePath] string here = "") =>
        File.ReadAllText(Path.Combine(Path.GetDirectoryName(here)!, "arm.json"));

    /// <summary>
    /// Parsed once for the class; if that fails, the tests that use it fail with a type initializer
    /// error.
    /// </summary>
    static readonly ArmatureData Arm = ArmatureData.Parse(FixtureText());

    /// <summary>
    /// A skin that paints nothing and records the placement of each picture on the canvas.
    /// </summary>
    sealed class Recording : IArmatureSkin
    {
        public readonly List<(string Picture, Vector2 Center, Vector2 Size, Color Tint)> Drawn = [];

        /// <summary>
        /// Gives weapon pictures a size of their own, 60 by 10, and reports none for the others.
        /// </summary>
        public Vector2? SizeOf(string picture) => picture.StartsWith("Images/weapon/") ? new Vector2(60, 10) : null;

        public void Draw(SKCanvas canvas, string picture, SKRect destination, Color tint)
        {
            // The canvas matrix already holds the bone, slot and flip transforms. Mapping the
            // centre gives the final position; mapping the edges as vectors leaves out
            // translation, and their length stays positive under a flip.
            var m = canvas.TotalMatrix;
            var c = m.MapPoint(destination.MidX, destination.MidY);
            var w = m.MapVector(destination.Width, 0).Length;
            var h = m.MapVector(0, destination.Height).Length;
            Drawn.Add((picture, new Vector2(c.X, c.Y), new Vector2(w, h), tint));
        }
    }

    /// <summary>
    /// Owns the world and its scope. Rig's log handlers are attached before those of a test, so an
    /// event is logged before a test's handler reacts to it.
    /// </summary>
    sealed class Rig : IDisposable
    {
        readonly World world = new(new WorldOptions { Seed = 1 });
        readonly World.Scope scope;
        public readonly Armature Armature;
        public readonly List<string> Log = [];

        public Rig()
        {
            scope = world.Enter();
            Armature = new Node("hero").AddComponent<Armature>();
            Armature.Data = Arm;
            // The frame number is read when the event fires, giving entries such as
            // "loop:attack@30".
            Armature.Complete += n => Log.Add($"complete:{n}@{world.Time.Frame}");
            Armature.LoopComplete += n => Log.Add($"loop:{n}@{world.Time.Frame}");
            Armature.FrameEvent += (n, text) => Log.Add($"{n}:{text}@{world.Time.Frame}");
        }

        public World World => world;

        public void Steps(int frames)
        {
            for (int i = 0; i < frames; i++)
                world.Step();
        }

        public List<(string Picture, Vector2 Center, Vector2 Size, Color Tint)> Draw()
        {
            var skin = new Recording();
            Armature.Skin = skin;
            // A tiny bitmap is enough, since the skin only reads the canvas matrix.
            using var bitmap = new SKBitmap(4, 4);
            using var canvas = new SKCanvas(bitmap);
            Armature.Draw(new DrawContext { Canvas = canvas, World = world });
            return skin.Drawn;
        }

        public void Dispose()
        {
            scope.Dispose();
            world.Dispose();
        }
    }

    [Fact]
    public void TheDataReadsBonesSlotsAnimationsAndRefusesBrokenReferences()
    {
        Assert.Equal(["root", "upper", "fore"], Arm.Bones.Select(b => b.Name));
        Assert.Equal(2, Arm.Slots.Single(s => s.Name == "foreArm").Displays.Count);
        var attack = Arm.Animation("attack")!;
        Assert.True(attack.Bones["upper"].Rotate[1].Curve.Stepped);
        Assert.Equal(("soundEvent", "atk"), (attack.Events[0].Name, attack.Events[0].Text));
        // A count of 0 means endless play, which the looping test below relies on.
        Assert.Equal(0, Arm.Animation("idle")!.PlayTimes);

        // The first text does declare its parent "b", but after the child, so parents have to come
        // first. The other two name a bone "x" that does not exist, once from a slot and once from
        // an animation.
        string[] broken =
        [
            """{ "bones": [{ "name": "a", "parent": "b" }, { "name": "b" }] }""",
            """{ "bones": [{ "name": "a" }], "slots": [{ "name": "s", "bone": "x" }] }""",
            """{ "bones": [{ "name": "a" }], "animations": [{ "name": "n", "bones": { "x": {} } }] }""",
        ];
        foreach (var text in broken)
            Assert.Throws<FormatException>(() => ArmatureData.Parse(text));
        // An unknown curve name fails while the JSON is read. ThrowsAny also accepts types derived
        // from JsonException, which Throws would reject.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() =>
            ArmatureData.Parse(
                """{ "bones": [{ "name": "a" }], "animations": [{ "name": "n", "bones": { "a": { "rotate": [{ "curve": "wobbly" }] } } }] }"""
            )
        );
    }

    [Fact]
    public void APlayOfTwoRaisesTheHitEventOnEachPassAndCompleteOnceAtTheEnd()
    {
        using var rig = new Rig();
        rig.Armature.Play("attack", 2);
        // Ten frames past the end of the second pass, to show that nothing more is raised.
        rig.Steps(70);
        // 0.3 s is frame 18 of 30 per pass.
        Assert.Equal(["soundEvent:atk@18", "loop:attack@30", "soundEvent:atk@48", "complete:attack@60"], rig.Log);
        Assert.False(rig.Armature.IsPlaying);
        Assert.Equal("attack", rig.Armature.CurrentAnimation);
        // The time stays at the end of the pass and the last pose is kept, so the fore bone is
        // still stretched.
        Assert.Equal(0.5f, rig.Armature.CurrentTime);
        Assert.Equal(2f, rig.Armature.GetBone("fore")!.ScaleX);
    }

    [Fact]
    public void AFrameThatJumpsOverTheEventStillRaisesItOncePerPass()
    {
        using var rig = new Rig();
        // One frame advances 60 * 2 / 60 = 2 s, more than the 1.5 s of three passes, so every
        // event falls in frame 1 and must still come in order.
        rig.Armature.TimeScale = 60f;
        rig.World.Time.Scale = 2f;
        rig.Armature.Play("attack", 3);
        rig.Steps(3);
        Assert.Equal(
            [
                "soundEvent:atk@1",
                "loop:attack@1",
                "soundEvent:atk@1",
                "loop:attack@1",
                "soundEvent:atk@1",
                "complete:attack@1",
            ],
            rig.Log
        );
    }

    [Fact]
    public void TheGlobalTimeScaleSpeedsAnArmatureUp()
    {
        using var rig = new Rig();
        // At twice the speed the hit at 0.3 s comes in frame 9 and the end at 0.5 s in frame 15.
        rig.World.Time.Scale = 2f;
        rig.Armature.Play("attack", 1);
        rig.Steps(20);
        Assert.Equal(["soundEvent:atk@9", "complete:attack@15"], rig.Log);
    }

    [Fact]
    public void AnEndlessLoopRaisesItsStartEventOnEveryPassAndNeverCompletes()
    {
        using var rig = new Rig();
        // No count is passed, so the animation's own PlayTimes of 0 applies.
        rig.Armature.Play("idle");
        rig.Steps(150);
        // A pass ends and the next begins in the same frame, so the next pass's event at 0 comes with the loop's end.
        Assert.Equal(
            ["soundEvent:step@1", "loop:idle@60", "soundEvent:step@60", "loop:idle@120", "soundEvent:step@120"],
            rig.Log
        );
        Assert.True(rig.Armature.IsPlaying);
        // Frame 165 is 45 frames into the third pass, or 0.75 s, where the upper bone has been
        // moved to 5.
        rig.Steps(15);
        Assert.Equal(5f, rig.Armature.GetBone("upper")!.Y, 3);
    }

    [Fact]
    public void AHandlerThatPlaysAnotherAnimationEndsTheOldOneAtOnce()
    {
        using var rig = new Rig();
        // The handler restarts the very animation that raised the event, so the rest of the old
        // pass must be dropped.
        rig.Armature.FrameEvent += (_, text) =>
        {
            if (text == "atk")
                rig.Armature.Play("attack", 1);
        };
        // Had the old pass run on to its end, this would log a completion and then the step event
        // of "idle".
        rig.Armature.Complete += name => rig.Armature.Play("idle");
        rig.Armature.TimeScale = 0.5f;
        rig.Armature.Play("attack", 1);
        rig.Steps(36);
        // At half speed the hit at 0.3 s takes 36 frames.
        Assert.Equal(["soundEvent:atk@36"], rig.Log);
        // The new play starts at 0 and does not use up what is left of the frame that started it.
        Assert.Equal(0f, rig.Armature.CurrentTime);
        // Without the stop, the restarted attack would reach its hit event again within the next
        // 100 frames.
        rig.Armature.Stop();
        rig.Steps(100);
        Assert.Equal(["soundEvent:atk@36"], rig.Log);
    }

    [Fact]
    public void BonesComposeFromParentToChildAndPlaceOnTheCanvas()
    {
        using var rig = new Rig();
        var node = rig.Armature.Node;
        node.CanvasPosition = new Vector2(300, 400);
        // WorldPosition is relative to the armature, so the node's place at (300, 400) does not
        // enter it.
        Assert.Equal(new Vector2(100, 0), rig.Armature.GetBone("fore")!.WorldPosition);

        rig.Armature.Play("attack", 1);
        rig.Steps(12);
        var fore = rig.Armature.GetBone("fore")!.WorldPosition;
        // After 12 frames, 0.2 s, the upper bone has turned 45 degrees and carries the fore bone,
        // 100 units out, to about 70.71 on both axes.
        float r = 100f / MathF.Sqrt(2);
        Assert.Equal(r, fore.X, 2);
        Assert.Equal(r, fore.Y, 2);
        AssertNear(new Vector2(300 + r, 400 + r), rig.Armature.BoneCanvasPosition("fore"));
        // The same point at a hundredth of the canvas scale: 370.71 becomes 3.7071.
        AssertNear(new Vector2(3 + r / 100, 4 + r / 100), rig.Armature.BonePosition("fore"));

        rig.Armature.FlipX = true;
        // The flip mirrors around the node's own x, so 370.71 becomes 229.29 and y stays.
        AssertNear(new Vector2(300 - r, 400 + r), rig.Armature.BoneCanvasPosition("fore"));
        rig.Steps(5);
        // The key at 45 degrees is stepped: the angle holds through frame 17 and jumps to -60 in
        // frame 18, with no values in between.
        Assert.Equal(45f, rig.Armature.GetBone("upper")!.Rotation);
        rig.Steps(1);
        Assert.Equal(-60f, rig.Armature.GetBone("upper")!.Rotation);
    }

    [Fact]
    public void SlotsDrawInOrderAndADressedSlotShowsItsNewPictureAtItsOwnSizeUntilReset()
    {
        using var rig = new Rig();
        var arm = rig.Armature;
        arm.Color = new Color(1, 1, 1, 0.5f);
        var rest = rig.Draw();
        Assert.Equal(["Images/arm/upper", "Images/arm/hand", "Images/arm/sword"], rest.Select(d => d.Picture));
        // y runs down on the canvas; the sword's pivot is its left edge, 140 units out.
        AssertNear(new Vector2(180, 0), rest[2].Center);
        // The slot's own alpha of 128/255 is multiplied by the armature's 0.5, giving about 0.251.
        Assert.Equal(128f / 255f * 0.5f, rest[1].Tint.A, 4);

        // The offset is in bone units with y up, so its 3 shows up as -3 on the canvas.
        Assert.True(arm.SetSlotDisplay("weapon01", "Images/weapon/101001", new Vector2(5, 3)));
        arm.Play("attack", 1);
        rig.Steps(30);
        // The weapon starts 40 along the fore bone plus the offset of 5, and its centre lies half
        // its width of 60 further: 75, doubled by the bone to 150, plus 100 for the bone itself
        // makes 250.
        var dressed = rig.Draw();
        Assert.Equal(["Images/arm/upper", "Images/arm/fist", "Images/weapon/101001"], dressed.Select(d => d.Picture));
        // At the end of the attack the fore bone is scaled twice along x.
        AssertNear(new Vector2(100 + 2 * (45 + 30), -3), dressed[2].Center);
        AssertNear(new Vector2(120, 10), dressed[2].Size);

        arm.FlipX = true;
        AssertNear(new Vector2(-250, -3), rig.Draw()[2].Center);

        // The dressing outlasts a new animation and a flip; ResetSlot is what brings the sword
        // back.
        arm.ResetSlot("weapon01");
        arm.FlipX = false;
        Assert.Equal("Images/arm/sword", rig.Draw()[2].Picture);
        // An unknown slot name is answered with false and not with an exception.
        Assert.False(arm.SetSlotDisplay("nothing", "Images/weapon/1", Vector2.Zero));
    }

    /// <summary>
    /// Compares by distance, since rotations leave small float errors that exact equality would
    /// reject.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
