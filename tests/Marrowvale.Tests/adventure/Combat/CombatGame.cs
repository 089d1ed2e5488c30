using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Combat;

/// <summary>The real game in the battle screen of chapter 1, area 1, with helpers to meet a monster and fight it.</summary>
static class CombatGame
{
    public const string Attack = "PanelFight/btnAttack";

    /// <summary>In the battle screen with a weapon and armour of the first tier worn, the log drained.</summary>
    public static TestGame InFight(int seed = 1, bool armed = true)
    {
        var game = TestGame.Launch(seed: seed);
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(GlobalManager.onToMainScene);
        game.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
        if (armed)
            game.Do(() =>
            {
                var hero = PlayerManager.player!;
                foreach (var (id, slot) in new[] { (101001, EquipSlot.Weapon), (102001, EquipSlot.Armor) })
                {
                    ItemManager.Inst.ChangeItemById(id, 1);
                    PlayerManager.SetEquipData(hero, slot, ItemManager.Inst.GetEquipList(slot).Last());
                }
            });
        game.LoadArea(1, 1);
        game.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight).RunSeconds(0.5f);
        game.WalkedIn();
        return game;
    }

    public static PanelFight Fight(this TestGame game) => game.Do(() => PanelFight.Inst!);

    public static PlayerData Hero(this TestGame game) => game.Do(() => PlayerManager.player!);

    /// <summary>
    /// Opens a monster block (hidden: it strikes first) and waits until the monster is on the screen;
    /// <paramref name="shape"/> then sets its numbers. Returns once the player may act.
    /// </summary>
    public static MonsterData Meet(this TestGame game, bool hidden = false, Action<MonsterData>? shape = null)
    {
        var fight = game.Fight();
        Assert.True(game.Do(() => fight.EncounterEvent(false, AreaEventType.Monster, hidden)));
        game.WaitUntil(() => fight.monsterData != null, 3, "the monster on the screen");
        var monster = game.Do(() => fight.monsterData!);
        if (shape != null)
            game.Do(() =>
            {
                shape(monster);
                fight.SubMonsterHP(0);
            });
        game.Idle();
        return monster;
    }

    /// <summary>Steps until no exchange runs and every line is shown.</summary>
    public static TestGame Idle(this TestGame game, float maxSeconds = 8)
    {
        var fight = game.Fight();
        return game.WaitUntil(() => !fight.fighting && !fight.HasPendingMsg, maxSeconds, "the hero's turn");
    }

    /// <summary>Taps the attack button and waits for the whole exchange of blows to be over.</summary>
    public static TestGame Blow(this TestGame game)
    {
        var fight = game.Fight();
        game.Tap(Attack);
        game.WaitUntil(() => fight.fighting, 2, "the hero's blow");
        return game.Idle();
    }

    /// <summary>Every line the log has shown so far.</summary>
    public static List<string> Lines(this TestGame game) =>
        game
            .Log.Where(l => l.Contains("------------content = ", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("------------content = ", StringComparison.Ordinal) + 22)..^", </color>".Length])
            .ToList();
}
