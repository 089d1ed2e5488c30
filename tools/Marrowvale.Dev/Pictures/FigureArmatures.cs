/*
 * Builds one armature per person from a shared rig, plus one each for the spring and the box, and
 * saves them as JSON. Person assembles bones, then slots from back to front, then animations; its
 * flags decide which slots are added and whether the figure gets the full set from Actions or just
 * Stand. The list of people comes from FigurePictures.People, and the picture paths in the slots
 * must match the files FigurePictures writes. No picture is read here, so a wrong path or pivot is
 * not noticed while writing. Slot and bone names tie the parts together, since the animation
 * tracks refer to them as plain strings.
 */
using System.Text.Json.Nodes;
using static Marrowvale.Dev.Pictures.ArmatureJson;

namespace Marrowvale.Dev.Pictures;

/// <summary>
/// Writes the figures' armatures (Armatures/NAME.json) from one person rig: feet at the origin, a hip 42 up, legs,
/// a torso with arms and hands, a head at the neck. Everything faces right. The animations are written here as key
/// frames, so that every person breathes, walks and strikes alike.
/// </summary>
static class FigureArmatures
{
    /// <summary>
    /// Slot paths are relative to the content folder and carry no extension, so this must agree
    /// with the Images/Figures folder that FigureContent passes to FigurePictures.Write.
    /// </summary>
    const string Fig = "Images/Figures/";

    public static void Write(string armatures)
    {
        Directory.CreateDirectory(armatures);
        Save(armatures, Person("hero", hero: true));
        Save(armatures, Person("suicong", follower: true));
        Save(armatures, Person("mushi", priest: true));
        // The three people saved above have flags of their own; without this filter they would be
        // saved again as neighbours under the same names. Anyone newly added to People lands here
        // and gets the neighbour rig, with a hand prop and only the stand animation.
        foreach (var name in FigurePictures.People.Keys.Where(n => n is not ("hero" or "suicong" or "mushi")))
            Save(armatures, Person(name, npc: true));
        Save(armatures, Spring());
        Save(armatures, Box());
    }

    // ---- people ----

