/*
 * Draws weapons, armours and shields as SVG pictures from two fixed tables, one row per item, and
 * saves each under a file name made from its id. Write is the way in: it walks both tables, hands
 * each row to Weapon, or to Armor and Shield, and saves what comes back. An item's id is its
 * position in the table plus a base number, so the order of the rows is part of the data. Each
 * drawing method starts a fresh canvas and adds shapes from back to front, so the order of calls
 * decides what covers what. The tables are read-only and the only state shared between the
 * methods.
 */
namespace Marrowvale.Dev.Pictures;

/// <summary>
/// The worn gear, from a few base shapes varied per tier. Weapons stand upright on an 80 x 200 canvas with the
/// middle of the grip at (40, 160), where the hand holds them. Armour covers the torso (80 x 70, hip at 40,62);
/// shields are 60 x 68, held at their middle.
/// </summary>
static class GearPictures
{
    /// <summary>
    /// The base shape, which picks the case in Weapon. That switch has no default, so a new member
    /// without a case of its own would come out with no blade, head or shaft. The member's name is
    /// also written into the picture as a comment.
    /// </summary>
    enum Kind
    {
        Sword,
        Club,
        Spear,
        Trident,
        Axe,
        Dagger,
        Blade,
        Bow,
        Hammer,
        Staff,
        Fang,
        Scythe,
        GreatSword,
        Branch,
    }

    // Weapons 101001..101027 in id order: shape, element (0 none, 1 fire, 2 water, 3 wood), quality.
    static readonly (Kind Kind, int Element, int Quality)[] Weapons =
    [
        (Kind.Sword, 0, 1),
        (Kind.Club, 1, 1),
        (Kind.Club, 3, 1),
        (Kind.Spear, 2, 2),
        (Kind.Axe, 1, 2),
        (Kind.Sword, 3, 2),
        (Kind.Axe, 3, 2),
        (Kind.Dagger, 2, 2),
        (Kind.Sword, 1, 2),
        (Kind.Blade, 2, 3),
        (Kind.Bow, 3, 3),
        (Kind.Hammer, 2, 3),
        (Kind.Trident, 2, 3),
        (Kind.Spear, 1, 3),
        (Kind.Sword, 3, 3),
        (Kind.Fang, 1, 3),
        (Kind.Staff, 3, 4),
        (Kind.Blade, 1, 4),
        (Kind.Branch, 3, 4),
        (Kind.Blade, 2, 4),
        (Kind.GreatSword, 1, 4),
        (Kind.Spear, 2, 4),
        (Kind.Sword, 1, 4),
        (Kind.Staff, 3, 5),
        (Kind.Scythe, 2, 5),
        (Kind.GreatSword, 1, 5),
        (Kind.Sword, 2, 5),
    ];

    /// <summary>The element's colour: the blade or head shows it at a glance.</summary>
    static string Element(int e) =>
        e switch
        {
            1 => "#ff7a3d",
            2 => "#5cc8f2",
            3 => "#6fcf5a",
            _ => "#c9ccd6",
        };

    /// <summary>Trim by quality: wood, iron, brass, silver, gold.</summary>
    static string Trim(int q) =>
        q switch
        {
            1 => "#a8733f",
            2 => "#8d96a8",
            3 => "#e0b04a",
            4 => "#f1d36b",
            _ => "#ffe27a",
        };

    /// <summary>
    /// The gem's colour by element, deeper than the one Element gives, so that a gem stands out
    /// against a blade or head tinted for the same element. Element 0, or a number not listed, gets
    /// violet.
    /// </summary>
    static string Gem(int e) =>
        e switch
        {
            1 => "#e8343a",
            2 => "#2f7de0",
            3 => "#2fa852",
            _ => "#b06ae0",
        };

