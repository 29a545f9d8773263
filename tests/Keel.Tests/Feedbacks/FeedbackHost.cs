using Engine.Audio;
using Keel.Cameras;
using Keel.Feedbacks;

namespace Keel.Tests.Feedbacks;

/// <summary>A scene with a camera rig, where feedbacks are written as they are in the data file.</summary>
public sealed class FeedbackHost : KeelHost
{
    public FeedbackHost()
    {
        foreach (var name in (string[])["a", "b", "c"])
            Catalog.Add(new AudioClip(name, 1f, () => []));
        Spawn(CameraRecipes.Rig(Rig, new Camera(), Volume));
        Rig.Initialize();
    }

    public BaseCameraManager Rig { get; } = new();

    public Volume Volume { get; } = new();

    /// <summary>The pooled sources that are playing, oldest first.</summary>
    public List<AudioSource> Playing => Scenes.FindAll<AudioSource>().FindAll(source => source.IsPlaying);

    public void Define(string yaml) => Data.feedbacks.AddRange(Yaml.ReadAssets<FeedbackObject>(Yaml.Parse(yaml)));

    /// <summary>Executes a feedback and steps to the end of the frame, where it plays.</summary>
    public void Play(string name, Action<FeedbackRuntimeObject>? aim = null)
    {
        var run = Feedback.Execute(name);
        aim?.Invoke(run);
        Step();
    }

    /// <summary>Plays feedbacks in quick succession, and then lets them all run out.</summary>
    public void Overlap(SceneObject? target, params string[] names)
    {
        foreach (var name in names)
        {
            Run(0.1f);
            Play(name, run => run.SetTarget(target));
        }
        Run(4f);
    }
}
