namespace Lanternmoor.Game;

/// <summary>
/// One stage of a restorable star-building picture: the sprites shown at this stage, the previous look hidden at
/// this stage, and the sprites removed when the item is cleared away. It switches between them at once
/// (<see cref="SetProgress"/>, <see cref="SetDeactivateProgress"/>) or with fades (<see cref="SetUpgrade"/>,
/// <see cref="Deactivate"/>), and shows the upgrade effect on its anchors while the stage fades in.
/// <para>
/// Fades and the finish wait are routines on this component, one per sprite, driven by game time (they stand
/// still at time scale 0) and stopped with the group. Nothing cancels a running fade, so a second upgrade while
/// fades run has two routines driving the same sprites.
/// </para>
/// </summary>
public sealed class SpriteRendererGroup : Component
{
    public const string UpgradeSound = "starbuild/Starbuild Magic";

    private List<SpriteRenderer> m_activeElements = new();
    private List<SpriteRenderer> m_inactiveElements = new();
    private List<SpriteRenderer> m_deactivateElements = new();
    private List<GameObject> m_animationAnchors = new();
    private List<Vector3> m_animationScales = new();
    private float m_waitTime = 3f;
    private bool m_isNeedToScroll;

    /// <summary>Shown at this stage. Setting stores a copy of the given list.</summary>
    public List<SpriteRenderer> ActiveElements
    {
        get => m_activeElements;
        set => m_activeElements = new List<SpriteRenderer>(value);
    }

    /// <summary>The previous look, hidden at this stage. Setting stores a copy of the given list.</summary>
    public List<SpriteRenderer> InactiveElements
    {
        get => m_inactiveElements;
        set => m_inactiveElements = new List<SpriteRenderer>(value);
    }

    /// <summary>Removed when the item is cleared away.</summary>
    public List<SpriteRenderer> DeactivateElements => m_deactivateElements;

    /// <summary>Where the upgrade effect is shown.</summary>
    public List<GameObject> AnimationAnchors => m_animationAnchors;

    /// <summary>The effect's local scale at the anchor of the same index; at least one per anchor.</summary>
    public List<Vector3> AnimationScales => m_animationScales;

    /// <summary>Seconds each effect copy lives, and the delay before the upgrade's finish callback.</summary>
    public float WaitTime
    {
        get => m_waitTime;
        set => m_waitTime = value;
    }

    /// <summary>Whether the camera moves to this group's middle anchor before its upgrade.</summary>
    public bool IsNeedToScroll
    {
        get => m_isNeedToScroll;
        set => m_isNeedToScroll = value;
    }

    /// <summary>
    /// Where the upgrade sound goes. The star-building template hands its location's player in, no container binds
    /// one: a group drawn without it (a picture of the location and nothing more) upgrades silently.
    /// </summary>
    public ISoundPlayer? SoundPlayer { get; set; }

    /// <summary>Shows the active set at full alpha and hides the inactive set, at once.</summary>
    public void SetProgress()
    {
        foreach (var renderer in m_activeElements)
        {
            renderer.GameObject.SetActive(true);
            renderer.Color = renderer.Color.WithAlpha(1f);
        }

        foreach (var renderer in m_inactiveElements)
        {
            renderer.GameObject.SetActive(false);
            renderer.Color = renderer.Color.WithAlpha(0f);
        }
    }

    /// <summary>Hides the clear-away set at once.</summary>
    public void SetDeactivateProgress()
    {
        foreach (var renderer in m_deactivateElements)
        {
            renderer.GameObject.SetActive(false);
            renderer.Color = renderer.Color.WithAlpha(0f);
        }
    }

    /// <summary>
    /// Plays the upgrade sound, fades the active set in and the inactive set out over <paramref name="fadeTime"/>,
    /// shows a copy of the effect template at every anchor for <see cref="WaitTime"/> seconds, and calls
    /// <paramref name="onFinishUpgradeEvent"/> after <see cref="WaitTime"/> seconds without waiting for the fades.
    /// </summary>
    public void SetUpgrade(string magicAnimation, float fadeTime, Action? onFinishUpgradeEvent, bool deactivateSprite)
    {
        SoundPlayer?.PlaySound(UpgradeSound);
        StartUpgrade(magicAnimation, fadeTime, deactivateSprite);
        StartRoutine(FinishAfterWait(onFinishUpgradeEvent));
    }

    /// <summary>The upgrade without the sound and without the finish callback.</summary>
    public void SetUpgradeDebug(string magicAnimation, float fadeTime, bool deactivateSprite) => StartUpgrade(magicAnimation, fadeTime, deactivateSprite);

