using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// A timed change of something, played by the world's <see cref="TweenManager"/> once per frame.
/// Lifecycle, all on the main thread:
/// <list type="number">
/// <item>Built by a factory (<see cref="Tweens"/> or the extension methods); it plays from the next frame
/// unless paused (<see cref="Tweens.DefaultAutoPlay"/>). Settings are changed fluently before it starts.</item>
/// <item>Its delay runs, then it starts: start values are read now (not when built), OnStart fires once.</item>
/// <item>Every frame: its position advances by the scaled or unscaled frame time; values are written;
/// OnUpdate fires; OnStepComplete fires at the end of every loop cycle.</item>
/// <item>At the end: OnComplete fires once, then an auto-kill tween is killed (OnKill). A tween kept
/// alive can be restarted, rewound or played backwards; reaching the start backwards fires OnRewind.</item>
/// </list>
/// Killing without completing fires OnKill only. A tween whose target is a destroyed engine object is
/// killed silently. A tween added to a <see cref="Sequence"/> is driven by it and no longer plays alone.
/// </summary>
public abstract class Tween
{
    private const int MaxLoopCallbacksPerFrame = 1000;

    private double m_position;
    private double m_delayElapsed;
    private bool m_delayDone;
    private bool m_rendered;
    private bool m_killed;
    private TaskCompletionSource<bool>? m_completion;

    protected Tween()
    {
        Ease = Tweens.DefaultEase;
        AutoKill = Tweens.DefaultAutoKill;
        IsPlaying = Tweens.DefaultAutoPlay;
    }

    /// <summary>The object this tween changes; <see cref="Tweens.Kill(object, bool)"/> finds tweens by it.</summary>
    public object? Target { get; set; }

    public object? Id { get; internal set; }

    /// <summary>Seconds of one cycle, without the delay.</summary>
    public float Duration { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Number of cycles; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Overshoot of the back eases, amplitude of the elastic eases.</summary>
    public float Overshoot { get; internal set; } = Easing.DefaultOvershoot;

    public float Period { get; internal set; }

    public AnimationCurve? EaseCurve { get; internal set; }

    /// <summary>Plays on unscaled time, so it runs while the game's time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    public bool AutoKill { get; internal set; }

    /// <summary>
    /// Kept for callers that mark short-lived tweens; handles are never reused here, so a kept handle of a
    /// finished tween stays safe to ask (it reports inactive) instead of steering a stranger's tween.
    /// </summary>
    public bool Recyclable { get; internal set; }

    public bool IsActive => !m_killed;

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsBackwards { get; private set; }

    public bool HasStarted { get; private set; }

    /// <summary>Cycles finished so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played through all cycles, without the delay.</summary>
    public float Elapsed => (float)m_position;

    /// <summary>Length of all cycles (infinity when looping without end).</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Span the tween takes in a sequence: its delay plus all cycles.</summary>
    internal double Span => Delay + (Loops < 0 ? Duration : TotalDuration);

    public Sequence? Parent { get; internal set; }

    internal TweenManager? Manager { get; set; }

    internal Action? OnStartCallback { get; set; }

    internal Action? OnPlayCallback { get; set; }

    internal Action? OnPauseCallback { get; set; }

    internal Action? OnUpdateCallback { get; set; }

    internal Action? OnStepCompleteCallback { get; set; }

    internal Action? OnCompleteCallback { get; set; }

    internal Action? OnRewindCallback { get; set; }

    internal Action? OnKillCallback { get; set; }

    public void Play()
    {
        if (!CanControl("play"))
        {
            return;
        }

        if (IsPlaying || (IsComplete && !IsBackwards))
        {
            return;
        }

        if (IsBackwards && m_position <= 0 && m_rendered)
        {
            return;
        }

        IsPlaying = true;
        Manager?.EnsureRunning();
        Fire(OnPlayCallback, "OnPlay");
    }

    public void Pause()
    {
        if (!CanControl("pause") || !IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        Fire(OnPauseCallback, "OnPause");
    }

    public void TogglePause()
    {
        if (IsPlaying)
        {
            Pause();
        }
        else
        {
            Play();
        }
    }

    public void PlayForward()
    {
        if (!CanControl("play forward"))
        {
            return;
        }

        IsBackwards = false;
        Play();
    }

    public void PlayBackwards()
    {
        if (!CanControl("play backwards"))
        {
            return;
        }

        IsBackwards = true;
        IsComplete = false;
        Play();
    }

    /// <summary>Back to the start and playing again; the delay runs again unless <paramref name="includeDelay"/> is false.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CanControl("restart"))
        {
            return;
        }

        RewindSilently(includeDelay);
        IsPlaying = false;
        Play();
    }

    /// <summary>Back to the start, paused, without callbacks.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!CanControl("rewind"))
        {
            return;
        }

        RewindSilently(includeDelay);
        IsPlaying = false;
    }

