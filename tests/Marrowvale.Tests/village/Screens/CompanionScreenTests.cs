/*
 * Exercises the screens of the hero stone, the follower and the priest, which share a list of rows
 * and a confirm button. A test selects a row by tapping item0, item1 and so on, confirms, then
 * reads the refilled value, the jade left or the logged message. WithCompanions prepares the
 * buildings and empties the reserves. Rows are rebuilt while a screen is open, so some tests let a
 * little over a second pass before reading them again.
 */
using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Main;

namespace Marrowvale.Tests.Village.Screens;

public class CompanionScreenTests
{
    /// <summary>
    /// Creates the three buildings and sets their reserves to zero in the save data, so that a
    /// refill has something to fill and is not refused as full. The jade given is the whole budget
    /// of the test. The caller owns the returned game and disposes it.
    /// </summary>
    static TestGame WithCompanions(long jade)
    {
        var game = ScreenGame.InVillage(jade: jade);
        game.Do(() =>
        {
            BuildingManager.Inst.CreateBuilding(17005, 1);
            BuildingManager.Inst.CreateBuilding(32008, 1);
            BuildingManager.Inst.CreateBuilding(33005, 1);
            var d = BaseDataManager.Inst.defaultSaveData;
            d.curHP = d.energy = d.mushiHP = 0;
        });
        return game;
    }

    [Fact]
    public void The_hero_stone_is_refilled_by_advertisement_and_by_jade()
    {
        using var game = WithCompanions(jade: 20);
        game.Open(EnumUIType.PanelHeroStone);
        // Five rows, with the last one, index 4, selected on opening.
        Assert.Equal(5, game.Do(() => game.Panel<PanelHeroStone>().list.Count));
        Assert.Equal(4, game.Do(() => game.Panel<PanelHeroStone>().selectIndex));

        game.Tap("PanelHeroStone/item1/LangBgButton").Tap("PanelHeroStone/AALangButtonSure");
        // The cap is read from the game and not written as a number, so the test holds when the
        // configured value changes.
        var cap = game.Do(() => BaseDataManager.Inst.HeroStoneCap()!.Value);
        Assert.Equal(cap, game.Do(() => BaseDataManager.Inst.CurrentHP));
        Assert.Contains(game.Log, l => l.Contains("血瓶HP恢复满了！", StringComparison.Ordinal));

        // Full: the jade refill refuses and keeps the jade; emptied, it fills for 5.
        game.Tap("PanelHeroStone/item2/LangBgButton").Tap("PanelHeroStone/AALangButtonSure");
        Assert.Equal(20, game.Jade());
        game.Do(() => BaseDataManager.Inst.CurrentHP = 0);
        // Row 2 is still selected after the refusal, so confirming again is enough: 20 - 5 = 15
        // jade.
        game.Tap("PanelHeroStone/AALangButtonSure");
        Assert.Equal(cap, game.Do(() => BaseDataManager.Inst.CurrentHP));
        Assert.Equal(15, game.Jade());
    }

