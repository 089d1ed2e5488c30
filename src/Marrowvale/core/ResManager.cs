using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>Resources by path, cached for the whole run.</summary>
public sealed partial class ResManager : SingletonMono<ResManager>
{
    /// <summary>The text of a text asset such as "conf/goods_config" (a .json or .txt file), or none.</summary>
    public static string? LoadTextAsset(string path)
    {
        var root = World.Current.ContentRoot;
        foreach (var ext in new[] { ".json", ".txt", "" })
        {
            var file = Path.Combine(root, path + ext);
            if (File.Exists(file))
                return File.ReadAllText(file);
        }
        ShowLog.Log("---Resources load Failue : " + path);
        return null;
    }
}
