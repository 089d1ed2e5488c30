using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>The design tables by name, loaded on first use and held for the whole run.</summary>
public sealed class ConfigManager
{
    sealed class State
    {
        public ConfigManager? instance;
        public readonly Dictionary<string, ConfigField> allConfig = [];
    }

    static State S => World.State<State>();

    public static IReadOnlyDictionary<string, ConfigField> allConfig => S.allConfig;

    public static ConfigManager Inst()
    {
        var s = S;
        if (s.instance != null)
            return s.instance;
        s.instance = new ConfigManager();
        ShowLog.Log("-----初始化ConfigManager------");
        s.instance.loadAllConfig(false);
        return s.instance;
    }

    /// <summary>The table of that name, or none (with a log line) when it is not loaded.</summary>
    public static ConfigField? GetConfig(string v)
    {
        Inst();
        if (S.allConfig.TryGetValue(v, out var t))
            return t;
        ShowLog.LogColor("没有此配置表--" + v, ShowLog.ColorPurple);
        return null;
    }

    /// <summary>The table of that name; an error naming it when it is missing.</summary>
    public static ConfigField Table(string name) =>
        GetConfig(name) ?? throw new DesignTableException($"design table {name} is not loaded");

    public void loadAllConfig(bool force)
    {
        ShowLog.Log("-----loadAllConfig------");
        foreach (var name in ConfigList.list_)
            loadJson(name, force);
    }

    /// <summary>Loads one table, from the server's configuration text when it has one, else from the resources.
    /// A table that cannot be found or read is an error that names it; the table is then left out.</summary>
    public void loadJson(object jsonname, bool force)
    {
        var name = Inv.Str(jsonname);
        var s = S;
        if (s.allConfig.ContainsKey(name) && !force)
            return;
        var text = Corvane.GmInf.Exists ? Corvane.GmInf.Inst.getConf(name) : null;
        if (text == null || text.Trim().Length == 0)
            text = ResManager.LoadTextAsset("conf/" + name);
        if (text == null)
        {
            World.Current.ReportError(new DesignTableException($"design table {name} is missing"), "loading tables");
            return;
        }
        try
        {
            s.allConfig[name] = ConfigField.Parse(name, text);
        }
        catch (DesignTableException e)
        {
            World.Current.ReportError(e, "loading tables");
        }
    }
}
