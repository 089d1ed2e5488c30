namespace Marrowvale;

/// <summary>The merchant's stock: the offers by goods id, in the order drawn, and when it is to be drawn again.</summary>
public sealed class SellingItems
{
    /// <summary>Absent until the first drawing.</summary>
    public Dictionary<string, SellState>? items;

    /// <summary>Unix second from which the stock is drawn again; 0 until the first drawing.</summary>
    public int refreshTime;
}

/// <summary>One offer of the merchant.</summary>
public sealed class SellState
{
    public const int OnSale = 0;
    public const int Bought = 1;

    public int state;

    /// <summary>The currency of the price: 1 gold, 2 jade.</summary>
    public int resType = 1;

    /// <summary>How many of the item one purchase delivers; the price is multiplied by it.</summary>
    public int num = 1;

    public SellState() { }

    public SellState(int state, int resType, int num)
    {
        this.state = state;
        this.resType = resType;
        this.num = num;
    }
}