    /// <summary>
    /// Writes the whole set below the given folder, into its weapon, armor and shield subfolders.
    /// </summary>
    public static void Write(string images)
    {
        // The file name comes from the row's index: row 0 becomes 101001.svg and row 26 becomes
        // 101027.svg. A row put in the middle would shift the id of each one after it, so new
        // weapons belong at the end.
        for (int i = 0; i < Weapons.Length; i++)
            Weapon(Weapons[i]).Save(Path.Combine(images, "weapon", $"{101001 + i}.svg"));
        // One armour row gives two pictures, the armour and its matching shield, so both keep the
        // same id and colours.
        for (int i = 0; i < Armors.Length; i++)
        {
            Armor(Armors[i]).Save(Path.Combine(images, "armor", $"{102001 + i}.svg"));
            // Shield files carry an "s" before the armour's id, as in s102001.svg, unlike the
            // armour files.
            Shield(Armors[i]).Save(Path.Combine(images, "shield", $"s{102001 + i}.svg"));
        }
        // Two pictures outside the id range. Quality 0 stays below each quality threshold, so this
        // armour gets no shoulder guards, gem or sparkle, and takes its trim from the second
        // colour.
        Armor(new(Style.Cloth, "#4f8fd8", 0, "#2f5fa8")).Save(Path.Combine(images, "armor", "body.svg"));
        // Quality 0 takes the same early branch in Shield as quality 1, which gives the round
        // shield rather than the kite.
        Shield(new(Style.Cloth, "#a8733f", 0, "#7a5030")).Save(Path.Combine(images, "shield", "sshield.svg"));
    }

