using Engine.Audio;
using Keel.Feedbacks;

namespace Keel.Tests.Feedbacks;

/// <summary>A scene with a main camera, where feedbacks are written as they are in the data file.</summary>
public sealed class FeedbackHost : KeelHost
{
    public FeedbackHost()
    {
        foreach (var name in (string[])["a", "b", "c"])
            Catalog.Add(new AudioClip(name, 1f, () => []));
        Spawn(new SceneObject("Camera").With(new Camera { IsMain = true }).With(new Volume(), out var volume));
        Volume = volume;
    }

    public Volume Volume { get; }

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
}
