using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using static Marrowvale.Dev.Pictures.ArmatureJson;

namespace Marrowvale.Dev.Pictures;

/// <summary>
/// Writes a monster's armature (Armatures/monster_RES.json) for every picture under Images/Monster, facing left
/// towards the hero and pinned at the feet (the middle of the picture's ground shadow). The whole picture stays as it
/// is for the fight and the book; the armature shows it cut in three parts written under Images/Monster/parts/: the
/// ground shadow, the lower body and the upper body, hinged at the narrowest row around the middle of the figure's bulk
/// (a neck or a waist where the drawing has one). The lower part reaches a band above the cut, so that the upper part
/// can nod and sway over it without opening a gap. The size comes from the picture: big monsters move slower and wider.
/// </summary>
static partial class MonsterArmatures
{
    const string Pictures = "Images/Monster/";
    const string PartFolder = "parts";

    /// <summary>The upper body's widest swing, in degrees; the lower part's band above the cut covers it.</summary>
    const float Swing = 16f;

    [GeneratedRegex("viewBox=\"0 0 ([0-9.]+) ([0-9.]+)\"")]
    private static partial Regex ViewBox();

    [GeneratedRegex("<ellipse cx=\"([0-9.]+)\" cy=\"([0-9.]+)\"[^>]*opacity[^>]*/>")]
    private static partial Regex Shadow();

    /// <summary>Where a monster is cut: the hinge (picture units, y down), the band the lower part keeps above it,
    /// the shadow's middle and the feet's height.</summary>
    internal readonly record struct Cut(float HingeX, float HingeY, float Band, float ShadowX, float Feet);

    public static int Run(string[] args)
    {
        var content = Path.GetFullPath(args.Length > 0 ? args[0] : "content");
        var monsters = Path.Combine(content, "Images", "Monster");
        var parts = Path.Combine(monsters, PartFolder);
        Directory.CreateDirectory(parts);
        int written = 0;
        using var world = new World(new WorldOptions { Seed = 1, ContentRoot = content });
        using var scope = world.Enter();
        var store = ContentStore.Of(world);
        foreach (var svg in Directory.GetFiles(monsters, "*.svg").Order())
        {
            var text = File.ReadAllText(svg);
            var res = Path.GetFileNameWithoutExtension(svg);
            var box = ViewBox().Match(text);
            float width = Num(box.Groups[1].Value),
                height = Num(box.Groups[2].Value);
            var shadow = Shadow().Match(text);
            var cut = FindCut(store, Pictures + res, width, height, shadow);
            WriteParts(parts, res, text, shadow, width, cut);
            Save(Path.Combine(content, "Armatures"), Monster(res, width, height, cut));
            written++;
        }
        Console.WriteLine($"monsters: {written} armatures and their parts written under {content}");
        return 0;
    }

