namespace Marrowvale;

/// <summary>The language choice: either button saves the language and brings the title screen back in it.</summary>
public sealed partial class PanelLanguage : UIBase
{
    public override EnumUIType GetUIType() => EnumUIType.PanelLanguage;

    protected override void OnLoadData()
    {
        Node.FindDeep("Chinese")
            ?.GetComponent<LangButton>()
            ?.BindUp(_ => SelectLanguage(LangSettings.ChineseSimplified));
        Node.FindDeep("English")?.GetComponent<LangButton>()?.BindUp(_ => SelectLanguage(LangSettings.English));
    }

    public void SelectLanguage(LangSettings selectLanguage)
    {
        Lang.SetLanguage(selectLanguage);
        Close();
        SceneLoadManager.LoadScene(Scenes.SCENE_LOGIN, null);
    }
}
