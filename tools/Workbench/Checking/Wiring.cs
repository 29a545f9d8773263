/*
 * Walks the object graph by reflection from each root passed to Follow, and records each object
 * whose fields it reads with its recipe and a readable path. All serves the other checks from that
 * record, by type. An object is visited once over all calls, so it keeps the recipe and place that
 * reached it first, and the order of the Follow calls matters.
 */
using System.Collections;
using System.Reflection;

namespace Workbench.Checking;

/// <summary>Everything that recipes have wired together, found by following public fields from the roots given.</summary>
public sealed class Wiring
{
    private readonly NullabilityInfoContext _nullability = new();
    /// <summary>
    /// By reference, so that two objects that count as equal are still followed separately.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<(object Thing, string Recipe, string Place)> _things = [];
    private readonly OrderedDictionary<FieldInfo, string> _unset = [];

    /// <summary>The fields that are declared never to be null, and are; each with the first place where that is so.</summary>
    public IEnumerable<string> UnsetFields => _unset.Select(unset => $"{unset.Value}.{unset.Key.Name} is not set.");

    public IEnumerable<(T Thing, string Recipe, string Place)> All<T>() =>
        _things.Where(found => found.Thing is T).Select(found => ((T)found.Thing, found.Recipe, found.Place));

    public void Follow(object root, string recipe) => Follow(root, recipe, recipe);

    private void Follow(object? thing, string recipe, string place)
    {
        // Add comes last, so that things of the kinds ruled out are not remembered; it also ends
        // cycles, such as from a component to its owner and back.
        if (thing is null or string or ValueType or Delegate or Mesh or Texture || !_seen.Add(thing))
            return;

        switch (thing)
        {
            case SceneObject tree:
                foreach (var component in tree.FindAllInChildren<Component>(includeInactive: true))
                    Follow(component, recipe, place);
                break;
            case Component component:
                FollowFields(component, recipe, $"{recipe}: {component.Owner?.Path}: {component.GetType().Name}");
                // A reference to a single component thus brings in its owner's tree as well.
                Follow(component.Owner, recipe, place);
                break;
            case IDictionary table:
                Follow(table.Values, recipe, place);
                break;
            // An int[] falls through to the default branch, which spares a walk over its numbers.
            // Items get the collection's place, without an index.
            case ICollection items when !items.GetType().HasElementType || !items.GetType().GetElementType()!.IsValueType:
                foreach (var item in items)
                    Follow(item, recipe, place);
                break;
            default:
                // A named asset starts a new path, since many places may refer to it.
                FollowFields(thing, recipe, thing is Asset { Name.Length: > 0 } asset ? $"{asset.GetType().Name} {asset.Name}" : place);
                break;
        }
    }

    private void FollowFields(object thing, string recipe, string place)
    {
        _things.Add((thing, recipe, place));
        foreach (var field in thing.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public).Where(field => !field.FieldType.IsValueType))
        {
            if (field.GetValue(thing) is { } value)
                Follow(value, recipe, $"{place}.{field.Name}");
            else if (_nullability.Create(field).ReadState == NullabilityState.NotNull)
                _unset.TryAdd(field, place);
        }
    }
}
