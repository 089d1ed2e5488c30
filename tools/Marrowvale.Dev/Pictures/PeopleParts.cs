/*
 * Draws a cut-out person as SVG pieces, coloured by one Look: head, torso, and a front and a back
 * version of arm and leg. Write saves the pieces as separate files, while Standing embeds the same
 * pieces into one still picture. Drawing order is depth: a later shape covers an earlier one, so
 * Head puts down what hangs behind the neck, then skin and face, then the beard, and calls
 * Headwear last. Coordinates are fixed numbers tied to the joint positions, so moving a joint in a
 * piece also means changing the offsets in Standing.
 */
namespace Marrowvale.Dev.Pictures;

/// <summary>What a head wears on top: hair, hats and helmets.</summary>
enum Top
{
    /// <summary>
    /// Tuft, Bald and Long are hair alone: they are painted in Look.Hair, and TopColor does not
    /// change them.
    /// </summary>
    Tuft,
    Bald,
    Long,
    Hood,
    WizardHat,
    Helmet,
    Bandana,
    StrawHat,
    Headscarf,
    NurseCap,
    TopHat,
    Cap,
    /// <summary>
    /// This helmet and the four after it share the bowl of Helmet in Headwear and differ only in
    /// what is added behind or in front of it.
    /// </summary>
    LeatherHelm,
    PlumedHelm,
    WingedHelm,
    HornedHelm,
    CrownHelm,
}

/// <summary>One person's colours and headwear. Faces look to the right.</summary>
sealed record Look(
    string Skin,
    string Hair,
    Top Top,
    string Shirt,
    string Trousers,
    string Boots,
    string? TopColor = null,
    string? Beard = null,
    string? Apron = null,
    string? Trim = null
);

/// <summary>
/// The parts of a person, about two heads tall: head (100 x 130, neck at 47,124), torso (80 x 70, hip at 40,62),
/// arm (30 x 60, shoulder at 15,10, hand 36 below it) and leg (36 x 50, hip at 16,6, sole 40 below it).
/// </summary>
static class PeopleParts
{
    /// <summary>
    /// One blush for all skins; it is painted flat and is not mixed with Look.Skin.
    /// </summary>
    const string Blush = "#f29a8f";

    /// <summary>
    /// Save creates the folder when it is missing and overwrites files of the same name. With
    /// withHead false, head.svg is not touched, so one already in the folder stays.
    /// </summary>
    public static void Write(string folder, Look look, bool withHead = true)
    {
        if (withHead)
            Head(look).Save(Path.Combine(folder, "head.svg"));
        Torso(look).Save(Path.Combine(folder, "torso.svg"));
        Arm(look, back: false).Save(Path.Combine(folder, "arm_front.svg"));
        Arm(look, back: true).Save(Path.Combine(folder, "arm_back.svg"));
        Leg(look, back: false).Save(Path.Combine(folder, "leg_front.svg"));
        Leg(look, back: true).Save(Path.Combine(folder, "leg_back.svg"));
    }

