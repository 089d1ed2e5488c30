/*
 * Steps a list of armatures each time the world's Animate phase calls Advance. The first Of call
 * on a clock stores its world and hooks Advance, so later calls add no second hook.
 */
namespace Marrowvale.Engine.Armatures;

/// <summary>Advances a world's running armatures in <see cref="FramePhase.Animate"/> by the frame's game time.</summary>
internal sealed class ArmatureClock
{
    readonly List<Armature> running = [];
    readonly List<Armature> buffer = [];
    World world = null!;

    public static ArmatureClock Of(World world)
    {
        var clock = world.GetState<ArmatureClock>();
        if (clock.world == null)
        {
            clock.world = world;
            world.Hook(FramePhase.Animate, clock.Advance);
        }
        return clock;
    }

    public void Add(Armature a)
    {
        if (!running.Contains(a))
            running.Add(a);
    }

    public void Remove(Armature a) => running.Remove(a);

    void Advance()
    {
        // Loops over a copy because changing a List during its foreach throws, so stepping an
        // armature may lead to Add or Remove.
        buffer.Clear();
        buffer.AddRange(running);
        float delta = world.Time.Delta;
        foreach (var a in buffer)
        {
            if (!a.IsActiveAndEnabled)
                continue;
            try
            {
                a.Advance(delta * a.TimeScale);
            }
            catch (Exception e)
            {
                world.ReportError(e, $"armature {a.Node.Path}");
            }
        }
    }
}
