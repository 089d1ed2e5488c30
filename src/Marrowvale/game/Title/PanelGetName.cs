namespace Marrowvale;

/// <summary>A name panel with no behaviour of its own; nothing opens it.</summary>
public sealed partial class PanelGetName : UIBase
{
    public override EnumUIType GetUIType() => EnumUIType.PanelGetName;
}
