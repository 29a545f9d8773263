namespace Keel.Feedbacks.PostProcessing;

/// <summary>An effect on the main camera's volume. Its fields are target values; only those in <see cref="overrideStates"/> move.</summary>
public abstract class PostProcessData : TweenedFeedbackData
{
    /// <summary>The keys are the names of the derived class's fields.</summary>
    public List<OverrideState> overrideStates = [];

    public override void Initialise(FeedbackObject? feedback)
    {
        base.Initialise(feedback);
        if (!hasInit)
            GetCameraSettings();
        hasInit = true;
    }

    public override void Execute() => PostProcessManager.Execute(this);

    /// <summary>Takes the volume's present values as this effect's.</summary>
    public void GetCameraSettings()
    {
        if (PostProcessManager.Profile is { } profile)
            CopyFrom(profile);
    }

    public void ResetCameraSettings() => PostProcessManager.ResetCameraSettings(this);

    public void EnableAll() => SetAll(true);

    public void DisableAll() => SetAll(false);

    public void Add(string key, bool value) => overrideStates.Add(new OverrideState(key, value));

    public void SetValue(string key, bool value)
    {
        if (IndexOf(key) is >= 0 and var index)
            overrideStates[index] = new OverrideState(key, value);
    }

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool GetValue(string key) => IndexOf(key) is >= 0 and var index && overrideStates[index].Value;

    /// <summary>The part of a profile that this kind drives.</summary>
    internal abstract PostEffect EffectIn(PostProfile profile);

    /// <param name="restValues">A record of the same kind.</param>
    internal abstract void Drive(PostProfile profile, PostProcessData restValues);

    private protected abstract void CopyFrom(PostProfile profile);

    private protected void Move<T>(PostEffect effect, string key, string id, T rest, T to, Func<T> read, Action<T> write)
    {
        if (PostProcessManager.IsParameterOverridden(key, this))
            settings.Execute(rest, read, to, write, id, effect);
    }

    private int IndexOf(string key) => overrideStates.FindIndex(state => state.Key == key);

    private void SetAll(bool value)
    {
        for (var i = 0; i < overrideStates.Count; i++)
            overrideStates[i] = overrideStates[i] with { Value = value };
    }
}
