/*
 * Finds the shake transform on first use, finishes whatever tween is moving it, then starts a
 * shake or punch from the data. When that completes, ResetScreenshake eases the transform back to
 * zero.
 */
namespace Keel.Feedbacks.Cameras;

/// <summary>Plays one shake at a time on the camera rig's shake transform, whose rest position is zero.</summary>
public static class ScreenshakeManager
{
    private const string Id = "Screenshake";
    private const float SettleSeconds = 0.5f;

    private static Transform? _target;

    static ScreenshakeManager() => Statics.OnReset(() => _target = null);

    public static void Initialize() => _target = _target.OrNull() ?? BaseGameData.Instance?.cameraManager.OrNull()?.Shake;

    /// <summary>
    /// Does nothing while the screenshake setting is off, or when there is no game data or no shake
    /// transform.
    /// </summary>
    public static void Execute(ScreenshakeData data)
    {
        Initialize();
        if (BaseGameData.Instance?.screenshakeEnabled.value != true || _target.IsMissing())
            return;

        Tweens.Kill(_target, complete: true);

        var shake = data.shakeType switch
        {
            ScreenshakeData.ShakeType.Shake => _target.ShakePosition(data.strength, data.duration, data.vibrato, data.randomness),
            ScreenshakeData.ShakeType.Punch => _target.PunchPosition(data.strength, data.duration, data.vibrato),
            _ => null,
        };
        shake?.WithId(Id).Unscaled(data.timeScaleIndependent).OnComplete(() => ResetScreenshake(data.timeScaleIndependent));
    }

    /// <summary>
    /// The settling move is not given the Id, so IsPlaying(Id) does not count it, and a shake still
    /// playing is left to settle on its own completion.
    /// </summary>
    public static void ResetScreenshake(bool timeScaleIndependent)
    {
        if (_target.Exists() && !Tweens.IsPlaying(Id))
            _target.LocalMoveTo(Vector3.Zero, SettleSeconds).Unscaled(timeScaleIndependent);
    }
}
