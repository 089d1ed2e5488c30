/*
 * Runs the developer tool's command line: the first argument picks a verb from one table, and that
 * verb's method gets the arguments after it. The number the method returns becomes the process
 * exit code. The usage is printed from the same table, so a new verb needs a single entry to be
 * both runnable and listed.
 */
using Marrowvale.Dev.Autoplay;
using Marrowvale.Dev.Bench;
using Marrowvale.Dev.Gallery;
using Marrowvale.Dev.Kills;
using Marrowvale.Dev.Monkey;
using Marrowvale.Dev.Pictures;
using Marrowvale.Dev.Publish;
using Marrowvale.Dev.Sounds;
using Marrowvale.Dev.Tables;

// Every verb with what runs it and its lines of the usage, in the order the usage lists them.
(string Verb, Func<string[], int> Run, string Usage)[] commands =
[
    ("sheet", Sheet.Run, "  sheet FOLDER OUT.png   contact sheet of every .svg and .png under FOLDER"),
    (
        "gallery",
        GalleryRunner.Run,
        "  gallery DIR [NAME...]  pictures of every screen in both languages, DIR/zh and DIR/en"
    ),
    (
        "figures",
        FigureContent.Run,
        "  figures [CONTENT]      rewrite the figures' pictures, armatures and the worn gear"
    ),
    (
        "icons",
        ComposedPictures.Run,
        "  icons [CONTENT]        rewrite the gear icons, the production scenes and the digit sets"
    ),
    ("monsters", MonsterArmatures.Run, "  monsters [CONTENT]     rewrite the monsters' armatures from their pictures"),
    (
        "strips",
        FigureStrips.Run,
        "  strips OUTDIR [NAME...] frames of every figure animation, one strip per animation"
            + Environment.NewLine
            + "                         (hero+WEAPON+ARMOUR dresses the hero in those goods)"
    ),
    ("tables", TableGen.Run, "  tables [CONTENT] [--report]   rewrite the design tables (or print the balance table)"),
    (
        "sounds",
        SoundRender.Run,
        "  sounds [KEY...]        render scores/ into content/Sound/ (every sound, or the keys given)"
    ),
    ("autoplay", AutoplayCommand.Run, AutoplayCommand.Usage),
    ("monkey", MonkeyCommand.Run, MonkeyCommand.Usage),
    ("bench", BenchCommand.Run, BenchCommand.Usage),
    ("publish", PublishCommand.Run, PublishCommand.Usage),
    ("kills", KillsCommand.Run, KillsCommand.Usage),
];

// The length test has to come before args[0], which would throw on an empty command line. Verbs
// match exactly, case included. With no match the result is a default tuple, whose Run is null.
var command = commands.FirstOrDefault(c => args.Length > 0 && c.Verb == args[0]);
// For "publish out win-x64" the method receives "out" and "win-x64"; a verb alone gives it an
// empty array.
if (command.Run != null)
    return command.Run(args[1..]);

Console.Error.WriteLine("usage: dev <verb> [arguments]");
foreach (var c in commands)
    Console.Error.WriteLine(c.Usage);
// The publish verb also returns 2 for bad arguments and keeps 1 for a run that failed.
return 2;
