using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>Small game utilities.</summary>
public static partial class ComFunc
{
    /// <summary>The enum value's number as decimal text, as used to key table rows and saved maps.</summary>
    public static string EnumToString<T>(T value)
        where T : struct, Enum => Convert.ToInt64(value, Inv.Culture).ToString(Inv.Culture);

    /// <summary>A uniform whole number from <paramref name="startNum"/> to <paramref name="endNum"/>, both included.</summary>
    public static int Random(int startNum, int endNum) =>
        endNum <= startNum ? startNum : World.Current.Dice.Range(startNum, endNum + 1);

    public static long TimeStamp() => TimeUtils.GetTimeStamp();

    /// <summary>A short company id (below 100) as its full id; other ids stay.</summary>
    public static int GetCompanyId(object id)
    {
        int n = Convert.ToInt32(id, Inv.Culture);
        return n < 100 ? n + 101 : n;
    }

    public static bool isSelfCompany(object companyId) => Convert.ToInt32(companyId, Inv.Culture) == 106;

    /// <summary>Appends the right list's items to the left list and returns the left list.</summary>
    public static List<T> Merge<T>(List<T> listLeft, List<T> listRight)
    {
        listLeft.AddRange(listRight);
        return listLeft;
    }
}
