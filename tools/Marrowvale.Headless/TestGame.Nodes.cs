using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Input;

namespace Marrowvale.Headless;

// Taps at a point that the game itself names, such as the middle of the tutorial's highlight.
public sealed partial class TestGame
{
    /// <summary>
    /// Presses and releases a canvas point and steps one frame, once it is sure the press reaches
    /// <paramref name="expected"/> (or one of its ancestors or descendants); refuses, naming what is hit, otherwise.
    /// </summary>
    public TestGame TapAt(Vector2 canvasPoint, Node expected)
    {
        ThrowIfFailed();
        using (world.Enter())
        {
            var events = EventSystem.Of(world);
            var receiver = events.HitTest(canvasPoint);
            if (receiver == null || !Related(receiver, expected))
                throw new TapRefusedException(
                    $"{expected.Path} is not what a tap at {Show(canvasPoint)} reaches: "
                        + $"{receiver?.Path ?? "nothing"}, on top {events.Raycast(canvasPoint)?.Path ?? "nothing"}"
                );
        }
        Press(canvasPoint);
        return Step();
    }
}
