/*
 * Holds the looks of the people and draws the pictures that the figures' armatures refer to. Write
 * saves the shared shadow, the parts of each person, the follower's heads, the capes, the held
 * things and finally the spring and the box; WriteProducers separately saves the keepers as whole
 * still figures. The drawing of bodies is left to PeopleParts, while props and objects are drawn
 * here shape by shape, later shapes covering earlier ones. Folder names, file names and canvas
 * sizes are relied on by FigureArmatures, whose slots name the files and whose pivots are
 * fractions of the canvases.
 */
namespace Marrowvale.Dev.Pictures;

/// <summary>The people of the game and what they hold, each under Images/Figures/NAME/.</summary>
static class FigurePictures
{
    const string Skin = "#ffd9b8";
    const string OldSkin = "#f4c9a4";

    /// <summary>
    /// The key serves as folder name, armature name and, in FigureArmatures, as the case that
    /// places the prop, so its spelling and capitals matter. A new entry automatically gets body
    /// parts and a neighbour's armature; that armature also expects a picture called prop, which
    /// has to be added to Props.
    /// </summary>
    public static readonly Dictionary<string, Look> People = new()
    {
        ["hero"] = new(Skin, "#a0522d", Top.Tuft, "#4f8fd8", "#6b4426", "#5a3b2a"),
        ["suicong"] = new(Skin, "#6b4426", Top.Cap, "#6fa84a", "#7a5a3a", "#4a3a2a", "#c0503a"),
        ["mushi"] = new(OldSkin, "#e6e0d0", Top.Hood, "#f4f1ea", "#d8d0c0", "#8a7a6a", "#f4f1ea", Trim: "#f1d36b"),
        ["weaponnpc"] = new(
            OldSkin,
            "#f4f1ea",
            Top.Bald,
            "#c0503a",
            "#6b4426",
            "#4a3a2a",
            Beard: "#f4f1ea",
            Apron: "#9a6236"
        ),
        ["armornpc"] = new(Skin, "#8a5a3a", Top.Helmet, "#5a6a8a", "#4a4a5a", "#3a3a4a", "#a9b0bf", Beard: "#8a5a3a"),
        ["itemnpc"] = new(Skin, "#6b4426", Top.Hood, "#5aa84a", "#8a6a3a", "#5a4a2a", "#3f8a4a"),
        ["Syntheticnpc"] = new(
            OldSkin,
            "#d8d0e8",
            Top.WizardHat,
            "#7a5ad0",
            "#4a3a7a",
            "#3a2a5a",
            "#5a3ab0",
            Beard: "#e6e0f0"
        ),
        ["Forgingnpc"] = new(
            "#e8b88e",
            "#3a2a2a",
            Top.Bandana,
            "#8a8a8a",
            "#4a3a3a",
            "#2a2a2a",
            "#d8343a",
            Apron: "#5a3b2a"
        ),
        ["sellnpc"] = new(Skin, "#4a3a3a", Top.TopHat, "#8a3a5a", "#3a3a4a", "#2a2a3a", "#3a3050", Trim: "#ffd766"),
        ["equipseller"] = new(
            "#e8b88e",
            "#6b4426",
            Top.StrawHat,
            "#c9a45a",
            "#5a6a4a",
            "#4a3a2a",
            "#e8d08a",
            Beard: "#6b4426"
        ),
        ["itemseller"] = new(Skin, "#8a4a2a", Top.Headscarf, "#e07a5a", "#7a4a6a", "#4a3a3a", "#3aa0a0"),
        ["healnpc"] = new(Skin, "#c06a3a", Top.NurseCap, "#f4f1ea", "#e8a0b0", "#8a6a7a", "#ffffff", Trim: "#e8343a"),
        // The village's carpenter, who keeps the build screen.
        ["buildnpc"] = new(
            "#e8b88e",
            "#8a5a3a",
            Top.Cap,
            "#e0883a",
            "#4a5a7a",
            "#4a3a2a",
            "#f1c04a",
            Beard: "#8a5a3a",
            Apron: "#c9a45a"
        ),
    };

