/*
 * Walks two object graphs side by side. AreEqual settles identity, nulls, differing types and
 * simple values, then hands the rest to HaveEqualParts, which calls back into AreEqual for items,
 * entries or fields. Both lean on _partners, which only ever grows, so an instance is good for one
 * comparison.
 */
using System.Collections;
using System.Reflection;

namespace Keel.Utilities;

/// <summary>One structural comparison of two object graphs. A pair that comes up again counts as equal, which ends cycles.</summary>
internal sealed class DeepComparison
{
    private readonly Dictionary<object, HashSet<object>> _partners = new(ReferenceEqualityComparer.Instance);

    public bool AreEqual(object? a, object? b)
    {
        if (ReferenceEquals(a, b))
            return true;

        if (a is null || b is null || a.GetType() != b.GetType())
            return false;

        if (a is string || a.GetType().IsPrimitive)
            return a.Equals(b);

        // The pair is recorded before its parts are visited. When a graph leads back to it, Add
        // returns false and the recursion stops there.
        _partners.TryAdd(a, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return !_partners[a].Add(b) || HaveEqualParts(a, b);
    }

    private bool HaveEqualParts(object a, object b) => (a, b) switch
    {
        (IList x, IList y) => x.Count == y.Count && x.Cast<object?>().Zip(y.Cast<object?>(), AreEqual).All(isEqual => isEqual),
        (IDictionary x, IDictionary y) => x.Count == y.Count && x.Keys.Cast<object>().All(key => y.Contains(key) && AreEqual(x[key], y[key])),
        (Curve x, Curve y) => x.Keys.SequenceEqual(y.Keys),
        _ => a.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(field => AreEqual(field.GetValue(a), field.GetValue(b))),
    };
}
