/*
 * Runs each blink as a routine that covers the target's materials with the blink's colour, then
 * restores the colours recorded for them. Execute finds or creates the target's TargetData, ends
 * the previous blink, records colours not yet known, and only then starts Blink. The order
 * matters, because colours read while an earlier blink still covered them would be recorded as the
 * materials' own. Blink and EndLastBlink both write through SetBlink, which stores timed fades in
 * the TargetData for the next call to finish.
 */
namespace Keel.Feedbacks.Blinks;

/// <summary>Plays blinks, one at a time on each target, and gives the materials their own colours back.</summary>
public static class RendererEffectsManager
{
    /// <summary>
    /// BlinkData.SetTarget reads this too: a target with an entry gets its renderers from the
    /// recorded keys instead of a search through its children.
    /// </summary>
    internal static readonly Dictionary<SceneObject, TargetData> TargetsData = [];

    static RendererEffectsManager() => Statics.OnReset(TargetsData.Clear);

    public static void Execute(BlinkData data)
    {
        if (data.target.IsMissing())
            return;
        if (data.renderers.Count == 0)
        {
            Log.Error($"No renderers found for {data.myName} feedback.");
            return;
        }

        data.renderers.RemoveAll(renderer => renderer.IsMissing());
        ForgetDestroyedTargets();
        if (!TargetsData.TryGetValue(data.target, out var target))
            TargetsData[data.target] = target = new TargetData();

        EndLastBlink(target);
        SetInitialColor(data, target);
        target.blink = data;
        target.routine = KeelRoutineRunner.Start(Blink(data, target));
    }

    private static void ForgetDestroyedTargets()
    {
        // Dictionary.Remove does not invalidate a running enumeration on modern .NET, so the keys
        // need no copy.
        foreach (var owner in TargetsData.Keys)
        {
            if (owner.IsMissing())
                TargetsData.Remove(owner);
        }
    }

    /// <summary>The last blink may have been on other renderers or another property, so it is undone by its own record.</summary>
    private static void EndLastBlink(TargetData target)
    {
        foreach (var fade in target.fades)
            fade.Kill(complete: true);
        target.fades.Clear();

        // A routine still running, even in its delay, would go on to recolour the materials, so it
        // stops before their colours are put back.
        if (target is { routine.IsDone: false, blink: { } last })
        {
            KeelRoutineRunner.Stop(target.routine);
            SetBlink(last, target, enabled: false);
        }
    }

    private static void SetInitialColor(BlinkData data, TargetData target)
    {
        foreach (var renderer in data.renderers)
        {
            // The first record stands for as long as the target's entry does, whatever the
            // material's colour has become since.
            if (target.initialColors.ContainsKey((renderer, data.Property)))
                continue;

            target.initialColors[(renderer, data.Property)] = Array.ConvertAll(renderer.Materials, material => material.GetColor(data.Property));
            foreach (var material in renderer.Materials)
                material.Emits |= data.Property == BlinkData.EmissionProperty;
        }
    }

    private static Routine Blink(BlinkData data, TargetData target)
    {
        if (data.delay > 0f)
            yield return Wait.Seconds(data.delay, data.timeScaleIndependent);

        SetBlink(data, target, enabled: true);
        var (elapsed, phase, phaseLength, toggle) = (0f, 0f, data.ease.Evaluate(0f) * data.octave, false);
        while (elapsed < data.duration)
        {
            var step = data.timeScaleIndependent ? Time.UnscaledDelta : Time.Delta;
            (elapsed, phase) = (elapsed + step, phase + step);
            // With an octave of 0.05, a constant ease of 1 and frames of 0.016 s, phase reaches
            // 0.064 on the fourth pass and toggles there. The excess is dropped, so a phase lasts
            // whole frames.
            if (data.multipleBlinks && phase >= phaseLength)
            {
                // The toggle starts out of step with the colour, which makes the first flash twice as long as the others.
                SetBlink(data, target, toggle = !toggle);
                (phase, phaseLength) = (0f, data.ease.Evaluate(elapsed / data.duration) * data.octave);
            }
            yield return Wait.EndOfFrame;
        }
        SetBlink(data, target, enabled: false, data.endDuration);
    }

    private static void SetBlink(BlinkData data, TargetData target, bool enabled, float duration = 0f)
    {
        foreach (var renderer in data.renderers)
        {
            if (renderer.IsMissing())
                continue;

            // This lookup throws unless SetInitialColor has already run for the same renderer and
            // property.
            var initial = target.initialColors[(renderer, data.Property)];
            // The smaller count keeps the index valid if the number of materials has changed since
            // the recording.
            for (var i = 0; i < Math.Min(initial.Length, renderer.Materials.Length); i++)
            {
                var color = enabled ? data.color : initial[i];
                if (duration == 0f)
                    renderer.Materials[i].SetColor(data.Property, color);
                else
                    target.fades.Add(Fade(renderer.Materials[i], data.Property, color, duration));
            }
        }
    }

    private static Tween Fade(Material material, string property, Color color, float duration)
    {
        Tweens.Kill(material);
        return Tweens.To(material, () => material.GetColor(property), value => material.SetColor(property, value), color, duration);
    }
}
