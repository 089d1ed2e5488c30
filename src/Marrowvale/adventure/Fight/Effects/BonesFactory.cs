using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

/// <summary>Builds effect figures straight from their armature data.</summary>
public static class BonesFactory
{
    /// <summary>An effect armature named <paramref name="name"/> under <paramref name="parent"/>, dressed in that
    /// effect's bones and pictures; none when the effect has no data.</summary>
    public static Armature? LoadBonesData(string name, Node parent)
    {
        if (FightEffects.Data(name) is not { } data)
            return null;
        var armature = new Node(name, parent).AddComponent<Armature>();
        armature.Data = data;
        return armature;
    }
}
