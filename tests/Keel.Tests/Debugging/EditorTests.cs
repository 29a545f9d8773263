/*
 * Checks TweakEditor, which mirrors tagged members as variables that can be edited, and
 * WatchEditor, which publishes tagged members as text. Both are given the classes to look at
 * through Init and find the instances by searching, at Init and again later. After that
 * KeelUtilities.RaiseAppUpdate drives them, so the tests raise it themselves. The results land in
 * the game data's tweakKeelVar and watchedVariables, and debug mode must be on before Init.
 */
using Keel.Debugging;

namespace Keel.Tests.Debugging;

/// <summary>
/// The component both editors look at. Its starting values are part of the expected results, so a
/// change here has to be followed in the tests.
/// </summary>
public sealed class Gunner : Component
{
    [Tweak]
    public float speed = 2f;

    [Tweak]
    public int rounds = 3;

    /// <summary>
    /// Tagged, but of a type that gets no variable: the tests expect mirrors for speed and rounds
    /// alone.
    /// </summary>
    [Tweak]
    public Color unsupported;

    /// <summary>
    /// Each part is rounded to a multiple of 0.5, which makes (1.26, 0.24, -0.76) into (1.5, 0,
    /// -1).
    /// </summary>
    [Watch(0.5f)]
    public Vector3 aim = new(1.26f, 0.24f, -0.76f);

    [Watch]
    public float heat = 1.2345f;
}

/// <summary>A data asset, which no scene holds.</summary>
public sealed class Armoury : Asset
{
    [Tweak]
    public float reach = 40f;
}

public sealed class TweakEditorTests : IDisposable
{
    private readonly KeelHost _host = new();

    public TweakEditorTests() => App.IsDebugBuild = true;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up afresh on each use, because the variable exists only while an instance has been
    /// found. Single throws if there is none.
    /// </summary>
    private KeelFloat Speed => (KeelFloat)Mirrors.Single(variable => variable.Name.EndsWith(": speed"));

    private IEnumerable<KeelAsset> Mirrors => _host.Data.tweakKeelVar.Where(variable => variable.Name.Contains(nameof(Gunner)));

    /// <summary>Frames as the game manager makes them, which raise the framework's per-frame event.</summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            KeelUtilities.RaiseAppUpdate();
        }
    }

    [Fact]
    public void A_tagged_member_gets_a_variable_on_the_tweak_list_only_while_its_class_has_an_instance()
    {
        // The class is known from here on, but with no instance there is nothing to mirror. A
        // later search picks up what has been spawned since.
        TweakEditor.Init([typeof(Gunner)]);
        Assert.Empty(Mirrors);

        var gunner = _host.Spawn(new Gunner { speed = 5f });
        TweakEditor.FindObjects();
        Assert.Equal(["Keel.Tests.Debugging.Gunner: speed", "Keel.Tests.Debugging.Gunner: rounds"], Mirrors.Select(variable => variable.Name));
        Assert.Equal(5f, Speed.value);

        EngineObject.Destroy(gunner.Owner);
        // The step lets the destruction take effect, so that the search no longer finds the
        // object.
        _host.Step();
        TweakEditor.FindObjects();
        Assert.Empty(Mirrors);
    }

    [Fact]
    public void An_edit_reaches_every_instance_and_a_change_on_the_first_reaches_the_variable_within_two_frames()
    {
        var first = _host.Spawn(new Gunner());
        var second = _host.Spawn(new Gunner { speed = 9f });
        // Called after both spawns, so Init finds them itself and no separate search is needed.
        TweakEditor.Init([typeof(Gunner)]);

        Speed.value = 7f;
        Assert.Equal((7f, 7f), (first.speed, second.speed));

        // The first instance is the one read back. Its 4 reaches the variable, whereas the 11 on
        // the second is not picked up and gives way to the first one's 3.
        first.speed = 4f;
        second.rounds = 11;
        Frames(2);
        Assert.Equal(4f, Speed.value);
        // The push that followed wrote every variable into every instance, and the second's own change was lost.
        Assert.Equal((4f, 3), (second.speed, second.rounds));
    }

    [Fact]
    public void A_class_that_no_scene_holds_mirrors_its_asset_and_at_exit_its_variables_leave_every_list()
    {
        // Registered in the catalog and attached to no scene object, so that is where the editor
        // has to find it.
        var armoury = Catalog.Add(new Armoury(), nameof(Armoury));
        TweakEditor.Init([typeof(Armoury)]);
        var reach = (KeelFloat)Assert.Single(_host.Data.tweakKeelVar, variable => variable.Name == "Keel.Tests.Debugging.Armoury: reach");
        Assert.Equal(40f, reach.value);

        reach.value = 55f;
        Assert.Equal(55f, armoury.reach);

        var other = new KeelFloat { Name = "other" };
        // One category holds nothing but the mirrored variable and the other also holds a foreign
        // one. At exit the first is removed whole, while the second stays and keeps the foreign
        // variable.
        _host.Data.tweakCategories.AddRange([new() { name = "Armoury", keelVar = [reach] }, new() { name = "Mixed", keelVar = [reach, other] }]);
        App.Stop();

        Assert.DoesNotContain(reach, _host.Data.tweakKeelVar);
        Assert.Equal([("Mixed", [other])], _host.Data.tweakCategories.Select(category => (category.name, category.keelVar)));
    }

    [Fact]
    public void A_release_build_scans_nothing_and_binds_nothing()
    {
        // Must come before Init, which reads the flag; the constructor had turned it on.
        App.IsDebugBuild = false;
        _host.Spawn(new Gunner());
        TweakEditor.Init([typeof(Gunner)]);
        WatchEditor.Init([typeof(Gunner)]);
        Frames(3);

        Assert.Empty(TweakEditor.WatchedClasses);
        Assert.Empty(WatchEditor.WatchedClasses);
        Assert.Empty(Mirrors);
        Assert.Empty(_host.Data.watchedVariables);
    }
}