    static JsonObject Person(
        string name,
        bool hero = false,
        bool follower = false,
        bool priest = false,
        bool npc = false
    )
    {
        // Folder prefix of this person's own pictures, for example Images/Figures/hero/ for the
        // hero.
        string f = Fig + name + "/";
        // Positions are relative to the parent, with y pointing up: the neck is at 42 + 56 = 98
        // above the feet. Each hand's turn is the negative of its arm's (28 and -28, 8 and -8), so
        // at rest whatever the hand holds is not slanted by the arm. The weapon bone then adds its
        // own tilt of -22, except for the priest, whose staff stays upright.
        var bones = new JsonArray(
            Bone("root", null),
            Bone("hip", "root", 0, 42),
            Bone("legB", "hip", -10, 0),
            Bone("legF", "hip", 10, 0),
            Bone("torso", "hip"),
            Bone("armB", "torso", -24, 46, 28),
            Bone("armF", "torso", 24, 46, 8),
            Bone("handB", "armB", 0, -36, -28),
            Bone("handF", "armF", 0, -36, -8),
            Bone("head", "torso", 0, 56),
            Bone("weapon", "handF", 0, 0, priest ? 0 : -22)
        );
        // The order of adding is the order of depth, back to front, so moving an Add call changes
        // what covers what. The two fractions are the pivot within the picture, the second counted
        // from the bottom edge: the pack hung from (35, 10) on a canvas of 70 x 86 gives 35 / 70 =
        // 0.5 and 76 / 86 = 0.88.
        var slots = new JsonArray { Slot("shadow", "root", "shadow", Fig + "shadow", 0.5f, 0.5f) };
        // Both figures use a picture called cape, but the hero's slot is named body and the
        // priest's cape. FigurePictures.Write makes cape.svg for just these two.
        if (hero || priest)
            slots.Add(Slot(hero ? "body" : "cape", "torso", "cape", f + "cape", 0.5f, 0.9f, -6, 52));
        // This seller carries a pack on the back in place of a hand prop, which is why the same
        // name is excluded where the props are added below.
        if (name == "equipseller")
            slots.Add(Slot("pack", "torso", "pack", f + "pack", 0.5f, 0.88f, -26, 52));
        slots.Add(Slot("legB", "legB", "leg", f + "leg_back", 0.444f, 0.88f));
        slots.Add(Slot("armB", "armB", "arm", f + "arm_back", 0.5f, 0.833f));
        slots.Add(Slot("legF", "legF", "leg", f + "leg_front", 0.444f, 0.88f));
        slots.Add(Slot("torso", "torso", "torso", f + "torso", 0.5f, 0.114f));
        // Same bone and pivot as the torso slot, added right after it, so the armour lies over the
        // chest and moves with it.
        if (hero)
            slots.Add(Slot("armor", "torso", "armor", "Images/armor/body", 0.5f, 0.114f));
        // Collects the names of the head slots, one or nine, so that the hurt flash can colour
        // them together with the body.
        var headSlots = new List<string>();
        if (follower)
            for (int i = 1; i <= 9; i++)
            {
                // The first slot keeps the common name head although its picture is h001; the
                // others are named like their pictures, h002 to h009. The loop's 9 has to equal
                // the number of FollowerHeads in FigurePictures, which writes these files.
                var slot = i == 1 ? "head" : $"h{i:000}";
                headSlots.Add(slot);
                slots.Add(Slot(slot, "head", "head", f + $"h{i:000}", 0.47f, 0.046f));
            }
        else
        {
            headSlots.Add("head");
            slots.Add(Slot("head", "head", "head", f + "head", 0.47f, 0.046f));
        }
        // Held by the back hand, yet added after the torso and head so that it is drawn in front
        // of them.
        if (hero)
            slots.Add(Slot("shield", "handB", "shield", "Images/shield/sshield", 0.5f, 0.5f, 6, 2));
        // Added before the front arm, so the arm is drawn over the grip. The pivot of 0.2 puts the
        // grip a fifth of the way up the picture.
        if (hero || follower)
            slots.Add(Slot("weapon01", "weapon", "weapon", "Images/weapon/101001", 0.5f, 0.2f));
        if (priest)
        {
            // The staff's grip is at (20, 120) on a canvas of 40 x 170, so the pivot is (170 -
            // 120) / 170 = 0.294 from the bottom.
            slots.Add(Slot("staff", "weapon", "staff", f + "staff", 0.5f, 0.294f));
            slots.Add(Slot("glow", "weapon", "glow", f + "glow", 0.5f, 0.5f, 0, 132));
        }
        slots.Add(Slot("armF", "armF", "arm", f + "arm_front", 0.5f, 0.833f));
        // Added after the front arm, so unlike a weapon or staff the prop is drawn over the arm
        // that holds it.
        if (npc && name != "equipseller")
            slots.Add(Prop(name, f));
        // Slots that flash when the figure is hurt. Armour is included for the hero because it
        // covers the torso; cape, shield and weapon keep their colours.
        var tinted = new List<string> { "torso", "armB", "armF", "legB", "legF" };
        tinted.AddRange(headSlots);
        if (hero)
            tinted.Add("armor");
        // Neighbours only stand, with a play count of 0, while Actions builds the same stand with
        // a play count of 1.
        var animations = npc ? new JsonArray(Stand(0).Build()) : Actions(tinted, priest);
        var arm = new JsonObject
        {
            ["name"] = name,
            ["bones"] = bones,
            ["slots"] = slots,
            ["animations"] = animations,
        };
        // The last two hex digits are the opacity, so the glow starts out invisible and only the
        // healing animation brings it up. Single throws unless exactly one slot is named glow, so
        // this has to run after the slots are complete.
        if (priest)
            ((JsonObject)slots.Single(s => (string)s!["name"]! == "glow")!)["color"] = "ffffff00";
        return arm;
    }

