/*
 * Checks how a ContentStore finds, caches, builds and preloads resources, using a throwaway
 * content directory. The constructor writes a few small files, opens a World on that directory,
 * collects its log lines and enters its scope; Dispose undoes this. xUnit makes a new instance for
 * each test, so files, caches and log start afresh. Several tests start a warm-up and load the
 * same paths before awaiting it, to show that both sides end up with the same object.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using SkiaSharp;

namespace Marrowvale.Tests.Engine.Drawing;

public sealed class ContentStoreTests : IDisposable
{
    /// <summary>
    /// The GUID keeps tests that run at the same time out of each other's directories.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "mv-content-" + Guid.NewGuid().ToString("N"));
    readonly List<string> log = [];
    readonly World world;
    readonly World.Scope scope;

    public ContentStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "conf"));
        Directory.CreateDirectory(Path.Combine(root, "Images/UI"));
        File.WriteAllText(Path.Combine(root, "conf/goods_config.json"), "{\"101001\":{}}");
        // The data-slice attribute carries the stretch borders, which the first test reads back as
        // Borders(10, 12, 10, 12).
        File.WriteAllText(
            Path.Combine(root, "Images/UI/button_yellow.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='120' height='48' data-slice='10 12 10 12'>"
                + "<rect width='120' height='48' fill='#f5c542'/></svg>"
        );
        using (var bmp = new SKBitmap(8, 4))
        using (var data = bmp.Encode(SKEncodedImageFormat.Png, 100))
        using (var f = File.Create(Path.Combine(root, "Images/UI/dot.png")))
            data.SaveTo(f);
        world = new World(new WorldOptions { Seed = 1, ContentRoot = root });
        world.LogSink = log.Add;
        scope = world.Enter();
    }

    public void Dispose()
    {
        // Leaves the scope before its world goes, and deletes the files last, when the world that
        // reads them is gone.
        scope.Dispose();
        world.Dispose();
        Directory.Delete(root, true);
    }

    ContentStore Store => ContentStore.Of(world);

    [Fact]
    public void ResourcesAreFoundByPathWithoutExtensionAndCached()
    {
        // One naming rule covers three formats: the caller leaves out .json, .svg or .png and the
        // store finds the file.
        Assert.Equal("{\"101001\":{}}", Store.LoadText("conf/goods_config"));
        var button = Store.LoadSprite("Images/UI/button_yellow");
        Assert.NotNull(button);
        Assert.Equal("button_yellow", button.Name);
        Assert.Equal(new(120, 48), button.Size);
        Assert.Equal(new Borders(10, 12, 10, 12), button.Border);
        Assert.Same(button, Store.LoadSprite("Images/UI/button_yellow"));
        Assert.Equal(new(8, 4), Store.LoadSprite("Images/UI/dot")!.Size);
        Assert.Same(Store, ContentStore.Of(world));
        Assert.Empty(log);
    }

    [Fact]
    public void AMissingResourceGivesNullAndALogLineEveryTime()
    {
        Assert.Null(Store.LoadSprite("Images/UI/nothing"));
        Assert.Null(Store.LoadText("conf/nothing"));
        // An empty path is treated as missing: null and a log line, not an exception.
        Assert.Null(Store.LoadSprite(""));
        Assert.Null(Store.Instantiate("Prefabs/Nothing"));
        Assert.Equal(4, log.Count);
        Assert.Contains("Images/UI/nothing", log[0]);

        // A miss is not remembered, so a file that appears later is found by the next call.
        File.WriteAllText(Path.Combine(root, "conf/nothing.json"), "[]");
        Assert.Equal("[]", Store.LoadText("conf/nothing"));
    }

    [Fact]
    public void TemplatesBuildFreshTreesUnderTheParent()
    {
        Store.RegisterTemplate("Prefabs/PanelMain", () => new Node("PanelMain"));
        Store.RegisterTemplate("Prefabs/Broken", () => throw new InvalidOperationException("bad template"));
        var parent = new Node("UIRoot");
        var a = Store.Instantiate("Prefabs/PanelMain", parent);
        var b = Store.Instantiate("Prefabs/PanelMain", parent);
        Assert.NotSame(a, b);
        Assert.Equal([a!, b!], parent.Children);
        // A template that throws does not reach the caller: the result is null and the world
        // counts one error.
        Assert.Null(Store.Instantiate("Prefabs/Broken"));
        Assert.Equal(1, world.ErrorCount);
    }

    [Fact]
    public async Task VectorPicturesRasterisePerDensityStepAndWarmUpOffTheMainThread()
    {
        var sprite = Store.LoadSprite("Images/UI/button_yellow")!;
        // Scales 1.1 and 1.2 share one raster, which must be at least 144 pixels wide to serve the
        // larger; 2.4 needs another.
        var a = sprite.GetImage(1.1f, out var srcA);
        var b = sprite.GetImage(1.2f, out _);
        Assert.Same(a, b);
        Assert.True(srcA.Width >= 120 * 1.2f, "a raster is never coarser than asked for");
        var c = sprite.GetImage(2.4f, out var srcC);
        Assert.NotSame(a, c);
        Assert.Equal(120f / 48f, srcC.Width / srcC.Height, 2);

        // The list includes a missing path, and awaiting the warm-up must still succeed.
        await Store.WarmUp(["Images/UI/dot", "Images/UI/button_yellow", "Images/UI/nothing"], 3f);
        var warmed = sprite.GetImage(3f, out _);
        Assert.Same(warmed, sprite.GetImage(3f, out _));

        // A part shares its parent's raster and only narrows the source rectangle: 60 of 120 units
        // is half the width.
        var part = sprite.Sub("left", 0, 0, 60, 48);
        var img = part.GetImage(2.4f, out var partSrc);
        Assert.Same(c, img);
        Assert.Equal(srcC.Width / 2, partSrc.Width, 1);
    }

    [Fact]
    public async Task PicturesWarmedOnAWorkerAreTheOnesTheGameGetsAndFailuresAreLeftForItToReport()
    {
        // The radius runs from 2 to 31, inside the 64-unit square. With broken, button_yellow and
        // dot this makes the 43 paths counted below.
        for (int i = 0; i < 40; i++)
            File.WriteAllText(
                Path.Combine(root, $"Images/UI/tile{i:00}.svg"),
                $"<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><circle cx='32' cy='32' r='{i % 30 + 2}'"
                    + " fill='#3a7'/></svg>"
            );
        File.WriteAllText(Path.Combine(root, "Images/UI/broken.svg"), "<svg");
        var paths = Store.PicturesBelow("Images").ToList();
        Assert.Equal(43, paths.Count);
        Assert.Equal(["Images/UI/broken", "Images/UI/button_yellow", "Images/UI/dot"], paths.Take(3));

        // The game asks for the same pictures, last first, while the worker builds them first to last.
        var warm = Store.WarmUp(paths, 1f);
        // ToList runs the loads here, while the worker may still be busy; a lazy query would put
        // them off until after the await. The broken picture is left out because asking for it
        // would write to the log.
        var asked = Enumerable.Reverse(paths).Where(p => p != "Images/UI/broken").Select(Store.LoadSprite).ToList();
        await warm;
        // The worker has met the broken file by now but stays silent. The line appears only when
        // the game itself asks for it, below.
        Assert.Empty(log);
        foreach (var (path, sprite) in Enumerable.Reverse(paths).Where(p => p != "Images/UI/broken").Zip(asked))
        {
            Assert.Same(sprite, Store.LoadSprite(path));
            Assert.Same(sprite!.GetImage(1f, out _), Store.LoadSprite(path)!.GetImage(1f, out _));
        }

        Assert.Null(Store.LoadSprite("Images/UI/broken"));
        Assert.Single(log);
    }

    [Fact]
    public async Task SoundsAreLoadedOnceAndADamagedOneIsNotKept()
    {
        Directory.CreateDirectory(Path.Combine(root, "Sound"));
        var shipped = Path.Combine(Marrowvale.Tests.Content.Shipped.Content, "Sound");
        // Ordinal order picks the same shipped sound on every machine.
        var tone = Directory.EnumerateFiles(shipped, "*.ogg").Order(StringComparer.Ordinal).First();
        File.Copy(tone, Path.Combine(root, "Sound/tone.ogg"));
        File.WriteAllText(Path.Combine(root, "Sound/damaged.ogg"), "not a sound");
        Assert.Equal(["Sound/damaged", "Sound/tone"], Store.SoundsBelow("Sound"));

        var warm = Store.WarmUpSounds(Store.SoundsBelow("Sound"));
        // Loaded while the warm-up may be reading the same file; both must settle on one clip.
        var clip = Store.LoadClip("Sound/tone");
        await warm;
        Assert.NotNull(clip);
        Assert.Same(clip, Store.LoadClip("Sound/tone"));
        Assert.Null(Store.LoadClip("Sound/nothing"));
        // The second pass shows that the failure is not cached as a null or a half-built clip: the
        // file is tried again and throws again.
        for (int i = 0; i < 2; i++)
            Assert.Throws<InvalidDataException>(() => Store.LoadClip("Sound/damaged"));
        // Unlike a missing picture or text, a missing sound returns null without a log line.
        Assert.Empty(log);
    }
}
