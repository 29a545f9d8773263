namespace Engine.Objects;

/// <summary>Lends an empty list for the length of a <c>using</c>, so that re-entrant code can copy a collection without allocating.</summary>
public readonly struct ScratchList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? _free;

    private readonly List<T> _list;

    private ScratchList(List<T> list) => _list = list;

    public static ScratchList<T> Borrow(out List<T> list)
    {
        list = _free is { Count: > 0 } ? _free.Pop() : [];
        return new ScratchList<T>(list);
    }

    public void Dispose()
    {
        _list.Clear();
        (_free ??= []).Push(_list);
    }
}
