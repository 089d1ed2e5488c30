/*
 * Starts the game's server configuration and routes the host's messages. Init leads to a
 * configuration request whose first answer, good or bad, runs HandleConfigAnswer: values are read
 * into confs, applied to NATIVE_CONFIG and the ad cooldowns, then the design tables are loaded and
 * the login scene opens. Host messages enter through OnHostMessage; the app-info one stores device
 * values and requests the configuration again. The request codes declared here are shared with the
 * class's other parts, which handle login, gift codes and payments.
 */
using System.Text.Json;
using Marrowvale;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Storage;

namespace Corvane;

/// <summary>The platform layer's entry: server requests, the server's configuration values and host messages.</summary>
public sealed partial class GmInf : SingletonMono<GmInf>, IHostMessageReceiver
{
    public const string GETCONFS_CODE = "P_1000";
    public const string LOGIN_CODE = "P_2000";
    public const string SAVE_CODE = "P_2100";
    public const string HEART_CODE = "P_100";
    public const string TRACE_CODE = "P_101";
    public const string DUP_CODE = "P_2005";
    public const string AD_CODE = "P_2006";
    public const string EXCHANGE_CODE = "P_8000";

    /// <summary>
    /// Stays null until ReadConfs stores a first entry; getConf then answers null for every key.
    /// </summary>
    Dictionary<string, string?>? confs;
    public bool isLostLink;
    bool configHandled;

    public override void Init()
    {
        base.Init();
        getAppInfo();
    }

    public void getAppInfo()
    {
        // Under a host other than Android nothing is requested here; the request then follows from
        // onGetAppInfoCallBack, once the host has sent its values.
        if (Platforms.isAndroid() || World.Service<IHostApplication>() == null)
            getGameConfs();
    }

    /// <summary>
    /// The version is read at the moment of the call, so a request sent before the app-info message
    /// carries whatever NATIVE_CONFIG.ver held until then.
    /// </summary>
    public void getGameConfs() =>
        NetUtils.Inst.sendHTTPRequest(GETCONFS_CODE, new() { ["clientVer"] = NATIVE_CONFIG.ver }, OnConfigAnswer);

    public void toSceneLogin() => getGameConfs();

    /// <summary>The configuration value's text; none when there are no values, the key is absent or its value is
    /// empty.</summary>
    public string? getConf(string key) =>
        confs != null && confs.TryGetValue(key, out var v) && !string.IsNullOrEmpty(v) ? v : null;

    /// <summary>
    /// The configuration answer, acted on once per run: it fills the values, sets the cooldown lengths, reloads the
    /// design tables and opens the title. A later answer (after the host's app-info message) changes nothing.
    /// </summary>
    void OnConfigAnswer(NetData data)
    {
        if (data.status != 0)
            ShowLog.Log("获取参数不成功");
        else
            ShowLog.Log("获取参数成功:", data.text);
        // Two requests can be under way, one from Init and one after the app info. Whichever
        // answer arrives first is used, and a failed one counts too: the title then opens on
        // defaults and a later good answer is only logged.
        if (configHandled)
            return;
        configHandled = true;
        HandleConfigAnswer(data);
    }

    /// <summary>What the first configuration answer of a run does.</summary>
    internal void HandleConfigAnswer(NetData data)
    {
        var fromAnswer = false;
        if (data.status == 0 && !StringUtils.isNull(data.text))
            fromAnswer = ReadConfs(data.text);
        if (fromAnswer)
            ApplyConfs();
        // The steps below run even when the answer failed, so the player reaches the title without
        // a server. The scene comes last, after the settings are applied and the table load has
        // been called.
        SetUpAdvertisements(fromAnswer ? getConf("adtimes") : null);
        ConfigManager.Inst().loadAllConfig(true);
        SceneLoadManager.LoadScene(Scenes.SCENE_LOGIN, null);
    }

    /// <summary>The server's cooldown lengths when it gave any, else the defaults.</summary>
    internal static void SetUpAdvertisements(string? adtimes)
    {
        var ads = AdManager.Inst;
        if (!StringUtils.isNull(adtimes))
        {
            // A server text replaces the defaults as a whole; none of the five below is set in
            // that case.
            ads.SetAdTimes(adtimes!);
            return;
        }
        ads.SetAdTimeByType(ADType.DailyLogin, 120);
        ads.SetAdTimeByType(ADType.ADD_HP, 0);
        ads.SetAdTimeByType(ADType.ADD_MUSHI_HP, 15);
        ads.SetAdTimeByType(ADType.ADD_MUSHI_RATE, 15);
        ads.SetAdTimeByType(ADType.Grocery, 300);
    }

