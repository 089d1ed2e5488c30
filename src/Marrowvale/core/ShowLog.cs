/*
 * Builds one line of log text per call and passes it to the current world's LogSink; both public
 * methods end in Write, which drops the line when no world is current.
 */
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>The game's debug log lines, with their fixed prefix and colour tags.</summary>
public static class ShowLog
{
    public const string ColorRed = "A90000";
    public const string ColorBlue = "0000ff";
    public const string ColorGreen = "00ff00";
    public const string ColorPurple = "cc00cc";

    const string Prefix = "sablewick----log--";

    public static void Log(string s1, string s2 = "") =>
        Write(s2.Length == 0 ? $"{Prefix}  {s1}" : $"{Prefix}  {s1}  -----  {s2}");

    /// <summary>
    /// The format adds the '#', so color is bare hex digits; an empty s2 still leaves its comma and
    /// space before the closing tag.
    /// </summary>
    public static void LogColor(string s1, string color, string s2 = "") =>
        Write(string.Format(Inv.Culture, "<color=#{0}>" + Prefix + ", {1}, {2}</color>", color, s1, s2));

    static void Write(string line)
    {
        if (World.HasCurrent)
            World.Current.LogSink(line);
    }
}