    /// <summary>
    /// Builds one weapon in layers: the glow, the shape for its kind, the grip wrap for shafted
    /// kinds, then the sparkles of the top quality. Callers rely on the grip staying around (40,
    /// 160), so a changed shape must keep its handle there.
    /// </summary>
    static SvgPicture Weapon((Kind Kind, int Element, int Quality) w)
    {
        var p = new SvgPicture(80, 200);
        // The share passed to the mix grows with quality, so better weapons show their element
        // more strongly: 0.43 at quality 1, 0.59 at 3 and 0.75 at 5. Element 0 skips the mix and
        // stays plain grey.
        string blade =
            w.Element == 0 ? "#d6dae3" : Colors.Mix("#e6ecf2", Element(w.Element), 0.35f + 0.08f * w.Quality);
        string wood = w.Element == 3 ? "#8a6a3a" : "#9a6236";
        string trim = Trim(w.Quality);
        string gem = Gem(w.Element);
        p.Comment($"{w.Kind}, element {w.Element}, quality {w.Quality}");
        // Glow behind the better pieces.
        if (w.Quality >= 4)
            p.Raw(
                $"<ellipse cx=\"40\" cy=\"70\" rx=\"34\" ry=\"62\" fill=\"{Element(w.Element)}\" opacity=\"{(w.Quality == 5 ? 0.3 : 0.18)}\"/>"
            );
        // Coordinates have y running down, so a smaller y is nearer the weapon's tip. The hand's
        // place is at y 160, and heads and blades lie above it.
        switch (w.Kind)
        {
            case Kind.Sword:
            case Kind.GreatSword:
            case Kind.Dagger:
            {
                // Half the blade's width, measured out from the centre line at x 40: a great
                // sword's 17 makes the blade run from x 23 to 57.
                float half =
                    w.Kind == Kind.GreatSword ? 17
                    : w.Kind == Kind.Dagger ? 8
                    : 9;
                // The y of the point, so a smaller number means a longer blade. With its foot at
                // 136, a dagger is 70 long, a sword 118 and a great sword 128.
                float tip =
                    w.Kind == Kind.Dagger ? 66
                    : w.Kind == Kind.GreatSword ? 8
                    : 18;
                // Only a quality 1 weapon without an element gets this wooden brown instead of the
                // blade colour; in the table that is the first sword alone.
                string bl = w.Quality == 1 && w.Element == 0 ? "#c89a5c" : blade;
                // The sides run straight up to 16 below the tip and then slant to the point. For a
                // sword that is x 31 to 49, with shoulders at y 34 and the point at 18. The foot
                // at 136 reaches below the guard's top edge at 134, so no gap shows between them.
                p.Shape(
                    $"M{40 - half} 136 L{40 - half} {tip + 16} L40 {tip} L{40 + half} {tip + 16} L{40 + half} 136Z",
                    bl,
                    $"M{42} {tip + 14} L{40 + half - 3} {tip + 20} L{40 + half - 3} 130 L42 130Z",
                    0.18f
                );
                // The groove follows the tip, from 18 below it down to y 128, and is darkened from
                // the blade's own colour so that it also suits the wooden sword.
                p.Line($"M40 {tip + 18} V128", 2.5f, Colors.Darken(bl, 0.3f));
                // A great sword's broad blade steps in above the guard, where a second hand can hold it.
                if (w.Kind == Kind.GreatSword)
                    p.Shape(
                        SvgPicture.Rect(40 - half + 4, 112, 2 * half - 8, 24, 3),
                        Colors.Darken(trim, 0.15f),
                        null,
                        0.2f
                    );
                // The flame's foot is set from the blade's half width, 3 in from each edge, so it
                // stays inside narrow and broad blades alike.
                if (w.Element == 1 && w.Quality >= 2)
                    p.Flat(
                        $"M{40 - half + 3} 130 Q30 100 38 80 Q40 100 46 110 Q48 96 44 84 Q56 104 {40 + half - 3} 130Z",
                        "#ffb347"
                    );
                // The hilt comes after the blade and its flame, because the guard has to cover the
                // blade's foot.
                Hilt(p, trim, gem, w.Quality, wide: w.Kind == Kind.GreatSword);
                break;
            }
            case Kind.Blade:
            case Kind.Fang:
                p.Shape(
                    w.Kind == Kind.Fang
                        ? "M34 136 Q22 80 44 16 Q62 70 48 136Z"
                        : "M32 136 L30 40 Q34 16 54 8 Q50 30 50 136Z",
                    blade,
                    "M44 36 Q48 30 50 24 L48 120 L44 120Z",
                    0.18f
                );
                // A white glint for water blades. It is tested by element alone, so a fang of
                // element 2 would get it too.
                if (w.Element == 2)
                    p.Flat("M36 110 L40 96 L44 110 L40 104Z", "#ffffff");
                Hilt(p, trim, gem, w.Quality, wide: false);
                break;
            case Kind.Club:
                p.Shape("M32 186 L30 60 Q28 24 44 18 Q58 22 54 60 L48 186Z", wood, "M36 40 Q38 28 44 26 Q40 36 40 60Z");
                p.Line("M36 80 L44 86M40 110 L48 104", 3);
                // Fire clubs end in a flame. The else takes in each other element, so a club of
                // element 0 or 2 would also get the green leaf; the table has clubs only of
                // elements 1 and 3.
                if (w.Element == 1)
                    p.Shape(
                        "M30 40 Q26 14 40 0 Q40 16 48 12 Q46 22 56 20 Q56 36 52 44Z",
                        "#ff7a3d",
                        "M38 30 Q38 16 42 10 Q42 22 44 30Z"
                    );
                else
                    p.Shape(SvgPicture.Ellipse(46, 34, 10, 7), "#6fcf5a");
                break;
            case Kind.Spear:
            case Kind.Trident:
                // From quality 3 on the shaft takes a darkened trim colour instead of wood. It
                // starts at y 40, under the head, which is drawn afterwards and hides the joint.
                p.Shape(SvgPicture.Rect(35, 40, 10, 152, 4), w.Quality >= 3 ? Colors.Darken(trim, 0.2f) : wood);
                if (w.Kind == Kind.Trident)
                    p.Shape(
                        "M22 56 L20 14 L28 24 L30 48 H36 L40 0 L44 48 H50 L52 24 L60 14 L58 56Z",
                        blade,
                        "M38 40 L40 14 L42 40Z",
                        0.18f
                    );
                else
                    p.Shape("M40 0 Q56 28 46 52 H34 Q24 28 40 0Z", blade, "M40 10 Q46 26 42 44 L40 44Z", 0.18f);
                // The collar is drawn over both shaft and head; its top edge at 52 lies just where
                // the spear's head ends.
                p.Shape(SvgPicture.Rect(30, 52, 20, 10, 3), trim, null, 0.2f);
                // A pennant in the element's colour hangs from below the collar, only on spears
                // and tridents of quality 3 or more.
                if (w.Quality >= 3)
                    p.Shape("M44 62 Q62 70 58 92 Q52 78 44 74Z", Element(w.Element));
                break;
            case Kind.Axe:
                p.Shape(SvgPicture.Rect(35, 22, 10, 170, 4), wood);
                p.Shape("M44 30 Q76 26 78 58 Q78 84 44 82Z", blade, "M50 38 Q66 36 70 50 Q58 44 50 46Z", 0.18f);
                if (w.Element == 3)
                    p.Shape("M40 24 Q20 16 18 34 Q30 30 40 36Z", "#6fcf5a");
                // The binding is drawn after the axe head so that it seems to hold the head to the
                // shaft.
                p.Shape(SvgPicture.Rect(30, 44, 20, 12, 3), trim, null, 0.2f);
                break;
            case Kind.Hammer:
                p.Shape(SvgPicture.Rect(35, 60, 10, 132, 4), wood);
                p.Shape(SvgPicture.Rect(12, 18, 56, 46, 8), blade, "M18 24 H40 L36 32 H18Z", 0.2f);
                p.Shape(SvgPicture.Rect(8, 24, 10, 34, 3), trim, null, 0.2f)
                    .Shape(SvgPicture.Rect(62, 24, 10, 34, 3), trim, null, 0.2f);
                p.Flat(SvgPicture.Ellipse(40, 41, 7, 8), gem, outline: true);
                break;
            case Kind.Staff:
                p.Shape(
                    "M36 192 Q30 120 38 60 L46 60 Q50 120 46 192Z",
                    wood,
                    "M38 120 Q38 90 40 70 L42 70 Q40 100 40 120Z"
                );
                // The leafy crown is green whatever the element, which suits the table, where both
                // staffs are of element 3. Only the gem set into it follows the element.
                p.Shape(
                    "M40 62 Q18 50 22 26 Q30 36 36 34 Q30 14 44 4 Q46 22 52 26 Q60 18 62 30 Q62 52 40 62Z",
                    "#6fcf5a",
                    "M30 34 Q32 28 34 36Z"
                );
                p.Shape(SvgPicture.Ellipse(41, 38, 10, 11), gem, SvgPicture.Ellipse(38, 34, 3, 3));
                break;
            case Kind.Branch:
                // A living bough: crooked, in leaf along its length, a glowing seed caught in its fork.
                p.Shape(
                    "M37 192 Q32 150 40 120 Q46 96 36 70 Q30 52 24 40 L32 36 Q40 50 44 62 Q50 46 56 30 L63 34 Q54 56 50 76 Q56 100 48 124 Q42 150 45 192Z",
                    wood,
                    "M40 180 Q38 150 43 124 L45 126 Q41 150 42 180Z"
                );
                p.Shape("M44 100 Q62 88 70 96 Q58 108 44 100Z", "#6fcf5a", "M50 98 Q58 93 64 95Z")
                    .Shape("M38 84 Q18 78 12 88 Q26 96 38 84Z", "#6fcf5a", "M18 87 Q26 83 32 85Z")
                    .Shape("M26 40 Q12 26 18 14 Q30 22 28 38Z", "#6fcf5a")
                    .Shape("M58 32 Q62 14 76 12 Q74 28 60 34Z", "#6fcf5a")
                    .Shape("M46 130 Q64 126 66 138 Q54 142 46 130Z", "#8fe06e");
                // The halo has to come before the seed, so that the seed lies on top of its own
                // glow.
                p.Raw($"<ellipse cx=\"44\" cy=\"56\" rx=\"17\" ry=\"18\" fill=\"{gem}\" opacity=\"0.3\"/>");
                p.Shape(SvgPicture.Ellipse(44, 56, 9, 10), gem, SvgPicture.Ellipse(41, 52, 3, 3));
                break;
            case Kind.Bow:
                p.Shape("M34 20 Q72 90 34 186 L40 186 Q82 90 40 20Z", wood, "M40 40 Q60 80 46 120 Q58 80 40 40Z");
                p.Line("M36 22 V184", 2, "#f4f1ea");
                p.Shape("M36 30 Q24 20 28 10 Q36 14 40 26Z", "#6fcf5a")
                    .Shape("M36 176 Q24 186 28 196 Q36 192 40 180Z", "#6fcf5a");
                // The bow brings its own grip, centred at (40, 161), and is therefore left out of
                // the shared wrap below.
                p.Shape(SvgPicture.Rect(33, 150, 14, 22, 4), trim, null, 0.2f);
                break;
            case Kind.Scythe:
                p.Shape(SvgPicture.Rect(35, 16, 10, 176, 4), Colors.Darken(trim, 0.3f));
                p.Shape("M40 18 Q12 4 2 40 Q20 26 44 34Z", blade, "M10 30 Q20 16 32 16 Q20 22 14 30Z", 0.18f);
                p.Flat(SvgPicture.Ellipse(40, 24, 6, 6), gem, outline: true);
                break;
        }
        // Shafted kinds share one wrap from y 148 to 172, its middle at 160 where the hand closes.
        // Sword-like kinds have their grip from Hilt and the bow has its own, so a new shafted
        // kind must be added to this list.
        if (
            w.Kind
            is Kind.Club
                or Kind.Spear
                or Kind.Trident
                or Kind.Axe
                or Kind.Hammer
                or Kind.Staff
                or Kind.Scythe
                or Kind.Branch
        )
            p.Shape(SvgPicture.Rect(34, 148, 12, 24, 4), w.Quality >= 3 ? trim : "#6b4426", null, 0.25f);
        if (w.Quality == 5)
            p.Flat("M66 30 L68 36 L74 38 L68 40 L66 46 L64 40 L58 38 L64 36Z", "#ffffff")
                .Flat("M14 90 L15.5 94 L20 95 L15.5 96 L14 100 L12.5 96 L8 95 L12.5 94Z", "#ffffff");
        return p;
    }

