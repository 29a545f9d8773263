/*
 * Checks that members tagged for the tweak editor read the same on the component copies found in
 * the built scenes and catalogue templates. Reflection lists the tagged fields and properties of
 * two assemblies, and the test reads each from the components that carry it. Members with more
 * than one distinct value are gathered into a list, so a failure names the member and its values.
 */
using System.Reflection;
using Keel.Debugging;

namespace Talonfall.Tests.Debugging;

public sealed class TweakTagTests : IDisposable
{
    /// <summary>
    /// DeclaredOnly lists an inherited member once, under the class that declares it, and not again
    /// for each subclass.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tweak editor writes one value into every copy of a class, so a member whose copies differ by design, as one wreck's debris
    /// lasts longer than another's, must not be tagged.
    /// </summary>
    [Fact]
    public void Every_tagged_member_holds_one_value_across_the_shipped_scenes_and_templates()
    {
        var roots = Scenes.DefinedPaths.ToList().SelectMany(Scenes.Build)
            .Concat(Catalog.Names(typeof(SceneObject)).ToList().Select(Catalog.Get<SceneObject>));
        var components = roots.SelectMany(root => root.FindAllInChildren<Component>(includeInactive: true)).ToList();

        var divided = TaggedMembers()
            .Select(member => (Member: $"{member.DeclaringType!.Name}.{member.Name}", Values: ValuesOf(member)))
            .Where(tagged => tagged.Values.Count > 1)
            .Select(tagged => $"{tagged.Member}: {string.Join(", ", tagged.Values)}");

        Assert.Empty(divided);

        // IsInstanceOfType takes in subclasses too, so their copies are compared with those of the
        // base class. Values are compared as text, and a member found on no component gives an
        // empty list and passes.
        List<string> ValuesOf(MemberInfo member) =>
        [
            .. components.Where(member.DeclaringType!.IsInstanceOfType)
                .Select(component => $"{(member is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)member).GetValue(component))}")
                .Distinct(),
        ];
    }

    private static IEnumerable<MemberInfo> TaggedMembers() =>
        new[] { typeof(TweakEditor).Assembly, typeof(GameData).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMembers(Declared))
            .Where(member => member is FieldInfo or PropertyInfo && member.IsDefined(typeof(TweakAttribute), inherit: true));
}
