using System.Text.Json;
using Marrowvale.Engine;

namespace Marrowvale;

public enum LangSettings
{
    ChineseSimplified = 0,
    English = 1,
}

public enum LangFont
{
    Font1 = 0,
    Font2 = 1,
}

/// <summary>The keys of the fixed texts; a key's name is its row key in the language tables.</summary>
public enum LangEnum
{
    NONE = 0,
    LANG_1,
    LANG_2,
    LANG_3,
    LANG_NO_ENOUGH,
    LANG_GET,
    LANG_ATTS_hp,
    LANG_ATTS_attack,
    LANG_ATTS_defense,
    LANG_GD_TYPE_1,
    LANG_GD_TYPE_2,
    LANG_GD_TYPE_3,
    LANG_GD_TYPE_4,
    LANG_GD_TYPE_5,
    LANG_GD_QUALITY_1,
    LANG_GD_QUALITY_2,
    LANG_GD_QUALITY_3,
    LANG_GD_QUALITY_4,
    LOADING,
    DELETE_ALL_ARCHIVE,
    SKIP_GUIDE,
    VERSION,
    PASS_ANY_KEY,
    LANGUAGE,
    LANGUAGE_ChineseSimplified,
    LANGUAGE_English,
    LANG_BACK,
    LANG_FORWARD,
    FIST,
    NAKED,
    WEAPON,
    ITEM,
    ARMOR,
    NAME,
    PROPERTY,
    DURABLE,
    ATTRIBUTE,
    CAN_MAKE_UNIT,
    LEVEL,
    MATERIALS,
    EXPEND,
    OWN,
    MONSTER_APPEARED,
    CURRENT_TARGET,
    NOT_NEW_TARGET,
}

/// <summary>
/// Localised texts in the current language. Fixed texts are looked up by key in the language tables; every other
/// text is written in Chinese in the code and the tables, and <see cref="Text"/> finds its English by that Chinese
/// text, the row key of "en_language_config".
/// </summary>
public sealed class Lang : SingletonMono<Lang>
{
    sealed class State
    {
        public LangSettings settingLanguage = LangSettings.ChineseSimplified;
        public readonly Dictionary<string, (string? content, LangFont font)> cacheDict = [];
        public ConfigField? configField;
        public bool tableFetched;
        public readonly HashSet<string> missing = [];
    }

    static State S => World.State<State>();

    /// <summary>Chinese texts that had no English row when English was asked for.</summary>
    public static IReadOnlyCollection<string> MissingEnglish => S.missing;

    static ConfigField? Table
    {
        get
        {
            var s = S;
            if (!s.tableFetched)
            {
                s.tableFetched = true;
                s.configField = ConfigManager.GetConfig("language_config");
            }
            return s.configField;
        }
    }

    public override void Init() => LoadData();

    public override void LoadData() => SetLanguage((LangSettings)Inv.Int(DataManager.GetString(DataKey.LANGUAGE)));

    public static LangSettings GetLanguage() => S.settingLanguage;

    public static bool IsEnglish => S.settingLanguage == LangSettings.English;

    public static void SetLanguage(LangSettings setting)
    {
        var s = S;
        DataManager.SetString(DataKey.LANGUAGE, ((int)setting).ToString(Inv.Culture), SaveDataType.STRING);
        s.settingLanguage = setting;
        s.cacheDict.Clear();
        s.tableFetched = true;
        if (setting == LangSettings.English)
            s.configField = ConfigManager.GetConfig("en_language_config");
        else if (setting == LangSettings.ChineseSimplified)
            s.configField = ConfigManager.GetConfig("language_config");
    }

    public static (string? content, LangFont font)? GetCacheData(string stringID)
    {
        var s = S;
        if (s.cacheDict.TryGetValue(stringID, out var pair))
            return pair;
        var row = Table?.findByKey(stringID);
        if (row == null)
            return null;
        string? content = row.IsText("content") ? row.getField("content") : null;
        var font = DecodeFont(row.HasField("font") ? row.getField("font") : "");
        s.cacheDict[stringID] = (content, font);
        return (content, font);
    }

    public static string GetStringInit(string stringID) => GetCacheData(stringID)?.content ?? "";

    public static string GetStringInit(LangEnum langEnum) => GetStringInit(langEnum.ToString());

    public static string GetString(string stringID, params object[] list) => Format(GetStringInit(stringID), list);

    public static string GetString(LangEnum langEnum, params object[] list) => GetString(langEnum.ToString(), list);

    public static LangFont GetFont(string stringID) => GetCacheData(stringID)?.font ?? LangFont.Font1;

    /// <summary>The font resource of the text's font; the labels draw with the system's font, so nothing calls it.</summary>
    public static object? GetFontRes(string stringID) => GetFontRes(GetFont(stringID));

    public static object? GetFontRes(LangFont fontEnum) => ResManager.Inst.Load(fontEnum.ToString());

    public static LangFont DecodeFont(string fontString) =>
        Enum.TryParse<LangFont>(fontString, out var f) && Enum.IsDefined(f) && !int.TryParse(fontString, out _)
            ? f
            : LangFont.Font1;

    public static string GetImageTextPath(string imagePath) =>
        string.Format(
            Inv.Culture,
            "{0}{1}/{2}",
            PathDefines.LANG_IMAGE_TEXT_ROOT,
            LangName(S.settingLanguage),
            imagePath
        );

    static string LangName(LangSettings s) => Enum.IsDefined(s) ? s.ToString() : ((int)s).ToString(Inv.Culture);

    /// <summary>
    /// A text written in Chinese, in the current language: in English its row of "en_language_config" (keyed by the
    /// Chinese itself); the Chinese format when there is none, which is noted in <see cref="MissingEnglish"/>.
    /// The arguments fill its numbered placeholders.
    /// </summary>
    public static string Text(string chinese, params object[] args)
    {
        var format = chinese;
        if (S.settingLanguage == LangSettings.English && chinese.Length > 0)
        {
            var en = GetCacheData(chinese)?.content;
            if (en != null)
                format = en;
            else if (HasChinese(chinese) && S.missing.Add(chinese))
                ShowLog.LogColor("no English for: " + chinese, ShowLog.ColorPurple);
        }
        return args.Length == 0 ? format : Format(format, args);
    }

    /// <summary>True when the text holds a Chinese character.</summary>
    public static bool HasChinese(string s)
    {
        foreach (var ch in s)
            if (ch is >= '\u3400' and <= '\u9fff' or >= '\uff00' and <= '\uffef' or >= '\u3000' and <= '\u303f')
                return true;
        return false;
    }

    static string Format(string format, object[] args)
    {
        try
        {
            return string.Format(Inv.Culture, format, args.Select(a => a is string ? a : Inv.Str(a)).ToArray());
        }
        catch (FormatException)
        {
            return format;
        }
    }

    internal static string? ReadContent(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString() : null;
}
