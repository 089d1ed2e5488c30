using Marrowvale.Headless;

namespace Marrowvale.Tests.game.Title;

/// <summary>What the title tests read of a game; the way through the title into the village is the headless game's own.</summary>
static class TitleGame
{
    public static int Story(this TestGame game) => game.Do(() => DataManager.GetInt(DataManager.StoryKey));
}
