namespace Lanternmoor.Game.Legacy;

/// <summary>
/// An item of the transformation level with two looks, A and B (two pictures of one shape family), each on its own
/// sprite layer with its own collider. A transforming item fades between them with a flicker; its key follows the
/// look it counts as, so a group matches only while its transforming item shows look A. A static copy has look A
/// only and never changes.
/// <para>
/// An item counts as A at rest, during an A-to-B fade and from the first frame of a B-to-A fade; it counts as B only
/// between the end of an A-to-B fade and the start of the way back. A hint locks the item: it no longer transforms.
/// </para>
/// </summary>
public class TransformationElement : HO_Element
{
    public SpriteRenderer? m_spriteRendererA;
    public PolygonCollider2D? m_colliderA;
    public SpriteRenderer? m_spriteRendererB;
    public PolygonCollider2D? m_colliderB;
    public int m_transformationDuration = 3;
    public int m_transformationBlinkCount = 2;
    public bool m_stateA = true;
    public bool m_lockedByHint;
    public bool m_canTransform;
    public bool m_transformationInProgress;

    private Routine? m_fade;

    public int KeyA { get; set; }

    public int KeyB { get; set; }

    /// <summary>Has a look B and no hint has locked it.</summary>
    public bool CanTransform => m_canTransform && !m_lockedByHint;

    public bool TransformationInProgress => m_transformationInProgress;

    public bool StateA => m_stateA;

    public bool LockedByHint => m_lockedByHint;

    /// <summary>Look A from <paramref name="spriteA"/>; with <paramref name="spriteB"/> a second look, hidden and without a live collider.</summary>
    public void Initialize(Sprite spriteA, Sprite? spriteB, bool isStaying, List<AreaRect>? areas)
    {
        m_spriteRendererA ??= m_spriteRenderer;
        m_spriteRenderer = m_spriteRendererA;
        Initialize(spriteA, ElementType.HoElement, BoxType.none, false, isStaying, areas);
        m_colliderA = m_currentCollider as PolygonCollider2D;
        m_dragNDropMargin = Vector4.Zero;
        if (spriteB is not null && m_spriteRendererB is not null)
        {
            m_canTransform = true;
            m_spriteRendererB.Sprite = spriteB;
            m_spriteRendererB.Color = m_spriteRendererB.Color.WithAlpha(0f);
            m_colliderB = m_spriteRendererB.GameObject.AddComponent<PolygonCollider2D>();
            m_colliderB.Enabled = false;
        }
        else
        {
            m_canTransform = false;
            if (m_spriteRendererB is not null)
            {
                m_spriteRendererB.Enabled = false;
            }
        }

        ShowLook(a: true);
    }

    /// <summary>Starts a fade to the other look; nothing when the item cannot transform or a fade runs.</summary>
    public void TransformLook()
    {
        if (!CanTransform || m_transformationInProgress || IsDestroyed)
        {
            return;
        }

        m_fade = StartRoutine(m_stateA ? AtoBTransformation(m_transformationDuration, null) : BtoATransformation(m_transformationDuration, null));
    }

    /// <summary>The other look at once, as a finished fade leaves it.</summary>
    public void TransformInstantly()
    {
        if (!CanTransform)
        {
            return;
        }

        StopFade();
        SetAlphas(m_stateA ? 0f : 1f, m_stateA ? 1f : 0f);
        ShowLook(!m_stateA);
    }

    /// <summary>
    /// Back to look A: a B item fades back; an item fading to B turns round from where its fade stands, so it never
    /// settles in B.
    /// </summary>
    public void ForceTransformToA()
    {
        if (m_transformationInProgress && m_stateA && m_fade is not null)
        {
            // A fade to B under way: turn it round (it still counts as A all the way).
            StopFade();
            m_fade = StartRoutine(BtoATransformation(m_transformationDuration * 0.25f, null));
            return;
        }

        if (!m_stateA)
        {
            StopFade();
            m_fade = StartRoutine(BtoATransformation(m_transformationDuration, null));
        }
    }

    public void SetLockedByHint(bool value) => m_lockedByHint = value;

    /// <summary>The keys of the two looks; the item carries the one of the look it counts as.</summary>
    public void SetKeys(int keyA, int keyB)
    {
        KeyA = keyA;
        KeyB = keyB;
        m_keyInPair = m_stateA ? keyA : keyB;
    }

    /// <summary>The fade weight at fraction <paramref name="t"/> of the fade: 0 at the start, 1 at the end, flickering back <see cref="m_transformationBlinkCount"/> times.</summary>
    public float FTransformation(float t) => (MathF.Cos((((2 * m_transformationBlinkCount) + 1) * t * MathF.PI) - MathF.PI) + 1f) / 2f;

    public IEnumerator AtoBTransformation(float duration, Action? onFinish)
    {
        m_transformationInProgress = true;
        var startA = AlphaA();
        var startB = AlphaB();
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            var w = Math.Clamp(FTransformation(duration <= 0f ? 1f : elapsed / duration), 0f, 1f);
            SetAlphas(startA + ((0f - startA) * w), startB + ((1f - startB) * w));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        SetAlphas(0f, 1f);
        ShowLook(a: false);
        m_transformationInProgress = false;
        m_fade = null;
        onFinish?.Invoke();
    }

    public IEnumerator BtoATransformation(float duration, Action? onFinish)
    {
        m_transformationInProgress = true;
        ShowLook(a: true);
        var startA = AlphaA();
        var startB = AlphaB();
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            var w = Math.Clamp(FTransformation(duration <= 0f ? 1f : elapsed / duration), 0f, 1f);
            SetAlphas(startA + ((1f - startA) * w), startB + ((0f - startB) * w));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        SetAlphas(1f, 0f);
        m_transformationInProgress = false;
        m_fade = null;
        onFinish?.Invoke();
    }

    public override void HandlePress() => base.HandlePress();

    public override void HandleRelease() => base.HandleRelease();

    private void StopFade()
    {
        if (m_fade is not null)
        {
            StopRoutine(m_fade);
            m_fade = null;
        }

        m_transformationInProgress = false;
    }

    // Which look counts: its collider takes the taps, its layer is the item's picture, its key the item's key.
    private void ShowLook(bool a)
    {
        if (m_colliderA is not null)
        {
            m_colliderA.Enabled = a;
        }

        if (m_colliderB is not null)
        {
            m_colliderB.Enabled = !a;
        }

        m_currentCollider = a || m_colliderB is null ? m_colliderA : m_colliderB;
        m_spriteRenderer = a || m_spriteRendererB is null ? m_spriteRendererA : m_spriteRendererB;
        m_stateA = a;
        m_keyInPair = a ? KeyA : KeyB;
    }

    private float AlphaA() => m_spriteRendererA?.Color.A ?? 1f;

    private float AlphaB() => m_spriteRendererB?.Color.A ?? 0f;

    private void SetAlphas(float a, float b)
    {
        if (m_spriteRendererA is not null)
        {
            m_spriteRendererA.Color = m_spriteRendererA.Color.WithAlpha(a);
        }

        if (m_spriteRendererB is not null)
        {
            m_spriteRendererB.Color = m_spriteRendererB.Color.WithAlpha(b);
        }
    }
}
