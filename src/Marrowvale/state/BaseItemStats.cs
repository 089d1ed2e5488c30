namespace Marrowvale;

/// <summary>Settings of an item placed in a scene; no template uses it.</summary>
public sealed class BaseItemStats : Marrowvale.Engine.Component
{
    public string _name = "";
    public string _info = "";
    public int _cost;
    public ITEM_KIND _itemKind;

    public new string Name => _name;
    public string Info => _info;
    public int Cost => _cost;
    public ITEM_KIND ItemKind => _itemKind;
}
