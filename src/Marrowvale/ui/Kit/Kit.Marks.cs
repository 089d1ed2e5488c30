using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale;

public static partial class Kit
{
    /// <summary>The red dot "Redball" at a button's or row's top-right corner, hidden until something is new.</summary>
    public static Node RedDot(Node button, Vector2? offset = null, float size = 32)
    {
        var dot = Child(button, "Redball", Vector2.One, offset ?? new Vector2(-6, -6), new Vector2(size, size));
        Picture(dot, "Images/UI/new_dot").RaycastTarget = false;
        dot.SetActive(false);
        return dot;
    }
}
