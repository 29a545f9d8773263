namespace Keel.Feedbacks.PostProcessing;

/// <summary>Plays post effects on the main camera's volume, and remembers the values they return to.</summary>
public static class PostProcessManager
{
    /// <summary>A camera switch hands the volume another profile, so rest values belong to each profile's own effects.</summary>
    private static readonly Dictionary<PostEffect, PostProcessData> _restValues = [];

    static PostProcessManager() => Statics.OnReset(_restValues.Clear);

    public static Camera? Camera => Camera.Main;

    internal static PostProfile? Profile => Camera?.Find<Volume>()?.Profile;

    public static void Execute(PostProcessData? data)
    {
        if (data is null || Profile is not { } profile)
            return;

        data.EffectIn(profile).Overrides = true;
        data.Drive(profile, RestValues(data, profile));
    }

    /// <summary>Puts every parameter of the effect's kind back to rest at once.</summary>
    public static void ResetCameraSettings(PostProcessData? data)
    {
        if (data is not null && Profile is { } profile)
            Execute(RestValues(data, profile));
    }

    public static bool IsParameterOverridden(string key, PostProcessData? data) =>
        data is not null && (data.settings.resetValues || data.GetValue(key));

    private static PostProcessData RestValues(PostProcessData kind, PostProfile profile)
    {
        var effect = kind.EffectIn(profile);
        if (_restValues.TryGetValue(effect, out var rest))
            return rest;

        rest = (PostProcessData)kind.Clone();
        (rest.hasInit, rest.localSettings) = (false, new FeedbackTween { resetValues = true });
        rest.Initialise(null);
        return _restValues[effect] = rest;
    }
}
