namespace Marrowvale;

/// <summary>The templates of the save-slot screen and the history log, with their rows.</summary>
[Templates]
static class ArchiveTemplates
{
    public static void Register()
    {
        Prefabs.Register(PanelArchives.Path, PanelArchives.Template);
        Prefabs.Register(PanelArchives.RowPath, PanelArchives.Row);
        Prefabs.Register(PanelRecrod.Path, PanelRecrod.Template);
        Prefabs.Register(PanelRecrod.RowPath, PanelRecrod.Row);
    }
}