    // The follower's nine heads by building level: from a cap to a crowned helmet.
    static readonly (Top Top, string Color)[] FollowerHeads =
    [
        (Top.Cap, "#c0503a"),
        (Top.Bandana, "#3a7ad0"),
        (Top.LeatherHelm, "#9a6236"),
        (Top.Hood, "#3f8a4a"),
        (Top.Helmet, "#a9b0bf"),
        (Top.PlumedHelm, "#c9ccd6"),
        (Top.WingedHelm, "#bfe3f2"),
        (Top.HornedHelm, "#7f7a8a"),
        (Top.CrownHelm, "#f1c04a"),
    ];

    /// <summary>The keepers of the production screen by kind: farmer, miner, orchard keeper, fisher.</summary>
    static readonly Look[] Producers =
    [
        new(Skin, "#6b4426", Top.StrawHat, "#d8434a", "#4a6a9a", "#5a3b2a", "#f1d58a", Trim: "#6fa84a"),
        new(
            "#e8b88e",
            "#3a2a2a",
            Top.Helmet,
            "#8a8a8a",
            "#4a4a5a",
            "#2a2a2a",
            "#f1c04a",
            Beard: "#3a2a2a",
            Apron: "#7a5a3a"
        ),
        new(Skin, "#8a4a2a", Top.Headscarf, "#f4a0a0", "#6a8a4a", "#5a3b2a", "#6fcf5a", Apron: "#f4f1ea"),
        new(OldSkin, "#f4f1ea", Top.Cap, "#3a7ad0", "#e0c080", "#4a3a2a", "#3a5aa0", Beard: "#f4f1ea"),
    ];

    /// <summary>The production screen's keepers as still pictures, "nc_" and the kind's number.</summary>
    public static void WriteProducers(string common)
    {
        // The file number is the position plus one, so the first entry becomes nc_1.svg and the
        // fourth nc_4.svg. Reordering Producers swaps the keepers.
        for (int i = 0; i < Producers.Length; i++)
            PeopleParts.Standing(Producers[i]).Save(Path.Combine(common, $"nc_{i + 1}.svg"));
    }

    public static void Write(string figures)
    {
        // Saved beside the people's folders rather than inside one, because the armatures of
        // people, spring and box all use it.
        PeopleParts.Shadow().Save(Path.Combine(figures, "shadow.svg"));
        // The follower gets no ordinary head here, since its armature uses the numbered heads
        // written below.
        foreach (var (name, look) in People)
            PeopleParts.Write(Path.Combine(figures, name), look, withHead: name != "suicong");
        var f = People["suicong"];
        // Each head is drawn from a copy of the follower's look with only the headgear and its
        // colour replaced, so face and hair stay the same and the entry in People is untouched.
        // Position 0 gives h001 and position 8 gives h009, the names the armature's nine head
        // slots use.
        for (int i = 0; i < FollowerHeads.Length; i++)
            PeopleParts
                .Head(f with { Top = FollowerHeads[i].Top, TopColor = FollowerHeads[i].Color })
                .Save(Path.Combine(figures, "suicong", $"h{i + 1:000}.svg"));
        // Only these two armatures have a cape slot; the same shape is drawn in red for the hero
        // and in pale gold for the priest.
        PeopleParts.Cape("#d8434a").Save(Path.Combine(figures, "hero", "cape.svg"));
        PeopleParts.Cape("#e6d6a0").Save(Path.Combine(figures, "mushi", "cape.svg"));
        // Each entry gives the person's folder, the file name without extension and the picture.
        // The folder has to be a key of People for the armature to find it.
        foreach (var (folder, file, picture) in Props())
            picture.Save(Path.Combine(figures, folder, file + ".svg"));
        Spring(figures);
        Box(figures);
    }

