/*
 * Runs routines frame by frame on a test host and compares the frame numbers they note with the
 * expected ones. The tests pass their waits to Noting, start it on the shared runner and step the
 * host; _frames then holds the start frame followed by the frame in which each finished wait
 * resumed. Time.Scale is set where scaled and real time must differ.
 */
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

        // At half speed a 0.1 s frame gives 0.05 s of scaled time, so 0.14 s takes 3 frames (3 to
        // 6), while 0.14 real seconds take 2 (6 to 8). A second EndOfFrame moves on to the next
        // frame's end. The nested routine notes 12 and 13 itself, and its parent resumes in that
        // same frame 13.
        Assert.Equal([0, 1, 1, 2, 3, 6, 8, 12, 12, 13, 13, 14], _frames);
    }

    // Frames of 1/50 s and scaled frames are a hair short in floats, and a wait that began where the last one ended used to
    // fall a frame further behind each time.
    [Theory]
    [InlineData(50, 1f, false)]
    [InlineData(50, 1f, true)]
    [InlineData(60, 0.3f, false)]
    [InlineData(30, 0.5f, true)]
    [InlineData(60, 1f, false)]
    public void Waits_in_a_row_end_each_on_the_frame_that_completes_it(int rate, float scale, bool realTime)
    {
        Time.Scale = scale;
        var frameTime = 1f / rate;
        _host.Step(7, frameTime);
        var delayed = -1;
        Tweens.Between(0f, 1f, 0.1f, _ => { }).WithDelay(0.2f).Unscaled(realTime).OnComplete(() => delayed = Time.FrameCount);
        _runner.StartRoutine(Noting(
            Wait.Seconds(1f, realTime), Wait.Seconds(1f, realTime), Wait.Seconds(1f, realTime),
            Wait.Seconds(0.1f, realTime), Wait.Seconds(0.1f, realTime), Wait.Seconds(0.1f, realTime)));

        // Four seconds' worth of frames leave room for the 3.3 seconds of waits.
        _host.Step(Maths.CeilToInt(4 * rate / (realTime ? 1f : scale)), frameTime);

        // At 60 frames a second and scale 0.3, one scaled second takes 200 frames, so the waits
        // end on frames 207, 407, 607, 627, 647 and 667. The tween's delay of 0.2 s plus its 0.1 s
        // run ends on frame 67.
        var perSecond = realTime ? rate : (int)MathF.Round(rate / scale);
        int[] ends = [0, 10, 20, 30, 31, 32, 33];
        Assert.Equal(ends.Select(tenths => 7 + tenths * perSecond / 10), _frames);
        Assert.Equal(7 + 3 * perSecond / 10, delayed);
    }

    [Fact]
    public void A_held_wait_counts_only_the_frames_in_which_it_is_not_held()
    {
        var held = true;
        _runner.StartRoutine(Noting(Wait.RealSeconds(1f, () => held), Wait.RealSeconds(1f, () => false)));
        Time.Scale = 0f;
        _host.Step(20, frameTime: 1f / 50f);
        held = false;

        _host.Step(150, frameTime: 1f / 50f);

        // The 20 held frames do not count, so the first second ends at 20 + 50 = 70 and the second
        // at 120. Real waits go on although the scale is zero.
        Assert.Equal([0, 70, 120], _frames);
    }

    [Fact]
    public void Deactivation_stops_a_routine_and_disabling_does_not()
    {
        var routine = _runner.StartRoutine(Noting(Wait.NextFrame, Wait.NextFrame));
        _runner.Enabled = false;
        _host.Step();

        _runner.Owner.SetActive(false);
        // Switching the object on again must not revive the routine, so the second wait never
        // notes a frame.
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

        // The first step runs inside StartRoutine, so the object goes inactive before that call
        // has returned.
        Assert.Equal([0], _frames);

        Routine SwitchOff()
        {
            _runner.Owner.SetActive(false);
            _frames.Add(0);
            yield return Wait.NextFrame;
            _frames.Add(1);
        }
    }

    /// <summary>
    /// Notes the starting frame and then one more per finished wait, so a routine that is cut short
    /// leaves a shorter list.
    /// </summary>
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
