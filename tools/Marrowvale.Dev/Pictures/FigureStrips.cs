using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Resources;

namespace Marrowvale.Dev.Pictures;

/// <summary>
/// One picture per armature: a row per animation, six frames from its start to its end, so that a stiff or broken
/// pose shows at a glance. Each copy plays at its own speed, so one run of game time lands each on its frame.
/// A name such as "hero+101021+102025" dresses the hero in that weapon and that armour with its shield, to see
/// that the gear sits right in every pose.
/// </summary>
static class FigureStrips
{
    const int Frames = 6;
    const float RunSeconds = 1f;

    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: dev strips OUTDIR [NAME...]");
            return 2;
        }
        var content = Path.GetFullPath("content");
        var names =
            args.Length > 1
                ? args[1..]
                : Directory
                    .GetFiles(Path.Combine(content, "Armatures"), "*.json")
                    .Select(f => Path.GetFileNameWithoutExtension(f))
                    .ToArray();
        foreach (var given in names)
        {
            var parts = given.Split('+');
            var name = parts[0];
            var gear = parts[1..].Select(int.Parse).ToArray();
            using var world = new World(new WorldOptions { Seed = 1, ContentRoot = content });
            using (world.Enter())
            {
                SpriteSkin.Install(world);
                var data = ArmatureData.Parse(File.ReadAllText(Path.Combine(content, "Armatures", name + ".json")));
                var bg = new Node("bg").Stretch();
                bg.AddComponent<Engine.UI.Image>().Color = Color.FromHex("#b9dc8a");
                float rowHeight = world.CanvasSize.Y / Math.Max(4, data.Animations.Count);
                float scale = Math.Min(0.6f, rowHeight / 260f);
                for (int row = 0; row < data.Animations.Count; row++)
                {
                    var anim = data.Animations[row];
                    for (int col = 0; col < Frames; col++)
                    {
                        var node = new Node($"{anim.Name}{col}");
                        node.CanvasPosition = new Vector2(
                            62 + col * 125,
                            world.CanvasSize.Y - (row + 1) * rowHeight + 16
                        );
                        node.LocalScale = new Vector2(scale, scale);
                        var arm = node.AddComponent<Armature>();
                        arm.Data = data;
                        foreach (var id in gear)
                            Dress(arm, id);
                        arm.Play(anim.Name, 1);
                        arm.TimeScale = anim.Duration * col / (Frames - 1) / RunSeconds;
                    }
                }
                for (int i = 0; i < RunSeconds * 60; i++)
                    world.Step();
                Screenshot.Save(world, Path.Combine(args[0], given + ".png"), 750, 1334);
            }
            Console.WriteLine(
                $"{name}: {string.Join(", ", ArmatureData.Parse(File.ReadAllText(Path.Combine(content, "Armatures", name + ".json"))).Animations.Select(a => a.Name))}"
            );
        }
        return 0;
    }

    /// <summary>A weapon (its id below 102000) goes into the hand; an armour onto the body, with its shield.</summary>
    static void Dress(Armature hero, int id)
    {
        if (id < 102000)
        {
            hero.SetSlotDisplay(
                Figures.WeaponSlot,
                Figures.WeaponPicture(id),
                Figures.WeaponOffset(id),
                Figures.WeaponDisplay
            );
            return;
        }
        var code = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        hero.SetSlotDisplay(Figures.ShieldSlot, Figures.ShieldPictures + code, Vector2.Zero, Figures.ShieldDisplay);
        hero.SetSlotDisplay(Figures.ArmorSlot, Figures.ArmorPictures + code, Vector2.Zero, Figures.ArmorDisplay);
    }
}
