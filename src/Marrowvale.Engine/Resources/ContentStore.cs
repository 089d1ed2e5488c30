using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Marrowvale.Engine.Audio;
using SkiaSharp;
using Svg.Skia;

namespace Marrowvale.Engine.Resources;

/// <summary>
/// The world's resources by path below <see cref="World.ContentRoot"/>: text assets, pictures and the templates the
/// game registers. Paths use '/' and leave out the extension. What is loaded stays cached for the run; a missing
/// resource gives null and a log line, and is looked for again on the next request.
/// </summary>
public sealed partial class ContentStore
{
    static readonly string[] TextExtensions = [".json", ".txt", ""];
    static readonly string[] PictureExtensions = [".svg", ".png", ".jpg", ""];

    readonly World world;
    readonly ConcurrentDictionary<string, string> texts = new();
    readonly ConcurrentDictionary<string, Sprite> sprites = new();

    readonly ConcurrentDictionary<string, AudioClip> clips = new();

    /// <summary>One lock for each picture or sound being built, so that two threads asking for it build it once.</summary>
    readonly ConcurrentDictionary<string, object> building = new();

    /// <summary>
    /// Reading SVG documents goes one at a time: the reader keeps shared state of its own, and is not known to be
    /// safe on two threads at once. Rasterising runs outside it.
    /// </summary>
    static readonly Lock SvgReader = new();
    readonly Dictionary<string, Func<Node>> templates = [];

    public ContentStore(World world) => this.world = world;

    /// <summary>The world's store, made on first use.</summary>
    public static ContentStore Of(World world)
    {
        if (world.Service<ContentStore>() is { } store)
            return store;
        store = new ContentStore(world);
        world.SetService(store);
        return store;
    }

