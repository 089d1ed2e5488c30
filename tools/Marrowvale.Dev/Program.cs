using Marrowvale.Dev;

if (args.Length == 0)
{
    return Usage();
}

switch (args[0])
{
    case "sheet":
        return Sheet.Run(args[1..]);
    case "gallery":
        return Marrowvale.Dev.Gallery.GalleryRunner.Run(args[1..]);
    case "figures":
        return Marrowvale.Dev.Pictures.FigureContent.Run(args[1..]);
    case "icons":
        return Marrowvale.Dev.Pictures.ComposedPictures.Run(args[1..]);
    case "monsters":
        return Marrowvale.Dev.Pictures.MonsterArmatures.Run(args[1..]);
    case "strips":
        return Marrowvale.Dev.Pictures.FigureStrips.Run(args[1..]);
    case "tables":
        return Marrowvale.Dev.Tables.TableGen.Run(args[1..]);
    case "sounds":
        return Marrowvale.Dev.Sounds.SoundRender.Run(args[1..]);
    case "autoplay":
        return Marrowvale.Dev.Autoplay.AutoplayCommand.Run(args[1..]);
    case "monkey":
        return Marrowvale.Dev.Monkey.MonkeyCommand.Run(args[1..]);
    case "bench":
        return Marrowvale.Dev.Bench.BenchCommand.Run(args[1..]);
    case "publish":
        return Marrowvale.Dev.Publish.PublishCommand.Run(args[1..]);
    case "kills":
        return Marrowvale.Dev.Kills.KillsCommand.Run(args[1..]);
    default:
        return Usage();
}

static int Usage()
{
    Console.Error.WriteLine("usage: dev <verb> [arguments]");
    Console.Error.WriteLine("  sheet FOLDER OUT.png   contact sheet of every .svg and .png under FOLDER");
    Console.Error.WriteLine("  gallery DIR [NAME...]  pictures of every screen in both languages, DIR/zh and DIR/en");
    Console.Error.WriteLine("  figures [CONTENT]      rewrite the figures' pictures, armatures and the worn gear");
    Console.Error.WriteLine(
        "  icons [CONTENT]        rewrite the gear icons, the production scenes and the digit sets"
    );
    Console.Error.WriteLine("  monsters [CONTENT]     rewrite the monsters' armatures from their pictures");
    Console.Error.WriteLine("  strips OUTDIR [NAME...] frames of every figure animation, one strip per animation");
    Console.Error.WriteLine("                         (hero+WEAPON+ARMOUR dresses the hero in those goods)");
    Console.Error.WriteLine("  tables [CONTENT] [--report]   rewrite the design tables (or print the balance table)");
    Console.Error.WriteLine(
        "  sounds [KEY...]        render scores/ into content/Sound/ (every sound, or the keys given)"
    );
    Console.Error.WriteLine(Marrowvale.Dev.Autoplay.AutoplayCommand.Usage);
    Console.Error.WriteLine(Marrowvale.Dev.Monkey.MonkeyCommand.Usage);
    Console.Error.WriteLine(Marrowvale.Dev.Bench.BenchCommand.Usage);
    Console.Error.WriteLine(Marrowvale.Dev.Publish.PublishCommand.Usage);
    Console.Error.WriteLine(Marrowvale.Dev.Kills.KillsCommand.Usage);
    return 2;
}
