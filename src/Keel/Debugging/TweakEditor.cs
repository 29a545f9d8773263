/*
 * Links tagged members to variables through reflection. Init scans the types, makes a variable for
 * each tagged member of a supported type, and hooks the app's update and quit events. Step then
 * searches for instances, which seeds the variables and lists them in the game data, and polls the
 * first instance for changed values. The other direction runs on an event: a variable's change
 * notice writes its class's variables into the instances found. Both directions wait for the
 * class's init flag, and OnAppQuit unlists and destroys the variables.
 */
using System.Reflection;

namespace Keel.Debugging;

/// <summary>
/// Gives every member tagged with <see cref="TweakAttribute"/> a run-time variable on the tweak list, and keeps the two in step:
/// the first instance's changes reach the variable, and each change of a variable is written into every live instance.
/// Works only in debug builds.
/// </summary>
public static class TweakEditor
{
    public const int FindObjectsTickRate = TaggedScan<TweakAttribute, WatchedClass>.FindObjectsTickRate;
    public const int RefreshTickRate = TaggedScan<TweakAttribute, WatchedClass>.RefreshTickRate;

    /// <summary>Declared only, instance, static, public and non-public.</summary>
    public const BindingFlags Flags = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly TaggedScan<TweakAttribute, WatchedClass> Scan = new(Flags, type => new WatchedClass(type));

    static TweakEditor() => Statics.OnReset(Scan.Reset);

    public static List<WatchedClass> WatchedClasses => Scan.Classes;

    /// <param name="types">What to scan; by default the framework and the game.</param>
    public static void Init(IEnumerable<Type>? types = null)
    {
        if (!DebugScan.IsDevelopment)
            return;

        KeelUtilities.OnAppUpdate += Step;
        KeelUtilities.OnAppQuit += OnAppQuit;

        // The search comes before CreateKeelAsset, which reads the starting value from the first
        // component. A member of an unsupported type is still added, with a null variable, hence
        // the null checks in the loops below.
        Scan.Scan(types, (watchedClass, member, attribute) =>
        {
            watchedClass.components = Search(watchedClass.type);
            watchedClass.attributes.Add((member, attribute, CreateKeelAsset(watchedClass, member)));
        });

        FindObjects(forced: true);
    }

    /// <summary>Looks for instances again now, as the tweak page does before it builds its rows.</summary>
    public static void FindObjects() => FindObjects(forced: true);

    private static void Step()
    {
        FindObjects(forced: false);
        Refresh();
    }

    private static void FindObjects(bool forced)
    {
        // Without game data there is no list to fill, so seeding and listing wait for a later
        // call.
        if (!Scan.FindObjectsDue(forced) || BaseGameData.Instance is not { } data)
            return;

        foreach (var watchedClass in WatchedClasses)
        {
            watchedClass.components = Search(watchedClass.type);
            // Seeds once, from the first instance. init turns true only after the last variable is
            // set, because a change notice writes the whole class: were it true earlier, seeding
            // the first of two variables could push the second one's old value into the instances.
            if (!watchedClass.init && watchedClass.components.Count > 0)
            {
                foreach (var (member, _, variable) in watchedClass.attributes)
                {
                    if (variable is not null)
                        SetValue(variable, GetValue(watchedClass.components[0], member));
                }

                watchedClass.init = true;
            }

            // A variable is listed only while its class has instances. When they go it stays in
            // attributes, ready to be listed again when some return.
            foreach (var (_, _, variable) in watchedClass.attributes)
            {
                if (variable is null)
                    continue;
                var listed = data.tweakKeelVar.Contains(variable);
                if (watchedClass.components.Count > 0 && !listed)
                    data.tweakKeelVar.Add(variable);
                else if (watchedClass.components.Count == 0 && listed)
                    data.tweakKeelVar.Remove(variable);
            }
        }
    }

    private static void Refresh()
    {
        if (!Scan.RefreshDue())
            return;

        foreach (var watchedClass in WatchedClasses)
        {
            if (!watchedClass.init || watchedClass.components.Count == 0)
                continue;

            foreach (var (member, _, variable) in watchedClass.attributes)
            {
                if (variable is null)
                    continue;
                var current = GetValue(watchedClass.components[0], member);
                // Equals compares the boxed values; == on two objects would compare references and
                // see a change on every pass. A null from the member matches no case in SetValue
                // and leaves the variable as it is.
                if (!Equals(current, GetValue(variable)))
                    SetValue(variable, current);
            }
        }
    }

    private static void Refresh(WatchedClass watchedClass)
    {
        if (!watchedClass.init)
            return;

        foreach (var component in watchedClass.components)
        {
            // The list dates from the last search, so an instance may have been destroyed since.
            if (!component.Exists())
                continue;
            foreach (var (member, _, variable) in watchedClass.attributes)
            {
                if (variable is not null && GetValue(variable) is { } value)
                    SetValue(component, member, value);
            }
        }
    }

