using System.Text.Json;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;

namespace Marrowvale.Tests;

/// <summary>
/// A world with a fake clock, a save file and small design tables of its own, the host's messages installed and the
/// host recorded when one is given. <see cref="TableWorld{TSelf}.Restart"/> opens a new world on the same save, as
/// after closing the game.
/// </summary>
sealed class ProgressGame : TableWorld<ProgressGame>
{
    public ProgressGame(HostRecorder? host = null, Dictionary<string, string>? settings = null)
    {
        settings ??= new()
        {
            ["adRewardedPlacements"] = "r1,r2,r3,r4",
            ["adAppId"] = "app",
            ["adFullPlacement"] = "full",
            ["adBannerPlacement"] = "banner",
        };
        File.WriteAllText(Path.Combine(ContentRoot, "settings.json"), JsonSerializer.Serialize(settings));
        // The no-ads row, not yet bought: advertisements are due.
        Table("recharge_config", TableColumns.Recharge, ["6", "0", "18", "0", "1", "", ""]);
        Host = host;
        Open();
    }

    public HostRecorder? Host { get; }

    protected override void Opened(World world)
    {
        if (Host != null)
            world.SetService<IHostApplication>(Host);
        HostMessages.Install(world);
        _ = DataManager.Inst;
    }
}
