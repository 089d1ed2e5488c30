/*
 * Fixed path pieces and numbers that callers join or compare with. The paths are relative to the
 * resource store, and their first folder matters: ResManager.LoadDirect treats "Prefabs/" as
 * templates, "Images/" as pictures and anything else as text.
 */
namespace Marrowvale;

/// <summary>Resource path prefixes.</summary>
public static class PathDefines
{
    public const string GAME_MATERIALS = "Materials/";
    public const string UI_PANEL_PREFAB = "Prefabs/";
    public const string UI_IMAGE_COMMON = "Images/Common/";
    public const string UI_IMAGE_COMMON_1 = "Images/Common1/";
    public const string UI_IMAGE_ICON = "Images/Icon/";
    public const string UI_IMAGE_HEAD_ICON = "Images/Icon/";
    /// <summary>
    /// Lang.GetImageTextPath adds the language name, a slash and the image path: "title" in English
    /// gives "Images/ImageText/English/title".
    /// </summary>
    public const string LANG_IMAGE_TEXT_ROOT = "Images/ImageText/";
    public const string UI_ACTOR_BONES = "Prefabs/Actor/";
    public const string UI_MONSTER_RES = "Images/Monster/";
    public const string UI_WEAPON_RES = "Images/weapon/";
    public const string UI_ARMOR_RES = "Images/armor/";
    /// <summary>
    /// Ends in the start of a file name, not a slash, so appending 3 gives "Images/shield/s3".
    /// </summary>
    public const string UI_SHIELD_RES = "Images/shield/s";
    public const string GAME_SHADER = "Shader/";
    public const string GAME_EFFECT = "../Effect/";
    public const string UI_UIITEM_PREFAB = "Prefabs/Common/";
    /// <summary>
    /// LoadDirect compares this prefix by ordinal, so "images/" in lower case would not be loaded
    /// as a picture.
    /// </summary>
    public const string UI_IMAGE = "Images/";
    public const string UI_HEAD_RES = "Images/head/";
    /// <summary>
    /// A whole picture path, to be used without appending a name.
    /// </summary>
    public const string BTN_GREEN = "Images/Common/Button_Use";
    public const string BTN_RED = "Images/Common/Button_Unload";
    public const string UI_DRAGE_EFFECT = "Prefabs/Drag/";
}

/// <summary>Compile-time constants.</summary>
public static class GameDefine
{
    public const int UI_DEFAULT_ZORDER = 100;
    public const string AD_MAIN = "VIDEO_AD_1";
    public const int MIN_COMPANY_ID = 101;
    public const int SELF_COMPANY_ID = 106;
}

/// <summary>Constants kept from the game's first layout; nothing reads the static values.</summary>
public static class ConstData
{
    public const int MIN_AREA = 7;
    public const int MIN_CHAPID = 4;
    public const int MAX_CHAPID = 7;
    public static int CONST_MAX_RANK = 99;
    public static int NUM_FLOOR_ROOM = 6;
    public static int NUM_INIT_GOLD = 100;
    public static float SIZE_WIDTH_FLOOR = 92.5f;
    public static float POS_X_START_FLOOR = -232.5f;
    public static float POS_Y_START_FLOOR = -9.2f;
}
