/*
 * Checks how a TweenSequence builds, plays, restarts, ends and restores its object, by spawning
 * one in a TestHost and advancing that host by hand. Time moves only through Step and Run, so the
 * expected values follow from frame counts: 30 steps are half of a one-second tween. Most cases
 * share the Grow step, which takes the scale from 1 to 3 in a straight line. Assertions then read
 * the transform, callback counters, the host's log or a step's own tween field.
 */
using Keel.TweenSequences;

namespace Keel.Tests.TweenSequences;

public sealed class TweenSequenceTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Each read calls the factory again and yields a separate step, so a test that looks at the
    /// step afterwards must first hold it in a local.
    /// </summary>
    private static TweenSequenceData Grow => TweenStep.Scale(3f, 1f).WithEase(Ease.Linear);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The second lap shows that a reactivated sequence starts afresh: half a second takes the
    /// scale from 1 to 2 again. The restored scale is read with no step in between, so it has to be
    /// back by the time SetActive(false) returns.
    /// </summary>
    [Fact]
    public void Deactivation_puts_the_saved_state_back_and_activation_plays_again()
    {
        var sequence = _host.Spawn(new TweenSequence { tweens = [Grow] });
        for (var showing = 0; showing < 2; showing++)
        {
            sequence.Owner.SetActive(true);
            _host.Step(30);
            Assert.Equal(2f, sequence.Transform.LocalScale.X, 0.001f);

            sequence.Owner.SetActive(false);
            Assert.Equal(Vector3.One, sequence.Transform.LocalScale);
        }
    }

    /// <summary>
    /// The move is linked across the invalid draft to Grow, so both start at zero and the height is
    /// 5 after 30 steps. Both end at step 60, and the call's half-second delay puts it at step 90:
    /// absent at 89, made once by 91. The logged index counts from zero.
    /// </summary>
    [Fact]
    public void A_linked_step_starts_with_the_one_before_and_an_invalid_one_is_passed_over()
    {
        var calls = 0;
        var rise = TweenStep.Move(0f, 10f, 1f).WithEase(Ease.Linear).Linked();
        var call = TweenStep.Call(() => calls++).WithDelay(0.5f);
        var sequence = _host.Spawn(new TweenSequence { tweens = [Grow, new() { title = "Draft" }, rise, call] });

        _host.Step(30);
        Assert.Equal(5f, sequence.Transform.Position.Y, 0.001f);
        _host.Step(59);
        Assert.Equal(0, calls);
        _host.Step(2);
        Assert.Equal(1, calls);
        Assert.Equal("Tween Draft None at index 1 is invalid so ignored", Assert.Single(_host.Logged).Message);
    }

    /// <summary>
    /// The rebuild comes halfway through, so the old sequence would have ended at 1 second and the
    /// new one ends at 1.5. Running on to 2.5 seconds covers both, and a count of 2 would mean that
    /// the old one had lived on or been completed when it was replaced.
    /// </summary>
    [Fact]
    public void Building_again_leaves_one_sequence_and_does_not_complete_the_old_one()
    {
        var completions = 0;
        var sequence = _host.Spawn(new TweenSequence { tweens = [Grow], hasOnComplete = true, onComplete = { () => completions++ } });
        _host.Step(30);

        sequence.CreateSequence();
        _host.Run(2f);

        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Attempts fall at about 1, 2.5 and 3.5 seconds. The first is within 2 seconds of the opening
    /// start and is refused. The second passes, which also shows that a refused attempt does not
    /// renew the delay. The third comes only 1 second after the second start and is refused.
    /// </summary>
    [Fact]
    public void Restarts_are_refused_for_the_retrigger_delay_after_each_start()
    {
        var starts = 0;
        var sequence = _host.Spawn(new TweenSequence { tweens = [Grow], retriggerDelay = 2f, hasOnStart = true, onStart = { () => starts++ } });

        foreach (var (wait, expectedStarts) in new[] { (1f, 1), (1.5f, 2), (1f, 2) })
        {
            _host.Run(wait);
            sequence.Restart();
            _host.Step();
            Assert.Equal(expectedStarts, starts);
        }
    }

    /// <summary>
    /// After the refused attempt the scale is still near 2, its halfway value. By the later attempt
    /// the tween has long rested at 3, so a reading near 1 can come only from a new start. One step
    /// adds about 0.03, which the 0.1 tolerance allows.
    /// </summary>
    [Fact]
    public void A_restart_from_here_starts_again_from_the_top_and_is_refused_in_the_same_way()
    {
        var sequence = _host.Spawn(new TweenSequence { tweens = [Grow], retriggerDelay = 2f });
        _host.Run(0.5f);

        sequence.Restart(fromHere: true);
        _host.Step();
        Assert.Equal(2f, sequence.Transform.LocalScale.X, 0.1f);

        _host.Run(2.5f);
        sequence.Restart(fromHere: true);
        _host.Step();
        Assert.Equal(1f, sequence.Transform.LocalScale.X, 0.1f);
    }

    [Theory]
    [InlineData(true, "The sequence's owner is missing")]
    [InlineData(false, "The sequence's target is unset")]
    public void A_sequence_with_nothing_to_move_says_which_thing_is_missing(bool targetIsSelf, string warning)
    {
        // Automatic play is off and the build is called by hand below; Assert.Single then demands
        // exactly one logged message.
        var sequence = _host.Spawn(new TweenSequence { tweens = [Grow], targetIsSelf = targetIsSelf, autoPlay = false });
        if (targetIsSelf)
        {
            EngineObject.Destroy(sequence.Owner);
            _host.Step();
        }

        sequence.CreateSequence();

        Assert.Contains(warning, Assert.Single(_host.Logged).Message);
    }

    /// <summary>
    /// The two parts start with different colours on purpose: the image's green is the one saved,
    /// and the sprite ends green too instead of returning to its own blue.
    /// </summary>
    [Fact]
    public void A_saved_colour_is_the_graphics_and_goes_back_to_every_coloured_part()
    {
        var (sprite, image) = (new SpriteRenderer { Color = Color.Blue }, new Image { Color = Color.Green });
        _host.Spawn(new SceneObject("badge", new RectTransform()).With(sprite, image)
            .With(new TweenSequence { tweens = [TweenStep.Tint(Color.Red, 0.1f)] }, out var sequence));
        _host.Run(0.2f);

        sequence.Owner.SetActive(false);

        Assert.Equal((Color.Green, Color.Green), (sprite.Color, image.Color));
    }

    /// <summary>
    /// No step runs between these calls and their assertions, so the kill, the jump to the end
    /// value 3 and the return to the start value 1 must each happen inside the call itself.
    /// </summary>
    [Fact]
    public void A_kill_runs_the_end_action_and_a_skip_lasts_for_one_build()
    {
        var killed = _host.Spawn(new TweenSequence { tweens = [Grow], endAction = EndActionType.Disable });
        killed.Kill();
        Assert.False(killed.Owner.ActiveSelf);

        var skipped = _host.Spawn(new TweenSequence { tweens = [Grow], skipSequence = true, autoKill = true });
        skipped.Play();
        Assert.Equal(3f, skipped.Transform.LocalScale.X);
        skipped.Play();
        Assert.Equal(1f, skipped.Transform.LocalScale.X);
    }

    /// <summary>
    /// The steps name the template's own label and goal, yet only the copy is played, so its
    /// references must lead to the copy's children. The four steps take 0.4 seconds in turn. The
    /// fade runs from 0 upwards, leaving alpha at about a sixth after one frame.
    /// </summary>
    [Fact]
    public void A_copy_of_a_template_animates_its_own_children_and_restores_them()
    {
        var template = new SceneObject("card", new RectTransform()).With(new CanvasGroup()).Containing(
            new SceneObject("label", new RectTransform()).With(new Text { Value = "old" }).As(out var label),
            new SceneObject("goal", new RectTransform { AnchoredPosition = new Vector2(40f, 30f) }).As(out var goal));
        template.With(new TweenSequence
        {
            tweens =
            [
                TweenStep.Fade(0f, 0.1f).From(),
                TweenStep.Tint(Color.Red, 0.1f).On(label),
                TweenStep.Type("new", 0.1f).On(label),
                TweenStep.Move(goal.Transform, 0.1f).On(label),
            ],
        });

        var card = EngineObject.Instantiate(template);
        var text = card.FindInChildren<Text>()!;
        _host.Step();
        Assert.InRange(card.Get<CanvasGroup>().Alpha, 0f, 0.5f);

        _host.Run(1f);
        Assert.Equal(("new", Color.Red, new Vector2(40f, 30f)), (text.Value, text.Color, text.RectTransform.AnchoredPosition));

        card.SetActive(false);
        Assert.Equal(("old", Color.White, Vector2.Zero), (text.Value, text.Color, text.RectTransform.AnchoredPosition));
    }

    [Fact]
    public void Every_kind_of_step_makes_a_tween_for_an_object_that_has_everything()
    {
        var body = new Body { IsKinematic = true };
        // Rotate gets the body as an explicit target, because on an interface object with no
        // target type set it makes no tween. ToList matters: a lazy query would create new steps
        // for the final check instead of returning those that were spawned.
        var steps = Enum.GetValues<AnimationType>().Except([AnimationType.None, AnimationType.Event])
            .Select(type => new TweenSequenceData { animationType = type, isValid = true, target = type == AnimationType.Rotate ? body : null }).ToList();

        _host.Spawn(new SceneObject("all", new RectTransform()).With(body, new Text(), new Camera(), new TweenSequence { tweens = steps }));

        Assert.All(steps, step => Assert.NotNull(step.tween));
    }

    /// <summary>
    /// Rotation works on a plain object but not on an interface rect, nor when the target type is
    /// forced to Text. Movement accepts a rect, while a width and height change has nothing to act
    /// on without one.
    /// </summary>
    [Theory]
    [InlineData(AnimationType.Rotate, false, TargetType.Unset, true)]
    [InlineData(AnimationType.Rotate, true, TargetType.Unset, false)]
    [InlineData(AnimationType.Rotate, false, TargetType.Text, false)]
    [InlineData(AnimationType.Move, true, TargetType.Unset, true)]
    [InlineData(AnimationType.UIWidthHeight, false, TargetType.Unset, false)]
    public void A_step_makes_a_tween_only_for_a_kind_of_target_that_it_can_animate(
        AnimationType type, bool onInterface, TargetType forced, bool tweened)
    {
        var step = new TweenSequenceData { animationType = type, isValid = true, forcedTargetType = forced, endValueV3 = Vector3.One * 10f };
        var grow = Grow;
        var owner = onInterface ? new SceneObject("step", new RectTransform()) : new SceneObject("step");
        _host.Spawn(owner.With(new TweenSequence { tweens = [step, grow] }));

        Assert.Equal(tweened, step.tween is not null);
        // The valid step comes second, so its tween shows that a refused step does not stop the
        // rest of the build.
        Assert.NotNull(grow.tween);
    }
}