    /// <summary>
    /// Jumps to the end. With callbacks, OnUpdate, crossed sequence callbacks and OnComplete fire; without,
    /// only the values change. A tween looping without end completes its current cycle.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!CanControl("complete") || IsComplete)
        {
            return;
        }

        EnsureStarted(withCallbacks);
        m_delayDone = true;
        // An endless loop stops at the end of its current cycle (just short of the next one's start).
        var end = Loops < 0 ? Math.BitDecrement((Math.Floor(m_position / Math.Max(Duration, 1e-6)) + 1) * Duration) : TotalDuration;
        IsBackwards = false;
        MoveTo(end, withCallbacks, forceComplete: Loops < 0);
    }

    /// <summary>Moves to a time (seconds through all cycles, without the delay) without firing callbacks.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (!CanControl("go to a time"))
        {
            return;
        }

        EnsureStarted(false);
        m_delayDone = true;
        MoveTo(Math.Max(0, seconds), callbacks: false);
        if (andPlay)
        {
            Play();
        }
        else
        {
            IsPlaying = false;
        }
    }

    /// <summary>Stops the tween for good. With <paramref name="complete"/> it first jumps to the end with callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (m_killed)
        {
            return;
        }

        if (Parent is not null)
        {
            Log.Warning("[Tween] A tween inside a sequence cannot be killed on its own; kill the sequence.");
            return;
        }

        if (complete)
        {
            Complete(withCallbacks: true);
            if (m_killed)
            {
                return;
            }
        }

        KillInternal();
    }

    /// <summary>A task that ends when the tween completes (true) or is killed first (false); it resumes on the main loop.</summary>
    public Task<bool> AsTask()
    {
        if (m_killed)
        {
            return Task.FromResult(IsComplete);
        }

        m_completion ??= new TaskCompletionSource<bool>();
        if (IsComplete)
        {
            m_completion.TrySetResult(true);
        }

        return m_completion.Task;
    }

    /// <summary>Yield from a routine to wait until the tween completes or is killed.</summary>
    public WaitUntil WaitForCompletion() => new(() => m_killed || IsComplete);

    /// <summary>Yield from a routine to wait until the tween is killed.</summary>
    public WaitUntil WaitForKill() => new(() => m_killed);

    /// <summary>Called by the manager once per frame with the frame time of the tween's clock.</summary>
    internal void Advance(float deltaTime)
    {
        if (m_killed || !IsPlaying)
        {
            return;
        }

        if (IsTargetGone())
        {
            KillInternal();
            return;
        }

        double step = deltaTime;
        if (!m_delayDone && !IsBackwards)
        {
            m_delayElapsed += step;
            if (m_delayElapsed < Delay)
            {
                return;
            }

            step = m_delayElapsed - Delay;
            m_delayDone = true;
        }

        EnsureStarted(true);
        if (m_killed)
        {
            return;
        }

        MoveTo(IsBackwards ? m_position - step : m_position + step, callbacks: true);
    }

    /// <summary>Called by a parent sequence: <paramref name="spanTime"/> counts from the tween's place in the sequence, delay included.</summary>
    internal void DriveFromParent(double spanTime, bool callbacks)
    {
        if (m_killed || IsTargetGone())
        {
            return;
        }

        var inner = spanTime - Delay;
        if (inner < 0)
        {
            if (!HasStarted)
            {
                return;
            }

            inner = 0;
        }

        EnsureStarted(callbacks);
        m_delayDone = true;
        var end = Loops < 0 ? Math.BitDecrement((double)Duration) : TotalDuration;
        var target = Math.Min(inner, end);
        var forward = !m_rendered || target >= m_position;
        IsBackwards = !forward;
        MoveTo(target, callbacks, forceComplete: Loops < 0 && target >= end);
    }

    /// <summary>Puts a nested tween back before its start without callbacks (the parent restarts a cycle).</summary>
    internal void ResetFromParent()
    {
        if (!HasStarted)
        {
            return;
        }

        MoveTo(0, callbacks: false);
        IsComplete = false;
    }

    internal void KillFromParent()
    {
        if (m_killed)
        {
            return;
        }

        m_killed = true;
        IsPlaying = false;
        m_completion?.TrySetResult(IsComplete);
    }

    internal void DetachForSequence()
    {
        IsPlaying = false;
        Manager = null;
    }

    /// <summary>Reads start values; runs once, when the tween first starts.</summary>
    protected virtual void Startup()
    {
    }

    /// <summary>
    /// Writes the tween's state for one cycle. <paramref name="fraction"/> is the eased progress of the cycle
    /// (0..1, beyond for overshooting eases), <paramref name="previousFraction"/> where the last write left it.
    /// <paramref name="jump"/> says the previous position was not rendered continuously (a new cycle, a
    /// rewind, the first write), so nothing between the two positions was passed.
    /// </summary>
    protected abstract void Render(int cycle, float previousFraction, float fraction, bool jump, bool forward, bool callbacks);

    protected float EaseFraction(float linear)
    {
        if (Ease == Ease.Custom && EaseCurve is not null)
        {
            return EaseCurve.Evaluate(linear);
        }

        if (linear <= 0f)
        {
            return 0f;
        }

        if (linear >= 1f)
        {
            return 1f;
        }

        return Easing.Evaluate(Ease == Ease.Unset ? Tweens.DefaultEase : Ease, linear, Overshoot, Period);
    }

    protected void Fire(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Tween] {what} of a tween on '{DescribeTarget()}'");
        }
    }

    private void EnsureStarted(bool callbacks)
    {
        if (HasStarted)
        {
            return;
        }

        HasStarted = true;
        try
        {
            Startup();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Tween] start of a tween on '{DescribeTarget()}'");
            KillInternal();
            return;
        }

        if (callbacks)
        {
            Fire(OnStartCallback, "OnStart");
        }
    }

    private void MoveTo(double target, bool callbacks, bool forceComplete = false)
    {
        var total = Loops < 0 ? double.PositiveInfinity : TotalDuration;
        target = Math.Clamp(target, 0, total);
        var from = m_position;
        var wasRendered = m_rendered;
        if (wasRendered && target == from && !forceComplete && !(target >= total && !IsComplete))
        {
            return;
        }

        var forward = !wasRendered || target >= from;
        m_position = target;
        m_rendered = true;
        Walk(from, target, wasRendered, forward, callbacks);
        if (m_killed)
        {
            return;
        }

        if (callbacks)
        {
            Fire(OnUpdateCallback, "OnUpdate");
        }

        if (m_killed)
        {
            return;
        }

        if ((forward && target >= total) || forceComplete)
        {
            CompletedLoops = Loops < 0 ? CompletedLoops + 1 : Loops;
            IsComplete = true;
            IsPlaying = false;
            if (callbacks)
            {
                // The last cycle ends here too, so its step callback comes before the completion.
                Fire(OnStepCompleteCallback, "OnStepComplete");
                Fire(OnCompleteCallback, "OnComplete");
            }

            m_completion?.TrySetResult(true);
            if (AutoKill && Parent is null && !m_killed && IsComplete)
            {
                KillInternal();
            }
        }
        else if (!forward && target <= 0)
        {
            IsComplete = false;
            if (Parent is null)
            {
                IsPlaying = false;
            }

            if (callbacks && from > 0)
            {
                Fire(OnRewindCallback, "OnRewind");
            }
        }
        else
        {
            IsComplete = false;
        }
    }

    private void Walk(double from, double to, bool wasRendered, bool forward, bool callbacks)
    {
        var d = Duration;
        if (d <= 0f)
        {
            // A zero-length tween is at its end once started forward and at its start when rewound.
            var f = forward ? 1f : 0f;
            Render(Math.Max(0, Loops - 1), wasRendered ? 1f - f : 0f, f, jump: !wasRendered, forward, callbacks);
            return;
        }

        var (fromCycle, fromT) = Split(from);
        var (toCycle, toT) = Split(to);
        if (!wasRendered)
        {
            // The first write starts from the beginning of the first cycle (forward) or of the target's cycle.
            fromCycle = forward ? 0 : toCycle;
            fromT = forward ? 0 : d;
        }

        if (fromCycle == toCycle)
        {
            RenderSpan(fromCycle, fromT, toT, !wasRendered, forward, callbacks);
        }
        else if (toCycle > fromCycle)
        {
            RenderSpan(fromCycle, fromT, d, !wasRendered, true, callbacks);
            CycleEnded(fromCycle, callbacks);
            var crossed = 0;
            for (var c = fromCycle + 1; c < toCycle && !m_killed; c++)
            {
                if (++crossed < 2)
                {
                    RenderSpan(c, 0, d, Jumps(c), true, callbacks);
                }

                if (crossed < MaxLoopCallbacksPerFrame)
                {
                    CycleEnded(c, callbacks);
                }
            }

            if (!m_killed)
            {
                RenderSpan(toCycle, 0, toT, Jumps(toCycle), true, callbacks);
            }
        }
        else
        {
            RenderSpan(fromCycle, fromT, 0, false, false, callbacks);
            for (var c = fromCycle - 1; c > toCycle && !m_killed; c--)
            {
                RenderSpan(c, d, 0, Jumps(c + 1), false, callbacks);
            }

            if (!m_killed)
            {
                RenderSpan(toCycle, d, toT, Jumps(toCycle + 1), false, callbacks);
            }
        }

        CompletedLoops = (int)Math.Min(int.MaxValue, toCycle);
    }

    private void CycleEnded(long cycle, bool callbacks)
    {
        CompletedLoops = (int)Math.Min(int.MaxValue, cycle + 1);
        if (callbacks)
        {
            Fire(OnStepCompleteCallback, "OnStepComplete");
        }
    }

    /// <summary>Whether entering cycle <paramref name="cycle"/> from its neighbour is discontinuous (restart loops).</summary>
    private bool Jumps(long cycle) => LoopType != LoopType.Yoyo && cycle > 0;

    private void RenderSpan(long cycle, double fromT, double toT, bool jump, bool forward, bool callbacks)
    {
        var d = Duration;
        var yoyoBack = LoopType == LoopType.Yoyo && (cycle & 1) == 1;
        var a = (float)((yoyoBack ? d - fromT : fromT) / d);
        var b = (float)((yoyoBack ? d - toT : toT) / d);
        var cyc = (int)Math.Min(int.MaxValue, cycle);
        Render(cyc, EaseFraction(a), EaseFraction(b), jump, yoyoBack ? !forward : forward, callbacks);
    }

    private (long Cycle, double T) Split(double position)
    {
        var d = (double)Duration;
        if (Loops >= 0 && position >= TotalDuration)
        {
            return (Math.Max(0, Loops - 1), d);
        }

        var cycle = (long)Math.Floor(position / d);
        var t = position - cycle * d;
        if (Loops >= 0 && cycle >= Loops)
        {
            return (Loops - 1, d);
        }

        return (cycle, t);
    }

    private void RewindSilently(bool includeDelay)
    {
        if (HasStarted && m_rendered)
        {
            MoveTo(0, callbacks: false);
        }

        if (includeDelay)
        {
            m_delayElapsed = 0;
            m_delayDone = Delay <= 0;
        }

        IsComplete = false;
        IsBackwards = false;
    }

    private void KillInternal()
    {
        if (m_killed)
        {
            return;
        }

        m_killed = true;
        IsPlaying = false;
        if (this is Sequence sequence)
        {
            sequence.KillChildren();
        }

        Fire(OnKillCallback, "OnKill");
        m_completion?.TrySetResult(IsComplete);
        Manager?.OnKilled(this);
    }

    private bool CanControl(string what)
    {
        if (m_killed)
        {
            return false;
        }

        if (Parent is not null)
        {
            Log.Warning($"[Tween] Cannot {what} a tween inside a sequence; control the sequence.");
            return false;
        }

        return true;
    }

    /// <summary>The manager's sweep of a paused tween: one whose object was destroyed would wait for ever.</summary>
    internal void KillIfTargetGone()
    {
        if (!m_killed && IsTargetGone())
        {
            KillInternal();
        }
    }

    /// <summary>Whether what the tween moves was destroyed: a tween never outlives its object.</summary>
    internal virtual bool IsTargetGone() => Target is EngineObject { IsDestroyed: true };

    private string DescribeTarget() => Target switch
    {
        null => "nothing",
        EngineObject eo => eo.IsDestroyed ? "a destroyed object" : eo.Name,
        var other => other.GetType().Name,
    };
}
