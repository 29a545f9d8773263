using System.Globalization;

namespace Keel.Utilities;

public static partial class KeelExtensions
{
    public static bool IsIndexOutOfRange<T>(this IReadOnlyList<T> list, int index) => index < 0 || index >= list.Count;

    public static T? FirstItem<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[0];

    public static T? LastItem<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[^1];

    /// <summary>Removes the entries that are null or destroyed.</summary>
    public static void RemoveNulls<T>(this List<T> list) => list.RemoveAll(static item => IsNullOrDestroyed(item));

    /// <summary>Removes the entries whose value is null or destroyed.</summary>
    public static void RemoveNulls<TKey, TValue>(this Dictionary<TKey, TValue> dictionary) where TKey : notnull
    {
        foreach (var (key, value) in dictionary)
        {
            if (IsNullOrDestroyed(value))
                dictionary.Remove(key);
        }
    }

    public static void AddOrUpdate<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) =>
        dictionary[key] = value;

    /// <summary>A copy of the grid turned by a quarter, as seen with row 0 at the bottom.</summary>
    public static T[,] Rotate<T>(this T[,] array, bool clockwise)
    {
        var (rows, columns) = (array.GetLength(0), array.GetLength(1));
        var turned = new T[columns, rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                turned[clockwise ? columns - 1 - column : column, clockwise ? row : rows - 1 - row] = array[row, column];
        }

        return turned;
    }

    public static T[,] RotateClockwise<T>(this T[,] array) => array.Rotate(clockwise: true);

    public static T[,] RotateAntiClockwise<T>(this T[,] array) => array.Rotate(clockwise: false);

    /// <summary>The median of the numbers that are not null, or 0 when there are none.</summary>
    public static double Median<T>(this IEnumerable<T> source)
    {
        var sorted = source.Where(item => item is not null).Order().Select(item => Convert.ToDouble(item, CultureInfo.InvariantCulture)).ToList();
        return sorted.Count == 0 ? 0 : (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) * 0.5;
    }

    public static double Median<T, TNumber>(this IEnumerable<T> source, Func<T, TNumber> selector) => source.Select(selector).Median();

    private static bool IsNullOrDestroyed<T>(T item) => item is null || (item is EngineObject engineObject && engineObject.IsMissing());
}