    /// <summary>What a neighbour holds, placed on the front hand.</summary>
    static JsonObject Prop(string name, string f) =>
        name switch
        {
            "weaponnpc" => Slot("prop", "handF", "prop", f + "prop", 0.5f, 0.25f, 0, 0, -30),
            "armornpc" => Slot("prop", "handF", "prop", f + "prop", 0.5f, 0.5f, 8, 4),
            "itemnpc" => Slot("prop", "handF", "prop", f + "prop", 0.5f, 0.3f, 4, 4),
            "Syntheticnpc" => Slot("prop", "handF", "prop", f + "prop", 0.5f, 0.5f, 4, 22),
            "Forgingnpc" => Slot("prop", "handF", "prop", f + "prop", 0.5f, 0.167f, 0, 0, -20),
            "sellnpc" => Slot("prop", "handF", "prop", f + "prop", 0.5f, 0.7f, 4, 0),
            "itemseller" => Slot("prop", "handF", "prop", f + "prop", 0.5f, 0.86f, 0, 0),
            "buildnpc" => Slot("prop", "handF", "prop", f + "prop", 0.155f, 0.5f, 0, 0, 10),
            _ => Slot("prop", "handF", "prop", f + "prop", 0.5f, 0.6f, 8, 6),
        };

    /// <summary>Breathing: the chest rises, the head follows, the arms sway a little.</summary>
    static Anim Stand(int playTimes) =>
        new Anim("stand", 1.6f, playTimes)
            .Scale("torso", "inOutSine", 0, 1, 1, 0.8f, 1.015f, 1.04f, 1.6f, 1, 1)
            .Move("head", "inOutSine", 0, 0, 0, 0.8f, 0, 1.5f, 1.6f, 0, 0)
            .Rotate("head", "inOutSine", 0, 0, 0.8f, 2, 1.6f, 0)
            .Rotate("armF", "inOutSine", 0, 0, 0.8f, -4, 1.6f, 0)
            .Rotate("armB", "inOutSine", 0, 0, 0.8f, 4, 1.6f, 0)
            .Move("hip", "inOutSine", 0, 0, 0, 0.8f, 0, -1, 1.6f, 0, 0);

    /// <summary>Steps: legs swing against the arms, the body bobs twice per cycle, a footstep at each landing.</summary>
    static Anim Walk(string name, float duration, float swing, float lean, float bob) =>
        new Anim(name, duration)
            .Rotate("legF", "inOutSine", 0, swing, duration / 2, -swing, duration, swing)
            .Rotate("legB", "inOutSine", 0, -swing, duration / 2, swing, duration, -swing)
            .Rotate("armF", "inOutSine", 0, -swing * 0.8f, duration / 2, swing * 0.8f, duration, -swing * 0.8f)
            .Rotate("armB", "inOutSine", 0, swing * 0.8f, duration / 2, -swing * 0.8f, duration, swing * 0.8f)
            .Move(
                "hip",
                "inOutSine",
                0,
                0,
                0,
                duration / 4,
                0,
                bob,
                duration / 2,
                0,
                0,
                duration * 3 / 4,
                0,
                bob,
                duration,
                0,
                0
            )
            .Rotate("torso", "linear", 0, -lean)
            .Rotate(
                "head",
                "inOutSine",
                0,
                lean * 0.4f,
                duration / 4,
                lean * 0.4f - 2,
                duration / 2,
                lean * 0.4f,
                duration * 3 / 4,
                lean * 0.4f - 2,
                duration,
                lean * 0.4f
            )
            .Event(duration / 4, "soundEvent", "walk")
            .Event(duration * 3 / 4, "soundEvent", "walk");