    /// <summary>
    /// Returns the head on its 100 x 130 canvas. Headwear.Top is looked at twice: here for the part
    /// behind the face, and in Headwear for the part in front, so a style such as Hood needs both
    /// halves kept in step.
    /// </summary>
    public static SvgPicture Head(Look look)
    {
        // The group moves everything down by 30, which leaves room for tall hats: local y runs
        // from -30 to 100. The wizard hat's tip at y -28 lands at 2 on the canvas, and the neck at
        // 124 is local y 94.
        var p = new SvgPicture(100, 130).Raw("<g transform=\"translate(0 30)\">");
        // Headwear without a colour of its own takes the hair colour.
        string c = look.TopColor ?? look.Hair;
        // Behind the face: long hair, hoods and scarves fall behind the neck.
        switch (look.Top)
        {
            // These shapes must come before the skin, or they would cover the face.
            case Top.Long:
                p.Shape("M16 50 Q12 16 50 14 Q88 14 86 52 L90 92 Q70 98 60 84 L24 90 Q10 78 16 50Z", look.Hair);
                break;
            case Top.Hood:
                p.Shape(
                    "M8 62 Q6 6 52 6 Q96 8 94 60 Q94 90 78 98 L20 98 Q6 88 8 62Z",
                    c,
                    "M22 30 Q30 16 44 14 Q30 24 28 36Z"
                );
                break;
            case Top.Headscarf:
                p.Shape("M12 56 Q12 12 52 10 Q90 12 90 54 L84 70 L16 76Z", c);
                // The loose end of the scarf hangs on the left, which is the back of a head that
                // looks right.
                p.Shape("M16 64 L4 96 L22 92 L28 70Z", c);
                break;
        }
        p.Shape(SvgPicture.Ellipse(24, 62, 7, 9), look.Skin);
        p.Shape(SvgPicture.Ellipse(52, 56, 38, 36), look.Skin, SvgPicture.Ellipse(40, 40, 10, 6));
        // Face: two eyes towards the front, a blush and a small mouth.
        p.Flat(SvgPicture.Ellipse(62, 58, 4, 5.5f), SvgPicture.Ink)
            .Flat(SvgPicture.Ellipse(80, 57, 3.5f, 5), SvgPicture.Ink)
            .Flat(SvgPicture.Ellipse(63.5f, 56, 1.4f, 1.6f), "#ffffff")
            .Flat(SvgPicture.Ellipse(81.2f, 55, 1.2f, 1.5f), "#ffffff")
            .Flat(SvgPicture.Ellipse(72, 70, 6, 3.5f), Blush)
            .Flat(SvgPicture.Ellipse(44, 68, 5, 3), Blush)
            .Line("M57 47 L66 45M76 45 L84 47", 3)
            .Line("M67 77 Q72 81 77 77", 3);
        // The beard comes after the mouth and covers it; the moustache is a second shape so that
        // it gets its own outline over the beard. A null Beard leaves the mouth showing.
        if (look.Beard is { } beard)
        {
            p.Shape(
                "M30 66 Q32 100 58 104 Q86 100 88 66 Q80 80 62 78 Q44 80 30 66Z",
                beard,
                "M40 82 Q46 92 56 96 Q44 94 40 82Z"
            );
            p.Shape("M56 74 Q64 68 72 72 Q80 68 88 74 Q82 82 72 78 Q62 82 56 74Z", beard);
        }
        // Last, so that brims, fringes and helmet edges lie over the brow and the sides of a
        // beard.
        Headwear(p, look, c);
        // Closes the group opened by Raw at the start. Raw does not check its text, so without
        // this line the SVG would not be well-formed.
        p.Raw("</g>");
        return p;
    }

