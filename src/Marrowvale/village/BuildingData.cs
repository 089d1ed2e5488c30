namespace Marrowvale;

/// <summary>
/// One saved building. <see cref="id"/> carries kind and level (its last two digits); for a production building
/// <see cref="cdTime"/> is the Unix second of its next harvest, so at least one harvest waits while it is not later
/// than now.
/// </summary>
public sealed class BuildingData
{
    public int id;

    /// <summary>The level given when the record was made; kept in the save, read nowhere.</summary>
    public int level;

    public int cdTime;

    public BuildingData() { }

    public BuildingData(int id, int cdtime)
    {
        this.id = id;
        cdTime = cdtime;
    }
}