    /// <summary>Guard, grip and pommel of a sword-like weapon; finer with the quality.</summary>
    static void Hilt(SvgPicture p, string trim, string gem, int q, bool wide)
    {
        // Half the guard's width around x 40: 28 gives 12 to 68, and 20 gives 20 to 60. A wide
        // hilt ignores the quality here, though not in the guard's form.
        float g =
            wide ? 28
            : q >= 3 ? 24
            : 20;
        // The pattern is filled only when q is 3 or more, the same test as below, so the null is
        // never formatted. {0} and {1} are the guard's ends; {2} and {3} lie 6 further out and
        // pull the ends into a curve.
        string guard = q >= 3 ? "M{0} 134 Q40 128 {1} 134 Q{2} 140 {1} 146 Q40 140 {0} 146 Q{3} 140 {0} 134Z" : null!;
        if (q >= 3)
            p.Shape(string.Format(guard, 40 - g, 40 + g, 40 + g + 6, 40 - g - 6), trim, null, 0.2f);
        else
            p.Shape(SvgPicture.Rect(40 - g, 134, 2 * g, 10, 4), trim, null, 0.2f);
        // The grip spans y 146 to 176, its middle at 161, which puts it in the hand. Moving it
        // would shift each sword-like weapon in the hero's grasp.
        p.Shape(SvgPicture.Rect(35, 146, 10, 30, 4), q >= 2 ? "#5a3b5e" : "#6b4426");
        p.Line("M35 154 H45M35 162 H45M35 170 H45", 2, Colors.Lighten(q >= 2 ? "#5a3b5e" : "#6b4426", 0.3f));
        p.Shape(SvgPicture.Ellipse(40, 182, 8, 7), trim, null, 0.2f);
        if (q >= 3)
            p.Flat(SvgPicture.Ellipse(40, 140, 4.5f, 4.5f), gem, outline: true);
    }

