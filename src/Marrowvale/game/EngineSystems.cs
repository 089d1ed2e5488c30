using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>The engine's per-frame systems that the game uses.</summary>
public static partial class EngineSystems
{
    public static void Install(World world) => InstallSystems(world);

    static partial void InstallSystems(World world);
}
