namespace Marrowvale.Headless;

// Resources the game asked for and did not find.
public sealed partial class TestGame
{
    const string MissingMark = "Resources load Failue : ";

    /// <summary>Every resource path the current world asked for and found no file for, each once, in order.</summary>
    public IReadOnlyList<string> MissingResources() =>
        Log.Select(line =>
                line.IndexOf(MissingMark, StringComparison.Ordinal) is var at and >= 0
                    ? line[(at + MissingMark.Length)..].Trim()
                    : null
            )
            .OfType<string>()
            .Distinct(StringComparer.Ordinal)
            .ToList();
}
