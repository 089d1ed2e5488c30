using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;

namespace Marrowvale;

/// <summary>The debug console key: G opens the GM console outside product mode, unless a text field is being typed in.</summary>
public sealed partial class SoundManager
{
    public const Key ConsoleKey = Key.G;

    EventSystem? keys;

    protected override void OnEnable()
    {
        keys = EventSystem.Of(World);
        keys.KeyPressed += OnKeyPressed;
    }

    protected override void OnDisable()
    {
        if (keys != null)
            keys.KeyPressed -= OnKeyPressed;
        keys = null;
    }

    void OnKeyPressed(KeyPress press)
    {
        if (press.Key != ConsoleKey || press.Ctrl || !Alive || !Exists || Inst != this)
            return;
        if (GlobalManager.isProduct || EventSystem.Of(World).FocusedField != null)
            return;
        UIManager.Inst.OpenUI(EnumUIType.PanelGMView);
    }
}
