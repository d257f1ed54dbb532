namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// The tweens of one world. A hidden persistent object runs them once per frame, in the update phase;
/// a tween created during frame N first advances in frame N + 1, so timelines do not depend on which
/// component happened to update first. Groups are addressed by target or by id; there is deliberately
/// no "pause everything": a pause names its tweens.
/// </summary>
public sealed class TweenManager
{
    private readonly World m_world;
    private readonly List<Tween> m_tweens = new();
    private readonly Dictionary<Tween, int> m_createdFrame = new(ReferenceEqualityComparer.Instance);
    private TweenRunner? m_runner;
    private bool m_updating;

    internal TweenManager(World world)
    {
        m_world = world;
    }

    /// <summary>Top-level tweens that are alive (playing or paused); nested tweens belong to their sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in m_tweens)
            {
                if (IsLive(t))
                {
                    n++;
                }
            }

            return n;
        }
    }

    public static TweenManager For(World world) => world.GetOrAddService(static w => new TweenManager(w));

    /// <summary>Advances every playing tween; the runner calls it each frame.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        m_updating = true;
        var frame = m_world.Clock.FrameCount;
        var count = m_tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = m_tweens[i];
            if (!IsLive(t))
            {
                continue;
            }

            if (!t.IsPlaying)
            {
                t.KillIfTargetGone();
                continue;
            }

            if (m_createdFrame.TryGetValue(t, out var created))
            {
                if (created == frame)
                {
                    continue;
                }

                m_createdFrame.Remove(t);
            }

            t.Advance(t.IsUnscaled ? unscaledDeltaTime : deltaTime);
        }

        m_updating = false;
        Compact();
    }

    public List<Tween> TweensOf(object target) => Matching(target, static t => t.Target);

    public List<Tween> TweensWithId(object id) => Matching(id, static t => t.Id);

    public bool IsTweening(object target, bool alsoPaused = false)
    {
        foreach (var t in m_tweens)
        {
            if (IsLive(t) && Equals(t.Target, target) && (alsoPaused || t.IsPlaying))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween of the target; returns how many.</summary>
    public int Kill(object target, bool complete = false) => ForEach(TweensOf(target), t => t.Kill(complete));

    public int KillById(object id, bool complete = false) => ForEach(TweensWithId(id), t => t.Kill(complete));

    public int PlayById(object id) => ForEach(TweensWithId(id), t => t.Play());

    public int PauseById(object id) => ForEach(TweensWithId(id), t => t.Pause());

    public int PlayForwardById(object id) => ForEach(TweensWithId(id), t => t.PlayForward());

    public int PlayBackwardsById(object id) => ForEach(TweensWithId(id), t => t.PlayBackwards());

    public int RestartById(object id, bool includeDelay = true) => ForEach(TweensWithId(id), t => t.Restart(includeDelay));

    public int RewindById(object id, bool includeDelay = true) => ForEach(TweensWithId(id), t => t.Rewind(includeDelay));

    public int CompleteById(object id, bool withCallbacks = false) => ForEach(TweensWithId(id), t => t.Complete(withCallbacks));

    public int GotoById(object id, float seconds, bool andPlay = false) => ForEach(TweensWithId(id), t => t.Goto(seconds, andPlay));

    public int Pause(object target) => ForEach(TweensOf(target), t => t.Pause());

    public int Play(object target) => ForEach(TweensOf(target), t => t.Play());

    public int Complete(object target, bool withCallbacks = false) => ForEach(TweensOf(target), t => t.Complete(withCallbacks));

    internal void Add(Tween tween)
    {
        tween.Manager = this;
        m_tweens.Add(tween);
        m_createdFrame[tween] = m_world.Clock.FrameCount;
        EnsureRunning();
    }

    internal void Detach(Tween tween)
    {
        tween.Manager = null;
        m_createdFrame.Remove(tween);
    }

    internal void OnKilled(Tween tween) => m_createdFrame.Remove(tween);

    internal void EnsureRunning()
    {
        if (m_runner is { IsDestroyed: false } || m_world.IsQuitting)
        {
            return;
        }

        m_runner = m_world.AddLastingRunner("[Tweens]", new TweenRunner(this));
    }

    // Killed and detached tweens wait in the list for the next compaction; they count for no query.
    private bool IsLive(Tween t) => t.IsActive && t.Manager == this;

    private List<Tween> Matching(object key, Func<Tween, object?> keyOf)
    {
        var list = new List<Tween>();
        foreach (var t in m_tweens)
        {
            if (IsLive(t) && Equals(keyOf(t), key))
            {
                list.Add(t);
            }
        }

        return list;
    }

    private static int ForEach(List<Tween> tweens, Action<Tween> action)
    {
        foreach (var t in tweens)
        {
            action(t);
        }

        return tweens.Count;
    }

    private void Compact()
    {
        if (m_updating)
        {
            return;
        }

        m_tweens.RemoveAll(static t => !t.IsActive || t.Parent is not null || t.Manager is null);
    }
}
