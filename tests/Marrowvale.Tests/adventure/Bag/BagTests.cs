/*
 * Drives the bag panel from the battle screen with simulated taps, then compares the cells it
 * draws with the state held by PlayerManager and ItemManager. BagGame.InFight puts the goods into
 * the bag before the screen opens, and the hero already wears the starting sword and tunic. Cells
 * are addressed by their index in PanelEquip's current list, so an index has to be looked up again
 * after a tab change rebuilds that list. The short RunSeconds after a tap gives the panel frames
 * to redraw before anything is read.
 */
using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Bag;

public sealed class BagTests
{
    /// <summary>
    /// Worn by the hero from the start, so a test finds it in the list without passing it to
    /// InFight; passing it adds a spare.
    /// </summary>
    const int WoodenSword = 101001;
    const int OakStaff = 101003;
    const int Tunic = 102001;
    const int AcornBomb = 202001;
    const int Material = 303001;

    /// <summary>
    /// Keeps the order of PanelEquip.TabButtons, so comparing the result with an expected array
    /// checks order as well as visibility.
    /// </summary>
    static string[] ShownTabs(TestGame game) =>
        PanelEquip.TabButtons.Where(t => game.Shown("PanelEquip/" + t)).ToArray();

    /// <summary>
    /// Copies the list inside game.Do, so later taps that rebuild the panel's own list don't change
    /// what the caller is holding.
    /// </summary>
    static List<BagData> Listed(TestGame game) => game.Do(() => game.Panel<PanelEquip>().list.ToList());

    /// <summary>The plate of the first cell that shows the goods.</summary>
    static string Cell(TestGame game, int id, int skip = 0) =>
        "PanelEquip/item"
        + Inv.Str(Listed(game).Select((b, i) => (b, i)).Where(e => e.b.Id == id).Skip(skip).First().i)
        + "/LangButtonBg";

    /// <summary>
    /// Drops every tag between angle brackets so that names compare without their markup:
    /// "&lt;b&gt;E:&lt;/b&gt;木剑" becomes "E:木剑".
    /// </summary>
    static string Plain(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "<[^>]*>", "");

    /// <summary>
    /// Buttons 0 and 1 open the goods mode, 2 and 3 the equipment mode. The expected tabs are in
    /// display order, and tabs[1] is the one tapped later, so the order within each row matters.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "btnItems", "btmMaterials" })]
    [InlineData(1, new[] { "btnItems", "btmMaterials" })]
    [InlineData(2, new[] { "btnWeapon", "btmArmor", "btnShipin" })]
    [InlineData(3, new[] { "btnWeapon", "btmArmor", "btnShipin" })]
    public void The_bag_button_picks_the_mode_and_the_mode_keeps_its_tabs(int button, string[] tabs)
    {
        // One item for each tab that is checked: the bomb, the material and the tunic. The weapon
        // tab relies on the sword the hero starts with.
        using var game = BagGame.InFight((AcornBomb, 2), (Material, 3), (Tunic, 1));
        // The second and fourth buttons are among the fight's options; they open the bag with their page as the
        // exploring ones do.
        if (button % 2 == 0)
            game.Tap(PanelFight.BagButtons[button]);
        else
            game.Do(() => UIManager.Inst.OpenUI(EnumUIType.PanelEquip, button + 1));
        // Both ways of opening meet here. The page passed to OpenUI counts from 1, so button 1
        // asks for page 2 and button 3 for page 4.
        game.WaitForPanel(EnumUIType.PanelEquip).RunSeconds(0.2f);
        Assert.Equal(tabs, ShownTabs(game));
        var goods = button < 2;
        Assert.Contains(Listed(game), b => b.Id == (goods ? AcornBomb : WoodenSword));

        // The second tab lists the materials or the armour, and the mode's tabs stay.
        game.Tap("PanelEquip/" + tabs[1]).RunSeconds(0.1f);
        Assert.Equal(tabs, ShownTabs(game));
        // Reducing the list to its distinct kinds and expecting exactly one proves both that the
        // tab isn't empty and that nothing of another kind slipped in.
        var kinds = game.Do(() => Listed(game).Select(b => ItemManager.GetGoodsType(b.Id)).Distinct().ToArray());
        Assert.Equal([goods ? (int)ITEM_KIND.MATERIAL : (int)ITEM_KIND.EQUIP], kinds);
        Assert.Contains(Listed(game), b => b.Id == (goods ? Material : Tunic));
        Assert.Equal(!goods, game.Shown("PanelEquip/Attrs"));
        // Limited to the bag's own labels, because the battle screen is still open underneath and
        // its labels are not the subject here.
        Assert.DoesNotContain(game.LabelProblems(), p => p.Path.Contains("PanelEquip", StringComparison.Ordinal));
    }

