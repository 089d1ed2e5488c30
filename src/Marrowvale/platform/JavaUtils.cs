namespace Corvane;

/// <summary>Calls the host application makes no use of.</summary>
public static class JavaUtils
{
    /// <summary>Does nothing: the game is not restarted from inside itself.</summary>
    public static void reStartGame() { }
}
