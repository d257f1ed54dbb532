namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. Built before it starts:
/// <see cref="Append"/> places a tween at the current end, <see cref="Join"/> beside the last appended
/// or inserted one, <see cref="Insert"/> at a time, <see cref="Prepend"/> before everything (shifting the
/// rest). Callbacks fire once each time the play head passes them, in timeline order; the sequence's
/// own ease bends the whole timeline. Nested tweens read their start values when the play head first
/// reaches them, so consecutive moves chain from where the previous one ended. Once started, the
/// timeline is fixed: later additions are refused.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> m_items = new();
    private Item[] m_sorted = Array.Empty<Item>();
    private double m_lastStart;
    private int m_order;
    private bool m_locked;

    internal Sequence()
    {
        // A sequence keeps the time of its parts unless given an ease of its own.
        Ease = Ease.Linear;
    }

    public int Count => m_items.Count;

    public Sequence Append(Tween tween) => Place(Duration, tween, join: false);

    /// <summary>Starts the tween together with the last appended or inserted one.</summary>
    public Sequence Join(Tween tween) => Place(m_lastStart, tween, join: true);

    public Sequence Insert(float atSeconds, Tween tween) => Place(Math.Max(0, atSeconds), tween, join: false);

    /// <summary>Puts the tween at the very start and moves everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween))
        {
            return this;
        }

        Shift(tween.Span);
        Place(0, tween, join: false);
        m_lastStart = 0;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanBuild())
        {
            Duration += Math.Max(0f, seconds);
        }

        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (CanBuild())
        {
            Shift(Math.Max(0f, seconds));
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(Math.Max(0, atSeconds), callback);

    public Sequence JoinCallback(Action callback) => PlaceCallback((float)m_lastStart, callback);

    public Sequence PrependCallback(Action callback)
    {
        if (CanBuild())
        {
            m_items.Add(new Item(0, null, callback, m_order++));
        }

        return this;
    }

    /// <summary>
    /// A sequence of its own target goes with it. One without that loops for ever goes once every part that moves
    /// an object has lost it: a looping glow of a closed window would otherwise run, and keep the window, for
    /// ever. Parts that move no object (callbacks, plain values) neither keep it nor end it; a sequence that ends
    /// by itself plays to its end, so the callbacks after a part's object went still come.
    /// </summary>
    internal override bool IsTargetGone() => Target is null ? Loops < 0 && PartsGone() == true : base.IsTargetGone();

    // True when every part with a target lost it, false when one still has it, null when no part has one.
    private bool? PartsGone()
    {
        bool? gone = null;
        foreach (var item in m_items)
        {
            var part = item.Tween switch
            {
                Sequence { Target: null } inner => inner.PartsGone(),
                { Target: not null } tween => tween.IsTargetGone(),
                _ => null,
            };
            if (part == false)
            {
                return false;
            }

            gone ??= part;
        }

        return gone;
    }

    internal void KillChildren()
    {
        foreach (var item in m_items)
        {
            item.Tween?.KillFromParent();
        }
    }

    protected override void Startup()
    {
        m_locked = true;
        m_sorted = m_items.OrderBy(i => i.Start).ThenBy(i => i.Order).ToArray();
    }

    protected override void Render(int cycle, float previousFraction, float fraction, bool jump, bool forward, bool callbacks)
    {
        var d = (double)Duration;
        var cur = Math.Clamp(fraction * d, 0, d);
        var prev = Math.Clamp(previousFraction * d, 0, d);
        var items = m_sorted;
        if (jump)
        {
            // Entering a cycle from outside: put the parts where the cycle begins, silently.
            if (forward)
            {
                for (var i = items.Length - 1; i >= 0; i--)
                {
                    items[i].Tween?.ResetFromParent();
                }

                prev = double.NegativeInfinity;
            }
            else
            {
                foreach (var item in items)
                {
                    item.Tween?.DriveFromParent(Math.Min(d - item.Start, item.Tween.Span), callbacks: false);
                }

                prev = double.PositiveInfinity;
            }
        }

        if (forward)
        {
            for (var i = 0; i < items.Length && IsActive; i++)
            {
                var item = items[i];
                if (item.Tween is { } t)
                {
                    if (item.Start <= cur && item.Start + t.Span >= prev)
                    {
                        t.DriveFromParent(Math.Min(cur - item.Start, t.Span), callbacks);
                    }
                }
                else if (callbacks && prev < item.Start && item.Start <= cur)
                {
                    Fire(item.Callback, "sequence callback");
                }
            }
        }
        else
        {
            for (var i = items.Length - 1; i >= 0 && IsActive; i--)
            {
                var item = items[i];
                if (item.Tween is { } t)
                {
                    if (item.Start <= prev && item.Start + t.Span >= cur && t.HasStarted)
                    {
                        t.DriveFromParent(Math.Max(0, cur - item.Start), callbacks);
                    }
                }
                else if (callbacks && cur <= item.Start && item.Start < prev)
                {
                    Fire(item.Callback, "sequence callback");
                }
            }
        }
    }

    private Sequence Place(double at, Tween tween, bool join)
    {
        if (!CanAdd(tween))
        {
            return this;
        }

        if (tween.Loops < 0)
        {
            Log.Warning("[Tween] A tween looping without end cannot be nested; it plays one cycle in the sequence.");
        }

        tween.Manager?.Detach(tween);
        tween.DetachForSequence();
        tween.Parent = this;
        m_items.Add(new Item(at, tween, null, m_order++));
        Duration = (float)Math.Max(Duration, at + tween.Span);
        if (!join)
        {
            m_lastStart = at;
        }

        return this;
    }

    private Sequence PlaceCallback(double at, Action callback)
    {
        if (CanBuild())
        {
            m_items.Add(new Item(at, null, callback, m_order++));
            Duration = (float)Math.Max(Duration, at);
        }

        return this;
    }

    private void Shift(double by)
    {
        for (var i = 0; i < m_items.Count; i++)
        {
            m_items[i] = m_items[i] with { Start = m_items[i].Start + by };
        }

        m_lastStart += by;
        Duration += (float)by;
    }

    private bool CanBuild()
    {
        if (m_locked || !IsActive)
        {
            Log.Warning("[Tween] A sequence cannot change once it has started.");
            return false;
        }

        return true;
    }

    private bool CanAdd(Tween tween)
    {
        if (!CanBuild())
        {
            return false;
        }

        if (tween == this || tween.Parent is not null || !tween.IsActive || tween.HasStarted)
        {
            Log.Warning("[Tween] Only a fresh tween that is in no other sequence can be added to a sequence.");
            return false;
        }

        return true;
    }

    private readonly record struct Item(double Start, Tween? Tween, Action? Callback, int Order);
}
