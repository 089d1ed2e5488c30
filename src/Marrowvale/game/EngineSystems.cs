using Marrowvale.Engine;
using Marrowvale.Engine.Audio;
using Marrowvale.Engine.Input;

namespace Marrowvale;

/// <summary>The engine's per-frame systems that the game uses; the others install themselves on first use.</summary>
public static class EngineSystems
{
    public static void Install(World world)
    {
        EventSystem.Install(world);
        Engine.Resources.SpriteSkin.Install(world);
        // Finished effects are reported on the main thread, once a frame.
        world.Hook(FramePhase.EndOfFrame, () => world.Service<AudioMixer>()?.Update());
    }
}
