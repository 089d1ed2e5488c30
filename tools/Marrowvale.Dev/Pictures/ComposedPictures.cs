using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Marrowvale.Dev.Pictures;

/// <summary>
/// Pictures made from others and the digit sets: the goods icons of the weapons and armours (the weapon laid
/// slantwise, the armour with its shield), the production screens' keeper scenes built from the village's
/// buildings, and the three digit sets of the sprite numbers. Run after the figures, since it reads the gear.
/// </summary>
static partial class ComposedPictures
{
    const string Ink = SvgPicture.Ink;

    public static int Run(string[] args)
    {
        var content = args.Length > 0 ? args[0] : "content";
        var images = Path.Combine(content, "Images");
        GearIcons(images);
        Digits(images);
        Console.WriteLine($"icons: written under {content}");
        return 0;
    }

    /// <summary>The inside of an SVG file with its ids made unique by <paramref name="prefix"/>.</summary>
    static string Inline(string file, string prefix)
    {
        var svg = File.ReadAllText(file);
        var start = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        var inner = svg[start..svg.LastIndexOf("</svg>", StringComparison.Ordinal)];
        inner = IdAttribute().Replace(inner, m => $"id=\"{prefix}{m.Groups[1].Value}\"");
        return UrlReference().Replace(inner, m => $"url(#{prefix}{m.Groups[1].Value})");
    }

    [GeneratedRegex("id=\"([^\"]+)\"")]
    private static partial Regex IdAttribute();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();

    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    static void Save(string path, int width, int height, string body)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(
            path,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {width} {height}\" width=\"{width}\" height=\"{height}\">\n{body}</svg>\n"
        );
    }

    /// <summary>
    /// Goods icons, 128 x 128: a weapon lies slantwise with its tip to the upper right, as it would on a shop
    /// counter; an armour stands with its own shield leaning against it.
    /// </summary>
    static void GearIcons(string images)
    {
        var shadow = $"  <ellipse cx=\"64\" cy=\"114\" rx=\"40\" ry=\"8\" fill=\"{Ink}\" opacity=\"0.18\"/>\n";
        for (var id = 101001; ; id++)
        {
            var weapon = Path.Combine(images, "weapon", $"{id}.svg");
            if (!File.Exists(weapon))
                break;
            var body = new StringBuilder(shadow);
            // The 80 x 200 canvas turned by 45 degrees about its middle fits three quarters of it into the square.
            body.Append("  <g transform=\"translate(64 60) rotate(45) scale(0.74) translate(-40 -100)\">\n")
                .Append(Inline(weapon, "w"))
                .Append("  </g>\n");
            Save(Path.Combine(images, "Icon", $"{id}.svg"), 128, 128, body.ToString());
        }
        for (var id = 102001; ; id++)
        {
            var armor = Path.Combine(images, "armor", $"{id}.svg");
            var shield = Path.Combine(images, "shield", $"s{id}.svg");
            if (!File.Exists(armor) || !File.Exists(shield))
                break;
            var body = new StringBuilder(shadow);
            body.Append("  <g transform=\"translate(6 18) scale(1.3)\">\n")
                .Append(Inline(armor, "a"))
                .Append("  </g>\n")
                .Append("  <g transform=\"translate(78 62) rotate(8) scale(0.78)\">\n")
                .Append(Inline(shield, "s"))
                .Append("  </g>\n");
            Save(Path.Combine(images, "Icon", $"{id}.svg"), 128, 128, body.ToString());
        }
    }

    /// <summary>The strokes of each character on a 40 x 56 canvas.</summary>
    static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "M20 10 Q31 10 31 28 Q31 46 20 46 Q9 46 9 28 Q9 10 20 10Z",
        ['1'] = "M13 17 L21 11 L21 46 M13 46 L29 46",
        ['2'] = "M10 19 Q11 10 20 10 Q30 10 30 19 Q30 27 21 33 L10 46 L31 46",
        ['3'] = "M10 14 Q18 8 25 11 Q31 15 28 22 Q25 27 18 27 Q30 27 30 37 Q28 47 18 46 Q12 46 9 42",
        ['4'] = "M25 46 L25 10 L8 34 L32 34",
        ['5'] = "M29 10 L13 10 L11 26 Q18 22 25 25 Q31 29 30 37 Q28 46 18 46 Q12 46 9 42",
        ['6'] = "M28 12 Q23 9 18 11 Q10 15 10 30 Q10 46 20 46 Q30 46 30 36 Q30 27 21 27 Q13 27 10 33",
        ['7'] = "M9 10 L31 10 L17 46",
        ['8'] =
            "M20 27 Q28 25 28 18 Q28 10 20 10 Q12 10 12 18 Q12 25 20 27 Q30 29 30 37 Q30 46 20 46 Q10 46 10 37 Q10 29 20 27Z",
        ['9'] = "M12 44 Q17 47 22 45 Q30 41 30 26 Q30 10 20 10 Q10 10 10 20 Q10 29 19 29 Q27 29 30 23",
        ['-'] = "M11 29 L29 29",
    };

    /// <summary>The three digit sets: cream (1), gold (2) and coral red (3), each on an ink outline with a light edge.</summary>
    static readonly (int Set, string Face, string Edge)[] DigitSets =
    [
        (1, "#fff6df", "#ffffff"),
        (2, "#ffd766", "#fff1b8"),
        (3, "#ff7a5c", "#ffc2b2"),
    ];

    static void Digits(string images)
    {
        const string Round = "fill=\"none\" stroke-linecap=\"round\" stroke-linejoin=\"round\"";
        foreach (var (set, face, edge) in DigitSets)
        foreach (var (ch, d) in Glyphs)
        {
            var body =
                $"  <path d=\"{d}\" {Round} stroke=\"{Ink}\" stroke-width=\"15\"/>\n"
                + $"  <path d=\"{d}\" {Round} stroke=\"{face}\" stroke-width=\"7\"/>\n"
                + $"  <path d=\"{d}\" {Round} stroke=\"{edge}\" stroke-width=\"2\" transform=\"translate(-1 -1.5)\" opacity=\"0.8\"/>\n";
            Save(Path.Combine(images, $"Number{set}", $"{ch}.svg"), 40, 56, body);
        }
    }
}
