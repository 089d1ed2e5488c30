/*
 * Tests construction effects and the layout the village takes from level 30. The first tests start
 * building effects and watch callbacks and nodes as seconds pass. The last one checks at pixel
 * level that figures do not cover each other: Pictures turns an armature's slots into bitmaps with
 * a matrix to the canvas, Overlaps samples the front pictures and maps each solid point into the
 * others, and Opaque decides whether a point is solid. It repeats this for each weapon at three
 * moments.
 */
using System.Numerics;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Resources;
using SkiaSharp;

namespace Marrowvale.Tests.Village.Main;

public sealed class ConstructionTests
{
    [Fact]
    public void A_kind_without_an_animation_finishes_at_once_and_a_workshop_after_its_scaffold()
    {
        using var game = Village.Enter(level: 3);
        var finished = new List<BuildingType>();
        game.Do(() =>
            PanelMain.Inst!.PlayBuildingEffect(BuildingType.Equipseller, () => finished.Add(BuildingType.Equipseller))
        );
        // The callback has already run although no seconds were played, so a kind without an
        // animation must finish inside the call.
        Assert.Equal([BuildingType.Equipseller], finished);

        game.Do(() => PanelMain.Inst!.PlayBuildingEffect(BuildingType.Weapon, () => finished.Add(BuildingType.Weapon)));
        Assert.True(game.Shown("building"));
        Assert.False(game.Shown("weaponnpc"));
        // The scaffold is one node moved to the place of the workshop being built.
        Assert.Equal(game.Node("donghua_wuqidian").Position, game.Node("building").Position);
        game.RunSeconds(1);
        // One second in, only the first callback has run; the workshop's must wait until the
        // scaffold is done, within the second second.
        Assert.Single(finished);
        game.RunSeconds(1);
        Assert.Equal([BuildingType.Equipseller, BuildingType.Weapon], finished);
        Assert.False(game.Shown("building"));
    }

    [Fact]
    public void A_companion_shows_as_soon_as_its_construction_ends_below_level_30()
    {
        using var game = Village.Enter(level: 12);
        Assert.False(game.Shown("Suicong"));
        game.Do(() =>
        {
            BuildingManager.Inst.GMCreateBuilding(32001);
            PanelMain.Inst!.PlayBuildingEffect(BuildingType.Suicong, null);
        });
        Assert.True(game.Shown("suicongneBuildingSke"));
        Assert.False(game.Shown("Suicong/suicong"));
        game.RunSeconds(2);
        Assert.False(game.Shown("suicongneBuildingSke"));
        Assert.True(game.Shown("Suicong/suicong"));
    }

    [Fact]
    public void From_level_30_the_hero_stands_one_unit_right_of_home_however_often_the_layout_runs()
    {
        using var game = Village.Enter(level: 30);
        game.Do(() =>
        {
            var main = PanelMain.Inst!;
            main.UpdateToMax30();
            main.UpdateLevel();
            // Entering at level 30 has already laid the village out once, and the two calls above
            // do it again. The offset must be taken from heroInitPos each time; adding it to the
            // current position would let the hero drift to +2, +3 and on.
            Assert.Equal(main.heroInitPos.X + 1, main.currentHero!.Node.Position.X, 3);
            Assert.Equal(0.7f, main.heroStone!.Node.LocalScale.X, 3);
            Assert.Equal("HeroStoneNew30", main.heroStone.Node.Parent!.Parent!.Name);
        });
    }

    /// <summary>A slot's picture as it is drawn: its pixels and the map from its picture rectangle to the canvas.</summary>
    sealed record Drawn(string Slot, SKBitmap Pixels, SKRect Source, SKRect Dest, Matrix3x2 ToCanvas);

