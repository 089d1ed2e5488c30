namespace Marrowvale;

/// <summary>The purchases of one recharge row.</summary>
public sealed class RechargeData
{
    /// <summary>How many times the row has been bought; a record is made at the first purchase.</summary>
    public int buyTime = 1;
}
