using System.Numerics;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

// The hero's dressing: weapon, shield and armour pictures in their slots.
public static partial class Figures
{
    public const string WeaponSlot = "weapon01";
    public const string ShieldSlot = "shield";
    public const string ArmorSlot = "armor";
    public const string WeaponDisplay = "weapon";
    public const string ShieldDisplay = "shield";
    public const string ArmorDisplay = "armor";

    public const string WeaponPictures = "Images/weapon/";
    public const string ArmorPictures = "Images/armor/";
    public const string ShieldPictures = "Images/shield/s";
    public const string BareArmor = "Images/armor/body";
    public const string BareShield = "Images/shield/sshield";

    /// <summary>The follower's heads, "h001" to "h009", by the level of the hut.</summary>
    public const string FollowerPictures = "Images/Figures/suicong/";

    /// <summary>The priest's head, shown in the priest screen's frame.</summary>
    public const string PriestPortrait = "Images/Figures/mushi/head";

    /// <summary>Fine placement of weapon pictures whose grip sits off the common spot, in canvas units.</summary>
    static readonly Dictionary<int, Vector2> weaponOffset = new()
    {
        [101011] = new(-4, 0), // the bow is held at its riser, a little behind the hand
        [101017] = new(0, -6), // staves are held lower down
        [101019] = new(0, -6),
        [101024] = new(0, -6),
    };

    /// <summary>The offset of a weapon picture in the hand; (0, 0) for an id without an entry.</summary>
    public static Vector2 WeaponOffset(int id) => weaponOffset.GetValueOrDefault(id);

    public static string WeaponPicture(int id) => WeaponPictures + Inv.Str(id);

    public static string ArmorPicture(EquipData? armor) =>
        armor == null ? BareArmor : ArmorPictures + Inv.Str(armor.Id);

    public static string ShieldPicture(EquipData? armor) =>
        armor == null ? BareShield : ShieldPictures + Inv.Str(armor.Id);

    /// <summary>
    /// Dresses a hero figure in the worn pieces: the weapon's picture in the hand, or no weapon; the armour's
    /// picture and its shield, or the bare tunic and the plain shield, the cape ("body") showing only without
    /// armour. With <paramref name="hideBareShield"/> no shield is shown without armour (the battle screen).
    /// </summary>
    public static void DressHero(Armature hero, EquipData? weapon, EquipData? armor, bool hideBareShield = false)
    {
        var nodes = hero.GetComponent<SlotNodes>();
        if (weapon != null)
            hero.SetSlotDisplay(WeaponSlot, WeaponPicture(weapon.Id), WeaponOffset(weapon.Id), WeaponDisplay);
        nodes?.Show(WeaponSlot, weapon != null);
        hero.SetSlotDisplay(ShieldSlot, ShieldPicture(armor), Vector2.Zero, ShieldDisplay);
        nodes?.Show(ShieldSlot, armor != null || !hideBareShield);
        hero.SetSlotDisplay(ArmorSlot, ArmorPicture(armor), Vector2.Zero, ArmorDisplay);
        nodes?.Show("body", armor == null);
    }

    /// <summary>Dresses the hero in what <see cref="PlayerManager.player"/> wears.</summary>
    public static void DressHero(Armature hero, bool hideBareShield = false) =>
        DressHero(hero, PlayerManager.player?.weapon, PlayerManager.player?.armor, hideBareShield);
}