    private static List<EngineObject> Search(Type type)
    {
        // Unloaded objects are searched only when no loaded one, active or not, is found, so one
        // list never mixes the two.
        var found = KeelUtilities.FindLoadedObjectsOfType(type, includeInactive: true);
        return found.Count > 0 ? found : KeelUtilities.FindUnloadedObjectsOfType(type);
    }

    private static KeelAsset? CreateKeelAsset(WatchedClass watchedClass, MemberInfo member)
    {
        KeelAsset? variable = DebugScan.ValueType(member) switch
        {
            var type when type == typeof(bool) => new KeelBool(),
            var type when type == typeof(float) => new KeelFloat(),
            var type when type == typeof(int) => new KeelInt(),
            var type when type == typeof(string) => new KeelString(),
            var type when type == typeof(Vector2) => new KeelVector2(),
            var type when type == typeof(Vector3) => new KeelVector3(),
            _ => null,
        };
        if (variable is null)
            return null;

        variable.Name = $"{watchedClass.type.FullName}: {member.Name}";
        variable.type = KeelAsset.KeelVarType.Smart;
        // Attached before the starting value is set: on a newly scanned class init is still false,
        // so a notice raised by that assignment writes nothing.
        variable.OnStringValueChanged += _ => Refresh(watchedClass);
        if (watchedClass.components.Count > 0)
            SetValue(variable, GetValue(watchedClass.components[0], member));
        return variable;
    }

    /// <summary>Looks the member up by name from the object's own type towards its bases.</summary>
    private static object? GetValue(object target, MemberInfo member) => Find(target, member) switch
    {
        FieldInfo field => field.GetValue(target),
        PropertyInfo { CanRead: true } property => property.GetValue(target),
        _ => null,
    };

    private static void SetValue(object target, MemberInfo member, object value)
    {
        // Read-only fields, constants and properties without a setter are passed over: their value
        // can be shown, but a change of the variable doesn't reach them.
        switch (Find(target, member))
        {
            case FieldInfo { IsInitOnly: false, IsLiteral: false } field:
                field.SetValue(target, value);
                break;
            case PropertyInfo { CanWrite: true } property:
                property.SetValue(target, value);
                break;
        }
    }

    private static MemberInfo? Find(object target, MemberInfo member)
    {
        // Flags holds DeclaredOnly, so each step sees one type's own members, and the walk is what
        // reaches a base's private ones. For a private field tagged in a base, the derived type
        // gives nothing and the next step finds it. A derived member of the same name wins.
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(member.Name, Flags) is { } field)
                return field;
            if (type.GetProperty(member.Name, Flags) is { } property)
                return property;
        }

        return null;
    }

    private static object? GetValue(KeelAsset variable) => variable switch
    {
        KeelBool flag => flag.value,
        KeelFloat number => number.value,
        KeelInt number => number.value,
        KeelString text => text.value,
        KeelVector2 vector => vector.value,
        KeelVector3 vector => vector.value,
        _ => null,
    };

    private static void SetValue(KeelAsset variable, object? value)
    {
        // Both types must match: a KeelInt with a float, or any variable with null, is ignored
        // without an error.
        switch (variable, value)
        {
            case (KeelBool flag, bool plain): flag.value = plain; break;
            case (KeelFloat number, float plain): number.value = plain; break;
            case (KeelInt number, int plain): number.value = plain; break;
            case (KeelString text, string plain): text.value = plain; break;
            case (KeelVector2 vector, Vector2 plain): vector.value = plain; break;
            case (KeelVector3 vector, Vector3 plain): vector.value = plain; break;
        }
    }

    private static void OnAppQuit()
    {
        var data = BaseGameData.Instance;
        foreach (var watchedClass in WatchedClasses)
        {
            foreach (var (_, _, variable) in watchedClass.attributes)
            {
                if (variable is null)
                    continue;
                data?.tweakKeelVar.Remove(variable);
                // Runs backwards so that RemoveAt shifts only entries already visited. Without
                // game data i starts at 0 - 1 = -1, so the body, which relies on data, is skipped.
                for (var i = (data?.tweakCategories.Count ?? 0) - 1; i >= 0; i--)
                {
                    var category = data!.tweakCategories[i];
                    category.keelVar.RemoveAll(entry => !entry.Exists() || entry == variable);
                    if (category.keelVar.Count == 0)
                        data.tweakCategories.RemoveAt(i);
                }

                EngineObject.Destroy(variable);
            }
        }

        data?.tweakKeelVar.RemoveAll(entry => !entry.Exists());
    }

    /// <summary>One scanned type and its tagged members.</summary>
    public sealed class WatchedClass(Type type) : ScannedClass(type)
    {
        public readonly List<(MemberInfo Member, TweakAttribute Attribute, KeelAsset? Variable)> attributes = [];
        public List<EngineObject> components = [];
        /// <summary>
        /// True once the variables have been seeded from a first instance; it stays true when the
        /// instances go.
        /// </summary>
        public bool init;
    }
}
