namespace Keel.TweenSequences;

public partial class TweenSequence
{
    /// <summary>Where <see cref="PlayNext"/> stands among the sequences of this object.</summary>
    private int _playCount = -1;

    public virtual void Play() => BuiltUnlessWaiting()?.Play();

    public virtual void PlayBackwards() => BuiltUnlessWaiting()?.PlayBackwards();

    public virtual void PlayForward() => BuiltUnlessWaiting()?.PlayForward();

    public virtual void Pause() => tween?.Pause();

    public virtual void TogglePause() => tween?.TogglePause();

    public virtual void Complete() => tween?.Complete();

    /// <summary>Rewinds every sequence of this object that has started, the last first.</summary>
    public virtual void Rewind()
    {
        _playCount = -1;
        foreach (var started in Enumerable.Reverse(GetTweens()).Where(built => built is { HasStarted: true }))
            started!.Rewind();
    }

    public virtual void Restart() => Restart(false);

    /// <summary>Restarts with its delay, as <see cref="Restart()"/> does; a sequence always starts again from the top.</summary>
    public virtual void Restart(bool fromHere)
    {
        if (IsWaiting)
            return;

        _playCount = -1;
        if (tween is { IsAlive: true })
            tween.Restart();
        else
            CreateSequence();
    }

    public virtual void GotoAndPause(float time) => Goto(time, andPlay: false, nameof(GotoAndPause));

    public virtual void GotoAndPlay(float time) => Goto(time, andPlay: true, nameof(GotoAndPlay));

    /// <summary>Jumps to the end, with the completion event and the end action, and forgets the sequence.</summary>
    public virtual void Kill() => Kill(complete: true);

    public void Kill(bool complete)
    {
        // Forgotten first, because a completion listener may build the next one.
        (var killed, tween) = (tween, null);
        killed?.Kill(complete);
    }

    public void ResetKill()
    {
        Kill();
        ResetSequence();
    }

    /// <summary>Jumps a playing sequence to its end; otherwise the next build does so.</summary>
    public void Skip()
    {
        var isPlaying = tween is { IsPlaying: true };
        if (isPlaying)
            Kill();

        skipSequence = !isPlaying || (skipSequence && !resetAfterSkip);
    }

    public void Skip(bool resetAfterSkip)
    {
        this.resetAfterSkip = resetAfterSkip;
        Skip();
    }

    public void DontSkip() => (skipSequence, resetAfterSkip) = (false, true);

    /// <summary>Plays the next of this object's sequences that is built and waiting.</summary>
    public void PlayNext()
    {
        var built = GetTweens();
        while (_playCount < built.Count - 1)
        {
            if (built[++_playCount] is { IsPlaying: false, IsComplete: false } waiting)
            {
                waiting.Play();
                return;
            }
        }
    }

    public void RewindAndPlayNext()
    {
        FromTheTop(Tweens.Find(Owner)).ForEach(found => found.Rewind());
        PlayNext();
    }

    public void PlayById(string id) => OwnTweens(id).ForEach(found => found.Play());

    public void PlayBackwardsById(string id) => OwnTweens(id).ForEach(found => found.PlayBackwards());

    public void PlayForwardById(string id) => OwnTweens(id).ForEach(found => found.PlayForward());

    public void RestartById(string id) => FromTheTop(OwnTweens(id)).ForEach(found => found.Restart());

    public void PlayAllById(string id) => Tweens.Find(id).ForEach(found => found.Play());

    public void PauseAllById(string id) => Tweens.Find(id).ForEach(found => found.Pause());

    public void PlayBackwardsAllById(string id) => Tweens.Find(id).ForEach(found => found.PlayBackwards());

    public void PlayForwardAllById(string id) => Tweens.Find(id).ForEach(found => found.PlayForward());

    public void RewindAllById(string id) => FromTheTop(Tweens.Find(id)).ForEach(found => found.Rewind());

    public void RestartAllById(string id) => FromTheTop(Tweens.Find(id)).ForEach(found => found.Restart());

    /// <summary>The sequences of this object's components, in order; null where one is not built.</summary>
    public List<Sequence?> GetTweens() => FindAll<TweenSequence>().ConvertAll(sibling => sibling.tween);

    private List<Tween> OwnTweens(string id) => Tweens.Find(id).FindAll(found => found.Target == Owner);

    private List<Tween> FromTheTop(List<Tween> found)
    {
        _playCount = -1;
        return found;
    }

    private Sequence? BuiltUnlessWaiting()
    {
        if (IsWaiting)
            return null;

        if (tween is not { IsAlive: true })
            CreateSequence();

        return tween;
    }

    private void Goto(float time, bool andPlay, string operation)
    {
        var found = Tweens.Find(GetTweenTarget());
        found.ForEach(each => each.GoTo(time, andPlay));
        if (found.Count == 0)
            Log.Warning($"{Name} :: {operation}: the tween does not exist", this);
    }
}