    /// <summary>
    /// The armour's pattern, chosen by the switch in Armor. Shield also reads it: Cloth sets the
    /// face of a round shield, while Plate and Chain add rivets or a band to a kite.
    /// </summary>
    enum Style
    {
        Cloth,
        Leather,
        Scale,
        Chain,
        Plate,
        Robe,
    }

    /// <summary>
    /// What an armour and its shield share. Second colours the details and also stands in for the
    /// trim below quality 3; from there on the trim comes from the quality.
    /// </summary>
    sealed record ArmorLook(Style Style, string Color, int Quality, string Second);

    // Armours 102001..102027 in id order.
    static readonly ArmorLook[] Armors =
    [
        new(Style.Cloth, "#c9b48a", 1, "#8a7650"),
        new(Style.Leather, "#9a6236", 1, "#6b4426"),
        new(Style.Leather, "#7aa84a", 1, "#4f7a2f"),
        new(Style.Scale, "#6f9a8a", 2, "#4a6f62"),
        new(Style.Leather, "#8a5a3a", 2, "#c9ccd6"),
        new(Style.Chain, "#a9b0bf", 2, "#6f7687"),
        new(Style.Leather, "#b08a4a", 2, "#ffd766"),
        new(Style.Plate, "#a9b0bf", 2, "#6f7687"),
        new(Style.Robe, "#e6eef4", 2, "#9fc4dc"),
        new(Style.Plate, "#bfe3f2", 3, "#5cc8f2"),
        new(Style.Plate, "#4a3a3a", 3, "#ff7a3d"),
        new(Style.Plate, "#3a3550", 3, "#9a7ae0"),
        new(Style.Scale, "#d8563a", 3, "#ffb347"),
        new(Style.Leather, "#8a6a3a", 3, "#6fcf5a"),
        new(Style.Robe, "#5aa84a", 3, "#ffd766"),
        new(Style.Robe, "#8fd0a0", 3, "#f1d36b"),
        new(Style.Plate, "#7f93b0", 4, "#5cc8f2"),
        new(Style.Scale, "#6fb8e0", 4, "#e6f6ff"),
        new(Style.Robe, "#6a5ad0", 4, "#8ff0d0"),
        new(Style.Plate, "#d8f0ff", 4, "#5cc8f2"),
        new(Style.Plate, "#5a4a4a", 4, "#ff9a4a"),
        new(Style.Scale, "#e8643a", 4, "#ffd766"),
        new(Style.Plate, "#8a2a2a", 4, "#ff7a3d"),
        new(Style.Plate, "#f1c04a", 5, "#ff7a3d"),
        new(Style.Plate, "#e6e9f2", 5, "#f1d36b"),
        new(Style.Plate, "#3a3a8a", 5, "#ffe27a"),
        new(Style.Robe, "#a83b5a", 5, "#ffe27a"),
    ];

