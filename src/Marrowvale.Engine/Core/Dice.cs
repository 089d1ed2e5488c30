namespace Marrowvale.Engine;

/// <summary>The world's one source of chance. Seeded, so the same seed and inputs replay the same game.</summary>
public sealed class Dice(int seed)
{
    readonly Random random = new(seed);

    public int Seed { get; } = seed;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A number from 0 to 1.</summary>
    public float Value => (float)random.NextDouble();
}
