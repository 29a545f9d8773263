namespace Engine.Objects;

/// <summary>Arrays that are replaced and never changed, so that a pass over one goes on undisturbed while it changes.</summary>
internal static class CopyOnWrite
{
    /// <summary>The array less every entry that is <paramref name="item"/>; the same array when it holds none.</summary>
    public static T[] Without<T>(T[] array, T item) where T : class
    {
        var kept = 0;
        foreach (var other in array)
            kept += other == item ? 0 : 1;
        if (kept == array.Length)
            return array;

        var others = kept == 0 ? [] : new T[kept];
        var next = 0;
        foreach (var other in array)
        {
            if (other != item)
                others[next++] = other;
        }

        return others;
    }
}