    /// <summary>Held things, each with its grip at the middle of the canvas unless said.</summary>
    static IEnumerable<(string, string, SvgPicture)> Props()
    {
        // Staff of the priest: grip at (20, 120) of 40 x 170.
        yield return (
            "mushi",
            "staff",
            new SvgPicture(40, 170)
                .Shape(SvgPicture.Rect(16, 30, 8, 136, 4), "#9a6236")
                .Shape(
                    "M20 34 Q4 28 6 12 Q12 2 20 4 Q30 2 34 12 Q36 28 20 34Z",
                    "#f1d36b",
                    "M10 14 Q14 8 18 8 Q12 14 12 20Z"
                )
                .Shape(SvgPicture.Ellipse(20, 18, 7, 7), "#8ff0d0", SvgPicture.Ellipse(18, 16, 2, 2))
        );
        // Two translucent circles, the smaller and brighter on top, give a soft edge. They share
        // the canvas middle, which is the slot's pivot. The armature keeps this picture invisible
        // except while healing.
        yield return (
            "mushi",
            "glow",
            new SvgPicture(80, 80)
                .Raw("<circle cx=\"40\" cy=\"40\" r=\"36\" fill=\"#8ff0d0\" opacity=\"0.35\"/>")
                .Raw("<circle cx=\"40\" cy=\"40\" r=\"20\" fill=\"#e6fff6\" opacity=\"0.6\"/>")
        );
        // Smith's hammer: grip at (25, 60) of 50 x 80.
        yield return (
            "weaponnpc",
            "prop",
            new SvgPicture(50, 80)
                .Shape(SvgPicture.Rect(21, 18, 8, 60, 3), "#9a6236")
                .Shape(SvgPicture.Rect(4, 4, 42, 20, 5), "#8d96a8", "M8 8 H26 L24 12 H8Z")
        );
        // Held at the middle of the canvas, pivot 0.5 and 0.5, so resizing it keeps the grip as
        // long as the shape stays centred.
        yield return (
            "armornpc",
            "prop",
            new SvgPicture(50, 56)
                .Shape("M4 6 Q25 0 46 6 Q48 34 25 52 Q2 34 4 6Z", "#a9b0bf", "M10 10 Q16 6 22 6 Q14 12 12 22Z")
                .Shape("M25 12 L33 26 L25 40 L17 26Z", "#e0b04a")
        );
        // The liquid is drawn over the glass without an outline so that it seems to be inside, and
        // the stopper comes last to cover the top of the neck. The pivot of 0.3 puts the grip
        // about 16 above the bottom, on the round part.
        yield return (
            "itemnpc",
            "prop",
            new SvgPicture(40, 52)
                .Shape("M14 4 H26 V16 Q38 22 36 36 Q34 48 20 48 Q6 48 4 36 Q2 22 14 16Z", "#e6f6ff")
                .Shape(
                    "M6 32 Q20 26 34 32 Q34 46 20 46 Q6 46 6 32Z",
                    "#e8434a",
                    "M10 34 Q14 32 18 32 Q12 36 12 40Z",
                    outline: false
                )
                .Shape(SvgPicture.Rect(12, 0, 16, 8, 3), "#9a6236")
        );
        // The halo is drawn first so that it lies behind the ball. The armature sets the centre 22
        // above the hand, so the ball floats over it.
        yield return (
            "Syntheticnpc",
            "prop",
            new SvgPicture(48, 48)
                .Raw("<circle cx=\"24\" cy=\"24\" r=\"23\" fill=\"#b99aff\" opacity=\"0.35\"/>")
                .Shape(SvgPicture.Ellipse(24, 24, 15, 15), "#9a7ae0", SvgPicture.Ellipse(19, 18, 5, 4))
        );
        // The same path is drawn twice, 6 wide in dark and 2.5 wide in light, which leaves a dark
        // rim of 1.75 on either side. The glowing piece comes last and covers the tips. The grip
        // is 0.167 * 96 = 16 above the bottom, at y 80, where both arms of the tongs end.
        yield return (
            "Forgingnpc",
            "prop",
            new SvgPicture(36, 96)
                .Line("M14 80 L12 20 L6 4M22 80 L24 20 L30 4", 6, "#4a4a5a")
                .Line("M14 80 L12 20 L6 4M22 80 L24 20 L30 4", 2.5f, "#8d96a8")
                .Shape(SvgPicture.Rect(4, 0, 28, 10, 4), "#ff7a3d", "M8 2 H18 V5 H8Z")
        );
        // The pivot of 0.7 is 35 above the bottom of the 50 high canvas, at y 15, so the hand
        // holds the sack by its tied neck.
        yield return (
            "sellnpc",
            "prop",
            new SvgPicture(48, 50)
                .Shape("M10 18 Q4 46 24 48 Q44 46 38 18Z", "#c9a45a", "M14 26 Q16 22 20 22 Q14 30 14 36Z")
                .Shape("M14 10 Q24 18 34 10 L32 20 Q24 24 16 20Z", "#a8733f")
                .Shape(SvgPicture.Ellipse(24, 34, 7, 7), "#ffd766")
        );
        // Wandering sellers carry their wares on the back: hung from (35, 10) of 70 x 86.
        yield return (
            "equipseller",
            "pack",
            new SvgPicture(70, 86)
                .Shape(SvgPicture.Rect(6, 8, 58, 70, 10), "#9a6236", "M12 14 H30 L26 20 H12Z")
                .Shape(SvgPicture.Rect(12, 40, 46, 24, 6), "#7a4a2a")
                .Shape("M50 4 L56 -0 L60 40 L54 40Z", "#c9ccd6")
                .Shape(SvgPicture.Ellipse(20, 6, 12, 8), "#8d96a8")
        );
        // The handle's arch peaks at y 5, and the pivot of 0.86 on a height of 44 lies at about y
        // 6, so the basket hangs from the top of its handle. The fruits are drawn after the basket
        // and overlap its rim.
        yield return (
            "itemseller",
            "prop",
            new SvgPicture(56, 44)
                .Line("M10 18 Q28 -8 46 18", 4)
                .Shape("M4 18 H52 L46 40 H10Z", "#c9a45a", "M10 22 H24 L22 26 H10Z")
                .Shape(SvgPicture.Ellipse(18, 16, 6, 6), "#e8434a")
                .Shape(SvgPicture.Ellipse(32, 14, 6, 6), "#6fcf5a")
                .Shape(SvgPicture.Ellipse(42, 17, 5, 5), "#ffd766")
        );
        // The one prop placed by the default case in FigureArmatures.Prop, with the pivot at 0.5
        // and 0.6. A change to that default moves this bowl.
        yield return (
            "healnpc",
            "prop",
            new SvgPicture(50, 34)
                .Shape("M4 10 H46 Q46 30 25 30 Q4 30 4 10Z", "#f4f1ea", "M10 14 H22 Q14 20 12 24Z")
                .Shape("M10 10 Q16 0 22 8 Q26 -2 32 8 Q38 2 40 10Z", "#6fcf5a", outline: false)
                .Flat("M22 15 H28 V18 H31 V23 H28 V26 H22 V23 H19 V18 H22Z", "#e8434a")
        );
        // Carpenter's saw: handle grip at (13, 20) of 84 x 40, the blade reaching forward.
        yield return (
            "buildnpc",
            "prop",
            new SvgPicture(84, 40)
                .Shape("M22 9 L80 15 L80 25 L22 31Z", "#c9ccd6", "M26 13 L70 17 L26 18Z")
                .Line("M28 31 L31 35 L34 31 L37 35 L40 31 L43 35 L46 31 L49 35 L52 31 L55 35 L58 31", 2)
                .Shape(SvgPicture.Rect(3, 5, 24, 30, 8), "#9a6236", "M8 10 H18 L16 13 H8Z")
                .Flat(SvgPicture.Ellipse(14, 20, 4, 7), "#6b4426")
        );
    }