    /// <summary>
    /// Builds the animations shared by hero, follower and priest. Most end on the pose they began
    /// with, so another can follow without a jump; dead is the exception and stays lying. Times are
    /// in seconds and each event is tied to a key: the attack's atk sound is at 0.36, just where
    /// the front arm finishes its swing from 150 to -70, so the two must be moved together.
    /// </summary>
    static JsonArray Actions(List<string> tinted, bool priest)
    {
        var all = new JsonArray();
        all.Add(Stand(1).Build());
        // One cycle of 0.6 s: the front leg goes from 24 to -24 at 0.3 s and back, the arms swing
        // the opposite way by 24 * 0.8 = 19.2, and the hip is 4 higher at 0.15 and 0.45 s, the
        // times of the two footsteps.
        all.Add(Walk("move", 0.6f, 24, 4, 4).Build());
        // The torso leans forward by 10 and the head turns back by 10 * 0.4 = 4, so the face stays
        // nearer level. The footsteps fall at 0.1 and 0.3 s.
        all.Add(Walk("run", 0.4f, 38, 10, 6).Build());
        // The blow: a wind-up with the arm raised behind the head, a fast swing, then back to stand.
        all.Add(
            new Anim("attack", 0.7f)
                .Rotate("armF", "outQuad", 0, 0, 0.28f, 150, 0.36f, -70, 0.5f, -70, 0.7f, 0)
                .Rotate("armB", "inOutSine", 0, 0, 0.28f, -12, 0.36f, 20, 0.5f, 20, 0.7f, 0)
                .Rotate("torso", "inOutSine", 0, 0, 0.28f, 10, 0.36f, -12, 0.5f, -12, 0.7f, 0)
                .Rotate("head", "inOutSine", 0, 0, 0.28f, 6, 0.36f, -6, 0.5f, -6, 0.7f, 0)
                .Move("hip", "inOutSine", 0, 0, 0, 0.28f, -6, -2, 0.36f, 16, 0, 0.5f, 16, 0, 0.7f, 0, 0)
                .Rotate("legF", "inOutSine", 0, 0, 0.28f, -8, 0.36f, 24, 0.5f, 24, 0.7f, 0)
                .Rotate("legB", "inOutSine", 0, 0, 0.28f, 10, 0.36f, -16, 0.5f, -16, 0.7f, 0)
                .Event(0.36f, "soundEvent", "atk")
                .Build()
        );
        // The figure faces right, so moving the hip by -14 knocks it backwards. The jolt peaks at
        // 0.08 s and the red flash at 0.06 s; the colour is back to plain white by 0.3 s, before
        // the pose has settled.
        all.Add(
            new Anim("hurt", 0.45f)
                .Rotate("torso", "outQuad", 0, 0, 0.08f, 14, 0.45f, 0)
                .Rotate("head", "outQuad", 0, 0, 0.08f, 12, 0.45f, 0)
                .Move("hip", "outQuad", 0, 0, 0, 0.08f, -14, 0, 0.45f, 0, 0)
                .Rotate("armF", "outQuad", 0, 0, 0.08f, 30, 0.45f, 0)
                .Rotate("armB", "outQuad", 0, 0, 0.08f, 30, 0.45f, 0)
                .Tint(tinted, (0, "ffffffff"), (0.06f, "ff8a8aff"), (0.3f, "ffffffff"))
                .Build()
        );
        // Grows from 0.3 of its size while dropping 30 to the ground. The outBack easing
        // overshoots full size before settling, which gives the landing a bounce.
        all.Add(
            new Anim("appear1", 0.5f)
                .Scale("root", "outBack", 0, 0.3f, 0.3f, 0.5f, 1, 1)
                .Move("root", "outQuad", 0, 0, 30, 0.5f, 0, 0)
                .Build()
        );
        // The equal keys at 0.25 and 0.6 s hold the raised arm still between them; without the
        // second one it would start sinking at once.
        all.Add(
            new Anim("useitem", 0.8f)
                .Rotate("armF", "outQuad", 0, 0, 0.25f, 160, 0.6f, 160, 0.8f, 0)
                .Rotate("head", "inOutSine", 0, 0, 0.25f, 12, 0.6f, 12, 0.8f, 0)
                .Move("hip", "inOutSine", 0, 0, 0, 0.25f, 0, 6, 0.6f, 0, 6, 0.8f, 0, 0)
                .Build()
        );
        // Kept in a variable rather than added directly, because the priest's glow track has to
        // join it before Build is called.
        var heal = new Anim("healing", 0.9f)
            .Rotate("armF", "outQuad", 0, 0, 0.3f, 140, 0.65f, 140, 0.9f, 0)
            .Rotate("armB", "outQuad", 0, 0, 0.3f, -100, 0.65f, -100, 0.9f, 0)
            .Rotate("head", "inOutSine", 0, 0, 0.3f, 10, 0.65f, 10, 0.9f, 0)
            .Move("hip", "inOutSine", 0, 0, 0, 0.3f, 0, 8, 0.65f, 0, 8, 0.9f, 0, 0);
        // Only the priest has a glow slot, so the track is left out for the others. The glow rises
        // and fades with the same keys as the arms: 0.3, 0.65 and 0.9 s. The result of Tint is not
        // used, so this relies on Tint changing heal itself.
        if (priest)
            heal.Tint(["glow"], (0, "ffffff00"), (0.3f, "ffffffff"), (0.65f, "ffffffff"), (0.9f, "ffffff00"));
        all.Add(heal.Build());
        // Falling backwards about the heels; the last frame holds.
        all.Add(
            new Anim("dead", 0.9f)
                .Rotate("root", "outQuad", 0, 0, 0.2f, -8, 0.6f, 86)
                .Move("root", "outQuad", 0, 0, 0, 0.6f, -30, 14)
                .Rotate("armF", "outQuad", 0, 0, 0.6f, 60)
                .Rotate("armB", "outQuad", 0, 0, 0.6f, 60)
                .Rotate("head", "outQuad", 0, 0, 0.6f, 10, 0.9f, 6)
                .Build()
        );
        return all;
    }

