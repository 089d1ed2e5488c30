using Marrowvale.Engine;
using Marrowvale.Engine.Storage;

namespace Marrowvale;

/// <summary>Deleting the save from the title screen: afterwards nothing of the old game comes back.</summary>
public static class NewGame
{
    /// <summary>
    /// Deletes the whole save, its last good copy and what waits to be written, and has every loaded manager read
    /// again from the empty save, so that the game in memory is a new one too and writes nothing old back; then the
    /// village starts again from its single hero stone. With <paramref name="settingsToo"/> the settings store is
    /// emptied as well.
    /// </summary>
    public static void DeleteSave(bool settingsToo)
    {
        DataManager.DeleteAllAndReload();
        if (settingsToo && World.Current.Service<SettingsStore>() is { } settings)
        {
            settings.DeleteAll();
            try
            {
                settings.Save();
            }
            catch (IOException e)
            {
                ShowLog.LogColor("settings not saved", ShowLog.ColorPurple, e.Message);
            }
        }
        BuildingManager.Inst.DeleteData();
        if (!BaseDataManager.Exists)
            _ = BaseDataManager.Inst;
        ShowLog.LogColor("存档已删除", ShowLog.ColorPurple);
    }
}