    [Fact]
    public void Putting_a_piece_on_and_off_redraws_the_hero_and_changes_attack_and_defence()
    {
        using var game = BagGame.InFight((OakStaff, 1), (WoodenSword, 1), (Tunic, 1));
        // Taken before any change, while sword and tunic are worn; the later expectations are
        // offsets from these two values.
        var (atk, def) = game.Do(() => (PlayerManager.player!.atk, PlayerManager.player.def));
        string Weapon() => game.Do(() => game.Hero().GetSlot(Figures.WeaponSlot)!.Picture ?? "");
        game.Tap("btnEquip").WaitForPanel(EnumUIType.PanelEquip).RunSeconds(0.2f);

        // The worn sword heads the list, the others follow in bag order: the staff before the spare sword.
        Assert.Equal(
            ["E:木剑", "橡木棍", "木剑"],
            Enumerable.Range(0, 3).Select(i => Plain(game.Text($"PanelEquip/item{i}/LangTextName")))
        );
        Assert.True(game.Shown("PanelEquip/item0/select"));

        // Wearing the staff marks it in place; the hero holds it and strikes harder.
        game.Tap("PanelEquip/item1/LangButtonBg").RunSeconds(0.1f);
        Assert.False(game.Shown("PanelEquip/item0/select"));
        Assert.True(game.Shown("PanelEquip/item1/select"));
        Assert.StartsWith("E:", game.Text("PanelEquip/item1/LangTextName"));
        // The sword's 12 leaves and the staff's 18 comes in, a net gain of 6. Taking the staff off
        // further down leaves the starting attack less the sword's 12, which shows that nothing of
        // either weapon lingers.
        Assert.Equal(atk + 18 - 12, game.Do(() => PlayerManager.player!.atk));
        Assert.Equal(Figures.WeaponPicture(OakStaff), Weapon());

        // Back on the tab the staff heads it; taking it off leaves the hero's hand empty.
        game.Tap("PanelEquip/btmArmor").Tap("PanelEquip/btnWeapon").RunSeconds(0.1f);
        Assert.Equal("E:橡木棍", Plain(game.Text("PanelEquip/item0/LangTextName")));
        game.Tap("PanelEquip/item0/LangButtonBg").RunSeconds(0.1f);
        Assert.Equal(atk - 12, game.Do(() => PlayerManager.player!.atk));
        Assert.All(
            Enumerable.Range(0, 3),
            i => Assert.DoesNotContain("E:", game.Text($"PanelEquip/item{i}/LangTextName"))
        );
        // Asks whether the slot is shown, since an empty hand is a matter of visibility and not of
        // which picture the slot holds.
        Assert.False(game.Do(() => game.Hero().GetComponent<SlotNodes>()!.IsShown(Figures.WeaponSlot)));

        // The tunic comes off: less defence and the bare tunic on the figure.
        game.Tap("PanelEquip/btmArmor").RunSeconds(0.1f);
        Assert.Equal("E:", game.Text("PanelEquip/item0/LangTextName")[..2]);
        game.Tap("PanelEquip/item0/LangButtonBg").RunSeconds(0.1f);
        // Only the direction is checked, so the test does not depend on how much defence the tunic
        // gives.
        Assert.True(game.Do(() => PlayerManager.player!.def) < def);
        Assert.Equal(Figures.BareArmor, game.Do(() => game.Hero().GetSlot(Figures.ArmorSlot)!.Picture));
    }