    [Fact]
    public void A_tap_on_the_hero_stone_heals_1_HP_at_most_once_in_0_7_seconds_and_the_followers_keeper_takes_none()
    {
        using var game = WithCompanions(jade: 0);
        // Ten missing points leave room for the heals counted below, so the maximum cannot hide
        // one.
        var hurt = game.Do(() => PlayerManager.player!.CurrentHP = PlayerManager.player.MaxHP - 10);
        game.Open(EnumUIType.PanelHeroStone);
        // Five taps in quick succession count as one heal. The 0.8 seconds after them outlast the
        // 0.7 second pause, so the next tap counts again.
        for (var i = 0; i < 5; i++)
            game.Tap("PanelHeroStone/addHPBtn");
        game.RunSeconds(0.8f);
        Assert.Equal(hurt + 1, game.Do(() => PlayerManager.player!.CurrentHP));
        // The reserve is empty throughout, so a tapped heal neither needs it nor adds to it.
        Assert.Equal(0, game.Do(() => BaseDataManager.Inst.CurrentHP));
        game.Tap("PanelHeroStone/addHPBtn").RunSeconds(0.8f);
        Assert.Equal(hurt + 2, game.Do(() => PlayerManager.player!.CurrentHP));
        game.Tap("PanelHeroStone/closeBtn").RunSeconds(0.5f);

        game.Open(EnumUIType.PanelSuicong);
        // The same button on the follower's screen leaves the hero's HP alone, but calling
        // AddEventHP directly still heals. The heal itself therefore works there, and it is the
        // tap that has no effect.
        game.Tap("PanelSuicong/addHPBtn").RunSeconds(0.8f);
        Assert.Equal(hurt + 2, game.Do(() => PlayerManager.player!.CurrentHP));
        game.Do(() => game.Panel<PanelSuicong>().AddEventHP());
        game.RunSeconds(0.8f);
        Assert.Equal(hurt + 3, game.Do(() => PlayerManager.player!.CurrentHP));
    }

    [Fact]
    public void A_press_that_spans_the_rows_rebuild_still_selects()
    {
        using var game = WithCompanions(jade: 0);
        game.Open(EnumUIType.PanelSuicong);
        // The follower's screen opens with nothing selected, shown by -1. Buying in that state
        // gives a message asking for a choice and must not index the list.
        Assert.Equal(-1, game.Do(() => game.Panel<PanelSuicong>().selectIndex));
        Assert.Equal(4, game.Do(() => game.Panel<PanelSuicong>().list.Count));
        game.Do(() => game.Panel<PanelSuicong>().BuyCell());
        Assert.Contains(game.Log, l => l.Contains("请选择一个要购买的选项！", StringComparison.Ordinal));

        // The press is held for 1.2 seconds so that the rows are rebuilt between press and
        // release. If the press were tied to the old row object, the release would select nothing.
        game.Press("PanelSuicong/item1/LangBgButton");
        game.RunSeconds(1.2f);
        game.Release("PanelSuicong/item1/LangBgButton");
        Assert.Equal(1, game.Do(() => game.Panel<PanelSuicong>().selectIndex));
        game.Tap("PanelSuicong/AALangButtonSure");
        Assert.Contains(game.Log, l => l.Contains("随从精力恢复满了！", StringComparison.Ordinal));
        // A full refill brings energy up to the maxHP of the follower's configuration row, keyed
        // by the building id 32008.
        var bound = game.Do(() => ConfigManager.GetConfig("suicong_config")!.findByKey("32008")!.Int("maxHP"));
        Assert.Equal(bound, game.Do(() => BaseDataManager.Inst.Energy));
    }

    [Fact]
    public void Follower_and_priest_refill_by_advertisement_and_jade()
    {
        using var game = WithCompanions(jade: 20);
        game.Open(EnumUIType.PanelSuicong);
        var energyBound = game.Do(() => ConfigManager.GetConfig("suicong_config")!.findByKey("32008")!.Int("maxHP"));
        // Row 2 is the jade refill, which costs 7 here: 20 - 7 = 13.
        game.Tap("PanelSuicong/item2/LangBgButton").Tap("PanelSuicong/AALangButtonSure");
        Assert.Equal(energyBound, game.Do(() => BaseDataManager.Inst.Energy));
        Assert.Equal(13, game.Jade());
        game.Tap("PanelSuicong/closeBtn").RunSeconds(0.3f);

        game.Open(EnumUIType.PanelMushi);
        // The priest's screen starts with row 0 selected, unlike the follower's, which starts with
        // none.
        Assert.Equal(0, game.Do(() => game.Panel<PanelMushi>().selectIndex));
        var hpBound = game.Do(() => ConfigManager.GetConfig("mushi_config")!.findByKey("33005")!.Int("maxHP"));
        game.Tap("PanelMushi/item1/LangBgButton").Tap("PanelMushi/AALangButtonSure");
        Assert.Equal(hpBound, game.Do(() => BaseDataManager.Inst.MushiHP));
        Assert.Contains(game.Log, l => l.Contains("牧师hp恢复满了！", StringComparison.Ordinal));
        // The cure list cannot be selected.
        game.Tap("PanelMushi/item4/LangBgButton");
        // Row 1 remains selected from the refill above, so the tap on row 4 was ignored and did
        // not clear the selection either.
        Assert.Equal(1, game.Do(() => game.Panel<PanelMushi>().selectIndex));
    }

