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
    const float Cell = 125f;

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
                var (low, high) = Extent(data, ContentStore.Of(world));
                var size = high - low;
                // Each figure fits its cell (with room for its moves), so that neighbouring frames never overlap.
                float scale = Math.Min(
                    0.6f,
                    Math.Min(rowHeight * 0.8f / Math.Max(1, size.Y), Cell * 0.8f / Math.Max(1, size.X))
                );
                for (int row = 0; row < data.Animations.Count; row++)
                {
                    var anim = data.Animations[row];
                    for (int col = 0; col < Frames; col++)
                    {
                        var node = new Node($"{anim.Name}{col}");
                        node.CanvasPosition = new Vector2(
                            Cell / 2 + col * Cell - (low.X + high.X) / 2 * scale,
                            world.CanvasSize.Y - (row + 1) * rowHeight + rowHeight * 0.1f - low.Y * scale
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

    /// <summary>The corners of the rest pose in the armature's space (y up): every slot's first picture placed on
    /// its bone.</summary>
    static (Vector2 Low, Vector2 High) Extent(ArmatureData data, ContentStore store)
    {
        var world = new Matrix3x2[data.Bones.Count];
        for (int i = 0; i < data.Bones.Count; i++)
        {
            var b = data.Bones[i];
            var local =
                Matrix3x2.CreateScale(b.ScaleX, b.ScaleY)
                * Matrix3x2.CreateRotation(b.Rotation * MathF.PI / 180)
                * Matrix3x2.CreateTranslation(b.X, b.Y);
            int parent = data.BoneIndex(b.Parent ?? "");
            world[i] = parent >= 0 ? local * world[parent] : local;
        }
        Vector2 low = new(float.MaxValue),
            high = new(float.MinValue);
        foreach (var slot in data.Slots)
        {
            var d = slot.Displays.Count > 0 ? slot.Displays[Math.Max(0, slot.DisplayIndex)] : null;
            if (d?.Picture == null)
                continue;
            var size = d.Width > 0 ? d.Size : store.LoadSprite(d.Picture)?.Size ?? Vector2.Zero;
            var place =
                Matrix3x2.CreateRotation(d.Rotation * MathF.PI / 180)
                * Matrix3x2.CreateTranslation(d.X, d.Y)
                * world[data.BoneIndex(slot.Bone)];
            foreach (
                var corner in new[]
                {
                    new Vector2(-size.X * d.PivotX, -size.Y * d.PivotY),
                    new Vector2(size.X * (1 - d.PivotX), size.Y * (1 - d.PivotY)),
                    new Vector2(-size.X * d.PivotX, size.Y * (1 - d.PivotY)),
                    new Vector2(size.X * (1 - d.PivotX), -size.Y * d.PivotY),
                }
            )
            {
                var p = Vector2.Transform(corner, place);
                (low, high) = (Vector2.Min(low, p), Vector2.Max(high, p));
            }
        }
        return low.X > high.X ? (Vector2.Zero, new Vector2(100, 200)) : (low, high);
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
