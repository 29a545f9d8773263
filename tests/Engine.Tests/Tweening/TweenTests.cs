/*
 * Checks tweens by their effect on a single float, on transforms and on a list of calls made along
 * the way. Most tests build a linear, unscaled tween with To, pass an exact stretch of time with
 * Advance, and compare the value with one worked out by hand. Tests about several frames step the
 * host or run it until a condition holds. The order in the call list matters as much as its
 * content, since callbacks may start, kill or look up tweens themselves.
 */
namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Callbacks write here in the order they run, often with the value they saw.
    /// </summary>
    private readonly List<string> _calls = [];
    private float _value;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump()
    {
        Assert.All(Enum.GetValues<Ease>(), ease =>
        {
            // Both ends are included: 10,001 samples run from 0 to 1 in steps of 0.0001.
            // Neighbours may differ by 0.02 at most, which a jump would exceed.
            var samples = Enumerable.Range(0, 10_001).Select(i => ease.Evaluate(i / 10_000f, overshoot: 3f)).ToArray();

            Assert.Equal((0f, 1f), (samples[0], samples[^1]));
            Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
        });
        // Without an overshoot given, OutBack must rise a tenth above its end before settling.
        Assert.Equal(1.1f, Enumerable.Range(0, 100).Max(i => Ease.OutBack.Evaluate(i / 100f)), 0.001f);
    }

    [Fact]
    public void A_tween_takes_its_start_after_the_delay_and_is_gone_inside_its_own_callback()
    {
        // Notes the value and the number of tweens left on this target. "10 0" means the end was
        // reached and the tween was already gone when its callback ran.
        To(10f, 1f).WithEase(Ease.OutQuad).WithDelay(0.5f).OnComplete(() => _calls.Add($"{_value} {Tweens.Find(this).Count}"));
        // Set while the tween still waits, so it must start from 2 and not from the 0 it was
        // created at.
        _value = 2f;

        Advance(1f);
        // Half of the second went to the delay. OutQuad is at 0.75 halfway, and 2 + 8 * 0.75 = 8.
        Assert.Equal(8f, _value);

        Advance(5f);
        Assert.Equal(["10 0"], _calls);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 7.5f, 0f)]
    [InlineData(LoopType.Incremental, 12.5f, 20f)]
    public void Loops_go_on_from_where_their_kind_says(LoopType type, float inSecondLoop, float atEnd)
    {
        To(10f, 1f).WithLoops(2, type);

        // A quarter into the second loop: Restart is at 2.5 again, Yoyo has come back from 10 to
        // 7.5, and Incremental has gone on from 10 to 12.5.
        Advance(1.25f);
        Assert.Equal(inSecondLoop, _value);

        Advance(1f);
        Assert.Equal(atEnd, _value);
    }

    [Fact]
    public void From_jumps_at_once_and_a_speed_gives_its_duration_at_once()
    {
        _value = 4f;
        // Relative makes the end 4 + 6 = 10, and a distance of 6 at speed 2 takes 3 seconds. From
        // then swaps the ends, so the value stands at 10 and travels back to 4.
        var tween = To(6f, 2f).Relative().SpeedBased().From();

        Assert.Equal((10f, 3f), (_value, tween.Duration));
        Advance(3f);
        Assert.Equal(4f, _value);
    }

    [Fact]
    public void Killing_with_completion_ends_a_delayed_tween_but_spares_the_one_its_callback_starts()
    {
        // The callback starts a tween under the very id being killed, so the kill must not sweep
        // up what appears while it runs.
        To(10f, 1f).WithDelay(5f).WithId("fade").OnComplete(() => To(20f, 1f).WithId("fade"));
        var endless = Tweens.Between(0f, 1f, 1f, _ => { }).WithLoops(Tween.Endless).WithId("fade");

        Tweens.Kill("fade", complete: true);

        // The delayed tween jumped to its end, and the new one towards 20 has not had a frame yet.
        Assert.Equal(10f, _value);
        Assert.False(endless.IsAlive);
        Assert.Single(Tweens.Find("fade"));
    }

    [Fact]
    public void A_looping_sequence_plays_its_steps_in_order_even_in_one_long_frame()
    {
        // One loop lasts 3 seconds: one for the first tween with the joined call inside it, one of
        // waiting, and one for the second tween.
        Tweens.Sequence().Unscaled()
            .Append(To(10f, 1f)).Join(Tweens.After(0.5f, () => _calls.Add("joined")))
            .Wait(1f).Call(() => _calls.Add($"at {_value}"))
            .Append(To(20f, 1f))
            .WithLoops(2).OnComplete(() => _calls.Add("done"));

        // A single frame crosses the end of the first loop and goes 0.25 into the second, where
        // the first tween starts from 0 again and stands at 2.5.
        Advance(3.25f);
        Assert.Equal(2.5f, _value);

        Advance(3f);
        Assert.Equal(["joined", "at 10", "joined", "at 10", "done"], _calls);
        Assert.Equal(20f, _value);
    }

    [Fact]
    public void A_kept_sequence_plays_backwards_and_restarts_with_its_delay()
    {
        var sequence = Tweens.Sequence().Append(To(10f, 1f)).Call(() => _calls.Add("call")).Append(To(30f, 1f)).WithDelay(1f).Kept().Unscaled();
        // Jumps to the end without making the call in the middle, as the empty list further down
        // shows.
        sequence.Complete();
        Assert.Equal(30f, _value);

        sequence.PlayBackwards();
        // The steps last 2 seconds together, so going back 1.5 from the end lands at 0.5, halfway
        // through the first tween. The call is passed on the way but not made.
        Advance(1.5f);
        Assert.Equal(5f, _value);
        Assert.Empty(_calls);

        sequence.Restart();
        Assert.Equal(0f, _value);
        // The first second is the delay. The remaining 1.5 lead past the call and halfway from 10
        // to 30.
        Advance(2.5f);
        Assert.Equal(20f, _value);
        Assert.Single(_calls);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_call_goes_no_further()
    {
        // The kill comes from inside the sequence's first step, so the same frame must not carry
        // on into the appended tween or the completion.
        Tweens.Sequence(this).Unscaled().Call(() => Tweens.Kill(this)).Append(To(10f, 1f)).OnComplete(() => _calls.Add("done"));

        Advance(2f);

        Assert.Equal(0f, _value);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Punches_and_shakes_leave_the_pose_as_they_found_it_even_when_turns_overlap()
    {
        var box = Scenes.Spawn(new SceneObject("box")).Transform;
        var rest = box.LocalRotation = Quaternion.Euler(0f, 40f, 0f);
        box.ShakePosition(Vector3.One, 1f);
        box.PunchScale(Vector3.One, 1f);
        box.PunchRotation(new Vector3(15f), 1f);

        Advance(0.1f);
        // At this moment the punch adds its full strength of 1 to the scale of 1, and the shake is
        // as far out as the vector (1, 1, 1) is long.
        Assert.Equal(2f, box.LocalScale.X, 0.001f);
        Assert.Equal(MathF.Sqrt(3f), box.LocalPosition.Length(), 0.001f);
        // Starts while the first turn is under way, so taking the current pose as the rest pose
        // would leave the box askew at the end.
        box.PunchRotation(new Vector3(15f), 1f);
        _host.RunUntil(() => !Tweens.IsPlaying(box));

        // Position and scale must return exactly, while the rotation may be off by a tenth of a
        // degree.
        Assert.Equal((Vector3.Zero, Vector3.One), (box.LocalPosition, box.LocalScale));
        Assert.Equal(0f, Quaternion.Angle(rest, box.LocalRotation), 0.1f);
    }

    [Theory]
    [InlineData(RotationMode.Shortest, 315f)]
    [InlineData(RotationMode.Full, 135f)]
    public void A_turn_to_270_degrees_goes_the_way_its_mode_says(RotationMode mode, float halfWay)
    {
        var box = Scenes.Spawn(new SceneObject("box")).Transform;
        // From 0 to 270 the shortest way is 90 degrees backwards, so halfway is -45, read as 315.
        // The full turn passes 135.
        box.RotateTo(new Vector3(0f, 270f, 0f), 1f, mode).WithEase(Ease.Linear).Unscaled();

        Advance(0.5f);

        Assert.Equal(halfWay, box.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Typing_never_shows_half_a_tag()
    {
        var text = "";
        Tweens.Type(null, () => text, value => text = value, "a<color=red>bc</color>d", 1f).WithEase(Ease.Linear).Unscaled();

        Advance(0.5f);

        // Tags do not count as letters: half of the four visible ones is "ab", and the tag before
        // the b appears whole.
        Assert.Equal("a<color=red>b", text);
    }

    [Fact]
    public void Tweens_outlive_deactivation_and_end_quietly_with_their_target()
    {
        var box = Scenes.Spawn(new SceneObject("box"));
        var tween = box.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => _calls.Add("done"));

        box.SetActive(false);
        _host.Step();
        // One frame was enough to move the inactive box.
        Assert.NotEqual(Vector3.Zero, box.Transform.Position);

        EngineObject.Destroy(box);
        _host.RunUntil(() => !tween.IsAlive);
        Assert.Empty(_calls);
    }

    [Fact]
    public void At_time_scale_zero_delayed_calls_still_come_and_a_routine_waits_until_its_tween_is_killed()
    {
        Time.Scale = 0f;
        // Made to follow the time scale, which is 0, so it never advances and can end only by
        // being killed.
        var tween = To(10f, 0.1f).Unscaled(false);
        Scenes.Spawn(new SceneObject("waiter")).Add<Idle>().StartRoutine(Await());
        Tweens.After(0.5f, () =>
        {
            _calls.Add("kill");
            tween.Kill();
        });

        // The delayed call comes although scaled time stands still. The kill then wakes the
        // routine, which finds the value still at 0.
        _host.RunUntil(() => _calls.Count == 2);

        Assert.Equal(["kill", "resumed at 0"], _calls);

        Routine Await()
        {
            yield return tween;
            _calls.Add($"resumed at {_value}");
        }
    }

    [Fact]
    public void A_frame_with_ten_thousand_idle_components_and_five_hundred_tweens_allocates_nothing()
    {
        for (var i = 0; i < 10_000; i++)
        {
            var transform = Scenes.Spawn(new SceneObject("idle").With(new Idle())).Transform;
            // Five of every hundred objects get a tween, each of a different kind, which makes 500
            // in all.
            Tween? tween = (i % 100) switch
            {
                0 => transform.MoveTo(Vector3.One, 0.1f).WithEase(Ease.OutElastic),
                1 => transform.RotateTo(new Vector3(0f, 90f, 0f), 45f).SpeedBased(),
                2 => transform.ShakePosition(Vector3.One, 1f).InPhase(TweenPhase.Late),
                3 => Tweens.Between(Color.White, Color.Black, 1f, color => _value = color.R),
                4 => Tweens.Sequence().Append(transform.ScaleTo(2f, 0.1f)).Call(() => _value++),
                _ => null,
            };
            tween?.WithLoops(Tween.Endless, LoopType.Yoyo).WithId("busy");
        }

        // The first 30 frames let the tweens start and take what they need once, so that the
        // measurement covers only the steady state.
        _host.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the frames just measured really had 500 running tweens, as idle ones would
        // allocate nothing either.
        Assert.Equal(500, Tweens.Find("busy").Count(tween => tween.IsPlaying && tween.HasStarted));
    }

    /// <summary>
    /// Linear and unscaled, so that expected values follow from the elapsed time by simple
    /// proportion. The test instance is the target, which lets Find and Kill reach it.
    /// </summary>
    private ValueTween<float> To(float end, float duration) =>
        Tweens.To(this, () => _value, value => _value = value, end, duration).WithEase(Ease.Linear).Unscaled();

    /// <summary>One frame of any length, which only unscaled tweens get in full.</summary>
    private void Advance(float seconds) => _host.Step(frameTime: seconds);

    private sealed class Idle : Component;
}
