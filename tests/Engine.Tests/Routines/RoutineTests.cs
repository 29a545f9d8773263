namespace Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<int> _frames = [];
    private readonly Component _runner;

    public RoutineTests() => _runner = _host.Spawn(new Runner());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_wait_resumes_in_its_own_frame()
    {
        Time.Scale = 0.5f;
        _runner.StartRoutine(Noting(
            Wait.NextFrame,
            Wait.EndOfFrame,
            Wait.EndOfFrame,
            Wait.Seconds(0f),
            Wait.Seconds(0.14f),
            Wait.RealSeconds(0.14f),
            Wait.Until(() => Time.FrameCount == 12),
            Wait.For(Noting(Wait.NextFrame)),
            Wait.PhysicsStep));

        _host.Step(20, frameTime: 0.1f);

        Assert.Equal([0, 1, 1, 2, 3, 6, 8, 12, 12, 13, 13, 14], _frames);
    }

    [Fact]
    public void Deactivation_stops_a_routine_and_disabling_does_not()
    {
        var routine = _runner.StartRoutine(Noting(Wait.NextFrame, Wait.NextFrame));
        _runner.Enabled = false;
        _host.Step();

        _runner.Owner.SetActive(false);
        _runner.Owner.SetActive(true);
        _host.Step();

        Assert.True(routine.IsDone);
        Assert.Equal([0, 1], _frames);
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_in_its_first_step_ends_at_its_next_wait()
    {
        _runner.StartRoutine(SwitchOff());
        _host.Step(2);

        Assert.Equal([0], _frames);

        Routine SwitchOff()
        {
            _runner.Owner.SetActive(false);
            _frames.Add(0);
            yield return Wait.NextFrame;
            _frames.Add(1);
        }
    }

    private Routine Noting(params Wait[] waits)
    {
        _frames.Add(Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            _frames.Add(Time.FrameCount);
        }
    }

    private sealed class Runner : Component;
}
