using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Bag;

public sealed class BagUseTests
{
    const int AcornBomb = 202001;
    const int Stew = PanelEquip.RecoverHpItem;
    const int Material = 303001;

    /// <summary>Opens the bag on the items tab through the battle screen's button and taps the goods' cell.</summary>
    static TestGame Show(TestGame game, int id, string tab = "btnItems")
    {
        if (!game.IsOpen(EnumUIType.PanelEquip))
            game.Tap(game.Shown("btnItem") ? "btnItem" : "btnProp")
                .WaitForPanel(EnumUIType.PanelEquip)
                .RunSeconds(0.2f);
        game.Tap("PanelEquip/" + tab).RunSeconds(0.1f);
        var index = game.Do(() => game.Panel<PanelEquip>().list.FindIndex(b => b.Id == id));
        return game.Tap($"PanelEquip/item{index}/LangButtonBg").RunSeconds(0.1f);
    }

    static bool CanUse(TestGame game) => game.Shown("PanelEquip/LangButtonSure");

    [Fact]
    public void The_stew_is_spent_once_between_two_monsters_and_refused_after_that()
    {
        using var game = BagGame.InFight((Stew, 2)).WithMonster();
        Show(game, Stew);
        Assert.True(game.Shown("PanelEquip/itemDetail"));
        Assert.False(game.Shown("PanelEquip/equipNode"));
        Assert.Contains("奶奶的炖汤", game.Text("PanelEquip/LangTextItemName"));
        Assert.True(CanUse(game));

        game.Tap("PanelEquip/LangButtonSure").RunSeconds(0.3f);
        Assert.Equal(1, game.Count(Stew));
        Assert.False(game.IsOpen(EnumUIType.PanelEquip));

        // The fight counts the use; until the next monster's arrival the second bowl stays in the bag.
        game.Do(() => game.Fight().useAddHPTime = 1);
        Show(game, Stew).Tap("PanelEquip/LangButtonSure").RunSeconds(0.1f);
        Assert.True(game.Toasted("每次战斗只能使用一次回复血量道具"));
        Assert.Equal(1, game.Count(Stew));
        Assert.True(game.IsOpen(EnumUIType.PanelEquip));

        game.Do(() => game.Fight().useAddHPTime = 0);
        game.Tap("PanelEquip/LangButtonSure").RunSeconds(0.3f);
        Assert.Equal(0, game.Count(Stew));
    }

    [Fact]
    public void An_attack_tool_waits_for_a_monster_and_for_the_running_exchange_to_end()
    {
        using var game = BagGame.InFight((AcornBomb, 2), (Material, 1));

        // No monster yet: the tool shows without a use button; a material never has one.
        Show(game, AcornBomb);
        Assert.False(CanUse(game));
        game.Tap("PanelEquip/LangButtonCancel").RunSeconds(0.1f);
        Assert.True(game.Shown("PanelEquip/equipNode"));
        Show(game, Material, "btmMaterials");
        Assert.False(CanUse(game));
        game.Do(() => UIManager.Inst.CloseUI(EnumUIType.PanelEquip));
        game.RunSeconds(0.3f);

        // A blow exchange runs: the tool is refused and stays in the bag, and the bag stays open.
        game.WithMonster();
        game.Do(() => game.Fight().fighting = true);
        Show(game, AcornBomb);
        Assert.True(CanUse(game));
        game.Tap("PanelEquip/LangButtonSure").RunSeconds(0.1f);
        Assert.True(game.Toasted("正在交手，等这一回合结束再用吧"));
        Assert.Equal(2, game.Count(AcornBomb));
        Assert.True(game.IsOpen(EnumUIType.PanelEquip));

        // The same while the monster is dying.
        game.Do(() =>
        {
            game.Fight().fighting = false;
            game.Fight().monsterData!.CurrentHP = 0;
        });
        game.Tap("PanelEquip/LangButtonSure").RunSeconds(0.1f);
        Assert.Equal(2, game.Count(AcornBomb));

        // Between exchanges it is spent and the bag closes.
        game.Do(() => game.Fight().monsterData!.CurrentHP = 5);
        game.Tap("PanelEquip/LangButtonSure").RunSeconds(0.3f);
        Assert.Equal(1, game.Count(AcornBomb));
        Assert.False(game.IsOpen(EnumUIType.PanelEquip));
    }

    [Fact]
    public void A_second_press_of_use_before_the_bag_closes_uses_nothing_more()
    {
        const int Antidote = PanelFight.AntidoteItem;
        using var game = BagGame.InFight((Antidote, 1));
        game.Do(() => PlayerManager.AddBuff(BuffType.BUFF_POISON, PlayerManager.player));
        Show(game, Antidote);
        var used = 0;
        game.Do(() =>
        {
            var bag = game.Panel<PanelEquip>();
            bag.UseItem();
            PlayerManager.AddBuff(BuffType.BUFF_POISON, PlayerManager.player);
            bag.UseItem();
            used = PlayerManager.IsHasBuffType(BuffType.BUFF_POISON, PlayerManager.player!) ? 1 : 2;
        });
        Assert.Equal(1, used);
        Assert.Equal(0, game.Count(Antidote));
    }
}
