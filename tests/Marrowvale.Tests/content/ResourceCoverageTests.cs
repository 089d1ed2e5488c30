/*
 * Checks that the pictures, sounds, armatures and templates named by the design tables and the
 * game's source exist in the shipped content. The static checks gather paths or keys, from table
 * rows through Rows and from source text through Literals, and look for matching files. The others
 * launch a game or enter a World, then build templates, open screens or decode pictures, because
 * some paths only show once the game's own code runs. Faults are collected as text and handed to
 * NoFaults at the end of a test; the count of monster bodies asserts directly instead.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Headless;
using Marrowvale.Tests.core;
using static Marrowvale.Tests.Content.Shipped;

namespace Marrowvale.Tests.Content;

/// <summary>
/// Every picture, armature and sound the tables and the code can ask for has a file that the content store finds,
/// no two monsters, weapons, armours or materials share a picture, and the monsters differ in outline, not only in
/// colour. Each test lists every fault it finds.
/// </summary>
public partial class ResourceCoverageTests
{
    static readonly string Content = Shipped.Content;

    /// <summary>
    /// Resource paths carry no extension, so a picture counts as present when any one of these,
    /// appended to the path, names a file.
    /// </summary>
    static readonly string[] PictureExtensions = [".svg", ".png", ".jpg"];

    /// <summary>
    /// Chapters are numbered from 1, and the loops run up to and including this value, so
    /// BlockItem.resPrefix needs an entry at each of those indexes.
    /// </summary>
    const int Chapters = 7;

    /// <summary>
    /// A table that is not shipped throws from Shipped.Table with its name, so a misspelt table
    /// fails the test instead of passing with no rows.
    /// </summary>
    static IEnumerable<ConfigData> Rows(string table) => Shipped.Table(table).Rows;

    /// <summary>
    /// The extension is appended, not swapped in, so a dot inside a resource name survives.
    /// </summary>
    static bool IsPicture(string path) => PictureExtensions.Any(e => File.Exists(Path.Combine(Content, path + e)));

    static bool IsArmature(string path) => File.Exists(Path.Combine(Content, path + ".json"));

    static bool IsSound(string path) => File.Exists(Path.Combine(Content, path + ".ogg"));

    /// <summary>A sound key as the sound manager turns it into a file: its table row's "res", else "Sound/" + key.</summary>
    static string SoundPath(string key)
    {
        // A key without a row names its own file: "s_12" becomes "Sound/s_12". The prefix is added
        // only when absent, since a row's "res" may already start with "Sound/" and would
        // otherwise get it twice.
        var row = Shipped.Table("sound_config").findByKey(key);
        var path = row != null ? row.getField("res") : key;
        return path.StartsWith("Sound/", StringComparison.Ordinal) ? path : "Sound/" + path;
    }

    /// <summary>The goods of one kind and slot, by id.</summary>
    static IEnumerable<int> Goods(ITEM_KIND kind, int equipType = -1) =>
        Rows("goods_config")
            .Where(r => r.Int("type") == (int)kind && (equipType < 0 || r.Int("equipType") == equipType))
            .Select(r => r.Int("id"));

    /// <summary>
    /// An equipType of 1 selects weapons and 2 selects armours; the same ids name their picture
    /// files below.
    /// </summary>
    static IEnumerable<int> Weapons => Goods(ITEM_KIND.EQUIP, 1);

    static IEnumerable<int> Armours => Goods(ITEM_KIND.EQUIP, 2);

    /// <summary>The names a chapter's grid shows besides its covered tiles, as the code writes them.</summary>
    static IEnumerable<string> GridPictures => Literals(TilePathCall()).Select(l => l.Value).Distinct();

    /// <summary>Every picture path that follows from a table row or a chapter, with where it comes from.</summary>
    static IEnumerable<(string Where, string Path)> TablePictures()
    {
        // Each row has an icon from its "icon" column. Equipment of slot 1 or 2 also gets the path
        // ItemManager works out from the id, so one item can yield two paths here.
        foreach (var r in Rows("goods_config"))
        {
            var id = r.Int("id");
            yield return ($"goods {id} icon", "Images/Icon/" + r.getField("icon"));
            if ((ITEM_KIND)r.Int("type") == ITEM_KIND.EQUIP && r.Int("equipType") is 1 or 2)
                yield return ($"goods {id}", ItemManager.GetItemIcon(id));
        }
        foreach (var id in Weapons)
            yield return ($"weapon {id} in the hand", Figures.WeaponPictures + Inv.Str(id));
        // One armour id needs two pictures, one worn and one as a shield, under the same number in
        // two folders.
        foreach (var id in Armours)
        {
            yield return ($"armour {id} worn", Figures.ArmorPictures + Inv.Str(id));
            yield return ($"armour {id} shield", Figures.ShieldPictures + Inv.Str(id));
        }
        yield return ("bare hero", Figures.BareArmor);
        yield return ("bare hero", Figures.BareShield);
        foreach (var m in Rows("monster_config"))
            yield return ($"monster {m.Key}", PanelFight.MonsterPictures + m.getField("res"));
        foreach (var f in Rows("suicong_config"))
            yield return ($"follower {f.Key} head", Figures.FollowerPictures + f.getField("head"));
        yield return ("priest", Figures.PriestPortrait);
        foreach (var s in Rows("hero_stone_config"))
            yield return ($"hero stone {s.Key}", BuildingManager.HeroStonePicture + s.getField("id"));
        // A building with an empty "action" is left out, because its path would be the bare folder
        // and would be reported as a missing picture.
        foreach (var b in Rows("building_config").Where(b => b.getField("action").Length > 0))
            yield return ($"building {b.Key} harvest", BuildingItem.HarvestIconFolder + b.getField("action"));
        foreach (var kind in new[] { 1, 2, 3, 4 })
            yield return ($"production screen {kind}", "Images/Common1/nc_" + Inv.Str(kind));
        for (var c = 1; c <= Chapters; c++)
        {
            yield return ($"chapter {c} land", "Images/PanelChap/land_" + Inv.Str(c));
            yield return ($"chapter {c} name", Kit.ChapterNamePicture(c));
            yield return ($"chapter {c} area", Kit.ChapterAreaPicture(c));
            yield return ($"chapter {c} book", PanelMonsterBook.Pictures + "chap_" + Inv.Str(c));
            foreach (var name in new[] { "base_bg", "left", "up", "bg", "well", "road" })
                yield return ($"chapter {c} frame", PanelFight.MapRes(name, c));
            // resPrefix[c] gives the chapter's own tile names, and GridPictures adds the names
            // found in the source, which must exist in each chapter's folder. GridPictures is
            // lazy, so the source is scanned again for each chapter.
            foreach (var name in BlockItem.resPrefix[c].Concat(GridPictures))
                yield return ($"chapter {c} grid", BlockItem.TileFolder + Inv.Str(c) + "/" + name);
        }
        // The folder is numbered by the enum's integer value, and each holds eleven pictures: ten
        // digits and the minus sign.
        foreach (var type in Enum.GetValues<NumberType>())
        foreach (var ch in "0123456789-")
            yield return ($"digits {type}", "Images/Number" + Inv.Str((int)type) + "/" + ch);
        yield return ("coin flight", "Images/Common/money");
        yield return ("jade flight", "Images/Common/Diamonds");
    }

    [Fact]
    public void Every_picture_the_tables_and_the_chapters_name_has_a_file()
    {
        // TablePictures is an iterator, so its calls into game code, such as
        // ItemManager.GetItemIcon, run during ToList below. The world must therefore be entered
        // first and stay entered until the list is built.
        using var world = new World(new WorldOptions { Seed = 1, ContentRoot = Content });
        using var scope = world.Enter();
        var faults = TablePictures()
            .Where(p => !IsPicture(p.Path))
            .Select(p => $"{p.Where}: no file for {p.Path}")
            .ToList();
        NoFaults(faults);
    }

    [Fact]
    public void Every_sound_the_tables_and_the_code_play_has_a_file()
    {
        var keys = new List<(string Where, string Key)>();
        // This finds only keys written as a whole literal. Keys put together at run time, such as
        // "s_" plus an id, are added by the loops further down.
        foreach (var (file, line, literal) in Literals(SoundCall()))
            keys.Add(($"{file}:{line}", literal));
        // A class's own short names for playing a sound, used in its other files.
        foreach (var (file, _, wrapper) in Literals(SoundWrapper()).ToList())
        {
            // The file name up to its first dot stands for the class, so "Abc.cs" and
            // "Abc.Part.cs" share the owner "Abc". Without the owner test, a method of the same
            // name in another class would add strings that are no sound keys.
            var owner = Path.GetFileName(file).Split('.')[0];
            // The wrapper's name was captured by \w+, so it holds no regex symbols and can go in
            // unescaped. The literal must be followed by a comma or a closing bracket, which
            // leaves out composed strings.
            var call = new Regex($@"\b{wrapper}\(\s*""([A-Za-z0-9_]+)""\s*[,)]");
            foreach (var (other, line, literal) in Literals(call))
                if (Path.GetFileName(other).Split('.')[0] == owner)
                    keys.Add(($"{other}:{line}", literal));
        }
        for (var c = 1; c <= Chapters; c++)
            keys.Add(($"chapter {c} music", PanelFight.MusicKey(c)));
        // Tool and debuff keys follow a naming rule: tool 12 needs "s_12", and a debuff needs "s_"
        // plus its enum name. A new tool or buff therefore needs a clip, or a sound_config row
        // that points to one.
        foreach (var id in Goods(ITEM_KIND.TOOL))
            keys.Add(($"tool {id}", "s_" + Inv.Str(id)));
        foreach (var buff in Enum.GetValues<BuffType>().Where(b => b != BuffType.NONE))
            keys.Add(($"debuff {buff}", "s_" + buff));
        // A fresh instance is made to read the click sound a button has when nothing has set
        // another.
        keys.Add(("button tap", new ButtonEffect().clickSound));
        keys.Add(("typing", PrintTextEffect.TypeSound));
        var faults = keys.Where(k => !IsSound(SoundPath(k.Key)))
            .Select(k => $"{k.Where}: no clip for {k.Key}")
            .ToList();
        NoFaults(faults);
    }

    [Fact]
    public void Every_armature_shows_only_pictures_that_exist()
    {
        var faults = new List<string>();
        // Only files directly in the folder are read; GetFiles does not go into subfolders without
        // being asked.
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "Armatures"), "*.json"))
        {
            // Pictures reads lazily from this document, so it has to be walked to its end before
            // the document is disposed at the close of the loop body.
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var picture in Pictures(doc.RootElement))
                if (!IsPicture(picture))
                    faults.Add($"{Path.GetFileName(file)}: no file for {picture}");
        }
        NoFaults(faults);

        // Walks the JSON to any depth. A string property called "picture" is yielded; any other
        // property, including a "picture" that is not a string, is searched further. Plain values
        // yield nothing, which ends the recursion.
        static IEnumerable<string> Pictures(JsonElement e)
        {
            if (e.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in e.EnumerateObject())
                    if (p.Name == "picture" && p.Value.ValueKind == JsonValueKind.String)
                        yield return p.Value.GetString()!;
                    else
                        foreach (var inner in Pictures(p.Value))
                            yield return inner;
            }
            else if (e.ValueKind == JsonValueKind.Array)
                foreach (var item in e.EnumerateArray())
                foreach (var inner in Pictures(item))
                    yield return inner;
        }
    }

    [Fact]
    public void Every_resource_path_written_in_the_code_has_a_file_or_a_template()
    {
        // Files are brought into the form the code writes, relative, with forward slashes and no
        // extension, so "Images/Icon/12.png" becomes "Images/Icon/12" and can be compared with a
        // literal.
        var files = Directory
            .GetFiles(Content, "*", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(Content, f), null).Replace('\\', '/'))
            .ToList();
        var faults = new List<string>();
        foreach (var (file, line, path) in Literals(ResourceLiteral()))
        {
            if (path.StartsWith("Prefabs/", StringComparison.Ordinal))
            {
                // A literal passes as a full template path or as the start of one, since the code
                // may append the rest. "Prefabs/Panel" passes because "Prefabs/PanelFight" begins
                // with it.
                if (!path.EndsWith('/') && !Prefabs.Has(path) && !Prefabs.Paths.Any(p => p.StartsWith(path)))
                    faults.Add($"{file}:{line}: no template {path}");
                continue;
            }
            if (path.EndsWith('/'))
                continue; // a folder: what the code finds in it follows from the tables and is checked above
            // The pattern admits four roots and Prefabs was handled above, so what reaches the
            // last case is a sound. When no file fits exactly, a longer file name that starts with
            // the path is accepted: "Images/Number" is completed by code to "Images/Number0/3".
            // The length test keeps a file of the same name but the wrong kind from counting.
            var found =
                path.StartsWith("Images/", StringComparison.Ordinal) ? IsPicture(path)
                : path.StartsWith("Armatures/", StringComparison.Ordinal) ? IsArmature(path)
                : IsSound(path);
            // A path the code composes further is the start of file names.
            if (!found && !files.Any(f => f.Length > path.Length && f.StartsWith(path, StringComparison.Ordinal)))
                faults.Add($"{file}:{line}: no file for {path}");
        }
        NoFaults(faults);
    }

    [Fact]
    public void Every_template_finds_every_picture_it_shows()
    {
        using var game = TestGame.Launch();
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        var faults = new List<string>();
        foreach (var path in Prefabs.Paths.Order(StringComparer.Ordinal).ToList())
        {
            // The game keeps one growing list of misses. Remembering its length and skipping that
            // many afterwards credits the new entries to the template just built.
            var before = game.MissingResources().Count;
            // Building the template is what triggers the lookups; the node is destroyed at once so
            // that templates do not pile up in the scene.
            game.Do(() => Node.Destroy(Prefabs.Instantiate(path)));
            faults.AddRange(game.MissingResources().Skip(before).Select(m => $"{path}: no file for {m}"));
        }
        NoFaults(faults);
    }

    [Fact]
    public void Every_fight_effect_has_its_armature_and_the_animation_it_is_played_with()
    {
        using var game = TestGame.Launch();
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        var faults = new List<string>();
        game.Do(() =>
        {
            // A missing armature is reported once and its animations are not tried, as there is no
            // data to look them up in. Otherwise each absent animation is its own fault.
            void Check(string where, string name, IEnumerable<string> animations)
            {
                if (FightEffects.Data(name) is not { } data)
                    faults.Add($"{where}: no armature {FightEffects.Prefix}{name}");
                else
                    foreach (var a in animations.Where(a => data.Animation(a) == null))
                        faults.Add($"{where}: {FightEffects.Prefix}{name} has no animation {a}");
            }
            // The battle screen's own effect nodes load their data when they first play.
            var screen = Prefabs.Instantiate("Prefabs/PanelFight")!;
            foreach (var effect in screen.GetComponentsInChildren<Marrowvale.Engine.Armatures.Armature>(true))
            {
                // Effects that already hold data were resolved when the template was built, so
                // only those still empty are looked up by node name.
                if (effect.Data != null)
                    continue;
                var name = effect.Node.Name;
                // The order of the cases matters: "hitMonster" also contains "hit" and would be
                // checked for the single "hit" animation if the general case came first. It needs
                // one animation per element instead. A node that fits no case plays the animation
                // named like itself.
                var played = name switch
                {
                    "hitMonster" => Enum.GetValues<ElementType>().Select(FightEffects.HitAnimation),
                    "healing" => [PanelFight.CureAnimation],
                    _ when name.Contains("hit", StringComparison.Ordinal) => ["hit"],
                    _ => [name],
                };
                Check("battle screen", name, played);
            }
            Node.Destroy(screen);
            // For debuffs, attack tools and usable goods one name serves as both the armature and
            // its animation, so it is passed twice.
            foreach (var name in FightManager.buffEffectUrl.Values)
                Check("debuff", name, [name]);
            foreach (var name in FightManager.itemsEffectUrl.Values)
                Check("attack tool", name, [name]);
            foreach (var name in FightEffects.UseEffects.Values)
                Check("usable goods", name, [name]);
        });
        NoFaults(faults);
    }

    [Fact]
    public void The_companion_and_production_screens_find_the_picture_of_every_row()
    {
        using var game = TestGame.Launch();
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        // The buildings and screens below are used from the main scene, so the game is moved there
        // and given time to settle first.
        game.Do(GlobalManager.onToMainScene);
        game.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.3f);
        game.Do(() =>
        {
            // The top levels show every row a screen has.
            foreach (var id in new[] { 1001, 2001, 3001, 4001, 17009, 32010, 33010 })
                BuildingManager.Inst.CreateBuilding(id, 1);
        });
        // Opens a screen, lets the game run so that it can fill its rows and ask for pictures,
        // then closes it and waits again so that the next screen starts after this one has gone.
        void Open(EnumUIType id, params object?[] args)
        {
            game.Do(() => UIManager.Inst.OpenUI(id, args));
            game.RunSeconds(1.5f);
            game.Do(() => UIManager.Inst.CloseUI(id));
            game.RunSeconds(0.5f);
        }
        Open(EnumUIType.PanelHeroStone);
        Open(EnumUIType.PanelSuicong);
        Open(EnumUIType.PanelMushi);
        foreach (
            var kind in new[]
            {
                BuildingType.Nongchang,
                BuildingType.KuangShan,
                BuildingType.Guoshu,
                BuildingType.Yuchang,
            }
        )
            Open(EnumUIType.PanelCoin, kind);
        // No starting count is taken here, so a miss recorded at any time since launch, even in
        // the login scene, fails the test.
        NoFaults([.. game.MissingResources().Select(m => $"no file for {m}")]);
    }

    [Fact]
    public void No_two_monsters_weapons_armours_or_materials_share_a_picture()
    {
        var pictures = new List<(string Who, string Path)>();
        pictures.AddRange(
            Rows("monster_config").Select(m => ($"monster {m.Key}", "Images/Monster/" + m.getField("res")))
        );
        pictures.AddRange(Weapons.Select(id => ($"weapon {id}", Figures.WeaponPictures + Inv.Str(id))));
        pictures.AddRange(Armours.Select(id => ($"armour {id}", Figures.ArmorPictures + Inv.Str(id))));
        pictures.AddRange(Armours.Select(id => ($"shield {id}", Figures.ShieldPictures + Inv.Str(id))));
        // Materials are looked up by id here, not through the "icon" column.
        pictures.AddRange(Goods(ITEM_KIND.MATERIAL).Select(id => ($"material {id}", "Images/Icon/" + Inv.Str(id))));

        using var world = new World(new WorldOptions { Seed = 1, ContentRoot = Content });
        using var scope = world.Enter();
        var store = ContentStore.Of(world);
        var faults = new List<string>();
        // Maps a picture's hash to the first owner seen with it. If A, B and C look alike, the
        // report names B and C, each against A.
        var seen = new Dictionary<string, string>();
        foreach (var (who, path) in pictures)
        {
            // Drawn small, two pictures that differ only in their text look the same.
            var image = store.LoadSprite(path)?.GetImage(0.5f, out _);
            // A missing picture is reported and skipped, so that it never enters the comparison.
            if (image == null)
            {
                faults.Add($"{who}: no picture at {path}");
                continue;
            }
            using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
            // The hash covers the decoded pixels, not the file, so the same drawing saved twice in
            // different files is still caught. Only exact equality counts: one differing pixel
            // makes two pictures distinct.
            var hash = Convert.ToHexString(SHA256.HashData(bitmap.Bytes));
            if (!seen.TryAdd(hash, who))
                faults.Add($"{who} looks exactly like {seen[hash]}");
        }
        NoFaults(faults);
    }

    /// <summary>Bodies so alike in outline that they count as one; an elder form may share its young's.</summary>
    const double SameBody = 0.85;

    /// <summary>
    /// Each mask has 24 × 24 = 576 cells. A finer grid would make small differences weigh in and
    /// shift what SameBody lets through.
    /// </summary>
    const int MaskSize = 24;

    /// <summary>
    /// Counts bodies greedily: a monster adds one only if its overlap with each body kept so far is
    /// below SameBody. Dropped monsters are not compared against, so row order can change the
    /// count. If A matches B and B matches C but A does not match C, the order A, B, C keeps two
    /// bodies, while B first keeps one.
    /// </summary>
    [Fact]
    public void The_monsters_have_at_least_42_different_bodies()
    {
        using var world = new World(new WorldOptions { Seed = 1, ContentRoot = Content });
        using var scope = world.Enter();
        var store = ContentStore.Of(world);
        var bodies = new List<(string First, bool[] Mask)>();
        foreach (var m in Rows("monster_config"))
        {
            var image = store.LoadSprite("Images/Monster/" + m.getField("res"))?.GetImage(0.4f, out _);
            // A missing picture ends this test at once, since the count would mean nothing without
            // it.
            Assert.NotNull(image);
            var mask = Outline(image);
            if (!bodies.Any(b => Overlap(b.Mask, mask) >= SameBody))
                bodies.Add((m.Key, mask));
        }
        Assert.True(bodies.Count >= 42, $"only {bodies.Count} different bodies among the monsters");
    }

    /// <summary>Where a picture is solid, over its bounding box scaled to a small square, shadows left out.</summary>
    static bool[] Outline(SkiaSharp.SKImage image)
    {
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        // Alpha runs from 0 to 255, and a pixel of 160 or less counts as empty, which drops soft
        // shadows and faint edges from the outline.
        bool Solid(int x, int y) => bitmap.GetPixel(x, y).Alpha > 160;
        // The bounds start inside out, so the first solid pixel sets all four. If none is found,
        // right stays at -1, which is tested below.
        int left = bitmap.Width,
            top = bitmap.Height,
            right = -1,
            bottom = -1;
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            if (Solid(x, y))
                (left, top, right, bottom) = (
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x),
                    Math.Max(bottom, y)
                );
        var mask = new bool[MaskSize * MaskSize];
        // A picture with no solid pixel gives an empty mask; without this return the sampling
        // would work on a meaningless box.
        if (right < 0)
            return mask;
        // Samples the middle of each cell. With left 10 and right 57 the box is 48 wide and a cell
        // covers 2 pixels: cell 0 reads x = 11 and cell 23 reads x = 57, so sampling never leaves
        // the box. Width and height are scaled separately, so size and proportions do not count,
        // only the shape.
        for (var j = 0; j < MaskSize; j++)
        for (var i = 0; i < MaskSize; i++)
            mask[j * MaskSize + i] = Solid(
                left + (int)((i + 0.5) * (right - left + 1) / MaskSize),
                top + (int)((j + 0.5) * (bottom - top + 1) / MaskSize)
            );
        return mask;
    }

    /// <summary>
    /// Shared solid cells divided by cells solid in either mask, from 0 to 1. With 200 shared out
    /// of 250 the result is 0.8, below SameBody, so the bodies differ. Both masks must have the
    /// same length.
    /// </summary>
    static double Overlap(bool[] a, bool[] b)
    {
        int both = 0,
            either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            both += a[i] && b[i] ? 1 : 0;
            either += a[i] || b[i] ? 1 : 0;
        }
        // Two empty masks would divide zero by zero; they count as equal instead.
        return either == 0 ? 1 : (double)both / either;
    }

    /// <summary>A resource path in a string literal: a picture, an armature, a sound or a template.</summary>
    [GeneratedRegex("\"((?:Images|Armatures|Sound|Prefabs)/[A-Za-z0-9_/.-]*)\"")]
    private static partial Regex ResourceLiteral();

    /// <summary>A grid picture named where the code asks for it in the current chapter's folder.</summary>
    [GeneratedRegex("""TilePath\("([A-Za-z0-9_]+)"\)""")]
    private static partial Regex TilePathCall();

    /// <summary>A sound key written out where the game plays a sound.</summary>
    [GeneratedRegex("""(?:PlaySound|SetClickSound)\(\s*"([A-Za-z0-9_]+)"\s*[,)]""")]
    private static partial Regex SoundCall();

    /// <summary>A method that plays the key it is given.</summary>
    [GeneratedRegex("""\b(\w+)\(string \w+\)\s*=>\s*SoundManager\.Inst\.PlaySound\(""")]
    private static partial Regex SoundWrapper();

    /// <summary>Every match of the pattern in the game's source outside comments, with its file and line.</summary>
    static IEnumerable<(string File, int Line, string Value)> Literals(Regex pattern)
    {
        var src = Path.Combine(Repo.Root, "src");
        foreach (var file in Directory.GetFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(src, file);
            // Build folders hold generated sources, whose literals are not written by hand and
            // would add repeats.
            if (rel.Contains("/obj/") || rel.Contains("/bin/"))
                continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                // Trimming first lets an indented comment line be recognised, documentation
                // comments included.
                var code = lines[i].TrimStart();
                if (code.StartsWith("//", StringComparison.Ordinal))
                    continue;
                // Group 1 is what callers receive, so each pattern passed in must capture its
                // value there. Matching goes line by line, so a call and its literal must share a
                // line. The index is raised by one to give the line number an editor shows.
                foreach (Match m in pattern.Matches(code))
                    yield return (rel, i + 1, m.Groups[1].Value);
            }
        }
    }
}
