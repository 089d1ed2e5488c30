namespace Marrowvale;

/// <summary>What happens when the game scene has loaded: the battle state takes the chapter and area, and the top bar
/// and the battle screen open with the same parameters.</summary>
public static partial class GameSceneEntry
{
    public static void Enter(object?[]? param)
    {
        PrepareFight(param);
        UIManager.Inst.OpenUI(EnumUIType.TopBar);
        UIManager.Inst.OpenUI(EnumUIType.PanelFight, param);
    }

    /// <summary>Records the entry time, refreshes the hero and hands the parameters to the battle state.</summary>
    static partial void PrepareFight(object?[]? param);
}