    [Fact]
    public void A_worn_out_piece_is_refused_and_the_old_one_stays_on()
    {
        using var game = BagGame.InFight((OakStaff, 1));
        // Worn out before the bag opens, so the list is built from the changed piece. Single also
        // demands that exactly one staff is in the bag, which makes the cell tapped below
        // unambiguous.
        game.Do(() => ItemManager.Inst.GetEquipList(EquipSlot.Weapon).Single(p => p.Id == OakStaff).Durable = 0);
        game.Tap("btnEquip").WaitForPanel(EnumUIType.PanelEquip).RunSeconds(0.2f);
        game.Tap(Cell(game, OakStaff)).RunSeconds(0.1f);
        Assert.True(game.Toasted("耐久为0，不可装备"));
        // The refusal has to hold in both places: the player still has the sword, and its cell
        // still carries the worn mark.
        Assert.Equal(WoodenSword, game.Do(() => PlayerManager.player!.weapon!.Id));
        Assert.Equal("E:木剑", Plain(game.Text("PanelEquip/item0/LangTextName")));
    }

    [Fact]
    public void Each_cell_shows_durability_value_and_element_and_goods_show_their_count()
    {
        const int FlintCharm = 103001;
        using var game = BagGame.InFight((AcornBomb, 2), (FlintCharm, 1));
        // Row returns the texts in this order, so the expected arrays below must list durability,
        // value and element in the same sequence.
        string[] Columns = ["LangTextDurable", "LangTextProperty", "LangTextAttribute"];
        string[] Row(int i) => Columns.Select(l => Plain(game.Text($"PanelEquip/item{i}/{l}"))).ToArray();
        string Element(int id) => game.Do(() => ItemManager.GetItemElementName(ItemManager.GetItemElement(id)));

        game.Tap("btnEquip").WaitForPanel(EnumUIType.PanelEquip).RunSeconds(0.2f);
        var sword = game.Do(() => PlayerManager.player!.weapon!);
        Assert.Equal(
            [
                Inv.Str(sword.Durable),
                Inv.Str(game.Do(() => ItemManager.GetAttr(sword, EquipSlot.Weapon))),
                Element(WoodenSword),
            ],
            Row(0)
        );

        // An accessory does not wear: its defence stands in the durability column, its bare attack as the value.
        game.Tap("PanelEquip/btnShipin").RunSeconds(0.1f);
        Assert.True(game.Shown("PanelEquip/Attrs2"));
        // The charm is the accessory under test and its cell is read as row 0. Its defence fills
        // the first column, where the sword showed its durability.
        var charm = game.Do(() => ItemManager.Inst.GetEquipList(EquipSlot.Shipin).Single(p => p.Id == FlintCharm));
        Assert.Equal([Inv.Str(charm.Def), Inv.Str(charm.Atk), Element(FlintCharm)], Row(0));

        // Putting it on marks it; the tap on the cell filled as worn takes it off again.
        game.Tap("PanelEquip/item0/LangButtonBg").RunSeconds(0.1f);
        Assert.True(game.Do(() => PlayerManager.player!.shipin != null));
        Assert.True(game.Shown("PanelEquip/item0/select"));
        game.Tap("PanelEquip/item0/LangButtonBg").RunSeconds(0.1f);
        Assert.True(game.Do(() => PlayerManager.player!.shipin == null));

        // The bag has to be closed first, because btnProp belongs to the battle screen and opens
        // the panel afresh in goods mode.
        game.Do(() => UIManager.Inst.CloseUI(EnumUIType.PanelEquip));
        game.RunSeconds(0.3f).Tap("btnProp").WaitForPanel(EnumUIType.PanelEquip).RunSeconds(0.2f);
        // Cell gives the path of the plate; cutting its last part leaves the cell's root, under
        // which the three labels and the worn mark sit.
        var bomb = Cell(game, AcornBomb).Replace("/LangButtonBg", "", StringComparison.Ordinal);
        Assert.Equal(["", "", game.Do(() => Lang.Text("{0}个", 2))], Columns.Select(l => game.Text($"{bomb}/{l}")));
        Assert.False(game.Shown(bomb + "/select"));
        Assert.DoesNotContain(game.LabelProblems(), p => p.Path.Contains("PanelEquip", StringComparison.Ordinal));
    }
}
