using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Resources;

namespace Marrowvale;

/// <summary>The village's armature data, read once per world from "Armatures/" + name.</summary>
public static class VillageArmatures
{
    sealed class Cache
    {
        public readonly Dictionary<string, ArmatureData?> Data = [];
    }

    /// <summary>The armature data of that name, or none when the content has no such file.</summary>
    public static ArmatureData? Load(World world, string name)
    {
        var cache = world.GetState<Cache>();
        if (cache.Data.TryGetValue(name, out var data))
            return data;
        var store = ContentStore.Of(world);
        var path = "Armatures/" + name;
        data =
            store.Resolve(path, [".json"]) != null && store.LoadText(path) is { } json
                ? ArmatureData.Parse(json)
                : null;
        return cache.Data[name] = data;
    }

    /// <summary>Whether a picture of that resource path exists.</summary>
    public static bool HasPicture(World world, string path) =>
        ContentStore.Of(world).Resolve(path, [".svg", ".png"]) != null;
}
