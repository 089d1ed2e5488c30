using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

/// <summary>Keeps a scenery armature alive: whenever it is shown and idle it plays its first animation for ever.</summary>
public sealed class SceneLoop : Component
{
    protected override void OnEnable() => Play();

    protected override void Update() => Play();

    void Play()
    {
        if (GetComponent<Armature>() is { IsPlaying: false, Data.Animations: [var first, ..] } ske)
            ske.Play(first.Name, 0);
    }
}