    [Fact]
    public void The_one_adventure_boosts_come_from_their_advertisements_and_end_with_the_next_village()
    {
        using var game = WithCompanions(jade: 0);
        // Light the dot by hand, so that its absence afterwards is the work of opening the
        // follower's screen.
        game.Do(() => PanelMain.Inst!.heroRedball!.SetActive(true));
        game.Open(EnumUIType.PanelSuicong);
        Assert.False(game.Shows("heroRedball"));
        var atk = game.Do(() => ConfigManager.GetConfig("suicong_config")!.findByKey("32008")!.getField("atk"));
        game.Tap("PanelSuicong/item3/LangBgButton").Tap("PanelSuicong/AALangButtonSure");
        Assert.True(game.Do(() => Suicong.isDoubleAtk));
        game.Tap("PanelSuicong/item0/LangBgButton");
        // The configured attack is shown unchanged with " x2" after it; the label does not do the
        // multiplication.
        Assert.Equal(atk + " x2", game.Text("PanelSuicong/LangTextAtk"));
        game.Tap("PanelSuicong/closeBtn").RunSeconds(0.3f);

        game.Open(EnumUIType.PanelMushi);
        // The 1.1 seconds let the rows be rebuilt, since the cure list's cost text is read below
        // and must show the raised rate.
        game.Tap("PanelMushi/item3/LangBgButton").Tap("PanelMushi/AALangButtonSure").RunSeconds(1.1f);
        Assert.True(game.Do(() => Mushi.rateAdFinish));
        Assert.Contains(game.Log, l => l.Contains("牧师净化术以提高到100%！", StringComparison.Ordinal));
        Assert.Equal("触发几率:100%", game.Text("PanelMushi/item4/LangTextCost"));
        game.Tap("PanelMushi/closeBtn").RunSeconds(0.3f);

        // Both boosts are static flags and closing the screens does not end them. Entering the
        // village again is what clears them.
        game.Do(GlobalManager.onToMainScene);
        game.WaitUntil(() => PanelMain.Inst != null, what: "the village to start again").Step();
        Assert.False(game.Do(() => Suicong.isDoubleAtk || Mushi.rateAdFinish));
    }

    [Fact]
    public void The_cure_list_keeps_its_own_size_as_the_rows_move_with_an_upgrade()
    {
        using var game = WithCompanions(jade: 0);
        game.Open(EnumUIType.PanelMushi);
        // Looks the row up anew on each call, because rows are rebuilt and a label kept from
        // before could belong to a discarded one.
        float Size(int row) =>
            game.Do(() =>
                game.Find($"PanelMushi/item{row}/LangTextName")!.GetComponent<Marrowvale.Engine.UI.Label>()!.FontSize
            );
        Assert.Equal(PanelMushi.CureListFontSize, Size(4));
        Assert.NotEqual(PanelMushi.CureListFontSize, Size(3));

        // From 33010 the doubled heal comes in at the fourth place and the cure list moves down one.
        game.Do(() => BuildingManager.Inst.CreateBuilding(33010, 1));
        game.RunSeconds(1.1f);
        // The added row makes six and pushes the cure list from index 4 to 5. Row 4 must then take
        // an ordinary size, so the size follows the content and not the index.
        Assert.Equal(6, game.Do(() => game.Panel<PanelMushi>().list.Count));
        Assert.Equal(PanelMushi.CureListFontSize, Size(5));
        Assert.NotEqual(PanelMushi.CureListFontSize, Size(4));
    }

