namespace Engine.Tweening;

/// <summary>The settings that are chained onto a new tween.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        public T WithDelay(float seconds) => Set(tween, tween.Delay = MathF.Max(seconds, 0f));

        public T WithId(object? id) => Set(tween, tween.Id = id);

        public T WithTarget(object? target) => Set(tween, tween.Target = target);

        /// <summary>Plays <paramref name="count"/> times in all; a negative count means <see cref="Tween.Endless"/>.</summary>
        public T WithLoops(int count, LoopType type = LoopType.Restart) =>
            Set(tween, (tween.Loops, tween.LoopType) = (count < 0 ? Tween.Endless : Math.Max(count, 1), type));

        public T InPhase(TweenPhase phase) => Set(tween, tween.Phase = phase);

        /// <summary>Runs in real time, whatever the time scale.</summary>
        public T Unscaled(bool isUnscaled = true) => Set(tween, tween.IsUnscaled = isUnscaled);

        /// <summary>Stays alive when complete, to be rewound or restarted.</summary>
        public T Kept(bool isKept = true) => Set(tween, tween.IsKept = isKept);

        /// <summary>Called when the delay is over, also after a restart.</summary>
        public T OnStart(Action? callback) => Set(tween, tween.Started = callback);

        /// <summary>Called whenever it begins to move, also after a pause.</summary>
        public T OnPlay(Action? callback) => Set(tween, tween.Played = callback);

        public T OnUpdate(Action? callback) => Set(tween, tween.Updated = callback);

        public T OnLoop(Action? callback) => Set(tween, tween.LoopCompleted = callback);

        public T OnComplete(Action? callback) => Set(tween, tween.Completed = callback);

        public T OnRewind(Action? callback) => Set(tween, tween.Rewound = callback);
    }

    extension<T>(T tween) where T : EasedTween
    {
        /// <inheritdoc cref="Easing.Evaluate"/>
        public T WithEase(Ease ease, float overshoot = Easing.DefaultOvershoot, float period = 0f) =>
            Set(tween, (tween.Ease, tween.Overshoot, tween.Period) = (ease, overshoot, period));

        /// <summary>Follows the curve from time 0 to its last key.</summary>
        public T WithEase(Curve curve) => Set(tween, (tween.Ease, tween.EaseCurve) = (Ease.Curve, curve));

        /// <summary>Reads the goal as a change to the start value. Comes before <c>From</c> in a chain.</summary>
        public T Relative(bool isRelative = true) => Set(tween, tween.IsRelative = isRelative);

        /// <summary>Reads the duration as a speed, in units or degrees per second.</summary>
        public T SpeedBased(bool isSpeedBased = true) => Set(tween, tween.IsSpeedBased = isSpeedBased);

        /// <summary>Jumps to the goal now and comes back to the present value.</summary>
        public T From()
        {
            tween.Reverse();
            return tween;
        }
    }

    /// <summary>Turns an assignment into a link of the chain.</summary>
    private static T Set<T, TValue>(T tween, TValue _) => tween;
}