    /// <summary>The file a resource path names, trying the extensions in order; null when none exists.</summary>
    public string? Resolve(string path, ReadOnlySpan<string> extensions)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        var baseName = Path.Combine(world.ContentRoot, path.Replace('\\', '/').TrimStart('/'));
        foreach (var ext in extensions)
            if (File.Exists(baseName + ext))
                return baseName + ext;
        return null;
    }

    /// <summary>A text asset: "conf/goods_config" finds conf/goods_config.json.</summary>
    public string? LoadText(string path)
    {
        if (texts.TryGetValue(path, out var text))
            return text;
        var file = Resolve(path, TextExtensions);
        if (file == null)
            return Missing<string>(path);
        try
        {
            return texts[path] = File.ReadAllText(file);
        }
        catch (Exception e)
        {
            return Failed<string>(path, e);
        }
    }

    /// <summary>
    /// A picture: "Images/UI/button_yellow" finds the .svg or the .png of that name. Safe from any thread; a picture
    /// asked for while another thread builds it waits for that one.
    /// </summary>
    public Sprite? LoadSprite(string path) => LoadSprite(path, report: true);

    Sprite? LoadSprite(string path, bool report)
    {
        if (sprites.TryGetValue(path, out var sprite))
            return sprite;
        lock (building.GetOrAdd(path, _ => new object()))
        {
            if (sprites.TryGetValue(path, out sprite))
                return sprite;
            var file = Resolve(path, PictureExtensions);
            if (file == null)
                return report ? Missing<Sprite>(path) : null;
            try
            {
                sprite = file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
                    ? LoadSvg(file, Path.GetFileNameWithoutExtension(path))
                    : LoadRaster(file, Path.GetFileNameWithoutExtension(path));
                if (sprite == null)
                    return report ? Missing<Sprite>(path) : null;
                return sprites.GetOrAdd(path, sprite);
            }
            catch (Exception e)
            {
                return report ? Failed<Sprite>(path, e) : null;
            }
        }
    }

    /// <summary>
    /// Reads and rasterises pictures on a worker thread at the given density, so that their first use finds them
    /// ready. What fails here is left for the game's own request, which then reports it.
    /// </summary>
    public Task WarmUp(IEnumerable<string> paths, float pixelsPerUnit, CancellationToken cancel = default)
    {
        var list = paths.ToArray();
        return Task.Run(
            () =>
            {
                foreach (var p in list)
                {
                    if (cancel.IsCancellationRequested)
                        return;
                    try
                    {
                        LoadSprite(p, report: false)?.GetImage(pixelsPerUnit, out _);
                    }
                    catch (Exception)
                    {
                        // Left unbuilt: the game's own request builds it again and reports what goes wrong.
                    }
                }
            },
            CancellationToken.None
        );
    }

    /// <summary>
    /// A sound: "Sound/hit" finds Sound/hit.ogg, decoded or opened once for the run by whichever thread asks first.
    /// Null when there is no such file; nothing is logged, the caller says what went wrong.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not Ogg Vorbis or is damaged.</exception>
    public AudioClip? LoadClip(string path)
    {
        if (clips.TryGetValue(path, out var clip))
            return clip;
        lock (building.GetOrAdd(path, _ => new object()))
        {
            if (clips.TryGetValue(path, out clip))
                return clip;
            var file = Resolve(path, [".ogg"]);
            return file == null ? null : clips.GetOrAdd(path, AudioClip.Load(file));
        }
    }

    /// <summary>Loads sounds on a worker thread, so that their first use finds them ready.</summary>
    public Task WarmUpSounds(IEnumerable<string> paths, CancellationToken cancel = default)
    {
        var list = paths.ToArray();
        return Task.Run(
            () =>
            {
                foreach (var p in list)
                {
                    if (cancel.IsCancellationRequested)
                        return;
                    try
                    {
                        LoadClip(p);
                    }
                    catch (Exception)
                    {
                        // Left for the game's own request, which reports it.
                    }
                }
            },
            CancellationToken.None
        );
    }

    /// <summary>Every picture below <paramref name="folder"/> as a resource path, in file-name order.</summary>
    public IEnumerable<string> PicturesBelow(string folder) => FilesBelow(folder, PictureExtensions);

    /// <summary>Every sound below <paramref name="folder"/> as a resource path, in file-name order.</summary>
    public IEnumerable<string> SoundsBelow(string folder) => FilesBelow(folder, [".ogg"]);

    IEnumerable<string> FilesBelow(string folder, string[] extensions)
    {
        var root = Path.Combine(world.ContentRoot, folder);
        if (!Directory.Exists(root))
            return [];
        return Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(f => Path.HasExtension(f) && extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(world.ContentRoot, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    static Sprite? LoadRaster(string file, string name)
    {
        var image = SKImage.FromEncodedData(file);
        return image == null ? null : Sprite.FromImage(name, image);
    }

    static Sprite? LoadSvg(string file, string name)
    {
        var xml = File.ReadAllText(file);
        var svg = new SKSvg();
        lock (SvgReader)
            svg.FromSvg(xml);
        if (svg.Picture is not { } picture)
            return null;
        var sprite = Sprite.FromPicture(name, picture, svg);
        sprite.Border = ReadBorders(xml);
        return sprite;
    }

    /// <summary>Nine-slice borders from the root element's data-slice="left bottom right top" attribute.</summary>
    internal static Borders ReadBorders(string xml)
    {
        var m = SliceAttribute().Match(xml);
        if (!m.Success)
            return Borders.None;
        var parts = m.Groups[1].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var v = new float[4];
        for (int i = 0; i < 4; i++)
            if (parts.Length == 0 || !float.TryParse(parts[i % parts.Length], CultureInfo.InvariantCulture, out v[i]))
                return Borders.None;
        return new Borders(v[0], v[1], v[2], v[3]);
    }

    [GeneratedRegex("""<svg\b[^>]*\bdata-slice\s*=\s*["']([^"']*)["']""")]
    private static partial Regex SliceAttribute();

    T? Missing<T>(string path)
        where T : class
    {
        world.LogSink($"---Resources load Failue : {path}");
        return null;
    }

    T? Failed<T>(string path, Exception e)
        where T : class
    {
        world.LogSink($"---Resources load Exception-- {path}: {e.Message}");
        return null;
    }
}