    /// <summary>The healing spring: a stone basin, its water and a drifting sparkle.</summary>
    static void Spring(string figures)
    {
        // The folder and the four file names below are repeated in the slots of
        // FigureArmatures.Spring.
        var dir = Path.Combine(figures, "quanshui");
        new SvgPicture(170, 90)
            .Shape("M10 30 Q85 14 160 30 L150 78 Q85 92 20 78Z", "#a9a4b4", "M20 36 Q40 28 60 28 Q38 38 30 52Z")
            .Line("M40 46 L46 66M86 40 V70M126 46 L120 66", 3, "#7f7a8a")
            .Save(Path.Combine(dir, "basin.svg"));
        // The ellipse is centred on the canvas, matching the pivot of 0.5 and 0.5, so the water
        // swells about its own middle and does not drift.
        new SvgPicture(150, 34)
            .Shape(SvgPicture.Ellipse(75, 17, 70, 13), "#5cc8f2", SvgPicture.Ellipse(50, 13, 22, 4))
            .Save(Path.Combine(dir, "water.svg"));
        // The drop's foot nearly touches the bottom edge, where the armature has the pivot; empty
        // space below it would lift the jet off the water when it stretches.
        new SvgPicture(40, 70)
            .Shape("M20 68 Q2 40 20 2 Q38 40 20 68Z", "#bfeeff", "M18 20 Q14 34 16 48 Q12 34 18 20Z")
            .Save(Path.Combine(dir, "jet.svg"));
        // One star serves both sparks. It is white and symmetric about (15, 15), and the armature
        // varies only its opacity.
        new SvgPicture(30, 30)
            .Flat("M15 0 L18 12 L30 15 L18 18 L15 30 L12 18 L0 15 L12 12Z", "#ffffff")
            .Save(Path.Combine(dir, "sparkle.svg"));
    }

