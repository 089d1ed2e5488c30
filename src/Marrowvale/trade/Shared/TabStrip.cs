using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The tab buttons "TabBtn_1" onwards of a screen: each calls the screen back with its number, and the current one
/// shows the raised picture while the others show the sunken one.
/// </summary>
public static class TabStrip
{
    public const string On = Kit.TabOn;
    public const string Off = Kit.TabOff;

    public static string ButtonName(int tag) => "TabBtn_" + Inv.Str(tag);

    /// <summary>Binds the first <paramref name="count"/> tabs below <paramref name="screen"/> to <paramref name="onClick"/>.</summary>
    public static void Bind(Node screen, int count, Action<int> onClick)
    {
        for (var tag = 1; tag <= count; tag++)
        {
            var t = tag;
            screen.FindDeep(ButtonName(tag))?.GetComponent<LangButton>()?.BindClick(_ => onClick(t));
        }
    }

    /// <summary>Shows tab <paramref name="tag"/> as the current one among the first <paramref name="count"/>.</summary>
    public static void Highlight(Node screen, int count, int tag)
    {
        for (var i = 1; i <= count; i++)
            if (screen.FindDeep(ButtonName(i)) is { } button)
                Kit.Picture(button, i == tag ? On : Off);
    }
}