    /// <summary>
    /// Layers the torso, the style's pattern, the shoulder guards, the belt, and last the gem and
    /// sparkle. The belt covers the lower end of the pattern, so it must come after the switch.
    /// </summary>
    static SvgPicture Armor(ArmorLook a)
    {
        var p = new SvgPicture(80, 70);
        string trim = a.Quality >= 3 ? Trim(a.Quality) : a.Second;
        const string shape = "M16 10 Q40 2 64 10 Q74 14 72 28 L68 62 Q40 68 12 62 L8 28 Q6 14 16 10Z";
        // A robe keeps the same shoulders but flares to a wider, lower hem, x 6 to 74 instead of
        // 12 to 68. Its curve bottoms out at y 69 (66/4 + 72/2 + 66/4), just inside the canvas
        // height of 70.
        p.Shape(
            a.Style == Style.Robe ? "M16 10 Q40 2 64 10 Q74 14 72 28 L74 66 Q40 72 6 66 L8 28 Q6 14 16 10Z" : shape,
            a.Color,
            "M16 18 Q20 12 30 10 Q22 20 20 30Z"
        );
        switch (a.Style)
        {
            case Style.Cloth:
                p.Line("M30 8 Q40 18 52 8", 3).Line("M40 16 V48", 2.5f, a.Second);
                break;
            case Style.Leather:
                p.Shape(SvgPicture.Rect(20, 16, 40, 30, 8), Colors.Darken(a.Color, 0.12f), null, 0.15f);
                p.Flat(SvgPicture.Ellipse(24, 20, 2.5f, 2.5f), a.Second)
                    .Flat(SvgPicture.Ellipse(56, 20, 2.5f, 2.5f), a.Second)
                    .Flat(SvgPicture.Ellipse(24, 42, 2.5f, 2.5f), a.Second)
                    .Flat(SvgPicture.Ellipse(56, 42, 2.5f, 2.5f), a.Second);
                break;
            case Style.Scale:
                // Odd rows hold one scale fewer and start half a step to the right, so the scales
                // overlap like tiles: row 0 has five from x 18 to 62, row 1 four from 23.5 to
                // 56.5.
                for (int row = 0; row < 4; row++)
                for (int col = 0; col < 5 - (row % 2); col++)
                {
                    float x = 18 + col * 11 + (row % 2) * 5.5f,
                        y = 18 + row * 8;
                    p.Line($"M{x - 5} {y} Q{x} {y + 7} {x + 5} {y}", 2.5f, a.Second);
                }
                break;
            case Style.Chain:
                // Five rows of six rings, odd rows moved 4 to the right, so centres run from x 17
                // to 62 or from 21 to 66 and stay on the torso.
                for (int row = 0; row < 5; row++)
                for (int col = 0; col < 6; col++)
                    p.Flat(SvgPicture.Ellipse(17 + col * 9 + (row % 2) * 4, 16 + row * 7, 2.2f, 2.2f), a.Second);
                break;
            case Style.Plate:
                p.Shape(
                    "M22 14 Q40 8 58 14 L56 44 Q40 50 24 44Z",
                    Colors.Lighten(a.Color, 0.12f),
                    "M26 18 Q32 14 38 14 L36 36 L28 36Z",
                    0.2f
                );
                p.Line("M40 14 V46", 2.5f, a.Second);
                break;
            case Style.Robe:
                // The robe's front panel narrows to a point at y 60, the belt's lower edge, so the
                // belt hides the point.
                p.Shape("M32 8 L40 60 L48 8Z", a.Second, null, 0.2f);
                break;
        }
        // Shoulder guards from the second tier on, gold trim and a gem from the third.
        if (a.Quality >= 2 && a.Style != Style.Robe)
            p.Shape(SvgPicture.Ellipse(14, 16, 11, 9), trim, SvgPicture.Ellipse(11, 12, 3, 2))
                .Shape(SvgPicture.Ellipse(66, 16, 11, 9), trim, SvgPicture.Ellipse(63, 12, 3, 2));
        p.Shape(SvgPicture.Rect(10, 50, 60, 10, 3), a.Quality >= 3 ? trim : "#6b4426", null, 0.25f);
        // The gem takes the second colour because the trim is by now set by quality, so it is what
        // still tells armours of one quality apart.
        if (a.Quality >= 3)
            p.Shape(SvgPicture.Ellipse(40, 30, 6, 7), a.Second, SvgPicture.Ellipse(38, 27, 2, 2));
        // The sparkle is centred at (40, 26), on the gem, and so has to be drawn after it.
        if (a.Quality == 5)
            p.Flat("M40 18 L42 24 L48 26 L42 28 L40 34 L38 28 L32 26 L38 24Z", "#ffffff");
        return p;
    }