    /// <summary>
    /// Draws the front layer into the still open group of Head, so its coordinates are the shifted
    /// ones too. The parameter c is the headwear colour already resolved by Head. A new Top value
    /// needs a case here, since the switch has no default and would draw nothing on the skull.
    /// </summary>
    static void Headwear(SvgPicture p, Look look, string c)
    {
        // This gold fallback serves the wizard hat's star and the crown. Straw hat, nurse cap and
        // top hat read look.Trim themselves, because each falls back to another colour.
        string trim = look.Trim ?? "#ffd766";
        switch (look.Top)
        {
            case Top.Tuft:
                p.Shape(
                    "M14 60 Q8 22 44 14 L50 2 L58 13 Q82 12 90 34 Q94 46 88 52 Q80 36 64 36 Q58 46 42 40 Q34 54 22 62Z",
                    look.Hair,
                    "M26 30 Q34 20 46 18 Q36 26 32 36Z"
                );
                break;
            case Top.Bald:
                p.Shape("M14 64 Q12 44 24 40 Q26 56 22 70Z", look.Hair);
                p.Shape("M84 40 Q92 44 90 56 Q86 48 82 46Z", look.Hair);
                break;
            case Top.Long:
                p.Shape(
                    "M14 56 Q12 14 52 14 Q90 14 90 48 Q70 34 46 38 Q30 42 20 64Z",
                    look.Hair,
                    "M26 30 Q36 20 48 20 Q36 28 32 36Z"
                );
                break;
            case Top.Hood:
                // Only the front rim of the hood, open over the face; Head has already drawn the
                // back.
                p.Shape("M14 50 Q16 10 54 10 Q92 12 92 50 Q80 24 54 24 Q26 26 14 50Z", c);
                break;
            case Top.WizardHat:
                // The brim goes first so that the cone covers its middle.
                p.Shape("M10 36 Q50 22 94 34 Q96 44 52 44 Q8 46 10 36Z", c);
                p.Shape("M24 36 Q40 -6 58 -28 Q66 -18 62 -8 Q72 10 80 34Z", c, "M40 20 Q48 0 56 -16 Q50 6 46 24Z");
                p.Flat("M50 8 L53 14 L60 15 L55 19 L56 26 L50 22 L44 26 L45 19 L40 15 L47 14Z", trim);
                break;
            case Top.Helmet:
            case Top.LeatherHelm:
            case Top.PlumedHelm:
            case Top.WingedHelm:
            case Top.HornedHelm:
            case Top.CrownHelm:
                // Plume, wings and horns are drawn before the bowl so that it hides their lower
                // ends. Their colours are fixed and follow neither TopColor nor Trim.
                if (look.Top == Top.PlumedHelm)
                    p.Shape("M40 16 Q30 -24 70 -24 Q60 -10 62 16Z", "#e84c4c", "M46 4 Q44 -14 58 -18 Q50 -8 52 6Z");
                if (look.Top == Top.WingedHelm)
                {
                    p.Shape("M14 36 Q-4 14 2 -4 Q14 10 24 22Z", "#f4f1ea");
                    p.Shape("M90 36 Q106 14 98 -4 Q88 10 80 22Z", "#f4f1ea");
                }
                if (look.Top == Top.HornedHelm)
                {
                    p.Shape("M18 36 Q0 20 6 -2 Q16 18 30 26Z", "#f1e4c4");
                    p.Shape("M86 36 Q104 20 98 -2 Q88 18 74 26Z", "#f1e4c4");
                }
                // The bowl shared by all six helmets. Its lower edge arches over the face, and the
                // two sides reach down to y 62.
                p.Shape(
                    "M12 56 Q10 12 52 12 Q94 12 92 56 Q92 62 84 62 L84 48 Q52 40 20 48 L20 62 Q12 62 12 56Z",
                    c,
                    "M28 26 Q38 18 50 18 Q38 26 34 34Z"
                );
                // Every helmet but the leather one gets a bar down over the nose, from y 44 to 66;
                // leather gets a seam along the brow instead.
                if (look.Top != Top.LeatherHelm)
                    p.Shape(SvgPicture.Rect(60, 44, 8, 22, 3), c);
                else
                    p.Line("M20 44 Q52 36 86 44", 3);
                // The crown sits in front of the bowl. Shape returns the picture, so the red stone
                // is part of the same statement and is drawn only with the crown.
                if (look.Top == Top.CrownHelm)
                    p.Shape("M26 22 L30 0 L42 14 L52 -6 L62 14 L74 0 L78 22Z", trim, null, 0.18f)
                        .Flat(SvgPicture.Ellipse(52, 16, 4, 4), "#e84c4c");
                break;
            case Top.Bandana:
                p.Shape(
                    "M16 42 Q18 14 52 14 Q88 14 90 42 L90 50 Q52 40 14 52Z",
                    c,
                    "M30 26 Q40 20 50 20 Q40 26 36 32Z"
                );
                // The knot and its ends, at the back of the head.
                p.Shape("M16 44 L2 42 L8 56 L0 64 L20 58Z", c);
                break;
            case Top.StrawHat:
                p.Shape(SvgPicture.Ellipse(52, 34, 50, 11), c);
                p.Shape("M26 34 Q26 4 52 4 Q78 4 78 34Z", c, "M34 18 Q40 10 50 8 Q42 14 40 22Z");
                p.Flat(SvgPicture.Rect(27, 24, 50, 7, 3), look.Trim ?? "#c0503a");
                break;
            case Top.Headscarf:
                p.Shape(
                    "M14 50 Q14 12 52 12 Q90 12 90 50 Q70 32 52 32 Q30 32 14 50Z",
                    c,
                    "M28 28 Q38 18 50 18 Q40 26 34 32Z"
                );
                // Dots halfway between the scarf's colour and white: a scarf of #804020 gets dots
                // of #c0a090.
                p.Flat(SvgPicture.Ellipse(40, 26, 4, 4), Colors.Lighten(c, 0.5f))
                    .Flat(SvgPicture.Ellipse(62, 22, 4, 4), Colors.Lighten(c, 0.5f))
                    .Flat(SvgPicture.Ellipse(80, 34, 3.5f, 3.5f), Colors.Lighten(c, 0.5f));
                break;
            case Top.NurseCap:
                // Nurse cap, top hat and cap paint hair first, because the headwear leaves the
                // fringe and the sides uncovered.
                p.Shape("M14 56 Q12 14 52 14 Q90 14 90 50 Q70 34 46 38 Q30 42 20 64Z", look.Hair);
                p.Shape("M28 24 Q28 0 54 0 Q78 0 78 22 Q52 16 28 24Z", c);
                p.Flat("M49 4 H57 V8 H61 V14 H57 V18 H49 V14 H45 V8 H49Z", look.Trim ?? "#e84c4c");
                break;
            case Top.TopHat:
                p.Shape("M14 56 Q12 20 50 20 Q88 20 90 46 Q70 34 46 38 Q30 42 20 64Z", look.Hair);
                p.Shape(SvgPicture.Ellipse(52, 26, 40, 8), c);
                p.Shape("M30 26 L32 -22 Q52 -28 72 -22 L74 26Z", c, "M38 -14 Q42 -20 50 -20 L46 18 L40 18Z");
                p.Flat(SvgPicture.Rect(31, 10, 42, 8, 2), look.Trim ?? "#a83b3b");
                break;
            case Top.Cap:
                p.Shape("M14 60 Q8 26 40 20 Q60 18 76 24 Q82 30 86 44 Q70 36 54 38 Q36 42 22 62Z", look.Hair);
                p.Shape("M18 40 Q18 8 52 8 Q84 8 86 36 Q52 28 18 40Z", c, "M30 22 Q38 14 50 14 Q40 20 36 28Z");
                // The peak sticks out to the right, the way the face looks.
                p.Shape("M70 32 Q90 28 104 38 Q88 42 72 40Z", c);
                break;
        }
    }

