using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using static Marrowvale.Dev.Pictures.FigureArmatures;

namespace Marrowvale.Dev.Pictures;

/// <summary>
/// Writes a monster's armature (Armatures/monster_RES.json) for every picture under Images/Monster: the whole
/// picture on one body bone, pinned at the feet (the middle of the picture's ground shadow), facing left towards the
/// hero. Every monster breathes, hops, winds up and lunges, recoils and topples alike; the size comes from the picture.
/// </summary>
static partial class MonsterArmatures
{
    const string Pictures = "Images/Monster/";

    [GeneratedRegex("viewBox=\"0 0 ([0-9.]+) ([0-9.]+)\"")]
    private static partial Regex ViewBox();

    [GeneratedRegex("<ellipse cx=\"[0-9.]+\" cy=\"([0-9.]+)\"")]
    private static partial Regex Shadow();

    public static int Run(string[] args)
    {
        var content = args.Length > 0 ? args[0] : "content";
        int written = 0;
        foreach (var svg in Directory.GetFiles(Path.Combine(content, "Images", "Monster"), "*.svg").Order())
        {
            var text = File.ReadAllText(svg);
            var res = Path.GetFileNameWithoutExtension(svg);
            var box = ViewBox().Match(text);
            float height = float.Parse(box.Groups[2].Value, CultureInfo.InvariantCulture);
            var ground = Shadow().Match(text);
            float feet = ground.Success
                ? float.Parse(ground.Groups[1].Value, CultureInfo.InvariantCulture)
                : height - 14;
            Save(Path.Combine(content, "Armatures"), Monster(res, (height - feet) / height, height / 240f));
            written++;
        }
        Console.WriteLine($"monsters: {written} armatures written under {content}");
        return 0;
    }

    /// <summary>The rig: <paramref name="pivotY"/> is the feet's height as a share of the picture;
    /// <paramref name="heft"/> slows and widens the moves of big monsters.</summary>
    static JsonObject Monster(string res, float pivotY, float heft)
    {
        float w = heft; // moves scale with the body
        return new JsonObject
        {
            ["name"] = "monster_" + res,
            ["bones"] = new JsonArray(Bone("root", null), Bone("body", "root")),
            ["slots"] = new JsonArray(Slot("body", "body", "body", Pictures + res, 0.5f, MathF.Round(pivotY, 3))),
            ["animations"] = new JsonArray(
                new Anim("stand", 1.6f * heft, 0)
                    .Scale("body", "inOutSine", 0, 1, 1, 0.8f * heft, 1.035f, 0.96f, 1.6f * heft, 1, 1)
                    .Build(),
                new Anim("walk", 0.8f, 0)
                    .Move("body", "inOutSine", 0, 0, 0, 0.2f, 0, 8 * w, 0.4f, 0, 0, 0.6f, 0, 8 * w, 0.8f, 0, 0)
                    .Rotate("body", "inOutSine", 0, 0, 0.2f, 3, 0.4f, 0, 0.6f, -3, 0.8f, 0)
                    .Scale(
                        "body",
                        "inOutSine",
                        0,
                        1.04f,
                        0.95f,
                        0.2f,
                        0.98f,
                        1.03f,
                        0.4f,
                        1.04f,
                        0.95f,
                        0.6f,
                        0.98f,
                        1.03f,
                        0.8f,
                        1.04f,
                        0.95f
                    )
                    .Build(),
                new Anim("run", 0.5f, 0)
                    .Move(
                        "body",
                        "outQuad",
                        0,
                        0,
                        0,
                        0.12f,
                        -4 * w,
                        14 * w,
                        0.25f,
                        0,
                        0,
                        0.37f,
                        -4 * w,
                        14 * w,
                        0.5f,
                        0,
                        0
                    )
                    .Rotate("body", "linear", 0, 6, 0.5f, 6)
                    .Scale(
                        "body",
                        "inOutSine",
                        0,
                        1.08f,
                        0.9f,
                        0.12f,
                        0.96f,
                        1.06f,
                        0.25f,
                        1.08f,
                        0.9f,
                        0.37f,
                        0.96f,
                        1.06f,
                        0.5f,
                        1.08f,
                        0.9f
                    )
                    .Build(),
                new Anim("appear1", 0.5f, 1)
                    .Scale("body", "outBack", 0, 0.3f, 0.3f, 0.3f, 1.1f, 0.92f, 0.5f, 1, 1)
                    .Tint(["body"], (0, "ffffff00"), (0.2f, "ffffffff"))
                    .Build(),
                // Wind up (lean back, crouch), then the lunge lands at "atk", then home again.
                new Anim("attack1", 0.9f, 1)
                    .Move(
                        "body",
                        "inOutSine",
                        0,
                        0,
                        0,
                        0.3f,
                        16 * w,
                        0,
                        0.42f,
                        -48 * w,
                        4 * w,
                        0.56f,
                        -44 * w,
                        0,
                        0.9f,
                        0,
                        0
                    )
                    .Rotate("body", "inOutSine", 0, 0, 0.3f, -9, 0.42f, 8, 0.56f, 6, 0.9f, 0)
                    .Scale(
                        "body",
                        "inOutSine",
                        0,
                        1,
                        1,
                        0.3f,
                        1.06f,
                        0.9f,
                        0.42f,
                        0.94f,
                        1.08f,
                        0.56f,
                        1.02f,
                        0.98f,
                        0.9f,
                        1,
                        1
                    )
                    .Event(0.42f, "soundEvent", "atk")
                    .Build(),
                new Anim("hurt", 0.45f, 1)
                    .Move("body", "outQuad", 0, 0, 0, 0.08f, 20 * w, 0, 0.45f, 0, 0)
                    .Rotate("body", "outQuad", 0, 0, 0.08f, -7, 0.45f, 0)
                    .Scale("body", "outQuad", 0, 1, 1, 0.08f, 0.9f, 1.06f, 0.45f, 1, 1)
                    .Tint(["body"], (0, "ffffffff"), (0.04f, "ff7070ff"), (0.3f, "ffffffff"))
                    .Build(),
                // A last flinch, then it topples away from the hero and fades.
                new Anim("dead", 1.1f, 1)
                    .Move("body", "inOutSine", 0, 0, 0, 0.12f, 18 * w, 0, 0.7f, 30 * w, -6 * w)
                    .Rotate("body", "inQuad", 0, 0, 0.12f, -6, 0.7f, 84)
                    .Scale("body", "outQuad", 0, 1, 1, 0.12f, 0.9f, 1.08f, 0.7f, 1.04f, 0.9f)
                    .Tint(["body"], (0, "ffffffff"), (0.05f, "ff7070ff"), (0.5f, "ffffffff"), (1.1f, "ffffff00"))
                    .Build()
            ),
        };
    }
}
