/*
 * App.Step calls Run with the main thread's context set. Time moves first, then come posted work,
 * input, physics, scripts, animation and drawing, and last cleanup and saving. Later stages read
 * what earlier ones left, so moving a call changes what is seen within the frame.
 */
using Engine.Animation;

namespace Engine.Hosting;

/// <summary>The order of a frame. Components lean on it, so this is the only place that knows it.</summary>
internal static class Frame
{
    public static void Run(float seconds, Action? draw)
    {
        Time.Advance(seconds);
        DebugLines.Clear();
        App.MainThread.RunPosted();
        ReadInput();
        Simulate();
        Update();
        Animate();
        Present(draw);
        Finish();
    }

    private static void ReadInput()
    {
        Input.Apply();
        Pointer.Update();
    }

    private static void Simulate()
    {
        // A frame can hold no step or several while input stays fixed: with two steps, physics
        // code sees the same WentDown twice, and with none it misses it.
        while (Time.TakePhysicsStep())
        {
            Simulator.BeginStep();
            ComponentCalls.PhysicsStep.Run();
            Tweens.Advance(TweenPhase.Physics);
            Simulator.Step(Time.Delta);
            RoutineScheduler.Resume(RoutinePhase.PhysicsStep);
        }

        Simulator.Interpolate(Time.StepFraction);
    }

    private static void Update()
    {
        Scenes.ServeRequests();
        ComponentCalls.FirstFrame.Run();
        ComponentCalls.Frame.Run();
        RoutineScheduler.Resume(RoutinePhase.Frame);
        Tweens.Advance(TweenPhase.Frame);
    }

    private static void Animate()
    {
        ComponentCalls.FirstFrame.Run();
        Animator.AdvanceAll(Time.Delta);
        LookAtConstraint.ApplyAll();
        ComponentCalls.LateFrame.Run();
        Tweens.Advance(TweenPhase.Late);
    }

    private static void Present(Action? draw)
    {
        ComponentCalls.FirstFrame.Run();
        Canvases.Refresh();
        // Comes after physics, scripts and animation, so that spatial voices take gain and pan
        // from this frame's positions.
        Audio.AudioOutput.Update();
        draw?.Invoke();
    }

    private static void Finish()
    {
        RoutineScheduler.Resume(RoutinePhase.EndOfFrame);
        Destruction.Run();
        SaveStore.Commit();
        Preferences.Commit();
    }
}
