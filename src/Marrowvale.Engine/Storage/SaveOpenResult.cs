namespace Marrowvale.Engine.Storage;

/// <summary>How the save file came to be what it is now.</summary>
public enum SaveOpenStatus
{
    /// <summary>The file was there and passed its check.</summary>
    Opened,

    /// <summary>There was no file and no last good copy: a new, empty save (a first start).</summary>
    Created,

    /// <summary>The file was damaged or missing; it was set aside and the last good copy took its place.</summary>
    RestoredFromGoodCopy,

    /// <summary>The file was damaged and no usable good copy existed; the game starts from an empty save.</summary>
    StartedEmpty,
}

/// <summary>
/// What opening (or a damage report) did. When <see cref="Damaged"/> is true the game tells the player once;
/// the damaged file is kept at <see cref="SetAsidePath"/> and never opened again.
/// </summary>
public sealed record SaveOpenResult(SaveOpenStatus Status, string? Reason = null, string? SetAsidePath = null)
{
    public bool Damaged => Status is SaveOpenStatus.RestoredFromGoodCopy or SaveOpenStatus.StartedEmpty;
}
