namespace Marrowvale;

/// <summary>Counters and amounts are 32-bit: a sum that would pass the limits stops at them instead of wrapping.</summary>
public static class Capped
{
    public static int Int(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static int Add(int left, long right) => Int(left + right);

    public static int Mul(int left, int right) => Int((long)left * right);
}
