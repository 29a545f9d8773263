namespace Keel.Animation;

/// <summary>Plays a baked animation by swapping the mesh of the renderer on its object.</summary>
public sealed class MeshAnimator : KeelBehavior
{
    public MeshAnimations? meshAnimations;
    public string startupAnimation = "";
    public float speed = 1f;
    public bool stopDuringSlowmotion;

    private Mesh[] _meshes = [];
    private MeshAnimations.ClipInfo? _clipInfo;
    private float _time;

    // A flag, not "the frame shown is the last": a one-frame animation starts on its last frame, so it would never show, and
    // its next animation and its callback would never come.
    private bool _isFinished;
    private string? _nextAnimationName;
    private Action? _callback;

    public void Play(string animationName, string nextAnimationName) => Play(animationName, 0f, nextAnimationName);

    public void Play(string animationName, Action callback) => Play(animationName, 0f, null, callback);

    /// <summary>When an animation that does not loop ends, the next one starts from its beginning and then the callback runs.</summary>
    public void Play(string animationName, float startTime = 0f, string? nextAnimationName = null, Action? callback = null)
    {
        if (meshAnimations is null)
        {
            Log.Warning("No MeshAnimations object!", this);
        }
        else if (!meshAnimations.animations.TryGetValue(animationName, out var meshes))
        {
            Log.Warning($"No {animationName} animation found!", this);
        }
        else
        {
            _clipInfo = meshAnimations.clipsInfo.Find(info => info.clip.Name == animationName);
            (_meshes, _time, _isFinished, _nextAnimationName, _callback) = (meshes, startTime, false, nextAnimationName, callback);
        }
    }

    protected override void OnFirstFrame()
    {
        if (!startupAnimation.IsNullOrEmpty())
            Play(startupAnimation);
    }

    protected override void OnFrame()
    {
        if (_meshes.Length == 0 || _clipInfo is null || _isFinished || (stopDuringSlowmotion && Time.Scale < 1f))
            return;

        _time += Time.Delta * speed * _clipInfo.speed;
        var (frame, count) = (Maths.RoundToInt(_time * meshAnimations!.framerate), _meshes.Length);
        Show(_clipInfo.isLooping ? (frame % count + count) % count : Math.Clamp(frame, 0, count - 1));
        if (!_clipInfo.isLooping && frame >= count - 1)
            Finish();
    }

    private void Show(int frame) => Get<MeshRenderer>().Mesh = _meshes[frame];

    private void Finish()
    {
        // Cleared before the calls, since the callback may ask for a follow-up of its own, which clearing after them would drop.
        var (next, callback) = (_nextAnimationName, _callback);
        (_isFinished, _nextAnimationName, _callback) = (true, null, null);
        if (!next.IsNullOrEmpty())
            Play(next);

        callback?.Invoke();
        if (!_isFinished && _meshes.Length > 0)
            Show(0);
    }
}
