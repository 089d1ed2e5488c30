using Marrowvale.Engine;
using Marrowvale.Engine.Storage;
using Marrowvale.Tests.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests.State;

/// <summary>A world with a save file and a settings store in a folder of its own, and the save store on "GM".</summary>
sealed class SaveStoreGame : IDisposable
{
    public const int StepsPerSecond = 60;

    readonly TempFolder temp = new();
    readonly World.Scope scope;

    public SaveStoreGame(Action<SettingsStore>? oldSettings = null, bool createStore = true)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        if (oldSettings != null)
        {
            var settings = SettingsStore.Open(temp.Folder, Clock);
            oldSettings(settings);
            settings.Save();
        }
        World = new World(
            new WorldOptions
            {
                Seed = 1,
                Clock = Clock,
                ContentRoot = temp.Folder.Root,
            }
        );
        scope = World.Enter();
        World.SetService(SaveFile.Open(temp.Folder, Clock));
        World.SetService(SettingsStore.Open(temp.Folder, Clock));
        if (createStore)
            _ = DataManager.Inst;
    }

    public FakeTimeProvider Clock { get; }
    public World World { get; }
    public TempFolder Temp => temp;
    public SaveFile File => World.Service<SaveFile>()!;

    public void Steps(int n)
    {
        for (var i = 0; i < n; i++)
            World.Step();
    }

    public void Seconds(double seconds) => Steps((int)Math.Round(seconds * StepsPerSecond));

    /// <summary>
    /// The game is killed: the file is closed without a commit and opened again, so reads show what is on disk.
    /// The store goes on with the reopened file.
    /// </summary>
    public SaveFile Crash()
    {
        File.Dispose();
        World.SetService(SaveFile.Open(temp.Folder, Clock));
        return File;
    }

    public string OnDisk(string key) => Crash().GetString(DataManager.getKey(key));

    public void Dispose()
    {
        World.Dispose();
        scope.Dispose();
        temp.Dispose();
    }
}
