/*
 * Binds the resource paths of small shared nodes to the builders that fill them. Register hands
 * Prefabs one builder per path, and each builder receives a bare root to size and furnish. The
 * click effect takes its pictures and motion from the JSON text at the end of the class, parsed
 * once and then shared by the effects built from it.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

/// <summary>The shared small templates under "Prefabs/Common": the toast, the right tip, the click sparkle, the
/// flying coin and the cloud cover.</summary>
[Templates]
public static class CommonTemplates
{
    public const string EffectClickPath = "Prefabs/Common/EffectClick";
    /// <summary>
    /// Must equal the animation's "name" in ClickSparkleJson, which repeats the text instead of
    /// using this constant.
    /// </summary>
    public const string EffectClickAnimation = "effects_click";

    static void Register()
    {
        Prefabs.Register(TipsManager.TipsItemPath, root => Kit.Toast(root));
        Prefabs.Register(TipsManager.TipsItemRightPath, root => Kit.RightTip(root));
        Prefabs.Register(EffectClickPath, EffectClick);
        Prefabs.Register(EffectManager.ItemResPath, FlyingItem);
        Prefabs.Register(EffectManager.CloudPath, CloudCover.Build);
    }

    /// <summary>One flying coin or jade: the picture goes on its child "Image".</summary>
    static void FlyingItem(Node root)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
        // Takes no taps, so a coin in flight does not block the controls beneath it. The sprite is
        // left unset here.
        Kit.Fill(root, "Image").AddComponent<Engine.UI.Image>().RaycastTarget = false;
    }

    /// <summary>A ring that bursts open and a sparkle that spins out of the tap, fading in 0.4 s.</summary>
    static void EffectClick(Node root)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(128, 128));
        root.AddComponent<Armature>().Data = ClickSparkle.Value;
    }

    /// <summary>
    /// Parsing waits for the first click effect; Lazy then returns the same ArmatureData each time,
    /// so a change made to it through one effect would show in the others.
    /// </summary>
    static readonly Lazy<ArmatureData> ClickSparkle = new(() => ArmatureData.Parse(ClickSparkleJson));

    /// <summary>
    /// The last keys sit at 0.4, equal to "duration", so a new length means moving them too. The
    /// ring grows from 0.3 to 1.2 of its 128 width, about 38 to 154, and fades from the start. The
    /// star peaks at 1.1 at 0.15, stays opaque until 0.25 and only then fades, while turning 90
    /// over the whole time.
    /// </summary>
    const string ClickSparkleJson = """
        {
          "name": "EffectClick",
          "bones": [ { "name": "root" }, { "name": "ring", "parent": "root" }, { "name": "star", "parent": "root" } ],
          "slots": [
            { "name": "ring", "bone": "ring",
              "displays": [ { "name": "ring", "picture": "Images/Effects/click_ring", "width": 128, "height": 128 } ] },
            { "name": "star", "bone": "star",
              "displays": [ { "name": "star", "picture": "Images/Effects/click_star", "width": 64, "height": 64 } ] }
          ],
          "animations": [
            {
              "name": "effects_click", "duration": 0.4, "playTimes": 1,
              "bones": {
                "ring": { "scale": [ { "time": 0, "x": 0.3, "y": 0.3, "curve": "outQuad" }, { "time": 0.4, "x": 1.2, "y": 1.2 } ] },
                "star": {
                  "scale": [ { "time": 0, "x": 0.2, "y": 0.2, "curve": "outQuad" }, { "time": 0.15, "x": 1.1, "y": 1.1 },
                             { "time": 0.4, "x": 0.6, "y": 0.6 } ],
                  "rotate": [ { "time": 0, "value": 0 }, { "time": 0.4, "value": 90 } ]
                }
              },
              "slots": {
                "ring": { "color": [ { "time": 0, "color": "ffffffff" }, { "time": 0.4, "color": "ffffff00" } ] },
                "star": { "color": [ { "time": 0, "color": "ffffffff" }, { "time": 0.25, "color": "ffffffff" },
                                     { "time": 0.4, "color": "ffffff00" } ] }
              }
            }
          ]
        }
        """;
}