    // ---- the spring and the box ----

    static JsonObject Spring()
    {
        string f = Fig + "quanshui/";
        // The jet comes before the basin so that the basin hides its foot, and its pivot is at the
        // bottom so that scaling stretches it upwards. Both sparks share one picture. The first
        // climbs 50 in a second and drops back within 0.01 s; its opacity is zero at 0, 1 and 2 s,
        // which hides both that drop and the restart. The second ends at height 30 with the
        // opacity it started with, so its cycle closes without a jump.
        return new JsonObject
        {
            ["name"] = "quanshui",
            ["bones"] = new JsonArray(
                Bone("root", null),
                Bone("water", "root", 0, 62),
                Bone("jet", "root", 0, 64),
                Bone("spark1", "root", -30, 70),
                Bone("spark2", "root", 34, 80)
            ),
            ["slots"] = new JsonArray(
                Slot("shadow", "root", "shadow", Fig + "shadow", 0.5f, 0.5f),
                Slot("jet", "jet", "jet", f + "jet", 0.5f, 0),
                Slot("basin", "root", "basin", f + "basin", 0.5f, 0.5f, 0, 42),
                Slot("water", "water", "water", f + "water", 0.5f, 0.5f),
                Slot("spark1", "spark1", "sparkle", f + "sparkle", 0.5f, 0.5f),
                Slot("spark2", "spark2", "sparkle", f + "sparkle", 0.5f, 0.5f)
            ),
            ["animations"] = new JsonArray(
                new Anim("stand", 2f, 0)
                    .Scale(
                        "jet",
                        "inOutSine",
                        0,
                        1,
                        0.8f,
                        0.5f,
                        1.05f,
                        1.15f,
                        1,
                        1,
                        0.8f,
                        1.5f,
                        1.05f,
                        1.1f,
                        2,
                        1,
                        0.8f
                    )
                    .Scale("water", "inOutSine", 0, 1, 1, 1, 1.04f, 0.9f, 2, 1, 1)
                    .Move("spark1", "outSine", 0, 0, 0, 1, 0, 50, 1.01f, 0, 0, 2, 0, 50)
                    .Move("spark2", "outSine", 0, 0, 30, 1, 0, 60, 1.01f, 0, 0, 2, 0, 30)
                    .Tint(
                        ["spark1"],
                        (0, "ffffff00"),
                        (0.3f, "ffffffff"),
                        (1, "ffffff00"),
                        (1.3f, "ffffffff"),
                        (2, "ffffff00")
                    )
                    .Tint(["spark2"], (0, "ffffffaa"), (0.7f, "ffffff00"), (1.2f, "ffffffff"), (2, "ffffffaa"))
                    .Build()
            ),
        };
    }