    /// <summary>
    /// Draws the shield that goes with an armour, from the same row: a round one up to quality 1, a
    /// kite above that.
    /// </summary>
    static SvgPicture Shield(ArmorLook a)
    {
        var p = new SvgPicture(60, 68);
        // The same rule as in Armor, so that a shield's rim matches the trim of the armour it is
        // worn with.
        string trim = a.Quality >= 3 ? Trim(a.Quality) : a.Second;
        // Simple shields are finished here and return early, so none of the kite's rim, rivets or
        // bands apply to them.
        if (a.Quality <= 1)
        {
            // Cloth armour gets a wooden face instead of its own colour; other styles use the
            // armour's colour.
            p.Shape(
                SvgPicture.Ellipse(30, 34, 24, 26),
                a.Style == Style.Cloth ? "#a8733f" : a.Color,
                SvgPicture.Ellipse(22, 22, 6, 4)
            );
            p.Line("M22 12 V56M38 12 V56", 2.5f, Colors.Darken("#a8733f", 0.35f));
            p.Shape(SvgPicture.Ellipse(30, 34, 7, 7), "#8d96a8");
            return p;
        }
        const string kite = "M6 8 Q30 0 54 8 Q56 40 30 64 Q4 40 6 8Z";
        p.Shape(kite, a.Color, "M12 14 Q18 8 26 8 Q16 16 14 28Z");
        // The rim is a line drawn about 4 inside the kite's edge, so a margin of the face colour
        // stays visible around it.
        p.Line("M10 10 Q30 4 50 10 Q52 38 30 58 Q8 38 10 10Z", 3.5f, trim);
        p.Shape("M30 18 L40 32 L30 48 L20 32Z", a.Quality >= 3 ? trim : a.Second, null, 0.2f);
        // From quality 4 a boss in the second colour sits on the lozenge, which has the trim
        // colour at that quality, so the two stay distinct.
        if (a.Quality >= 4)
            p.Flat(SvgPicture.Ellipse(30, 32, 4.5f, 4.5f), a.Second, outline: true);
        // Plate shields are riveted round the rim; chain ones are bound with a band across.
        if (a.Style == Style.Plate)
            foreach (var (x, y) in new[] { (13f, 14f), (47f, 14f), (15f, 38f), (45f, 38f), (30f, 56f) })
                p.Flat(SvgPicture.Ellipse(x, y, 2.6f, 2.6f), trim, outline: false);
        else if (a.Style == Style.Chain)
            p.Line("M9 26 Q30 30 51 26", 4, Colors.Darken(a.Color, 0.3f));
        return p;
    }
}