    bool ReadConfs(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
                return false;
            foreach (var o in doc.RootElement.EnumerateArray())
            {
                // An entry lacking "Id" or "Value" is skipped without rejecting the rest. Where an
                // id occurs twice the later one wins: values "5" then "7" leave "7".
                if (
                    o.ValueKind != JsonValueKind.Object
                    || !o.TryGetProperty("Id", out var id)
                    || !o.TryGetProperty("Value", out var value)
                )
                    continue;
                confs ??= [];
                confs[Json.Text(id)] = value.ValueKind == JsonValueKind.Null ? null : Json.Text(value);
            }
            // An array without one usable entry leaves confs null and counts as no configuration,
            // like an unreadable answer.
            return confs != null;
        }
        catch (JsonException e)
        {
            ShowLog.LogColor("配置解析失败: " + e.Message, ShowLog.ColorPurple);
            return false;
        }
    }

    void ApplyConfs()
    {
        // Presence alone decides here and for "gm": any non-empty value switches them on.
        // "recharge" and "hideUid" are compared with "1" instead, and another value such as "0"
        // turns them off. An absent key leaves its setting as it was.
        if (!StringUtils.isNull(getConf("is_showlog")))
            NATIVE_CONFIG.isShowLog = true;
        if (!StringUtils.isNull(getConf("adCount")))
            NATIVE_CONFIG.adCount = Inv.Int(getConf("adCount"));
        if (!StringUtils.isNull(getConf("heartTime")) && TryShort(getConf("heartTime"), out var ht))
            NATIVE_CONFIG.heartTime = ht;
        if (!StringUtils.isNull(getConf("devTime")) && TryShort(getConf("devTime"), out var dt))
            NATIVE_CONFIG.devTime = dt;
        if (!StringUtils.isNull(getConf("recharge")))
            NATIVE_CONFIG.openRecharge = getConf("recharge") == "1";
        if (!StringUtils.isNull(getConf("qq")))
            NATIVE_CONFIG.qq = getConf("qq")!;
        if (!StringUtils.isNull(getConf("hideUid")))
            NATIVE_CONFIG.hideUid = getConf("hideUid") == "1";
        if (!StringUtils.isNull(getConf("gm")))
        {
            GlobalManager.isProduct = false;
            RefreshTitleProduct();
        }
    }

    /// <summary>
    /// Surrounding spaces and a sign are accepted, so " 30 " gives 30. A text outside the range of
    /// short, such as "40000", returns false and the caller keeps its present setting.
    /// </summary>
    static bool TryShort(string? text, out short value) =>
        short.TryParse(text, System.Globalization.NumberStyles.Integer, Inv.Culture, out value);

    /// <summary>Shows the title screen's GM buttons when it is open.</summary>
    partial void RefreshTitleProduct();

    /// <summary>The host's app-info message: device and channel values, then the user id and configuration again.</summary>
    public void onGetAppInfoCallBack(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            // Thrown before any value is assigned, so a JSON array or bare number takes the same
            // path as malformed text: it is logged, and neither the user id nor the configuration
            // request follows.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var text = Json.Text(p.Value);
                switch (p.Name)
                {
                    case "qd":
                        NATIVE_CONFIG.qd = text;
                        break;
                    case "ver":
                        NATIVE_CONFIG.ver = text;
                        break;
                    case "code":
                        NATIVE_CONFIG.code = text;
                        break;
                    case "model":
                        NATIVE_CONFIG.model = text;
                        break;
                    case "brand":
                        NATIVE_CONFIG.brand = text;
                        break;
                    case "sysVersion":
                        NATIVE_CONFIG.sysVersion = text;
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            ShowLog.LogColor("app info is not readable: " + e.Message, ShowLog.ColorPurple);
            return;
        }
        GlobalManager.Inst.createUserId();
        // Joined only after the loop, because the members may come in any order: ver "1.2" and
        // code "30" give "1.2.30".
        NATIVE_CONFIG.clientVer = NATIVE_CONFIG.ver + "." + NATIVE_CONFIG.code;
        getGameConfs();
    }

    /// <summary>The host's exit message: "ok" ends the game, after everything that waits to be saved is written.</summary>
    public void onExitCallBack(string text)
    {
        if (text != "ok")
            return;
        // Shutdown must precede the quit request, since it does the saving. Without a WorldLoop
        // service only the shutdown happens.
        GameApp.Shutdown(World);
        World.Service<WorldLoop>()?.RequestQuit();
    }

    /// <summary>Reports a progress point ("Guide_" or "Level_" and a number) as an analytics design event.</summary>
    public static void doTrace(string pointStr)
    {
        ShowLog.Log("发送监控点：" + pointStr);
        World.Current.Service<AnalyticsLog>()?.DesignEvent(pointStr);
    }

    public void doSave(string userData) { }

    public bool IsCorrect() => false;

    /// <summary>
    /// Names are matched through nameof, so renaming a handler also changes the message name the
    /// host has to send. True means the name was recognised, not that the argument was acted on: an
    /// exit message other than "ok" still returns true.
    /// </summary>
    public bool OnHostMessage(string method, string argument)
    {
        switch (method)
        {
            case nameof(onGetAppInfoCallBack):
                onGetAppInfoCallBack(argument);
                return true;
            case nameof(onExitCallBack):
                onExitCallBack(argument);
                return true;
            case nameof(onPayCallback):
                onPayCallback(argument);
                return true;
            case nameof(onBudanCallback):
                onBudanCallback(argument);
                return true;
            default:
                return false;
        }
    }
}
