using Marrowvale.Engine.Hosting;

namespace Marrowvale.Desktop;

/// <summary>Puts the game's picture on the window: one frame drawn by <see cref="IGameLoop.Render"/>, then shown.</summary>
interface IPresenter : IDisposable
{
    /// <summary>What draws, for the one start-up line: "OpenGL" or "CPU (software)".</summary>
    string Name { get; }

    /// <summary>True when showing a frame waits for the display's refresh.</summary>
    bool VSync { get; }

    void Present(IGameLoop loop);
}
