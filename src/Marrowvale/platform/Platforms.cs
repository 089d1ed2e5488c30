using Marrowvale;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;

namespace Corvane;

/// <summary>The platform tests and the one way to call the host application.</summary>
public sealed class Platforms : Component, IHostMessageReceiver
{
    public const string HostClass = "com.tallowfinch.marrowvale.AdsClass";

    sealed class State
    {
        /// <summary>The bound host class; none until the first host call of the run.</summary>
        public string? androidJavaClass;
    }

    static IHostApplication? Host => World.Current.Service<IHostApplication>();

    /// <summary>True when a host application runs beside the game, as on the phone.</summary>
    public static bool isAndroid() => Host != null;

    public static bool isIos() => false;

    /// <summary>Calls a static method of the host class; does nothing where there is no host.</summary>
    public static void CallJava(string methodName, params string[] args)
    {
        ShowLog.Log("CallJava", methodName);
        var host = Host;
        if (host == null)
            return;
        var s = World.State<State>();
        if (s.androidJavaClass == null)
        {
            s.androidJavaClass = HostClass;
            host.CallOnStaticField(s.androidJavaClass, "instance", "Init");
        }
        host.CallStatic(s.androidJavaClass, methodName, args);
    }

    /// <summary>The host's status-bar height message.</summary>
    public static void setStauteHeight(string height)
    {
        GlobalManager.stateHeight = Inv.Int(height);
        ShowLog.Log("setStauteHeight", GlobalManager.stateHeight.ToString(Inv.Culture));
    }

    /// <summary>The host's sound-back message after an advertisement: the music plays at full volume again.</summary>
    public static void resuleSound(string text) => AdManager.Inst.PauseGame(false);

    /// <summary>The host's recharge products and the "recharge_config" rows they buy; any other product is row "0".</summary>
    static readonly Dictionary<string, string> RechargeRows = new(StringComparer.Ordinal)
    {
        ["zs01"] = "1",
        ["zs02"] = "2",
        ["zs03"] = "3",
        ["gg01"] = RechargeManager.NoAdsId,
    };

    /// <summary>
    /// A recharge product paid through the host: its row's jade, doubled on the row's first purchase when the row
    /// doubles, and the purchase counted. A product without a row grants nothing.
    /// </summary>
    public static void payFinish(string productId)
    {
        var key = RechargeRows.GetValueOrDefault(productId, "0");
        if (ConfigManager.GetConfig(ConfigList.recharge_config)?.findByKey(key) is not { } row)
            return;
        var id = row.getField("id");
        var doubled = RechargeManager.Inst.IsFirstBuy(id) && row.getField("doubleFirst") != "0";
        TreasManager.changeResByType(ITEM.ID_RES_JADE, (long)Inv.Int(row.getField("coin")) * (doubled ? 2 : 1));
        RechargeManager.Inst.AddBuyTime(id);
    }

    /// <summary>The host's log message; the game shows nothing of it.</summary>
    public static void showLogText(string text) { }

    public bool OnHostMessage(string method, string argument)
    {
        switch (method)
        {
            case nameof(setStauteHeight):
                setStauteHeight(argument);
                return true;
            case nameof(resuleSound):
                resuleSound(argument);
                return true;
            case nameof(showLogText):
                showLogText(argument);
                return true;
            case nameof(payFinish):
                payFinish(argument);
                return true;
            default:
                return false;
        }
    }
}
