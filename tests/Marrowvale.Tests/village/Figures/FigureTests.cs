/*
 * Checks the village figures' content and how their slots are dressed. Two tests parse armature
 * JSON from the content folder and look up animations, slots, events and pictures; another looks
 * for the goods' picture files by number. The last one builds a hero in a live world and switches
 * slot nodes off and on, by node activity and through SlotNodes. Read and PictureExists resolve
 * their paths against the shared Content folder, so a failure there usually means a missing or
 * renamed content file.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Resources;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Village.Figures;

public class FigureTests
{
    static readonly string Content = ContentFolder.Find();

    /// <summary>
    /// A missing file makes ReadAllText throw, so the test fails on the name before any assertion
    /// runs.
    /// </summary>
    static ArmatureData Read(string name) =>
        ArmatureData.Parse(File.ReadAllText(Path.Combine(Content, "Armatures", name + ".json")));

    /// <summary>
    /// Paths come without an extension, and either an SVG or a PNG satisfies the check.
    /// </summary>
    static bool PictureExists(string path) =>
        File.Exists(Path.Combine(Content, path + ".svg")) || File.Exists(Path.Combine(Content, path + ".png"));

    public static TheoryData<string, string[]> Armatures =>
        new()
        {
            { "hero", ["stand", "move", "run", "attack", "hurt", "appear1", "useitem", "healing", "dead"] },
            { "suicong", ["stand", "move", "attack", "hurt", "useitem", "dead"] },
            { "mushi", ["stand", "move", "healing", "hurt", "dead"] },
            { "weaponnpc", ["stand"] },
            { "armornpc", ["stand"] },
            { "itemnpc", ["stand"] },
            { "Syntheticnpc", ["stand"] },
            { "Forgingnpc", ["stand"] },
            { "sellnpc", ["stand"] },
            { "equipseller", ["stand"] },
            { "itemseller", ["stand"] },
            { "quanshui", ["stand"] },
            { "healnpc", ["stand"] },
            { "treasurebox3", ["stand", "open"] },
        };

    [Theory]
    [MemberData(nameof(Armatures))]
    public void Every_figure_has_its_animations_and_every_picture_it_names(string name, string[] animations)
    {
        var data = Read(name);
        // The pattern rejects both an absent animation (null) and one of zero length.
        foreach (var a in animations)
            Assert.True(data.Animation(a) is { Duration: > 0 }, $"{name} lacks {a}");
        foreach (var display in data.Slots.SelectMany(s => s.Displays))
            Assert.True(PictureExists(display.Picture!), $"{name}: no picture {display.Picture}");
    }

    [Fact]
    public void The_hero_strikes_at_its_atk_event_after_a_wind_up_and_steps_to_footsteps()
    {
        var hero = Read("hero");
        foreach (var slot in new[] { "weapon01", "shield", "armor", "body" })
            Assert.True(hero.SlotIndex(slot) >= 0, slot);
        Assert.Equal(["weapon"], hero.Slots[hero.SlotIndex("weapon01")].Displays.Select(d => d.Name));
        var attack = hero.Animation("attack")!;
        var atk = Assert.Single(attack.Events, e => e.Name == "soundEvent" && e.Text == "atk");
        // The strike has to fall at least 0.2 into the animation and at least 0.1 before its end,
        // leaving room for a wind-up and a follow-through.
        Assert.InRange(atk.Time, 0.2f, attack.Duration - 0.1f);
        Assert.Equal(2, hero.Animation("move")!.Events.Count(e => e.Name == "soundEvent" && e.Text != "atk"));
        var follower = Read("suicong");
        // Range(2, 8) starts at 2 and yields eight numbers, so the slots looked up run from h002
        // to h009.
        Assert.All(Enumerable.Range(2, 8), i => Assert.True(follower.SlotIndex($"h{i:000}") >= 0));
    }

    [Fact]
    public void Every_weapon_armour_and_shield_of_the_goods_has_its_picture()
    {
        // Numbers run in step: weapons 101001 to 101027 and armour 102001 to 102027. A shield
        // reuses its armour's number behind an "s", as in s102001.
        for (int i = 0; i < 27; i++)
        {
            Assert.True(PictureExists($"Images/weapon/{101001 + i}"));
            Assert.True(PictureExists($"Images/armor/{102001 + i}"));
            Assert.True(PictureExists($"Images/shield/s{102001 + i}"));
        }
        Assert.True(PictureExists(Marrowvale.Figures.BareArmor) && PictureExists(Marrowvale.Figures.BareShield));
    }

    [Fact]
    public void A_hidden_slot_node_blanks_its_slot_and_showing_it_brings_back_its_dressing()
    {
        using var world = new World(new WorldOptions { Seed = 1, ContentRoot = Content });
        using var scope = world.Enter();
        SpriteSkin.Install(world);
        var hero = Marrowvale.Figures.Hero(new Node("HeroRoot"));
        hero.SetSlotDisplay("weapon01", "Images/weapon/101005", new Vector2(1, 2), "weapon");
        var nodes = hero.GetComponent<SlotNodes>()!;

        // Here the node itself is switched off, and the world is stepped before the slot is read.
        // The later part calls SlotNodes directly and takes no step in between.
        hero.Node.Find("weapon01")!.SetActive(false);
        world.Step();
        Assert.Equal(Marrowvale.Figures.NoPicture, hero.GetSlot("weapon01")!.Picture);

        hero.Node.Find("weapon01")!.SetActive(true);
        world.Step();
        Assert.Equal("Images/weapon/101005", hero.GetSlot("weapon01")!.Picture);
        Assert.Equal(new Vector2(1, 2), hero.GetSlot("weapon01")!.Offset);

        // Dressed anew while hidden: the new picture stays.
        nodes.Show("weapon01", false);
        // Showing the slot must not put back the 101005 it wore when it was hidden; the later
        // 101009 wins.
        hero.SetSlotDisplay("weapon01", "Images/weapon/101009", Vector2.Zero, "weapon");
        nodes.Show("weapon01", true);
        Assert.Equal("Images/weapon/101009", hero.GetSlot("weapon01")!.Picture);
        Assert.NotNull(hero.Node.Find("item"));
    }
}
