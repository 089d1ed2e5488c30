using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The cloud cover: banks of cloud drift in from both sides, close over the whole screen under a white veil by
/// 2 s, when the scene behind can change unseen, and part again before the cover is taken away at 3.1 s.
/// </summary>
public sealed class CloudCover : Component
{
    const string CloudPicture = "Images/Village/cloud";

    /// <summary>When the clouds have closed, how long they stay closed, and how long they take to part.</summary>
    const float CloseTime = 1.6f,
        HoldTime = 0.8f,
        PartTime = 0.6f;

    /// <summary>Where each bank comes to rest over the middle, and how large it is.</summary>
    static readonly (Vector2 At, float Scale)[] Banks =
    [
        (new(-160, 520), 2.6f),
        (new(170, 380), 2.8f),
        (new(-190, 200), 3.0f),
        (new(150, 40), 3.2f),
        (new(-140, -140), 3.0f),
        (new(180, -300), 2.8f),
        (new(-170, -470), 2.6f),
        (new(120, -600), 2.4f),
    ];

    const float OffScreen = 760;

    public static void Build(Node root)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(750, 1334));
        Kit.Flat(Kit.Fill(root, "veil"), Color.White.WithAlpha(0), takesTaps: false);
        for (var i = 0; i < Banks.Length; i++)
        {
            var (at, scale) = Banks[i];
            var side = i % 2 == 0 ? -1 : 1;
            var cloud = Kit.Child(
                root,
                "cloud_" + Inv.Str(i + 1),
                new Vector2(0.5f, 0.5f),
                new Vector2(side * OffScreen, at.Y),
                new Vector2(180, 70) * scale
            );
            Kit.Picture(cloud, CloudPicture).RaycastTarget = false;
        }
        root.AddComponent<CloudCover>();
    }

    protected override void Start() => StartTask(Drift());

    IEnumerator Drift()
    {
        var clouds = Enumerable
            .Range(1, Banks.Length)
            .Select(i => Node.Find("cloud_" + Inv.Str(i)))
            .OfType<Node>()
            .ToList();
        var veil = Node.Find("veil")?.GetComponent<Image>();
        for (var i = 0; i < clouds.Count; i++)
            clouds[i].MoveAnchoredTo(Banks[i].At, CloseTime).SetEase(Ease.OutSine);
        yield return Wait.Seconds(CloseTime - 0.2f);
        veil?.FadeTo(0.85f, 0.4f);
        yield return Wait.Seconds(0.2f + HoldTime);
        foreach (var cloud in clouds)
            cloud
                .MoveAnchoredTo(
                    new Vector2(-Math.Sign(cloud.AnchoredPosition.X) * OffScreen, cloud.AnchoredPosition.Y),
                    PartTime
                )
                .SetEase(Ease.InSine);
        veil?.FadeTo(0, PartTime);
    }
}
