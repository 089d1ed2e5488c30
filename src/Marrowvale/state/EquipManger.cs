namespace Marrowvale;

/// <summary>An empty plain manager that nothing asks for.</summary>
public sealed class EquipManger : Singleton<EquipManger>;