    /// <summary>The treasure box: body and lid hinged at the back (lid pivot at its lower left).</summary>
    static void Box(string figures)
    {
        var dir = Path.Combine(figures, "treasurebox3");
        // The order builds the front up: the chest, the band along its top, two straps, then the
        // lock plate over the band and the keyhole over the plate.
        new SvgPicture(120, 70)
            .Shape(SvgPicture.Rect(4, 4, 112, 62, 8), "#b0703a", "M10 10 H50 L46 16 H10Z")
            .Shape(SvgPicture.Rect(4, 4, 112, 14, 4), "#e0b04a", null, 0.2f)
            .Shape(SvgPicture.Rect(20, 4, 12, 62, 3), "#e0b04a", null, 0.2f)
            .Shape(SvgPicture.Rect(88, 4, 12, 62, 3), "#e0b04a", null, 0.2f)
            .Shape(SvgPicture.Rect(50, 8, 20, 24, 4), "#ffd766", SvgPicture.Ellipse(56, 13, 3, 2))
            .Flat(SvgPicture.Ellipse(60, 20, 3, 4), SvgPicture.Ink)
            .Save(Path.Combine(dir, "body.svg"));
        // The pivot of 0.02 on a width of 124 is about 2.5, and it sits on the body's left edge,
        // so x on the lid is 2.5 more than on the body. The lid's straps start at 22 and 90, which
        // meets the body's straps at 20 and 88. Moving a strap on one picture means moving it on
        // the other.
        new SvgPicture(124, 50)
            .Shape("M6 46 Q4 6 62 4 Q120 6 118 46Z", "#c07a40", "M16 30 Q20 14 40 10 Q24 20 22 34Z")
            .Shape("M22 46 Q22 8 34 6 L40 6 Q30 10 32 46Z", "#e0b04a", null, 0.2f)
            .Shape("M90 46 Q92 10 84 6 L92 6 Q102 10 100 46Z", "#e0b04a", null, 0.2f)
            .Save(Path.Combine(dir, "lid.svg"));
        // Translucent light that the armature places behind the body and shows only while the box
        // opens or stands open. The pivot near the bottom makes it grow mostly upwards.
        new SvgPicture(110, 60)
            .Raw("<ellipse cx=\"55\" cy=\"40\" rx=\"52\" ry=\"20\" fill=\"#fff3bf\" opacity=\"0.7\"/>")
            .Raw("<path d=\"M30 40 L10 0 L45 36 L55 -4 L65 36 L100 0 L80 40Z\" fill=\"#ffe27a\" opacity=\"0.55\"/>")
            .Save(Path.Combine(dir, "shine.svg"));
    }
}