    /// <summary>Fades the clear-away set out over <paramref name="fadeTime"/>, hiding each sprite's object at the end.</summary>
    public void Deactivate(float fadeTime)
    {
        foreach (var renderer in m_deactivateElements)
        {
            StartRoutine(Fade(renderer, -1f, fadeTime, deactivateSprite: true));
        }
    }

    /// <summary>The mean of the anchors' local positions; zero without anchors.</summary>
    public Vector3 GetMiddleAnchorPosition()
    {
        if (m_animationAnchors.Count == 0)
        {
            return Vector3.Zero;
        }

        var sum = Vector3.Zero;
        foreach (var anchor in m_animationAnchors)
        {
            sum += anchor.Transform.LocalPosition;
        }

        return sum / m_animationAnchors.Count;
    }

    /// <summary>Authoring aid: each given renderer's object becomes an anchor, its effect scale half the sprite's width and height.</summary>
    public void AutosetAnimAnchors(IReadOnlyList<SpriteRenderer> changes)
    {
        var geometry = new GeometricAnalysis();
        m_animationAnchors = new List<GameObject>();
        m_animationScales = new List<Vector3>();
        foreach (var renderer in changes)
        {
            geometry.FindShapeBorder(renderer.Sprite, out var min, out var max);
            var half = (max - min) * 0.5f;
            m_animationAnchors.Add(renderer.GameObject);
            m_animationScales.Add(new Vector3(half.X, half.Y, 0f));
        }
    }

    /// <summary>Authoring aid: adds the active renderers on and below each listed renderer to its set, each once, in first-seen order.</summary>
    public void CollectChildren()
    {
        m_activeElements = WithChildren(m_activeElements);
        m_inactiveElements = WithChildren(m_inactiveElements);
    }

    /// <summary>
    /// Sets one renderer's alpha, clamped to [0, 1]. A visible alpha shows the object; at zero only the object's
    /// active state changes (hidden when <paramref name="deactivateSprite"/>), and the colour keeps its last alpha.
    /// </summary>
    private static void SetAlpha(SpriteRenderer renderer, float alpha, bool deactivateSprite)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha > 0f)
        {
            renderer.GameObject.SetActive(true);
            renderer.Color = renderer.Color.WithAlpha(alpha);
        }
        else
        {
            renderer.GameObject.SetActive(!deactivateSprite);
        }
    }

    private static List<SpriteRenderer> WithChildren(List<SpriteRenderer> set)
    {
        var snapshot = set.ToArray();
        var grown = new List<SpriteRenderer>(set);
        foreach (var renderer in snapshot)
        {
            grown.AddRange(renderer.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: false));
        }

        var seen = new HashSet<SpriteRenderer>();
        var distinct = new List<SpriteRenderer>(grown.Count);
        foreach (var renderer in grown)
        {
            if (seen.Add(renderer))
            {
                distinct.Add(renderer);
            }
        }

        return distinct;
    }

    private void StartUpgrade(string magicAnimation, float fadeTime, bool deactivateSprite)
    {
        foreach (var renderer in m_activeElements)
        {
            StartRoutine(Fade(renderer, 1f, fadeTime, deactivateSprite));
        }

        foreach (var renderer in m_inactiveElements)
        {
            StartRoutine(Fade(renderer, -1f, fadeTime, deactivateSprite));
        }

        for (var i = 0; i < m_animationAnchors.Count; i++)
        {
            var effect = GameObject.World.Templates.Instantiate(magicAnimation, m_animationAnchors[i].Transform);
            if (effect is null)
            {
                continue;
            }

            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = m_animationScales[i];
            Destroy(effect, m_waitTime);
        }
    }

    private IEnumerator Fade(SpriteRenderer renderer, float direction, float fadeTime, bool deactivateSprite)
    {
        var start = Time.TimeSinceStart;
        var startAlpha = renderer.Color.A;
        renderer.GameObject.SetActive(true);
        while (Time.TimeSinceStart < start + fadeTime)
        {
            SetAlpha(renderer, startAlpha + ((Time.TimeSinceStart - start) * direction / fadeTime), deactivateSprite);
            yield return null;
        }

        // The last step lands exactly on the end value whatever the frame times were.
        SetAlpha(renderer, direction > 0f ? 1f : 0f, deactivateSprite);
    }

    private IEnumerator FinishAfterWait(Action? onFinish)
    {
        yield return new WaitForSeconds(m_waitTime);
        onFinish?.Invoke();
    }
}
