namespace Orvanta.Engine;

/// <summary>Chainable settings of a tween. Callbacks add up, and may be added while it plays.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithEase(Ease ease)
        {
            tween.Ease = ease;
            tween.EaseCurve = null;
            return tween;
        }

        /// <summary>Eases by a curve, stretched to the tween's duration; without one the plain ease stays.</summary>
        public T WithEase(Curve? curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        public T WithDelay(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays <paramref name="count"/> times in all, or <see cref="Tween.Endless"/>ly.</summary>
        public T WithLoops(int count, LoopType type = LoopType.Restart)
        {
            tween.Loops = count < 0 ? Tween.Endless : Math.Max(count, 1);
            tween.LoopType = type;
            return tween;
        }

        public T WithId(object id)
        {
            tween.Id = id;
            return tween;
        }

        public T WithTarget(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Keeps the tween after its completion, to be played again or backwards.</summary>
        public T KeepAlive()
        {
            tween.IsKeptAlive = true;
            return tween;
        }

        /// <summary>Ignores the game's time scale.</summary>
        public T InRealTime()
        {
            tween.UsesRealTime = true;
            return tween;
        }

        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Runs each time the tween sets off from its start, after the delay.</summary>
        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Runs when the tween is back at its start, rewound or played backwards.</summary>
        public T OnRewind(Action callback)
        {
            tween.Rewound += callback;
            return tween;
        }

        /// <summary>Runs when the tween ends for good: killed, or after its completion.</summary>
        public T OnKill(Action callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
