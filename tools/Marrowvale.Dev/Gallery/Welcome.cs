namespace Marrowvale.Dev.Gallery;

/// <summary>Start-up: the welcome scene before "GM" wakes.</summary>
sealed class WelcomeShots : IGalleryArea
{
    public IEnumerable<GalleryShot> Shots =>
        [new(Scenes.SCENE_WELCOME, g => g.Find("GM") is { ActiveSelf: false }) { Start = GalleryStart.Welcome }];
}
