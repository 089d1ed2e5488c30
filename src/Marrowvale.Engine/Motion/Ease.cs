/*
 * Turns linear progress into eased progress with a stateless calculation, so calls can come in any
 * order. Evaluate settles times at or beyond the ends first, then picks a formula by enum value.
 * OutBack and InOutBack call Evaluate again with a mirrored or rescaled time.
 */
namespace Marrowvale.Engine.Motion;

/// <summary>The easing curves of tweens and key frames. Every curve maps 0 to 0 and 1 to 1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InCirc,
    OutCirc,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    /// <summary>
    /// Runs InBack at half size up to 0.5, then OutBack at half size; t = 0.25 gives about -0.044.
    /// </summary>
    InOutBack,
    OutElastic,
}

/// <summary>Evaluates an <see cref="Ease"/> at a normalised time; back and elastic curves overshoot between the ends.</summary>
public static class Easing
{
    /// <summary>
    /// Sets the overshoot depth: InBack dips to about -0.1 near t = 0.42, and OutBack mirrors it.
    /// </summary>
    const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Needed for an exact start: InExpo's formula gives 2^-10, about 0.001, at 0.
        if (t <= 0f)
            return 0f;
        // Likewise, OutExpo's formula reaches only about 0.999 at 1.
        if (t >= 1f)
            return 1f;
        // An undefined enum value falls back to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f - Evaluate(Ease.InBack, 1f - t),
            Ease.InOutBack => t < 0.5f
                ? Evaluate(Ease.InBack, 2f * t) / 2f
                : 0.5f + Evaluate(Ease.OutBack, 2f * t - 1f) / 2f,
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            _ => t,
        };
    }

    static float Cube(float x) => x * x * x;
}
