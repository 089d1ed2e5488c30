/*
 * Opens dialogs by name and inspects the labels they put on screen. Screens pairs each key of
 * Openers with both languages, and FitsInBothLanguages builds a DialogGame for the pair, runs the
 * opener, lets the dialog settle and hands over to Check. Goods and OtherTexts supply the item and
 * the wordings that the openers use.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.ui.Dialogs;

/// <summary>Every dialog in both languages: no label is cut off and no Chinese is left in English. With
/// MARROWVALE_SHOTS set to a folder, each screen is also saved there to be looked at.</summary>
public class DialogScreensTests
{
    /// <summary>
    /// One item is enough: the reward opener asks for 101002, and its name has an English row in
    /// OtherTexts.
    /// </summary>
    const string Goods = """{"field":["id","name"],"datas":{"101002":["101002","铁剑"]}}""";

    internal static readonly Dictionary<string, string> OtherTexts = new()
    {
        ["确定删除全部存档？"] = "Delete all saves?",
        ["已经建造好了！"] = "It has been built!",
        ["铁剑"] = "Iron Sword",
    };

    /// <summary>
    /// Openers are stored as actions because UIManager.Inst may be used only once a test's world
    /// has been entered.
    /// </summary>
    static readonly Dictionary<string, Action> Openers = new()
    {
        ["confirm"] = () => UIManager.Inst.ShowConfirm("确定删除全部存档？"),
        ["confirm-picture"] = () => UIManager.Inst.ShowConfirm("已经建造好了！", "", null, 4, "chest"),
        ["reward"] = () => UIManager.Inst.OpenUI(EnumUIType.PanelGetReward, "1=120,2=5,101002=1,309001=3"),
        ["desc"] = () => UIManager.Inst.OpenUI(EnumUIType.PanelDesc, "确定删除全部存档？"),
        ["offline"] = () => UIManager.Inst.OpenUI(EnumUIType.PanelOffline, 1280),
    };

    public static TheoryData<string, bool> Screens()
    {
        var data = new TheoryData<string, bool>();
        // Five openers in two languages give ten cases; a new opener is picked up without a change
        // here.
        foreach (var name in Openers.Keys)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void FitsInBothLanguages(string screen, bool english)
    {
        using var game = new DialogGame(english, Goods, OtherTexts);
        Kit.Picture(Kit.Fill(game.Root, "backdrop"), "Images/Welcome/welcome");
        Openers[screen]();
        // Ninety frames let opening animations finish, so labels are measured in their final
        // state.
        game.Seconds(1.5f);
        Check(game, screen, english);
    }

    internal static void Check(DialogGame game, string screen, bool english)
    {
        foreach (var label in game.Root.GetComponentsInChildren<Label>())
            Assert.False(label.Overflows, $"{label.Node.Path} overflows: {label.Text}");
        if (english)
        {
            // The first check catches lookups that found no English, the second reads the labels
            // themselves and so also finds text that was never looked up.
            Assert.Empty(Lang.MissingEnglish);
            foreach (var label in game.Root.GetComponentsInChildren<Label>())
                Assert.False(Lang.HasChinese(label.Text), $"{label.Node.Path} shows Chinese: {label.Text}");
        }
        // An unset or empty variable skips the picture. Otherwise the name joins screen and
        // language, as in reward-en.png.
        if (Environment.GetEnvironmentVariable("MARROWVALE_SHOTS") is { Length: > 0 } folder)
            game.Shot(Path.Combine(folder, $"{screen}-{(english ? "en" : "zh")}.png"));
    }
}
