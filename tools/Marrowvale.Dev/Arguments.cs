using System.Globalization;

namespace Marrowvale.Dev;

/// <summary>What the verbs share in reading their arguments.</summary>
static class Arguments
{
    /// <summary>A whole number of at least <paramref name="least"/>, written with digits only; none otherwise.</summary>
    public static int? Count(string? text, int least = 1) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= least ? n : null;
}
