namespace Keel.Utilities;

// The seeded forms draw from a stream of their own, so the shared generator goes on as if they had not been called. Seeding the
// shared one and then seeding it back with the seed it started from would rewind it, and the draws after each seeded call would
// repeat. For the same reason an unseeded shuffle draws from the shared generator instead of seeding with its seed: every such
// shuffle of a run would otherwise come out in the same order.
public static partial class KeelExtensions
{
    public static T? RandomItem<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    public static T? RandomItem<T>(this IReadOnlyList<T> list, int seed) =>
        list.Count == 0 ? default : list[new RandomStream(seed).Range(0, list.Count)];

    /// <summary>Shuffles in place and returns the same list.</summary>
    public static List<T> Shuffle<T>(this List<T> list) => list.Shuffle(list);

    /// <summary>Shuffles in place; a seed gives the same order on every run.</summary>
    public static List<T> Shuffle<T>(this List<T> list, int seed) => list.Shuffle(list, seed);

    /// <summary>Fills the list with items drawn from the reference list. Places beyond a shorter reference list keep their items.</summary>
    public static List<T> Shuffle<T>(this List<T> list, IReadOnlyList<T> referenceList) => Deal(list, referenceList, Rng.Range);

    /// <inheritdoc cref="Shuffle{T}(List{T}, IReadOnlyList{T})"/>
    public static List<T> Shuffle<T>(this List<T> list, IReadOnlyList<T> referenceList, int seed) =>
        Deal(list, referenceList, new RandomStream(seed).Range);

    /// <summary>One of the declared values of the enumeration; the value it is called on only names the type.</summary>
    public static T GetRandomEnum<T>(this T _) where T : struct, Enum => Enum.GetValues<T>().Order().ToArray().RandomItem();

    public static TValue GetRandomValue<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary) =>
        dictionary.Values.ElementAt(Rng.Range(0, dictionary.Count));

    private static List<T> Deal<T>(List<T> list, IReadOnlyList<T> source, Func<int, int, int> draw)
    {
        if (list.Count != source.Count)
            Log.Warning("List & Reference List have different item count!");

        var deck = source.ToList();
        for (var i = 0; i < list.Count && deck.Count > 0; i++)
        {
            var drawn = draw(0, deck.Count);
            list[i] = deck[drawn];
            deck.RemoveAt(drawn);
        }

        return list;
    }
}