    static float Num(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    static string F(float v) => MathF.Round(v, 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Finds the hinge from the drawn figure: among the rows that leave between 30 % and 60 % of the solid figure
    /// above them, the one where the figure is narrowest, rows near 45 % preferred when several are alike. Weighing
    /// by area keeps a thin wisp of smoke or a hat's tip from counting as the figure's top.
    /// </summary>
    static Cut FindCut(ContentStore store, string picture, float width, float height, Match shadow)
    {
        float feet = shadow.Success ? Num(shadow.Groups[2].Value) : height - 14;
        float shadowX = shadow.Success ? Num(shadow.Groups[1].Value) : width / 2;
        var image = store.LoadSprite(picture)?.GetImage(1f, out _) ?? throw new InvalidDataException(picture);
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        float unit = height / bitmap.Height;
        int rows = bitmap.Height;
        var left = new int[rows];
        var right = new int[rows];
        var solid = new int[rows];
        int widest = 1;
        for (int y = 0; y < rows; y++)
        {
            left[y] = -1;
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 160)
                {
                    if (left[y] < 0)
                        left[y] = x;
                    right[y] = x;
                    solid[y]++;
                }
            if (left[y] >= 0)
                widest = Math.Max(widest, right[y] - left[y]);
        }
        float total = Math.Max(1, solid.Sum());
        int best = (int)(feet / unit / 2);
        float bestScore = float.MaxValue,
            above = 0;
        for (int y = 0; y < rows; y++)
        {
            above += solid[y];
            float share = above / total;
            if (share < 0.3f || share > 0.6f || left[y] < 0)
                continue;
            float score = right[y] - left[y] + MathF.Abs(share - 0.45f) * widest * 1.5f;
            if (score < bestScore)
                (bestScore, best) = (score, y);
        }
        float half = left[best] < 0 ? width / 4 : (right[best] - left[best]) * unit / 2;
        float hingeX = left[best] < 0 ? width / 2 : (left[best] + right[best]) * unit / 2;
        float band = Math.Clamp(half * MathF.Sin(Swing * MathF.PI / 180) + 8, 12, 44);
        return new Cut(hingeX, best * unit, band, shadowX, feet);
    }

    /// <summary>The three parts, each on the whole canvas so that they lie where the picture has them.</summary>
    static void WriteParts(string dir, string res, string text, Match shadow, float width, Cut cut)
    {
        int open = text.IndexOf('>') + 1;
        int close = text.LastIndexOf("</svg>", StringComparison.Ordinal);
        string head = text[..open] + "\n";
        string body = text[open..close];
        if (shadow.Success)
            body = body.Replace(shadow.Value, "");
        string Clipped(float y0, float y1) =>
            head
            + $"  <defs><clipPath id=\"part\"><rect x=\"-20\" y=\"{F(y0)}\" width=\"{F(width + 40)}\" height=\"{F(y1 - y0)}\"/></clipPath></defs>\n"
            + "  <g clip-path=\"url(#part)\">"
            + body
            + "  </g>\n</svg>\n";
        File.WriteAllText(Path.Combine(dir, res + "_upper.svg"), Clipped(-20, cut.HingeY + 2));
        File.WriteAllText(Path.Combine(dir, res + "_lower.svg"), Clipped(cut.HingeY - cut.Band, cut.Feet + 60));
        File.WriteAllText(
            Path.Combine(dir, res + "_shadow.svg"),
            head + (shadow.Success ? "  " + shadow.Value + "\n" : "") + "</svg>\n"
        );
    }

    /// <summary>
    /// The rig: "shadow" stays on the ground, "body" carries the lower part from the feet and "upper" the upper part
    /// from the hinge. Every move keeps the length and the frame event the fight relies on.
    /// </summary>
    static JsonObject Monster(string res, float width, float height, Cut cut)
    {
        float heft = height / 240f;
        float w = heft; // moves scale with the body
        float pivotY = MathF.Round((height - cut.Feet) / height, 3);
        float hingeX = cut.HingeX - width / 2,
            hingeY = cut.Feet - cut.HingeY;
        string part = Pictures + PartFolder + "/" + res;
        string[] all = ["shadow", "lower", "upper"];
        return new JsonObject
        {
            ["name"] = "monster_" + res,
            ["bones"] = new JsonArray(
                Bone("root", null),
                Bone("ground", "root", cut.ShadowX - width / 2),
                Bone("body", "root"),
                Bone("upper", "body", MathF.Round(hingeX, 1), MathF.Round(hingeY, 1))
            ),
            ["slots"] = new JsonArray(
                Slot("shadow", "ground", "shadow", part + "_shadow", MathF.Round(cut.ShadowX / width, 3), pivotY),
                Slot("lower", "body", "lower", part + "_lower", 0.5f, pivotY),
                Slot(
                    "upper",
                    "upper",
                    "upper",
                    part + "_upper",
                    MathF.Round(cut.HingeX / width, 3),
                    MathF.Round((height - cut.HingeY) / height, 3)
                )
            ),
            ["animations"] = new JsonArray(
                Stand(heft),
                Walk(w),
                Run(w),
                Appear(all),
                Attack(w),
                Hurt(w, all),
                Dead(w, all)
            ),
        };
    }

    /// <summary>Breathing: the body swells and settles, the upper body follows a beat later and sways.</summary>
    static JsonObject Stand(float heft)
    {
        float d = 1.6f * heft;
        return new Anim("stand", d, 0)
            .Scale("body", "inOutSine", 0, 1, 1, d / 2, 1.03f, 0.965f, d, 1, 1)
            .Scale("upper", "inOutSine", 0, 1, 1, d * 0.25f, 1, 1, d * 0.65f, 0.98f, 1.04f, d, 1, 1)
            .Rotate("upper", "inOutSine", 0, 0, d * 0.3f, 2.5f, d * 0.55f, 0, d * 0.8f, -2f, d, 0)
            .Scale("ground", "inOutSine", 0, 1, 1, d / 2, 1.03f, 1, d, 1, 1)
            .Build();
    }

    /// <summary>Two hops a pace: squash on landing, stretch in the air, the upper body nodding after each landing,
    /// the shadow shrinking under the hop.</summary>
    static JsonObject Walk(float w) =>
        new Anim("walk", 0.8f, 0)
            .Move("body", "inOutSine", 0, 0, 0, 0.2f, 0, 10 * w, 0.4f, 0, 0, 0.6f, 0, 10 * w, 0.8f, 0, 0)
            .Rotate("body", "inOutSine", 0, 0, 0.2f, 3, 0.4f, 0, 0.6f, -3, 0.8f, 0)
            .Scale(
                "body",
                "inOutSine",
                0,
                1.07f,
                0.92f,
                0.2f,
                0.97f,
                1.05f,
                0.4f,
                1.07f,
                0.92f,
                0.6f,
                0.97f,
                1.05f,
                0.8f,
                1.07f,
                0.92f
            )
            .Rotate("upper", "inOutSine", 0, 2, 0.1f, 5, 0.3f, -3, 0.5f, 5, 0.7f, -3, 0.8f, 2)
            .Scale("ground", "inOutSine", 0, 1, 1, 0.2f, 0.85f, 0.9f, 0.4f, 1, 1, 0.6f, 0.85f, 0.9f, 0.8f, 1, 1)
            .Build();

    /// <summary>Longer, higher bounds, leaning into the run, the upper body thrown forward at each push.</summary>
    static JsonObject Run(float w) =>
        new Anim("run", 0.5f, 0)
            .Move("body", "outQuad", 0, 0, 0, 0.12f, -6 * w, 20 * w, 0.25f, 0, 0, 0.37f, -6 * w, 20 * w, 0.5f, 0, 0)
            .Rotate("body", "inOutSine", 0, 5, 0.12f, 8, 0.25f, 5, 0.37f, 8, 0.5f, 5)
            .Scale(
                "body",
                "inOutSine",
                0,
                1.1f,
                0.88f,
                0.12f,
                0.95f,
                1.08f,
                0.25f,
                1.1f,
                0.88f,
                0.37f,
                0.95f,
                1.08f,
                0.5f,
                1.1f,
                0.88f
            )
            .Rotate("upper", "inOutSine", 0, 3, 0.06f, 9, 0.19f, 1, 0.31f, 9, 0.44f, 1, 0.5f, 3)
            .Scale("ground", "inOutSine", 0, 1, 1, 0.12f, 0.75f, 0.85f, 0.25f, 1, 1, 0.37f, 0.75f, 0.85f, 0.5f, 1, 1)
            .Build();

    /// <summary>Pops up from the ground with an overshoot and a wobble of the upper body.</summary>
    static JsonObject Appear(string[] all) =>
        new Anim("appear1", 0.5f, 1)
            .Scale("body", "outBack", 0, 0.3f, 0.3f, 0.3f, 1.1f, 0.92f, 0.5f, 1, 1)
            .Rotate("upper", "inOutSine", 0, -10, 0.25f, 8, 0.4f, -3, 0.5f, 0)
            .Scale("ground", "outQuad", 0, 0.3f, 0.3f, 0.3f, 1, 1)
            .Tint(all, (0, "ffffff00"), (0.2f, "ffffffff"))
            .Build();

    /// <summary>
    /// Anticipation, the blow and its follow-through: the monster crouches and rears back away from the hero, then
    /// lunges; the blow lands at "atk" (0.42 s), where the upper body slams forward and keeps going a little past
    /// before it swings home.
    /// </summary>
    static JsonObject Attack(float w) =>
        new Anim("attack1", 0.9f, 1)
            .Move("body", "inOutSine", 0, 0, 0, 0.3f, 18 * w, 0, 0.42f, -52 * w, 6 * w, 0.56f, -46 * w, 0, 0.9f, 0, 0)
            .Rotate("body", "inOutSine", 0, 0, 0.3f, -7, 0.42f, 7, 0.56f, 4, 0.9f, 0)
            .Scale("body", "inOutSine", 0, 1, 1, 0.3f, 1.1f, 0.86f, 0.42f, 0.92f, 1.1f, 0.56f, 1.03f, 0.97f, 0.9f, 1, 1)
            .Rotate("upper", "inOutSine", 0, 0, 0.3f, -14, 0.42f, 12, 0.5f, Swing, 0.62f, 6, 0.76f, -3, 0.9f, 0)
            .Scale("upper", "inOutSine", 0, 1, 1, 0.3f, 0.96f, 1.06f, 0.42f, 1.05f, 0.96f, 0.56f, 1, 1, 0.9f, 1, 1)
            .Move("ground", "inOutSine", 0, 0, 0, 0.3f, 18 * w, 0, 0.42f, -52 * w, 0, 0.56f, -46 * w, 0, 0.9f, 0, 0)
            .Event(0.42f, "soundEvent", "atk")
            .Build();

    /// <summary>Knocked back away from the hero, the upper body thrown back, two red flashes.</summary>
    static JsonObject Hurt(float w, string[] all) =>
        new Anim("hurt", 0.45f, 1)
            .Move("body", "outQuad", 0, 0, 0, 0.08f, 24 * w, 0, 0.45f, 0, 0)
            .Rotate("body", "outQuad", 0, 0, 0.08f, -7, 0.45f, 0)
            .Scale("body", "outQuad", 0, 1, 1, 0.08f, 0.9f, 1.06f, 0.2f, 1.04f, 0.97f, 0.45f, 1, 1)
            .Rotate("upper", "outQuad", 0, 0, 0.1f, -14, 0.24f, 5, 0.36f, -2, 0.45f, 0)
            .Tint(
                all,
                (0, "ffffffff"),
                (0.04f, "ff6060ff"),
                (0.12f, "ffffffff"),
                (0.18f, "ff8080ff"),
                (0.3f, "ffffffff")
            )
            .Build();

    /// <summary>A last flinch, then it topples backwards away from the hero, the upper body flopping after it, and
    /// fades with its shadow; it holds there.</summary>
    static JsonObject Dead(float w, string[] all) =>
        new Anim("dead", 1.1f, 1)
            .Move("body", "inOutSine", 0, 0, 0, 0.12f, 18 * w, 0, 0.7f, 34 * w, -6 * w)
            .Rotate("body", "inQuad", 0, 0, 0.12f, 6, 0.7f, -80, 0.8f, -74, 0.9f, -78)
            .Scale("body", "outQuad", 0, 1, 1, 0.12f, 0.9f, 1.08f, 0.7f, 1.04f, 0.9f)
            .Rotate("upper", "inOutSine", 0, 0, 0.12f, -12, 0.5f, 6, 0.72f, -Swing, 0.85f, -6, 1, -10)
            .Scale("ground", "inOutSine", 0, 1, 1, 0.7f, 1.4f, 0.8f)
            .Tint(all, (0, "ffffffff"), (0.05f, "ff6060ff"), (0.5f, "ffffffff"), (1.1f, "ffffff00"))
            .Build();
}