    /// <summary>
    /// The order is shirt, apron, collar, belt, buckle, so the belt ties over the apron.
    /// </summary>
    public static SvgPicture Torso(Look look)
    {
        var p = new SvgPicture(80, 70);
        const string shape = "M16 10 Q40 2 64 10 Q74 14 72 28 L68 62 Q40 68 12 62 L8 28 Q6 14 16 10Z";
        p.Shape(shape, look.Shirt, "M16 18 Q20 12 30 10 Q22 20 20 30Z");
        if (look.Apron is { } apron)
            p.Shape("M26 20 H58 L60 64 Q42 68 24 64Z", apron, "M30 26 H36 L34 50 H30Z");
        p.Line("M30 8 Q40 18 52 8", 3);
        // The belt band takes the trouser colour, so shirt and legs join without a gap in colour
        // at the hip.
        p.Shape(SvgPicture.Rect(10, 50, 60, 10, 3), look.Trousers, null, 0.3f);
        // The buckle is centred at x 50, not at the middle 40, which turns the body slightly to
        // the right like the face.
        p.Shape(SvgPicture.Rect(44, 48, 12, 14, 3), look.Trim ?? "#ffd766", null, 0.2f);
        return p;
    }

    /// <summary>
    /// The back arm has the same outline in colours mixed towards the ink, 15% for the sleeve and
    /// 10% for the skin, so it recedes: a #ffffff shirt becomes #dfdee0. Standing moves the
    /// shoulder (15, 10) to the origin before it rotates the arm, so the sleeve must keep that
    /// pivot.
    /// </summary>
    public static SvgPicture Arm(Look look, bool back)
    {
        string shirt = back ? Colors.Darken(look.Shirt, 0.15f) : look.Shirt;
        string skin = back ? Colors.Darken(look.Skin, 0.1f) : look.Skin;
        return new SvgPicture(30, 60)
            .Shape("M5 12 Q15 0 25 12 L23 38 Q15 44 7 38Z", shirt, "M9 12 Q13 8 17 8 Q11 14 11 22Z")
            .Shape(SvgPicture.Ellipse(15, 46, 9, 9), skin, SvgPicture.Ellipse(12, 42, 3, 2));
    }

