namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The item of the associations and the associative-series levels: a picture with a text key (a recipe key, or the
/// place of a picture in its series). A tap selects it with a small up-and-down bob; a second tap puts it back
/// without a word to the level. The bot's choice sways it sideways. Two chosen elements fly together to the middle of
/// the field when they combine; a hint tints the picture for a while; a bomb draws it into the blast and sends it to
/// a safe place.
/// <para>
/// Life: a builder makes it from the level's item template, gives it its services (the bus first) and calls
/// <see cref="Initialize"/>, which subscribes it. <see cref="Combine"/> and <see cref="DestroySelf"/> let the
/// subscriptions go; the level's <c>OnDestroyItemEvent</c> destroys every element still subscribed.
/// </para>
/// </summary>
public class Associations_Element : SwayingElement
{
    public const float COMBINE_LIFT = 5f;
    public const int COMBINE_LAYER = 5;

    public string m_key = string.Empty;

    private Routine? m_paint;

    public string Key => m_key;

    public override string ToString() => m_key;

    /// <summary>The element shows <paramref name="sprite"/> under <paramref name="key"/>; it is not draggable and hears the bus from now on.</summary>
    public void Initialize(Sprite? sprite, string key)
    {
        Initialize(sprite, true, ElementType.HoElement, false, null);
        InitEvents();
        m_key = key ?? string.Empty;
    }

    public override void HandlePress()
    {
        Audio?.PlaySound("ho/activate_" + RandomSource.Global.Range(1, 4).ToString(CultureInfo.InvariantCulture));
        base.HandlePress();
    }

    /// <summary>The end of a press: a tap on a free element selects it, a tap on a selected one puts it back silently.</summary>
    public override void HandleRelease()
    {
        if (!m_isAvailableForClick)
        {
            return;
        }

        base.HandleRelease();
        if (m_isActiveByBot || !m_isAvailableForPlayer)
        {
            return;
        }

        if (!m_isActive)
        {
            var at = Transform.LocalPosition;
            var moved = Vector2.Distance(new Vector2(m_startPosition.X, m_startPosition.Y), new Vector2(at.X, at.Y));
            if (moved < TAP_DISTANCE && m_currentType != ElementType.Leaf)
            {
                m_up = at.Y + m_offsetOscillation;
                m_down = at.Y - m_offsetOscillation;
                m_isActive = true;
                m_isTargetedByBot = false;
                m_oscillation = StartRoutine(Oscillation());
                Events?.OnItemActive(this);
            }

            return;
        }

        if (m_oscillation is not null)
        {
            StopRoutine(m_oscillation);
            m_isActive = false;
        }
    }

    /// <summary>The bot clicked <paramref name="hoElement"/>: when that is this element, it sways sideways as the bot's choice.</summary>
    public void OnBotClick(LevelItem hoElement)
    {
        if (!ReferenceEquals(hoElement, this))
        {
            return;
        }

        var x = Transform.LocalPosition.X;
        m_right = x + m_offsetOscillation;
        m_left = x - m_offsetOscillation;
        m_isActive = true;
        ForgetOscillation();
        m_oscillation = StartRoutine(BotOscillation());
        Events?.OnItemActive(this);
    }

    /// <summary>Drops the selection of either side and stops the bob or sway.</summary>
    public void DeactivateItem()
    {
        m_isActive = false;
        m_isActiveByBot = false;
        m_isActiveByBotCard = false;
        ForgetOscillation();
    }

    /// <summary>Drops one side's selection (the bot's or the player's) and stops the bob or sway.</summary>
    public void DeactivateBy(bool bot)
    {
        if (bot)
        {
            m_isActiveByBot = false;
            m_isActiveByBotCard = false;
        }
        else
        {
            m_isActive = false;
        }

        ForgetOscillation();
    }

    /// <summary>
    /// The combine flight: a selected element that is not staying leaves the bus, rises, turns upright and glides to
    /// the middle of the field over 0.3 s, then <paramref name="onAnimationFinish"/> and (when asked) it goes. An
    /// element that is not selected is only marked as matched: it does not fly and the callback never runs.
    /// </summary>
    public void Combine(Action? onAnimationFinish, bool destroySelf)
    {
        m_isMatchItem = true;
        if (!m_isActive || m_isStaying)
        {
            return;
        }

        UnInitEvent();
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Z = at.Z - COMBINE_LIFT };
        SetLayerIndex(COMBINE_LAYER);
        RotateTo(Vector3.Zero, GlobalConst.MOVE_AND_ROTATE_DURATION, null);
        ForgetOscillation();
        MoveTo(new Vector3(0f, 0.5f, Transform.LocalPosition.Z), GlobalConst.MOVE_AND_ROTATE_DURATION, () =>
        {
            onAnimationFinish?.Invoke();
            if (destroySelf)
            {
                DestroySelf();
            }
        });
    }

    /// <summary>Stops the bob or sway, then glides to <paramref name="endPos"/> over <paramref name="time"/> seconds.</summary>
    public void MoveTo(Vector3 endPos, float time, Action? onFinish)
    {
        ForgetOscillation();
        SinusMoveTo(endPos, time, onFinish);
    }

    public void DestroySelf()
    {
        UnInitEvent();
        if (!GameObject.IsDestroyed)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>The hint's tint: a fifth of the time in, three fifths held, a fifth back to the colour the picture had.</summary>
    public void HighliteByColor(Color color, float duration)
    {
        var renderer = m_spriteRenderer;
        if (renderer is null)
        {
            return;
        }

        var start = renderer.Color;
        PaintIn(color, 0.2f * duration, () => WaitForSeconds(0.6f * duration, () => PaintIn(start, 0.2f * duration, null)));
    }

    /// <summary>The picture's colour eases to <paramref name="color"/> over <paramref name="duration"/>, then <paramref name="onFinish"/>.</summary>
    public void PaintIn(Color color, float duration, Action? onFinish)
    {
        if (m_spriteRenderer is not { } renderer)
        {
            onFinish?.Invoke();
            return;
        }

        if (m_paint is not null)
        {
            StopRoutine(m_paint);
        }

        m_paint = StartRoutine(InterpolateColor(renderer, renderer.Color, color, duration, onFinish));
    }

    public void WaitForSeconds(float seconds, Action? onFinish) => StartRoutine(WaitFor(seconds, onFinish));

    /// <summary>Draws the picture with the material of that name ("BW" grey, "Default" as painted); another name changes nothing.</summary>
    public void SetShader(string shaderName)
    {
        if (m_spriteRenderer is null)
        {
            return;
        }

        if (shaderName == Material.Greyscale.Name)
        {
            m_spriteRenderer.Material = Material.Greyscale;
        }
        else if (shaderName == Material.Default.Name)
        {
            m_spriteRenderer.Material = Material.Default;
        }
        else
        {
            Log.Warning("[Associations_Element] No shader named '" + shaderName + "'.");
        }
    }

    public void SetStartZ(float startZ) => m_startZ = startZ;

    /// <summary>The colour ease's weight at <paramref name="time"/> of <paramref name="duration"/>: 0 at the start, 1 at the end.</summary>
    public static float Sinus(float time, float duration) => (MathF.Cos((MathF.PI * time / duration) - MathF.PI) + 1f) / 2f;

    /// <summary>A bomb went off at <paramref name="position"/>: drawn into the blast, then sent to a safe place of the field.</summary>
    public void BombActiva(Vector3 position)
    {
        m_isAvailableForClick = false;
        if (m_isMatchItem)
        {
            return;
        }

        if (m_isActive && m_oscillation is not null)
        {
            ForgetOscillation();
            m_isActive = false;
        }

        StopMove(null);
        MoveTo(new Vector3(position.X, position.Y, Transform.LocalPosition.Z), () =>
        {
            var safe = Events?.GetLevelAreaSafePosition(this) ?? Vector2.Zero;
            MoveTo(new Vector3(safe, Transform.LocalPosition.Z), () =>
            {
                Events?.OnBombDone();
                if (m_currentType != ElementType.Bomb)
                {
                    m_isAvailableForClick = true;
                }
            }, BLAST_SPEED, BLAST_FORCE);
        }, BLAST_SPEED, BLAST_FORCE);
    }

    protected void InitEvents()
    {
        var events = Events ?? throw new InvalidOperationException("[Associations_Element] '" + GameObject.Name + "' was initialised before it was given the bus.");
        BusSubscriptions.Add(
            events.SubscribeOnAllItemsDeactivateEvent(DeactivateItem),
            events.SubscribeOnBombActiveEvent(BombActiva),
            events.SubscribeOnDestroyItemEvent(DestroySelf),
            events.SubscribeOnBotClickEvent(OnBotClick));
    }

    private static IEnumerator WaitFor(float seconds, Action? onFinish)
    {
        yield return new WaitForSeconds(seconds);
        onFinish?.Invoke();
    }

    // Every channel eases as an 8-bit value, truncated to a whole byte each frame.
    private IEnumerator InterpolateColor(SpriteRenderer renderer, Color start, Color destination, float duration, Action? onFinish)
    {
        static byte Channel(byte from, byte to, float w) => (byte)(from + ((to - from) * w));
        var t = 0f;
        while (t <= duration)
        {
            t += Time.DeltaTime;
            var w = Math.Clamp(Sinus(t, MathF.Max(duration, 1e-6f)), 0f, 1f);
            renderer.Color = Color.FromBytes(
                Channel(start.RByte, destination.RByte, w),
                Channel(start.GByte, destination.GByte, w),
                Channel(start.BByte, destination.BByte, w),
                Channel(start.AByte, destination.AByte, w));
            yield return null;
        }

        renderer.Color = destination;
        m_paint = null;
        onFinish?.Invoke();
    }
}
