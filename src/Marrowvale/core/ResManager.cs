using System.Collections;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;

namespace Marrowvale;

/// <summary>One entry of the resource cache: a path and the object loaded from it, loaded on first use.</summary>
public sealed class AssetInfo
{
    object? obj;

    public Type? AssetType;
    public string Path = "";
    public int RefCount;

    public bool IsLoaded => obj != null;

    /// <summary>The loaded object; loads it first when it is absent. A failed load stays absent and is tried again.</summary>
    public object? AssetObject => obj ??= ResManager.LoadDirect(Path);
}

/// <summary>A template by its path, as the resource store hands it out; instantiate it to get nodes.</summary>
public sealed record Template(string Path);

/// <summary>
/// Resources by path. Untyped loads go through a cache that keeps every object for the whole run; typed loads
/// (pictures, clips) load directly each time. Templates live under "Prefabs/", pictures under "Images/", texts
/// such as "conf/goods_config" beside them.
/// </summary>
public sealed class ResManager : SingletonMono<ResManager>
{
    Dictionary<string, AssetInfo> cacheAssetInfoDic = [];

    public override void Init() => cacheAssetInfoDic = [];

    public IReadOnlyDictionary<string, AssetInfo> Cache => cacheAssetInfoDic;

    /// <summary>The object at path through the cache, or none.</summary>
    public object? Load(string path) => GetAssetInfo(path)?.AssetObject;

    /// <summary>A picture loaded directly, without the cache; none when it is missing.</summary>
    public Sprite? LoadSprite(string path) => ContentStore.Of(World).LoadSprite(path);

    /// <summary>A resource of that type loaded directly, without the cache; none when it is missing.</summary>
    public object? Load(string path, Type systemTypeInstance) =>
        systemTypeInstance == typeof(Sprite) ? LoadSprite(path) : LoadDirect(path);

    /// <summary>Loads through the cache on the next frame and hands the object to <paramref name="loaded"/>.</summary>
    public void LoadCoroutine(string path, Action<object?> loaded) =>
        CoroutineInstance.Inst.StartTask(LoadLater(path, loaded));

    /// <summary>As <see cref="LoadCoroutine"/>, handing over an instance of the template.</summary>
    public void LoadCoroutineInstance(string path, Action<Node?> loaded) =>
        LoadCoroutine(path, obj => loaded(Instantiate(obj)));

    /// <summary>The store loads synchronously, so this is <see cref="LoadCoroutine"/>.</summary>
    public void LoadAsync(string path, Action<object?> loaded) => LoadCoroutine(path, loaded);

    public void LoadAsyncInstance(string path, Action<Node?> loaded) => LoadCoroutineInstance(path, loaded);

    IEnumerator LoadLater(string path, Action<object?> loaded)
    {
        yield return null;
        loaded(Load(path));
    }

    /// <summary>Cached objects stay loaded for the whole run; there is nothing to free.</summary>
    public void Destroy(object? obj) { }

    /// <summary>Loads the object at path and makes an instance of it (templates only).</summary>
    public Node? LoadInstance(string path) => Instantiate(Load(path));

    public Node? Instantiate(object? obj, Action<Node>? loaded = null)
    {
        if (obj is not Template t)
        {
            ShowLog.LogColor("Instantiate Error: null Resources Load return obj.", ShowLog.ColorPurple);
            return null;
        }
        var copy = Prefabs.Instantiate(t.Path);
        if (copy == null)
        {
            ShowLog.LogColor("Instantiate Error: null Instantiate retObj.", ShowLog.ColorPurple);
            return null;
        }
        if (loaded == null)
            return copy;
        loaded(copy);
        return null;
    }

    public object? LoadMaterial(string materialPath) => LoadDirect(PathDefines.GAME_MATERIALS + materialPath);

    public AssetInfo? GetAssetInfo(string path, Action<object?>? loaded = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            ShowLog.LogColor("GetAssetInfo Error: null path", ShowLog.ColorPurple);
            loaded?.Invoke(null);
            return null;
        }
        if (!cacheAssetInfoDic.TryGetValue(path, out var info))
            cacheAssetInfoDic[path] = info = new AssetInfo { Path = path };
        info.RefCount++;
        return info;
    }

    /// <summary>Loads a resource without the cache: a template handle, a picture or a text asset.</summary>
    internal static object? LoadDirect(string path)
    {
        try
        {
            if (path.StartsWith(PathDefines.UI_PANEL_PREFAB, StringComparison.Ordinal))
            {
                if (Prefabs.Has(path))
                    return new Template(path);
            }
            else if (path.StartsWith(PathDefines.UI_IMAGE, StringComparison.Ordinal))
            {
                if (ContentStore.Of(World.Current).LoadSprite(path) is { } sprite)
                    return sprite;
            }
            else if (ContentStore.Of(World.Current).LoadText(path) is { } text)
                return text;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            ShowLog.LogColor("---Resources load Exception--" + e.Message, ShowLog.ColorPurple);
            return null;
        }
        ShowLog.Log("---Resources load Failue : " + path);
        return null;
    }

    static readonly string[] TextExtensions = [".json", ".txt", ""];

    /// <summary>The text of a text asset such as "conf/goods_config", read afresh, or none.</summary>
    public static string? LoadTextAsset(string path)
    {
        var file = ContentStore.Of(World.Current).Resolve(path, TextExtensions);
        if (file != null)
            return File.ReadAllText(file);
        ShowLog.Log("---Resources load Failue : " + path);
        return null;
    }
}