    /// <summary>
    /// Darkens the back leg in the same way as the back arm, here 15% for both colours. The boot
    /// starts at y 30 and the trousers end at 35, so the overlap hides the seam; the sole at y 46
    /// is the hip's 6 plus 40. The toe points right.
    /// </summary>
    public static SvgPicture Leg(Look look, bool back)
    {
        string trousers = back ? Colors.Darken(look.Trousers, 0.15f) : look.Trousers;
        string boots = back ? Colors.Darken(look.Boots, 0.15f) : look.Boots;
        return new SvgPicture(36, 50)
            .Shape(SvgPicture.Rect(7, 3, 18, 32, 5), trousers)
            .Shape("M5 30 H25 Q34 33 34 41 Q34 46 29 46 H5 Q3 38 5 30Z", boots, "M9 33 H20 Q12 36 10 40Z");
    }

    /// <summary>
    /// A person standing at rest, all parts in one picture of 120 x 200 with the feet at (60, 195): the pose of the
    /// armatures' first frame, for screens that show a keeper as a still picture. Headwear taller than a helmet is
    /// cut off.
    /// </summary>
    public static SvgPicture Standing(Look look) =>
        new SvgPicture(120, 200)
            .Embed(Shadow(), "translate(0 180)")
            .Embed(Leg(look, back: true), "translate(34 147)")
            .Embed(Arm(look, back: true), "translate(36 107) rotate(-28) translate(-15 -10)")
            .Embed(Leg(look, back: false), "translate(54 147)")
            .Embed(Torso(look), "translate(20 91)")
            .Embed(Head(look), "translate(13 -27)")
            .Embed(Arm(look, back: false), "translate(84 107) rotate(-8) translate(-15 -10)");

    /// <summary>The soft ellipse under whatever stands.</summary>
    public static SvgPicture Shadow() =>
        new SvgPicture(120, 30).Raw(
            $"<ellipse cx=\"60\" cy=\"15\" rx=\"56\" ry=\"12\" fill=\"{SvgPicture.Ink}\" opacity=\"0.22\"/>"
        );

    /// <summary>The hero's cape, hung from the shoulders (35, 8).</summary>
    public static SvgPicture Cape(string color) =>
        new SvgPicture(70, 80).Shape(
            "M14 8 Q35 0 56 8 L66 70 Q50 78 36 72 Q20 78 4 70Z",
            color,
            "M16 16 Q22 10 30 10 L22 50 Q16 40 16 16Z"
        );
}
