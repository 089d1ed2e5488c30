using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>Where a shot's game is before its setup runs.</summary>
public enum GalleryStart
{
    /// <summary>The welcome scene has loaded; "GM" is still asleep.</summary>
    Welcome,

    /// <summary>The login scene has loaded and the managers are up.</summary>
    Login,
}

/// <summary>
/// One picture of the gallery. <see cref="Name"/> is the panel's name, with a further state as "NAME-state"; it is
/// also the file name. <see cref="Setup"/> runs inside the game's world and returns true once the screen shows the
/// state to be pictured.
/// </summary>
public sealed record GalleryShot(string Name, Func<TestGame, bool> Setup)
{
    public GalleryStart Start { get; init; } = GalleryStart.Login;
}

/// <summary>The shots of one area of the game; every implementation in this assembly is found and run.</summary>
public interface IGalleryArea
{
    IEnumerable<GalleryShot> Shots { get; }
}
