using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Marrowvale.Dev.Sounds;

/// <summary>
/// Renders the text scores under <c>scores/</c> into the game's Ogg files under <c>content/Sound/</c>.
/// <para>
/// Music (<c>scores/music/KEY.abc</c>): the score becomes MIDI, the MIDI is played through the General MIDI
/// sound font, and the result is cut at the score's own length, with whatever still rings after the last bar
/// (notes' release, reverb) laid back over the first bars, so the loop joins as if it had been played twice.
/// Every track is then brought to the same RMS loudness.
/// </para>
/// <para>
/// Effects (<c>scores/effects/KEY.abc</c> or <c>KEY.sox</c>): a small score rendered the same way but mono and
/// with its silent tail cut, or a list of synthesised layers mixed together; each is brought to its own peak.
/// </para>
/// The same scores always give the same files: nothing is dithered, every noise generator is seeded and every
/// Ogg stream gets a serial number made from its key.
/// </summary>
internal static class SoundRender
{
    const int Rate = 48000;
    const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    /// <summary>The RMS level of every music track, in dBFS, before a score's own <c>% level:</c>.</summary>
    const double MusicRms = -20.0;

    /// <summary>The loudest a music track may peak after its gain; louder ones are turned down to it.</summary>
    const double MusicPeakCeiling = -1.5;

    const double DefaultEffectPeak = -3.0;

    /// <summary>The RMS level that no effect goes above, in dBFS.</summary>
    const double EffectRms = -15.0;

    static readonly (string Program, string Package)[] Needed =
    [
        ("abc2midi", "abcmidi"),
        ("fluidsynth", "fluidsynth"),
        ("sox", "sox"),
        ("oggenc", "vorbis-tools"),
    ];

    public static int Run(string[] args)
    {
        var root = Directory.GetCurrentDirectory();
        var scores = Path.Combine(root, "scores");
        var output = Path.Combine(root, "content", "Sound");
        if (!Directory.Exists(scores))
        {
            Console.Error.WriteLine("sounds: run from the repository root (no scores/ here)");
            return 2;
        }
        if (MissingTools() is { } missing)
        {
            Console.Error.WriteLine($"sounds: {missing} is missing; install the renderers with");
            Console.Error.WriteLine("  apt-get install abcmidi fluidsynth fluid-soundfont-gm sox vorbis-tools");
            return 1;
        }

        var only = args.ToHashSet(StringComparer.Ordinal);
        bool Wanted(string file) => only.Count == 0 || only.Contains(Path.GetFileNameWithoutExtension(file));
        var music = Sorted(Path.Combine(scores, "music"), "*.abc").Where(Wanted).ToList();
        var effects = Sorted(Path.Combine(scores, "effects"), "*.*")
            .Where(f => f.EndsWith(".abc", StringComparison.Ordinal) || f.EndsWith(".sox", StringComparison.Ordinal))
            .Where(Wanted)
            .ToList();

        Directory.CreateDirectory(output);
        var work = Directory.CreateTempSubdirectory("marrowvale-sounds-").FullName;
        try
        {
            foreach (var score in music)
                Report(RenderMusic(score, work, output));
            foreach (var recipe in effects)
                Report(RenderEffect(recipe, work, output));
        }
        catch (ToolFailed e)
        {
            Console.Error.WriteLine($"sounds: {e.Message}");
            return 1;
        }
        finally
        {
            Directory.Delete(work, true);
        }
        return 0;
    }

