namespace Marrowvale;

/// <summary>The village screen's templates: the screen and its smoke puff.</summary>
[Templates]
static class VillageTemplates
{
    public static void Register()
    {
        Prefabs.Register(PanelMain.Path, PanelMain.Template);
        Prefabs.Register(PanelMain.SmokePath, PanelMain.SmokeTemplate);
    }
}