public sealed class WatchEditorTests : IDisposable
{
    private readonly KeelHost _host = new();

    public WatchEditorTests() => App.IsDebugBuild = true;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 1.25 / 0.5 = 2.5 goes to the even 2 and gives 1, and 0.75 / 0.5 = 1.5 also goes to 2 and
    /// gives 1. A step of 0 means no rounding. The comma is replaced so that the test passes under
    /// any decimal separator.
    /// </summary>
    [Theory]
    [InlineData(1.26f, 0.5f, "1.5")]
    [InlineData(1.25f, 0.5f, "1")]
    [InlineData(0.75f, 0.5f, "1")]
    [InlineData(1.2345f, 0f, "1.2345")]
    public void A_value_is_rounded_to_its_step_with_halves_to_the_even_multiple(float value, float round, string shown) =>
        Assert.Equal(shown, WatchEditor.Publish(value, round).Replace(',', '.'));

    [Fact]
    public void Every_live_object_publishes_its_watched_members_under_its_name()
    {
        _host.Spawn(new SceneObject("Player").With(new Gunner()));
        WatchEditor.Init([typeof(Gunner)]);
        _host.Step();
        KeelUtilities.RaiseAppUpdate();

        // The key is the object's name and the member's, so each object has its own entries.
        Assert.Equal("(1.50, 0.00, -1.00)", _host.Data.watchedVariables["Player : aim"].Value);
        Assert.Equal(1.2345f.ToString(), _host.Data.watchedVariables["Player : heat"].Value);
    }

    [Fact]
    public void An_object_made_after_a_search_is_published_from_the_next_one_two_hundred_steps_on()
    {
        WatchEditor.Init([typeof(Gunner)]);
        // The first update makes a search, before the object exists.
        KeelUtilities.RaiseAppUpdate();
        _host.Spawn(new SceneObject("Late").With(new Gunner()));

        // These 199 updates bring the count to 200, and none of them searches again.
        for (var step = 2; step <= 200; step++)
            KeelUtilities.RaiseAppUpdate();
        Assert.False(_host.Data.watchedVariables.ContainsKey("Late : heat"));

        // Update 201 repeats the search and publishes what it finds in the same call.
        KeelUtilities.RaiseAppUpdate();
        Assert.True(_host.Data.watchedVariables.ContainsKey("Late : heat"));
    }
}
