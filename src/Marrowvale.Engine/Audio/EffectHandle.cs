namespace Marrowvale.Engine.Audio;

/// <summary>Names one playing effect. The default handle names none.</summary>
public readonly record struct EffectHandle(long Id)
{
    public static EffectHandle None => default;

    public bool IsNone => Id == 0;
}

/// <summary>Why an effect stopped sounding.</summary>
public enum EffectEnd
{
    /// <summary>Its clip played to the end.</summary>
    Completed,

    /// <summary>The game stopped it.</summary>
    Stopped,

    /// <summary>Too many effects sounded at once and it was the oldest.</summary>
    Dropped,
}
