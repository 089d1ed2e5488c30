/*
 * Checks the wording of the toasts shown when gold or jade changes or falls short. Each test
 * enters the village, calls TreasManager inside the game and then looks for the toast text in the
 * game's log.
 */
using Marrowvale.Headless;

namespace Marrowvale.Tests.State;

public class CurrencyToastTests
{
    [Theory]
    [InlineData(
        LangSettings.ChineseSimplified,
        "获得:<color=#FFED22FF>120</color>G金币",
        "消耗:<color=#FFED22FF>20</color>G金币"
    )]
    [InlineData(
        LangSettings.English,
        "Got: <color=#FFED22FF>120</color> Gold",
        "Spent: <color=#FFED22FF>20</color> Gold"
    )]
    public void A_gain_and_a_spend_of_gold_read_as_a_sentence_in_each_language(
        LangSettings language,
        string gain,
        string spend
    )
    {
        using var game = TestGame.Launch(language: language);
        GameStarts.EnterVillage(game);
        game.Do(() =>
        {
            // A gain and then a spend: the sign of the amount picks the opening word, and the
            // toast shows the bare number, so -20 reads as 20 spent.
            TreasManager.changeResByType(ITEM.ID_RES_COIN, 120);
            TreasManager.changeResByType(ITEM.ID_RES_COIN, -20);
        });
        var toasts = game.Log.Where(l => l.Contains(", tips, ", StringComparison.Ordinal)).ToList();
        Assert.Contains(toasts, l => l.Contains(gain, StringComparison.Ordinal));
        Assert.Contains(toasts, l => l.Contains(spend, StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_cost_names_the_missing_resource_in_a_plain_toast()
    {
        using var game = TestGame.Launch();
        GameStarts.EnterVillage(game);
        Assert.False(game.Do(() => TreasManager.checkCost(ITEM.ID_RES_JADE, 1_000_000)));
        // Exactly one such log line may exist, so a refusal that spoke twice would fail here.
        var toast = Assert.Single(game.Log, l => l.Contains("sablewick----log--, tips", StringComparison.Ordinal));
        // The resource name follows the tips marker directly, with no colour tag or amount in
        // between.
        Assert.Contains(", tips, 钻石不足", toast, StringComparison.Ordinal);
    }
}