    /// <summary>
    /// Picture rectangles count downwards while the armature's space counts upwards, so this mirror
    /// comes first in the chain of matrices.
    /// </summary>
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>The drawn pictures of the armature's slots (all but the ground shadow), as its drawing places them.</summary>
    static List<Drawn> Pictures(Armature armature, params string[] only)
    {
        // The store belongs to the armature's world, so the pictures are the ones that the running
        // game loads.
        var store = ContentStore.Of(armature.World);
        var drawn = new List<Drawn>();
        foreach (var slot in armature.Slots)
        {
            // && binds tighter than ||, so the shadow is skipped even when it is named in only; an
            // empty only lets all the other slots through.
            if (slot.Name == "shadow" || only.Length > 0 && !only.Contains(slot.Name))
                continue;
            // A slot without a picture or display draws nothing and cannot overlap, so it is left
            // out, as is one whose sprite or image does not load.
            if (slot.Picture is not { } picture || slot.Display is not { } display)
                continue;
            if (store.LoadSprite(picture) is not { } sprite || sprite.GetImage(1, out var source) is not { } image)
                continue;
            // The display's authored size counts only for the slot's own picture. A replaced
            // picture, such as a weapon put on the hero, or a display without a positive size
            // takes the sprite's size.
            var size = !slot.IsReplaced && display.Width > 0 && display.Height > 0 ? display.Size : sprite.Size;
            // Places the pivot at the origin, with PivotY measured from the bottom. A 100 by 200
            // picture with pivot (0.5, 0) spans -50 to 50 across and -200 to 0 down, so it stands
            // on its pivot.
            var dest = new SKRect(
                -size.X * display.PivotX,
                -size.Y * (1 - display.PivotY),
                size.X * (1 - display.PivotX),
                size.Y * display.PivotY
            );
            // System.Numerics applies matrices from left to right: the picture turns about its
            // pivot first and is then moved. Swapping the two would swing it around the bone
            // instead.
            var place =
                Matrix3x2.CreateRotation(display.Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(display.X + slot.Offset.X, display.Y + slot.Offset.Y);
            var toCanvas = FlipY * place * armature.BoneCanvasMatrix(slot.Bone.Name);
            drawn.Add(new Drawn(slot.Name, SKBitmap.FromImage(image), source, dest, toCanvas));
        }
        return drawn;
    }

    /// <summary>
    /// The point is in the picture's own rectangle, the space of Dest. It is turned into a fraction
    /// of that rectangle and then into a pixel of Source, and points outside count as empty.
    /// </summary>
    static bool Opaque(Drawn d, Vector2 point)
    {
        var u = (point.X - d.Dest.Left) / d.Dest.Width;
        var v = (point.Y - d.Dest.Top) / d.Dest.Height;
        if (u is < 0 or >= 1 || v is < 0 or >= 1)
            return false;
        var x = (int)(d.Source.Left + u * d.Source.Width);
        var y = (int)(d.Source.Top + v * d.Source.Height);
        // Alpha must pass 64 of 255, so soft edges and faint glow do not count as a touch.
        return x >= 0 && y >= 0 && x < d.Pixels.Width && y < d.Pixels.Height && d.Pixels.GetPixel(x, y).Alpha > 64;
    }

    /// <summary>The slots of <paramref name="front"/> whose drawn pixels lie on a drawn pixel of <paramref name="others"/>.</summary>
    static IEnumerable<string> Overlaps(List<Drawn> front, List<Drawn> others)
    {
        foreach (var a in front)
        {
            var hit = false;
            // Samples every second unit to save time, so a touch narrower than that can slip
            // through. The first hit ends both loops, and each front slot is therefore reported at
            // most once.
            for (var py = a.Dest.Top; py < a.Dest.Bottom && !hit; py += 2)
            for (var px = a.Dest.Left; px < a.Dest.Right && !hit; px += 2)
            {
                var p = new Vector2(px, py);
                if (!Opaque(a, p))
                    continue;
                var canvas = Vector2.Transform(p, a.ToCanvas);
                foreach (var b in others)
                {
                    // Takes the canvas point back into the other picture's rectangle, since the
                    // two pictures may be turned and scaled differently.
                    Matrix3x2.Invert(b.ToCanvas, out var back);
                    if (Opaque(b, Vector2.Transform(canvas, back)))
                    {
                        yield return $"{a.Slot} on {b.Slot}";
                        hit = true;
                        break;
                    }
                }
            }
        }
    }

    [Fact]
    public void At_level_30_the_heros_weapon_clears_the_follower_and_the_priests_staff_clears_the_hero()
    {
        using var game = Village.Enter(level: 30, buildings: [32001, 33001]);
        // Weapon ids are taken from 101001 upwards until the first one without a configuration, at
        // most 99 of them.
        var weapons = game.Do(() =>
            Enumerable.Range(101001, 99).TakeWhile(id => ItemManager.GetItemConf(id) != null).ToList()
        );
        // Without this check an empty list would skip the loop and let the test pass with nothing
        // compared.
        Assert.NotEmpty(weapons);
        var faults = new List<string>();
        foreach (var weapon in weapons)
        {
            game.Do(() =>
            {
                // The weapon must be in the inventory before it can be looked up and equipped.
                // Only then are the hero's dressing and the level 30 layout renewed, so that the
                // pictures show this weapon.
                ItemManager.Inst.ChangeItemById(weapon, 1);
                var player = PlayerManager.player!;
                var piece = ItemManager.Inst.GetEquipList(EquipSlot.Weapon).Last(e => e.Id == weapon);
                PlayerManager.SetEquipData(player, EquipSlot.Weapon, piece);
                PanelMain.Inst!.UpdateEquipUI();
                PanelMain.Inst.UpdateToMax30();
            });
            // At moments through a breath of the standing figures.
            for (var moment = 0; moment < 3; moment++)
            {
                game.RunSeconds(0.4f);
                game.Do(() =>
                {
                    var main = PanelMain.Inst!;
                    var hero = main.currentHero!;
                    var follower = main.suicong!.Node.GetComponentInChildren<Armature>()!;
                    var priest = main.mushi!.Node.GetComponentInChildren<Armature>()!;
                    // Pictures does not look at whether a figure is active, so this makes sure
                    // that the comparison is between figures really on show.
                    Assert.True(follower.Node.ActiveInHierarchy && priest.Node.ActiveInHierarchy);
                    // The glow round the priest's staff is light, not a thing, and may fall on the hero.
                    faults.AddRange(
                        Overlaps(Pictures(hero, Marrowvale.Figures.WeaponSlot), Pictures(follower))
                            .Concat(Overlaps(Pictures(priest, "staff"), Pictures(hero)))
                            .Select(o => $"weapon {weapon}: {o}")
                    );
                });
            }
        }
        // Faults are gathered over all weapons, so one failure lists them all; Distinct drops an
        // overlap seen at several moments.
        Assert.Empty(faults.Distinct());
    }
}