    /// <summary>
    /// Text widths differ between languages, so the layout has to hold in both.
    /// </summary>
    [Theory]
    [InlineData(LangSettings.ChineseSimplified)]
    [InlineData(LangSettings.English)]
    public void Every_rows_cost_keeps_to_one_line_at_full_size_clear_of_its_name_and_jade(LangSettings language)
    {
        using var game = ScreenGame.InVillage(language: language);
        game.Do(() =>
        {
            // Every row of every screen, with the longest countdowns.
            BuildingManager.Inst.CreateBuilding(17005, 1);
            BuildingManager.Inst.CreateBuilding(32010, 1);
            BuildingManager.Inst.CreateBuilding(33010, 1);
            var d = BaseDataManager.Inst.defaultSaveData;
            // 3599 seconds is 59:59, one second under an hour, so both clock fields are at their
            // highest.
            d.egTime = d.mushiHPTime = 3599;
        });
        foreach (var screen in new[] { EnumUIType.PanelHeroStone, EnumUIType.PanelSuicong, EnumUIType.PanelMushi })
        {
            game.Open(screen);
            game.Do(() =>
            {
                var panel = game.Find(screen.ToString())!;
                var rows = panel.GetComponent<CompanionScreen>()!.list.Count;
                for (var i = 0; i < rows; i++)
                {
                    var row = game.Find($"{screen}/item{i}")!;
                    var name = row.FindDeep("LangTextName")!;
                    var cost = row.FindDeep("LangTextCost")!;
                    var costLabel = cost.GetComponent<Label>()!;
                    // Rows without a cost have nothing to lay out and are passed over.
                    if (costLabel.Text.Length == 0)
                        continue;
                    var where = $"{screen} row {i} \"{costLabel.Text}\"";
                    Assert.True(costLabel.ShownLines.Count == 1, where + " breaks");
                    // A label may keep to one line by shrinking its text, so the line count alone
                    // proves too little; 24 is the smallest size accepted.
                    Assert.True(costLabel.ShownFontSize >= 24, where + " shrinks");
                    Assert.False(cost.OnCanvas().Overlaps(name.OnCanvas()), where + " lies on the name");
                    // The jade icon matters just where it is visible; a hidden one may share the
                    // space of the cost.
                    if (row.FindDeep("jade") is { ActiveInHierarchy: true } jade)
                        Assert.False(cost.OnCanvas().Overlaps(jade.OnCanvas()), where + " lies on the jade");
                }
            });
            Assert.DoesNotContain(game.LabelProblems(), p => p.Fault == LabelFault.Overflows);
            // Close this screen before the next opens, so that the problems found are those of one
            // companion screen at a time.
            game.Do(() => UIManager.Inst.CloseUI(screen));
            game.Step();
        }
    }

    /// <summary>
    /// Known ids are turned into the names of the ailments, and an empty list gives the word for
    /// none instead of a bare heading.
    /// </summary>
    [Theory]
    [InlineData("1002,1003", "净化术:\n可治疗,麻痹,混乱")]
    [InlineData("1001", "净化术:\n可治疗中毒")]
    [InlineData("", "净化术:\n可治疗暂无")]
    public void The_cure_list_names_what_the_priest_clears(string healdebuff, string shown)
    {
        // CureList is static and needs no village or open panel, so launching the game is enough.
        using var game = TestGame.Launch();
        var text = game.Do(() => PanelMushi.CureList(healdebuff));
        // Markup tags are stripped first, so the comparison covers the text a player reads and
        // leaves colours free to change.
        Assert.Equal(shown, System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", ""));
    }
}