    static IEnumerable<string> Sorted(string folder, string pattern) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal)
            : Enumerable.Empty<string>();

    static void Report(Rendered r) =>
        Console.WriteLine(
            FormattableString.Invariant(
                $"{r.Key, -20} {r.Seconds, 7:0.000} s  rms {r.Rms, 6:0.0} dB  peak {r.Peak, 5:0.0} dB"
            )
        );

    record Rendered(string Key, double Seconds, double Rms, double Peak);

    static Rendered RenderMusic(string score, string work, string output)
    {
        var key = Path.GetFileNameWithoutExtension(score);
        var level = HeaderNumber(score, "level") ?? 0;
        var raw = Synthesise(score, work, key, out double loopSeconds);

        // Cut at the loop length and lay the overhang back over the start.
        long frames = (long)Math.Round(loopSeconds * Rate);
        var head = Path.Combine(work, key + ".head.wav");
        var tail = Path.Combine(work, key + ".tail.wav");
        var looped = Path.Combine(work, key + ".loop.wav");
        Sox(raw, head, "trim", "0", frames + "s");
        Sox(raw, tail, "trim", frames + "s", frames + "s");
        if (Stats(tail).Samples > 0)
            Tool(
                "sox",
                "-R",
                "-D",
                "-m",
                "-v",
                "1",
                head,
                "-v",
                "1",
                tail,
                "-e",
                "floating-point",
                looped,
                "trim",
                "0",
                frames + "s"
            );
        else
            File.Copy(head, looped);

        var (rms, peak, _) = Stats(looped);
        double gain = MusicRms + level - rms;
        gain = Math.Min(gain, MusicPeakCeiling - peak);
        var final = Path.Combine(work, key + ".wav");
        Tool("sox", "-R", "-D", looped, "-b", "16", final, "gain", F(gain));
        Encode(final, Path.Combine(output, key + ".ogg"), key, quality: 3);
        var measured = Stats(final);
        return new Rendered(key, measured.Samples / (double)Rate, measured.Rms, measured.Peak);
    }

    static Rendered RenderEffect(string recipe, string work, string output)
    {
        var key = Path.GetFileNameWithoutExtension(recipe);
        var mix = Path.Combine(work, key + ".mix.wav");
        double peak = HeaderNumber(recipe, "peak") ?? DefaultEffectPeak;
        if (recipe.EndsWith(".abc", StringComparison.Ordinal))
        {
            var raw = Synthesise(recipe, work, key, out _);
            // Mono, the silent tail cut, and a short fade so the last sample is quiet.
            var trimmed = Path.Combine(work, key + ".trim.wav");
            Sox(raw, trimmed, "remix", "-", "reverse", "silence", "1", "0.005", "-60d", "reverse");
            Sox(trimmed, mix, "fade", "0", "-0", "0.03");
        }
        else
            MixLayers(recipe, work, key, mix);

        var final = Path.Combine(work, key + ".wav");
        // Up to the effect's peak, but no denser than the common effect loudness, so a thick noise does not
        // shout over a thin chime.
        var (rms, top, _) = Stats(mix);
        Tool("sox", "-R", "-D", mix, "-b", "16", "-c", "1", final, "gain", F(Math.Min(peak - top, EffectRms - rms)));
        Encode(final, Path.Combine(output, key + ".ogg"), key, quality: 4);
        var measured = Stats(final);
        return new Rendered(key, measured.Samples / (double)Rate, measured.Rms, measured.Peak);
    }

    /// <summary>Score to MIDI to a float WAV at 48 kHz; also gives the score's own length.</summary>
    static string Synthesise(string score, string work, string key, out double loopSeconds)
    {
        var midi = Path.Combine(work, key + ".mid");
        var wav = Path.Combine(work, key + ".raw.wav");
        var log = Tool("abc2midi", score, "-o", midi);
        if (log.Contains("Error", StringComparison.Ordinal) || !File.Exists(midi))
            throw new ToolFailed($"abc2midi could not read {Path.GetFileName(score)}:\n{log}");
        // A bar too long or too short in one voice puts the voices out of step; say so.
        foreach (var line in log.Split('\n').Where(l => l.StartsWith("Warning", StringComparison.Ordinal)))
            Console.Error.WriteLine($"{Path.GetFileName(score)}: {line.Trim()}");
        loopSeconds = MidiLength.LoopSeconds(File.ReadAllBytes(midi));
        Tool(
            "fluidsynth",
            "-ni",
            "-q",
            "-F",
            wav,
            "-r",
            Rate.ToString(CultureInfo.InvariantCulture),
            "-O",
            "float",
            "-T",
            "wav",
            SoundFont,
            midi
        );
        return wav;
    }

    /// <summary>
    /// A recipe's <c>layer</c> lines are sox effect chains that each make one mono layer from nothing (the first
    /// effect is normally <c>synth</c>; <c>pad</c> delays a layer); they are summed at full level, and a
    /// <c>post</c> line, if any, runs over the sum.
    /// </summary>
    static void MixLayers(string recipe, string work, string key, string mix)
    {
        var layers = new List<string>();
        string[] post = [];
        foreach (var line in Lines(recipe))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            switch (words[0])
            {
                case "layer":
                    var layer = Path.Combine(work, $"{key}.layer{layers.Count}.wav");
                    Tool([
                        "sox",
                        "-R",
                        "-D",
                        "-n",
                        "-r",
                        Rate.ToString(CultureInfo.InvariantCulture),
                        "-c",
                        "1",
                        "-e",
                        "floating-point",
                        "-b",
                        "32",
                        layer,
                        .. words[1..],
                    ]);
                    layers.Add(layer);
                    break;
                case "post":
                    post = words[1..];
                    break;
                case "peak":
                    break;
                default:
                    throw new ToolFailed($"{Path.GetFileName(recipe)}: unknown line '{line}'");
            }
        }
        if (layers.Count == 0)
            throw new ToolFailed($"{Path.GetFileName(recipe)} has no layer");
        var inputs = layers.Count == 1 ? layers : layers.SelectMany(l => new[] { "-v", "1", l }).Prepend("-m").ToList();
        Tool(["sox", "-R", "-D", .. inputs, "-e", "floating-point", mix, .. post]);
    }

    /// <summary>Recipe lines without comments and blank lines.</summary>
    static IEnumerable<string> Lines(string file) =>
        File.ReadLines(file).Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0);

    /// <summary>A number given in a score's header as <c>% name: value</c> or in a recipe as <c>name value</c>.</summary>
    static double? HeaderNumber(string file, string name)
    {
        foreach (var line in File.ReadLines(file))
        {
            var t = line.Trim();
            if (t.StartsWith('%'))
                t = t.TrimStart('%').Trim();
            if (!t.StartsWith(name, StringComparison.Ordinal))
                continue;
            var value = t[name.Length..].TrimStart(':').Trim();
            if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                return v;
        }
        return null;
    }

    static void Encode(string wav, string ogg, string key, int quality) =>
        Tool(
            "oggenc",
            "-Q",
            "-q",
            quality.ToString(CultureInfo.InvariantCulture),
            "--serial",
            Serial(key),
            "-o",
            ogg,
            wav
        );

    /// <summary>A stable stream serial number for a key (FNV-1a), so re-rendering does not change the file.</summary>
    static string Serial(string key)
    {
        uint h = 2166136261;
        foreach (var b in Encoding.UTF8.GetBytes(key))
            h = (h ^ b) * 16777619;
        return (h & 0x7FFFFFFF).ToString(CultureInfo.InvariantCulture);
    }

    static void Sox(string input, string output, params string[] effects) =>
        Tool(["sox", "-R", "-D", input, "-e", "floating-point", output, .. effects]);

    /// <summary>RMS and peak level in dBFS (all channels together) and the length in frames.</summary>
    static (double Rms, double Peak, long Samples) Stats(string wav)
    {
        var text = Tool("sox", wav, "-n", "stats");
        double Field(string label)
        {
            var line = text.Split('\n').FirstOrDefault(l => l.StartsWith(label, StringComparison.Ordinal));
            var word = line?[label.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            return double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                ? v
                : double.NegativeInfinity;
        }
        var frames = long.Parse(Tool("soxi", "-s", wav).Trim(), CultureInfo.InvariantCulture);
        return (Field("RMS lev dB"), Field("Pk lev dB"), frames);
    }

    static string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);

    static string? MissingTools()
    {
        foreach (var (program, package) in Needed)
            if (!OnPath(program))
                return $"{program} (package {package})";
        if (!File.Exists(SoundFont))
            return $"{SoundFont} (package fluid-soundfont-gm)";
        return null;
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(d => File.Exists(Path.Combine(d, program)));

    /// <summary>Runs a program, gives back what it wrote to both streams, and fails if it failed.</summary>
    static string Tool(params string[] command)
    {
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command[1..])
            start.ArgumentList.Add(a);
        using var p = Process.Start(start) ?? throw new ToolFailed($"{command[0]} did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();
        var text = stdout.Result + stderr;
        if (p.ExitCode != 0)
            throw new ToolFailed($"{string.Join(' ', command)} failed ({p.ExitCode}):\n{text}");
        return text;
    }

    sealed class ToolFailed(string message) : Exception(message);
}
