namespace Marrowvale;

/// <summary>The village screen's template.</summary>
[Templates]
static class VillageTemplates
{
    public static void Register() => Prefabs.Register(PanelMain.Path, PanelMain.Template);
}
