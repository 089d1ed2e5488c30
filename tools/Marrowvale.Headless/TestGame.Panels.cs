using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.UI;

namespace Marrowvale.Headless;

// Open panels, pictures of the screen, and labels that would look wrong.
public sealed partial class TestGame
{
    /// <summary>True when the panel manager has a panel of that id open.</summary>
    public bool IsOpen(EnumUIType id) => Do(() => UIManager.Exists && UIManager.Inst.hasOpen(id));

    /// <summary>The ids of the open panels; none before the panel manager exists.</summary>
    public IReadOnlyCollection<EnumUIType> OpenPanels =>
        Do(() => UIManager.Exists ? (IReadOnlyCollection<EnumUIType>)UIManager.Inst.OpenIds.ToArray() : []);

    /// <summary>The open panel of that class; throws when none is open.</summary>
    public T Panel<T>()
        where T : UIBase =>
        Do(() =>
        {
            if (UIManager.Exists)
                foreach (var id in UIManager.Inst.OpenIds)
                    if (UIManager.Inst.GetUI<T>(id) is { } panel)
                        return panel;
            throw new InvalidOperationException($"no {typeof(T).Name} is open; open panels: {Describe(OpenPanels)}");
        });

    public TestGame WaitForPanel(EnumUIType id, float maxSeconds = 10) =>
        WaitUntil(() => UIManager.Exists && UIManager.Inst.hasOpen(id), maxSeconds, $"panel {id}");

    public TestGame WaitForScene(string scene, float maxSeconds = 10) =>
        WaitUntil(() => world.Scenes.ActiveScene == scene, maxSeconds, $"scene {scene}");

    /// <summary>Writes the current picture as a PNG, letterboxed as a window of that pixel size would show it.</summary>
    public TestGame Screenshot(string pngPath, int width = 750, int height = 1334)
    {
        ThrowIfFailed();
        Do(() => Engine.Drawing.Screenshot.Save(world, pngPath, width, height));
        return this;
    }

    /// <summary>Texts that the English screens may show in Chinese: the language button's own.</summary>
    public static readonly IReadOnlySet<string> ChineseAllowedInEnglish = new HashSet<string>(StringComparer.Ordinal)
    {
        "语言 / Language",
        "中文",
    };

    /// <summary>
    /// Every shown label that overflows its box, lacks a glyph, or shows Chinese while English is set.
    /// </summary>
    public IReadOnlyList<LabelProblem> LabelProblems() =>
        Do(() =>
        {
            var english = ShowsEnglish();
            var found = new List<LabelProblem>();
            foreach (var root in world.Scenes.Roots.ToArray())
            foreach (var label in root.GetComponentsInChildren<Label>())
            {
                if (!label.IsActiveAndEnabled || label.Text.Length == 0)
                    continue;
                if (label.Overflows)
                    found.Add(new LabelProblem(label.Node.Path, label.Text, LabelFault.Overflows));
                if (label.MissingGlyphs)
                    found.Add(new LabelProblem(label.Node.Path, label.Text, LabelFault.MissingGlyphs));
                if (english && Lang.HasChinese(label.Text) && !ChineseAllowedInEnglish.Contains(label.Text))
                    found.Add(new LabelProblem(label.Node.Path, label.Text, LabelFault.ChineseInEnglish));
            }
            return found;
        });

    // Before the language manager is up the saved choice is what the screens show.
    bool ShowsEnglish() =>
        Lang.Exists ? Lang.IsEnglish : Inv.Int(DataManager.GetString(DataKey.LANGUAGE)) == (int)LangSettings.English;
}

public enum LabelFault
{
    Overflows,
    MissingGlyphs,
    ChineseInEnglish,
}

/// <summary>A label that would look wrong on screen.</summary>
public sealed record LabelProblem(string Path, string Text, LabelFault Fault)
{
    public override string ToString() =>
        Fault switch
        {
            LabelFault.Overflows => $"{Path} overflows its box: \"{Text}\"",
            LabelFault.MissingGlyphs => $"{Path} lacks a glyph: \"{Text}\"",
            _ => $"{Path} shows Chinese in English: \"{Text}\"",
        };
}
