using System.Globalization;
using Marrowvale.Engine;
using Marrowvale.Engine.Audio;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Headless;

/// <summary>
/// The real game without a window: a fake clock that moves exactly one frame (1/60 s) per step, seeded dice, a save
/// folder of its own and a finger that goes through the real hit-testing. Any error the world reports fails the next
/// call (<see cref="Step"/>, <see cref="Tap"/>, <see cref="WaitUntil"/>) unless an <see cref="AllowErrors"/> scope is
/// open. Every call enters this game's world, so several games may run interleaved on one thread or on several.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    /// <summary>The clock's start when a test gives none.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 6, 1, 9, 0, 0, TimeSpan.Zero);

    public const int FramesPerSecond = 60;

    /// <summary>Samples (interleaved stereo) the mixer fills per frame.</summary>
    public const int AudioSamplesPerFrame = AudioFormat.SampleRate / FramesPerSecond * AudioFormat.Channels;

    readonly bool ownsFolder;
    readonly List<string> log = [];
    readonly List<string> errors = [];
    readonly List<string> allErrors = [];
    readonly float[] audioBuffer = new float[AudioSamplesPerFrame];
    readonly List<float> recorded = [];
    int allowErrors;
    bool disposed;
    World world = null!;

    TestGame(int seed, string folder, bool ownsFolder, FakeTimeProvider clock)
    {
        Seed = seed;
        DataPath = folder;
        this.ownsFolder = ownsFolder;
        Clock = clock;
    }

    /// <summary>
    /// Starts the game as a player would: the save, settings and analytics in <paramref name="dataFolder"/> (a fresh
    /// temporary folder when none, removed on dispose), the saved language set beforehand when given, then the
    /// welcome scene is requested. Nothing has stepped yet. Unless <paramref name="tutorial"/> is asked for, a new
    /// save has the tutorial skipped, as the title's skip button leaves it, so that a test sees the screens bare.
    /// </summary>
    public static TestGame Launch(
        int seed = 1,
        LangSettings? language = null,
        string? dataFolder = null,
        DateTimeOffset? start = null,
        bool tutorial = false
    )
    {
        var owns = dataFolder == null;
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "marrowvale-game-" + Guid.NewGuid().ToString("N"));
        var clock = new FakeTimeProvider(start ?? DefaultStart);
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        var game = new TestGame(seed, folder, owns, clock);
        try
        {
            game.Boot(language, skipTutorial: !tutorial);
        }
        catch
        {
            game.Dispose();
            throw;
        }
        return game;
    }

    public World World => world;
    public int Seed { get; }
    public FakeTimeProvider Clock { get; }

    /// <summary>The folder with the save file, the settings and the analytics log.</summary>
    public string DataPath { get; }

    /// <summary>Frames stepped since this world began.</summary>
    public long Frame { get; private set; }

    /// <summary>Log lines of the current world, in order.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (log)
                return log.ToArray();
        }
    }

    /// <summary>Every error the current world reported, allowed ones included.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
                return allErrors.ToArray();
        }
    }

    public AudioMixer Mixer => world.Service<AudioMixer>()!;

    /// <summary>When set, every frame's mixed sound is kept in <see cref="RecordedAudio"/>.</summary>
    public bool RecordAudio { get; set; }

    /// <summary>
    /// Whether a sound device listens: on by default, so that every frame's sound is mixed as it would be heard. A
    /// long run that nobody hears turns it off and saves the mixing, most of all the music's decoding; the game plays
    /// its sounds and music as before, and nothing of it waits on a sound's end. Recording listens whatever this says.
    /// </summary>
    public bool Listening { get; set; } = true;

    /// <summary>Interleaved stereo samples at <see cref="AudioFormat.SampleRate"/>, while recording.</summary>
    public IReadOnlyList<float> RecordedAudio => recorded;

    /// <summary>The scene loaded last.</summary>
    public string ActiveScene => world.Scenes.ActiveScene;

    void Boot(LangSettings? language, bool skipTutorial = false)
    {
        var folder = new DataFolder(DataPath);
        world = new World(
            new WorldOptions
            {
                Seed = Seed,
                Clock = Clock,
                ContentRoot = ContentFolder.Find(),
            }
        );
        lock (log)
            log.Clear();
        lock (errors)
        {
            errors.Clear();
            allErrors.Clear();
        }
        Frame = 0;
        world.LogSink = line =>
        {
            lock (log)
                log.Add(line);
        };
        world.ErrorRaised += OnError;
        using var _ = world.Enter();
        var save = SaveFile.Open(folder, Clock);
        world.SetService(save);
        world.SetService(SettingsStore.Open(folder, Clock));
        world.SetService(AnalyticsLog.Open(folder, () => Clock.GetUtcNow().ToUnixTimeMilliseconds()));
        var mixer = new AudioMixer();
        world.SetService(mixer);
        world.SetService<IAudioSource>(mixer);
        if (language is { } lang)
        {
            save.SetString(DataManager.getKey(DataKey.LANGUAGE), ((int)lang).ToString(CultureInfo.InvariantCulture));
            save.Commit();
        }
        if (skipTutorial && save.GetString(DataManager.getKey(DataKey.GUIDE_DATA)).Length == 0)
        {
            save.SetString(DataManager.getKey(DataKey.GUIDE_DATA), "0");
            save.Commit();
        }
        GameApp.Install(world);
        GameApp.Launch(world);
    }

    void OnError(Exception e, string where)
    {
        var text = $"error in {where}: {e.GetType().Name}: {e.Message}";
        lock (errors)
        {
            allErrors.Add(text);
            if (allowErrors == 0)
                errors.Add(text);
        }
    }

    /// <summary>Errors reported inside the scope are kept in <see cref="Errors"/> and do not fail the game.</summary>
    public IDisposable AllowErrors()
    {
        Interlocked.Increment(ref allowErrors);
        return new Release(() => Interlocked.Decrement(ref allowErrors));
    }

    sealed class Release(Action action) : IDisposable
    {
        Action? pending = action;

        public void Dispose() => Interlocked.Exchange(ref pending, null)?.Invoke();
    }

    /// <summary>Makes this game's world current on the calling thread until the scope ends.</summary>
    public World.Scope Enter() => world.Enter();

    /// <summary>Runs game code inside this game's world.</summary>
    public void Do(Action action)
    {
        using var _ = world.Enter();
        action();
    }

    /// <summary>Reads a value inside this game's world.</summary>
    public T Do<T>(Func<T> read)
    {
        using var _ = world.Enter();
        return read();
    }

    /// <summary>Steps whole frames: the clock moves 1/60 s, the world steps, the mixer runs.</summary>
    public TestGame Step(int frames = 1)
    {
        ThrowIfFailed();
        for (var i = 0; i < frames; i++)
        {
            AdvanceClock();
            world.Step();
            Frame++;
            MixFrame();
            ThrowIfFailed();
        }
        return this;
    }

    public TestGame RunSeconds(float seconds) => Step((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>
    /// Steps until <paramref name="condition"/> holds (checked inside the world, first before any step). On time-out
    /// it throws naming <paramref name="what"/>, the scene and the open panels.
    /// </summary>
    public TestGame WaitUntil(Func<bool> condition, float maxSeconds = 10, string? what = null)
    {
        ThrowIfFailed();
        var limit = (int)Math.Ceiling(maxSeconds * FramesPerSecond);
        for (var i = 0; ; i++)
        {
            if (Do(condition))
                return this;
            if (i >= limit)
                throw new TimeoutException(
                    WithLog(
                        $"waited {maxSeconds.ToString(CultureInfo.InvariantCulture)} s for {what ?? "a condition"}; "
                            + $"scene {Describe(ActiveScene)}, open panels: {Describe(OpenPanels)}"
                    )
                );
            Step();
        }
    }

    static string Describe(string scene) => scene.Length == 0 ? "(none)" : scene;

    static string Describe(IReadOnlyCollection<EnumUIType> panels) =>
        panels.Count == 0 ? "none" : string.Join(", ", panels);

    // The tick count of frame n from the start, so that rounding never adds up over a long run.
    static long TicksAt(long frame) => frame * TimeSpan.TicksPerSecond / FramesPerSecond;

    long clockFrames;

    void AdvanceClock()
    {
        Clock.Advance(TimeSpan.FromTicks(TicksAt(clockFrames + 1) - TicksAt(clockFrames)));
        clockFrames++;
    }

    // As a sound device would, so that effects play out and their ends are reported by the game's own frame work.
    void MixFrame()
    {
        if (!Listening && !RecordAudio)
            return;
        var mixer = world.Service<AudioMixer>();
        if (mixer == null)
            return;
        mixer.Mix(audioBuffer);
        if (RecordAudio)
            recorded.AddRange(audioBuffer);
    }

    void ThrowIfFailed()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        string[] pending;
        lock (errors)
        {
            if (errors.Count == 0)
                return;
            pending = errors.ToArray();
            errors.Clear();
        }
        throw new GameErrorException(WithLog(string.Join(Environment.NewLine, pending)));
    }

    const int LogLinesOnFailure = 40;

    /// <summary>The message followed by the last log lines, so a failure shows what the game was doing.</summary>
    string WithLog(string message)
    {
        var lines = Log;
        var tail = lines.Skip(Math.Max(0, lines.Count - LogLinesOnFailure));
        return message
            + Environment.NewLine
            + "last log lines:"
            + Environment.NewLine
            + string.Join(Environment.NewLine, tail);
    }

    /// <summary>
    /// Ends this run and starts the game again on the same data folder, the clock going on. Graceful: the game is shut
    /// down as on a window close (the queue is written). A crash: the save file is closed without a commit. Returns
    /// this game, now on the new world; <see cref="Log"/> and <see cref="Errors"/> start afresh.
    /// </summary>
    public TestGame Restart(bool crash = false)
    {
        ThrowIfFailed();
        if (crash)
            world.Service<SaveFile>()?.Dispose();
        else
            GameApp.Shutdown(world);
        TearDown();
        Boot(language: null);
        return this;
    }

    void TearDown()
    {
        world.ErrorRaised -= OnError;
        try
        {
            world.Dispose();
        }
        catch (ObjectDisposedException)
        {
            // A crashed run's components may still reach for the closed save file while they are destroyed.
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (world != null)
            TearDown();
        if (ownsFolder)
            try
            {
                Directory.Delete(DataPath, recursive: true);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
    }
}

/// <summary>The world reported errors while the test played.</summary>
public sealed class GameErrorException(string message) : Exception(message);
