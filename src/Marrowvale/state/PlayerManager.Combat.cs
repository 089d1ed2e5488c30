using Marrowvale.Engine;

namespace Marrowvale;

// The damage formulas of the fights. All real arithmetic is single precision. A blow varies by up to 10 percent
// either way of its base: `roll` is the position between the two bounds, from 0 to 1. Every blow is at least 1.
public sealed partial class PlayerManager
{
    public const float LowVariation = 0.9f;
    public const float HighVariation = 1.1f;

    /// <summary>The element the hero strikes with: the accessory's when one is worn (even none), else the weapon's.</summary>
    public static ElementType GetPlayerElement(PlayerData? playerData)
    {
        playerData ??= player;
        if (playerData?.shipin is { } shipin)
            return ItemManager.GetItemElement(shipin.Id);
        if (playerData?.weapon is { } weapon)
            return ItemManager.GetItemElement(weapon.Id);
        return ElementType.NONE;
    }

    /// <summary>The name of the element that <paramref name="elementType"/> is weak against.</summary>
    public static string GetElementWeakness(ElementType elementType) =>
        Lang.Text(
            elementType switch
            {
                ElementType.FIRE => "水",
                ElementType.WATER => "木",
                ElementType.WOOD => "火",
                _ => "无",
            }
        );

    /// <summary>A value between 0.9·x and 1.1·x at <paramref name="roll"/>, rounded down.</summary>
    static int Varied(int x, float roll)
    {
        var lo = LowVariation * x;
        var hi = HighVariation * x;
        return (int)MathF.Floor(lo + roll * (hi - lo));
    }

    /// <summary>The monster strikes the hero: its attack less half the hero's defence, varied. Elements do not count.</summary>
    public static int MonsterBlow(int monsterAtk, int heroDef, float roll) =>
        Math.Max(1, Varied(monsterAtk - heroDef / 2, roll));

    /// <summary>The hero (with the follower's attack) strikes the monster, varied, then times one plus the element factor.</summary>
    public static int HeroBlow(int heroAtk, int followerAtk, int monsterDef, float element, float roll)
    {
        var r = Varied(heroAtk + followerAtk - monsterDef / 2, roll);
        return Math.Max(1, (int)MathF.Floor((element + 1f) * r));
    }

    /// <summary>An attack item hits the monster: no variation, the fraction cut off.</summary>
    public static int ToolBlow(int toolAtk, int monsterDef, float element) =>
        Math.Max(1, (int)((element + 1f) * (toolAtk - monsterDef / 4)));

    /// <summary>The confused hero hits itself: attack less exactly half its defence.</summary>
    public static int ConfusedBlow(int heroAtk, int heroDef) => Math.Max(1, (int)MathF.Floor(heroAtk - heroDef / 2f));

    /// <summary>
    /// The attack the follower adds to the hero's blow: its attack (twice it when doubled) when its figure is
    /// unlocked, it was taken along and it still has energy; otherwise 0.
    /// </summary>
    public static int FollowerAttack(bool isOpen, bool takenAlong, int energy, int atk, bool doubleAtk) =>
        isOpen && takenAlong && energy > 0 ? (doubleAtk ? 2 * atk : atk) : 0;

    static float Roll() => World.Current.Dice.Value;

    public static int GetMonsterDamage(PlayerData? playerData, MonsterData monsterData)
    {
        playerData ??= player!;
        var damage = MonsterBlow(monsterData.atk, playerData.def, Roll());
        LogDamage(
            damage,
            string.Create(
                Inv.Culture,
                $"---MonsterDamage----monsterData.atk = {monsterData.atk} playerData.def = {playerData.def} damge = {damage}"
            )
        );
        return damage;
    }

    /// <summary>The hero's blow; <paramref name="followerAtk"/> is what <see cref="FollowerAttack"/> gives.</summary>
    public static int GetHeroDamage(PlayerData? playerData, MonsterData monsterData, int followerAtk = 0)
    {
        playerData ??= player!;
        var heroElement = GetPlayerElement(playerData);
        var e = ComFunc.GetElement(heroElement, monsterData.elementType);
        var damage = HeroBlow(playerData.atk, followerAtk, monsterData.def, e, Roll());
        LogDamage(
            damage,
            string.Create(
                Inv.Culture,
                $"---HeroDamage---- heroElementType = {heroElement} playerData.atk = {playerData.atk} elementEffect = {Inv.Str(e)} monsterData.def = {monsterData.def} damage = {damage}"
            )
        );
        return damage;
    }

    public static int GetToolDamage(BagData bagData, MonsterData monsterData)
    {
        var t = ItemManager.GetItemAttribute(bagData.Id)["atk"];
        var e = ComFunc.GetElement(ItemManager.GetItemElement(bagData.Id), monsterData.elementType);
        var damage = ToolBlow(t, monsterData.def, e);
        LogDamage(
            damage,
            string.Create(
                Inv.Culture,
                $"---GetToolDamage---- elementEffect = {Inv.Str(e)} playerData.atk = {t} elementEffect = {Inv.Str(e)} monsterData.def = {monsterData.def} damage = {damage}"
            )
        );
        return damage;
    }

    public static int GetConfusionHeroDamage(PlayerData? playerData)
    {
        playerData ??= player!;
        return ConfusedBlow(playerData.atk, playerData.def);
    }

    static void LogDamage(int damage, string line) => ShowLog.LogColor(Inv.Str(damage), ShowLog.ColorRed, line);
}
