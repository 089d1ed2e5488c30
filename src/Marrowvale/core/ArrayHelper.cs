/*
 * Wraps LINQ for plain arrays, except for the two ordering methods, which return nothing and sort
 * the caller's own array in place through Bubble.
 */
namespace Marrowvale;

/// <summary>Generic array utilities.</summary>
public static class ArrayHelper
{
    public static T? Find<T>(T[] array, Func<T, bool> match) => array.FirstOrDefault(match);

    public static T[] FindAll<T>(T[] array, Func<T, bool> match) => array.Where(match).ToArray();

    /// <summary>
    /// The length check makes an empty array give default, where MaxBy would throw for a value
    /// type.
    /// </summary>
    public static T? GetMax<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> => array.Length == 0 ? default : array.MaxBy(key);

    public static T? GetMin<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> => array.Length == 0 ? default : array.MinBy(key);

    public static void OrderBy<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> => Bubble(array, key, 1);

    public static void OrderByDescending<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> => Bubble(array, key, -1);

    /// <summary>
    /// A sign of -1 flips the comparison for descending order. Equal keys are not swapped, so they
    /// keep their order. Keys 3, 1, 2 become 1, 2, 3 in the first pass.
    /// </summary>
    static void Bubble<T, TKey>(T[] a, Func<T, TKey> key, int sign)
        where TKey : IComparable<TKey>
    {
        for (int i = 0; i < a.Length - 1; i++)
        for (int j = 0; j < a.Length - 1 - i; j++)
            if (key(a[j]).CompareTo(key(a[j + 1])) * sign > 0)
                (a[j], a[j + 1]) = (a[j + 1], a[j]);
    }

    public static TResult[] Select<T, TResult>(T[] array, Func<T, TResult> selector) =>
        array.Select(selector).ToArray();
}
