namespace Marrowvale.Engine.Drawing;

/// <summary>
/// Where a line may break. English breaks after spaces and hyphens; Chinese and Japanese between any two characters,
/// except that closing punctuation never starts a line and opening punctuation never ends one.
/// </summary>
public static class LineBreaking
{
    const string Closing = "，。、！？：；）」』】》〉〕”’…%,.!?:;)]}~·～";
    const string Opening = "（「『【《〈〔“‘([{";

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0xa0;

    public static bool IsClosing(int cp) => cp < 0x10000 && Closing.Contains((char)cp);

    public static bool IsOpening(int cp) => cp < 0x10000 && Opening.Contains((char)cp);

    /// <summary>Ideographs, kana, CJK punctuation and full-width forms: a line may break on either side.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x2e80 and <= 0x9fff or >= 0xf900 and <= 0xfaff or >= 0xfe30 and <= 0xfe4f or >= 0xff00 and <= 0xffef
        || cp >= 0x20000;

    /// <summary>Whether a line may end after <paramref name="before"/> and the next start with <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsClosing(after) || IsOpening(before) || IsSpace(after))
            return false;
        if (IsSpace(before))
            return true;
        if (before == '-' && after != '-' && !char.IsAsciiDigit((char)Math.Min(after, 0xffff)))
            return true;
        return IsWide(before) || IsWide(after);
    }
}
