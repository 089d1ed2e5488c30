namespace Marrowvale.Engine.Audio;

/// <summary>
/// Leaves samples below the knee untouched and bends louder ones smoothly toward full scale, so a sum of many
/// sounds never clips. Value and slope are continuous at the knee.
/// </summary>
internal static class SoftLimiter
{
    public const float Knee = 0.8f;
    private const float Headroom = 1f - Knee;

    public static void Apply(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float magnitude = MathF.Abs(x);
            if (magnitude <= Knee)
                continue;
            // NaN fails the comparison above and lands here too; it leaves as silence.
            float bent = float.IsNaN(x) ? 0f : Knee + Headroom * MathF.Tanh((magnitude - Knee) / Headroom);
            samples[i] = MathF.CopySign(Math.Min(bent, 1f), x);
        }
    }
}
