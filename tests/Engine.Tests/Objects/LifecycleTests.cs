/*
 * Pins down the order in which objects and components get their lifecycle calls, from creation
 * through frames to destruction, and the same for whole scenes. Probes write their calls into one
 * journal, and a probe can run an action inside a chosen call to disturb the order midway. A test
 * spawns or copies probes, steps the host, then compares the journal's text. Reading the journal
 * empties it, so an expectation covers just the calls since the last reading.
 */
namespace Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Journal _journal = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_object_is_created_at_once_parent_first_and_destroyed_at_the_end_of_the_frame()
    {
        // The template is not spawned, so a step must bring it no calls. The inactive child is
        // missing from both expected texts, since it is neither created nor destroyed aloud.
        var template = _journal.Object("a").Containing(_journal.Object("b"), _journal.Object("off").Inactive());
        _host.Step();
        Assert.Equal("", _journal.Read());

        var live = EngineObject.Instantiate(template);
        Assert.Equal("a.Create a.Activate b.Create b.Activate", _journal.Read());

        // Destroy only books the end: the object still exists here and gets its whole first frame
        // in the next step before Deactivate and Destroy run.
        EngineObject.Destroy(live);
        Assert.True(live.Exists());
        _host.Step();

        Assert.Equal("a.First b.First a.Frame b.Frame a.Late b.Late a.Deactivate b.Deactivate a.Destroy b.Destroy", _journal.Read());
        Assert.True(live.IsMissing() && live.Get<Probe>().IsMissing());
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void A_disabled_component_is_created_and_has_one_first_frame_however_often_it_is_enabled()
    {
        // Being disabled holds back Activate but not Create, so Create is the sole entry after a
        // step.
        var probe = _host.Spawn(new Probe { journal = _journal, Enabled = false });
        _host.Step();
        Assert.Equal("Probe.Create", _journal.Read());

        for (var i = 0; i < 2; i++)
        {
            probe.Enabled = true;
            _host.Step();
            probe.Enabled = false;
        }

        Assert.Single(_journal, "Probe.First");
        Assert.Equal(2, _journal.Count(call => call == "Probe.Frame"));
    }

    [Fact]
    public void An_object_that_switches_itself_off_while_being_created_leaves_its_children_for_later()
    {
        // Declared before it is assigned because the lambda captures it; the lambda runs no
        // earlier than the spawn, when root is set.
        SceneObject root = null!;
        root = _journal.Object("a", ("Create", () => root.SetActive(false))).Containing(_journal.Object("b"));

        _host.Spawn(root);
        _host.Step();
        Assert.Equal("a.Create", _journal.Read());

        // The object was created already, so it is just activated now, while its child gets the
        // Create it missed.
        root.SetActive(true);
        Assert.Equal("a.Activate b.Create b.Activate", _journal.Read());
    }

    [Fact]
    public void A_child_moved_out_while_its_parent_is_destroyed_lives_on_with_its_routines()
    {
        var child = _journal.Object("child");
        // The move happens inside the parent's Deactivate call, after destruction has begun but
        // before the child's turn, so the child must drop out of it.
        var parent = _host.Spawn(_journal.Object("parent", ("Deactivate", () => child.Transform.SetParent(null))).Containing(child));
        // The routine waits for a condition that stays false, so IsDone could turn true only if
        // something stopped it.
        var routine = child.Get<Probe>().StartRoutine(Forever());

        EngineObject.Destroy(parent);
        _host.Step();

        Assert.True(child.ActiveInHierarchy);
        Assert.False(routine.IsDone);
        Assert.DoesNotContain("child.Deactivate", _journal);

        static Routine Forever()
        {
            yield return Wait.Until(() => false);
        }
    }

    [Fact]
    public void An_object_activated_mid_frame_has_its_first_frame_before_the_draw()
    {
        var late = _host.Spawn(_journal.Object("late").Inactive());
        _host.Spawn(_journal.Object("a", ("Late", () => late.SetActive(true))));

        // The draw callback marks the journal. The object switched on in the Late call gets its
        // first-frame call ahead of the mark, but no Frame or Late call in between.
        App.Step(0.01f, () => _journal.Add("draw"));

        Assert.EndsWith("late.Create late.Activate late.First draw", _journal.Read());
    }

    [Fact]
    public void An_exception_in_one_call_is_logged_and_the_frame_goes_on()
    {
        _host.ExpectError("broken");
        // The entry is written before the action throws. Both b's Frame and a's own Late call must
        // still follow.
        _host.Spawn(_journal.Object("a", ("Frame", () => throw new InvalidOperationException("broken"))));
        _host.Spawn(_journal.Object("b"));

        _host.Step();

        Assert.EndsWith("b.Frame a.Late b.Late", _journal.Read());
    }

    [Fact]
    public void A_delayed_destruction_counts_scaled_time_and_takes_owned_assets_along()
    {
        var doomed = _host.Spawn(new SceneObject("doomed"));
        var asset = doomed.Own(new Note());
        // At half speed, 1 scaled second takes 2 seconds of running: after 1.9 the count is 0.95
        // and the object lives, after 2.1 it is 1.05 and it is gone.
        Time.Scale = 0.5f;
        EngineObject.Destroy(doomed, 1f);

        _host.Run(1.9f);
        Assert.True(doomed.Exists());
        _host.Run(0.2f);
        Assert.True(doomed.IsMissing() && asset.IsMissing());
    }

    [Fact]
    public void Stopping_loses_focus_then_quits_then_destroys()
    {
        _host.Spawn(_journal.Object("a"));
        App.FocusChanged += _ => _journal.Add("focus");
        App.Quitting += () => _journal.Add("quit");

        // No step follows, so the destruction must be complete when Stop returns.
        App.Stop();

        Assert.EndsWith("focus quit a.Deactivate a.Destroy", _journal.Read());
    }

    [Fact]
    public void A_scene_is_created_in_its_stated_order_before_any_first_frame_and_never_inside_the_load_call()
    {
        // Defined under a path but loaded and unloaded by its last part, Level.
        Scenes.Define("Content/Level", () =>
        {
            // The list order is skipped, a, early, but the creation order of -1 puts early first.
            // Its Create call switches skipped off before that object's turn, so skipped leaves no
            // entry.
            var skipped = _journal.Object("skipped");
            var early = _journal.Object("early", ("Create", () => skipped.SetActive(false)));
            early.Get<Probe>().CreationOrder = -1;
            return [skipped, _journal.Object("a"), early];
        });

        var load = Scenes.Load("Level");
        // Right after the call nothing may have finished; the load completes during later steps.
        Assert.False(load.IsDone);
        _host.RunUntil(() => load.IsDone);
        Assert.StartsWith("early.Create early.Activate a.Create a.Activate early.First a.First", _journal.Read());
        Assert.Equal(1f, load.Progress);

        Scenes.Unload("Level");
        // A second unload of the same scene, asked for before the first has run, must finish too
        // and not count as failed.
        var again = Scenes.Unload("Level");
        _host.RunUntil(() => again.IsDone);
        Assert.Contains("a.Destroy", _journal);
        Assert.False(again.Failed);
        Assert.Empty(Scenes.Loaded);
    }

    [Fact]
    public void A_failed_load_still_finishes_and_names_the_nearest_scene()
    {
        Scenes.Define("Harbour", () => []);
        _host.ExpectError("Did you mean \"Harbour\"?");

        var load = Scenes.Load("Harbor");
        _host.Step();

        // A failed load reports itself done with full progress, so code that waits for IsDone does
        // not wait for ever.
        Assert.True(load is { IsDone: true, Failed: true, Progress: 1f });
    }

    private sealed class Note : Asset;
}
