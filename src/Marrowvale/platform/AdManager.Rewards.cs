using System.Collections;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Marrowvale;

namespace Corvane;

// What an earned advertisement pays beside its callback, and the kinds asked for by building.
public sealed partial class AdManager
{
    public enum ADDRESSFAM
    {
        IPv4 = 0,
        IPv6 = 1,
    }

    /// <summary>The advertisement kind of an adventure building kind; every other kind restocks the merchant.</summary>
    public static ADType GetAdTypeByBuildingType(BuildingType bType) =>
        bType switch
        {
            BuildingType.Equipseller => ADType.Weapon,
            BuildingType.Itemseller => ADType.Item,
            BuildingType.Healnpc => ADType.Monk,
            BuildingType.Heronpc => ADType.Hero,
            BuildingType.DailyLogin => ADType.DailyLogin,
            _ => ADType.Grocery,
        };

    /// <summary>Reports an earned advertisement to the game server.</summary>
    public void RecordAd(int result)
    {
        if (result != 1)
            return;
        NetUtils.Inst.sendHTTPRequest(GmInf.AD_CODE, new() { ["state"] = "1", ["adType"] = adType.ToString() }, null);
    }

    /// <summary>Fills the follower's energy reserve, the priest's HP reserve and the hero stone, each when it exists.</summary>
    public void SetMaxHP()
    {
        var data = BaseDataManager.Inst;
        if (BuildingRow(BuildingType.Suicong, "suicong_config") is { } follower)
            data.Energy = Capped.Mul(follower.Int("maxHP"), data.defaultSaveData.dbEnergy == 1 ? 2 : 1);
        if (BuildingRow(BuildingType.Mushi, "mushi_config") is { } priest)
            data.MushiHP = priest.Int("maxHP");
        data.SetMaxHP();
    }

    static ConfigData? BuildingRow(BuildingType kind, string table) =>
        BuildingManager.Inst.GetBuildingData(kind) is { } building
            ? ConfigManager.GetConfig(table)?.findByKey(Inv.Str(building.id))
            : null;

    /// <summary>Waits one frame, then calls back.</summary>
    public IEnumerator DelayTime(float time, Action callback)
    {
        yield return null;
        callback();
    }

    /// <summary>A unicast address of the family on the device's interfaces; empty when there is none.</summary>
    public static string? GetIP(ADDRESSFAM addfam)
    {
        if (addfam == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
            return null;
        var family = addfam == ADDRESSFAM.IPv4 ? AddressFamily.InterNetwork : AddressFamily.InterNetworkV6;
        var output = "";
        foreach (var item in NetworkInterface.GetAllNetworkInterfaces())
        foreach (var ip in item.GetIPProperties().UnicastAddresses)
            if (ip.Address.AddressFamily == family)
                output = ip.Address.ToString();
        return output;
    }
}