    /// <summary>
    /// The lid's bone is at -60, the left edge of the body, whose picture is 120 wide with its
    /// pivot in the middle; turning the bone therefore lifts the right side. The shine lies behind
    /// the body.
    /// </summary>
    static JsonObject Box()
    {
        string f = Fig + "treasurebox3/";
        // The three animations must fit together. In stand, a single key keeps the shine
        // invisible. In open, the lid waits until 0.15 s, the moment of the body's deepest squash
        // and of the box_open sound, then swings to 38 with a slight overshoot. The first keys of
        // opened repeat the end of open: lid at 38, shine at full size and opacity. Changing one
        // of these values in only one animation would make the box jump.
        return new JsonObject
        {
            ["name"] = "treasurebox3",
            ["bones"] = new JsonArray(
                Bone("root", null),
                Bone("body", "root"),
                Bone("lid", "body", -60, 62),
                Bone("shine", "body", 0, 66)
            ),
            ["slots"] = new JsonArray(
                Slot("shadow", "root", "shadow", Fig + "shadow", 0.5f, 0.5f),
                Slot("shine", "shine", "shine", f + "shine", 0.5f, 0.1f),
                Slot("body", "body", "body", f + "body", 0.5f, 0, 0, 0),
                Slot("lid", "lid", "lid", f + "lid", 0.02f, 0.1f)
            ),
            ["animations"] = new JsonArray(
                new Anim("stand", 1.2f, 1)
                    .Scale("body", "inOutSine", 0, 1, 1, 0.6f, 1.02f, 0.97f, 1.2f, 1, 1)
                    .Rotate("lid", "inOutSine", 0, 0, 0.5f, 3, 0.6f, 0, 1.2f, 0)
                    .Tint(["shine"], (0, "ffffff00"))
                    .Build(),
                new Anim("open", 0.8f, 1)
                    .Scale("body", "outQuad", 0, 1, 1, 0.15f, 1.06f, 0.9f, 0.35f, 0.98f, 1.05f, 0.5f, 1, 1)
                    .Rotate("lid", "outBack", 0, 0, 0.15f, 0, 0.45f, 38)
                    .Scale("shine", "outQuad", 0, 0.4f, 0.4f, 0.5f, 1.1f, 1.1f, 0.8f, 1, 1)
                    .Tint(["shine"], (0, "ffffff00"), (0.3f, "ffffffff"))
                    .Event(0.15f, "soundEvent", "box_open")
                    .Build(),
                new Anim("opened", 1.6f, 0)
                    .Rotate("lid", "linear", 0, 38)
                    .Scale("shine", "inOutSine", 0, 1, 1, 0.8f, 1.1f, 1.06f, 1.6f, 1, 1)
                    .Tint(["shine"], (0, "ffffffff"), (0.8f, "ffffffb0"), (1.6f, "ffffffff"))
                    .Build()
            ),
        };
    }
}
