using Marrowvale.Engine;
using Marrowvale.Engine.Audio;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.Storage;
using SkiaSharp;

namespace Marrowvale.Desktop;

/// <summary>Puts the game into a world with the user's save file, settings, logs and sound, ready for a window.</summary>
sealed class GameHost : IDisposable
{
    readonly BoundedLog log;
    readonly SaveFile save;
    readonly SettingsStore settings;
    readonly AnalyticsLog analytics;
    ContentWarmUp? warmUp;

    GameHost(DataFolder folder, SaveFile save)
    {
        this.save = save;
        log = BoundedLog.Open(folder);
        settings = SettingsStore.Open(folder, TimeProvider.System);
        analytics = AnalyticsLog.Open(folder, () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        World = new World(new WorldOptions { Clock = TimeProvider.System });
        World.LogSink = log.Write;
        World.SetService(save);
        World.SetService(settings);
        World.SetService(analytics);
        var mixer = new AudioMixer();
        World.SetService(mixer);
        World.SetService<IAudioSource>(mixer);
        GameApp.Install(World);
        // The log reaches the disk once a second, so a crash or a kill loses at most that much of it.
        World.Hook(
            FramePhase.EndOfFrame,
            () =>
            {
                if (World.Time.Frame % 60 == 0)
                    log.Flush();
            }
        );
        Loop = new WorldLoop(World);
        Loop.ShuttingDown += () => GameApp.Shutdown(World);
        GameApp.Launch(World);
    }

    public World World { get; }
    public WorldLoop Loop { get; }

    /// <summary>Opens the user's save; null with a printed reason when another copy of the game holds it.</summary>
    public static GameHost? Open()
    {
        var folder = DataFolder.ForCurrentUser();
        try
        {
            return new GameHost(folder, SaveFile.Open(folder, TimeProvider.System));
        }
        catch (SaveFileInUseException)
        {
            Console.Error.WriteLine(
                $"Marrowvale is already running with this save ({folder.Root}); close the other copy first."
            );
            return null;
        }
    }

    /// <summary>The window icon, rasterised from the game's own picture.</summary>
    public SKImage? Icon()
    {
        var sprite = ContentStore.Of(World).LoadSprite("Images/icon");
        var image = sprite?.GetImage(64f / Math.Max(1, sprite.Width), out _);
        return image;
    }

    /// <summary>Starts building the game's pictures and sounds ahead while the title shows.</summary>
    public void WindowOpened(int pixelWidth, int pixelHeight) =>
        warmUp ??= ContentWarmUp.Start(World, pixelWidth, pixelHeight);

    public void Dispose()
    {
        warmUp?.Dispose();
        Loop.Dispose();
        World.Dispose();
        analytics.Dispose();
        save.Dispose();
        log.Dispose();
    }
}
