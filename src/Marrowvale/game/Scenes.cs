/*
 * Keys scene registration, loading and after-load handling by shared names, and defines payment
 * outcomes.
 */
namespace Marrowvale;

/// <summary>The scene names.</summary>
public static class Scenes
{
    public const string SCENE_WELCOME = "SceneWelcome";
    public const string SCENE_LOGIN = "SceneLogin";
    public const string SCENE_MAIN = "SceneMain";
    public const string SCENE_GAME = "SceneGame";
}

public enum PayResultType
{
    /// <summary>
    /// Also the enum's default, so an unset result grants nothing.
    /// </summary>
    FAIL = 0,
    SUCC = 1,
}
