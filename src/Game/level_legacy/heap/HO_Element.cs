namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The element of every first-generation heap kind: items, wildcards, crystals, bombs and fakes. A tap selects it
/// (a small up-and-down sway around where it lay) or puts a selected one back; a crystal flies to the hint button,
/// a bomb goes off and draws the heap into its blast before scattering it to safe places. The level decides what a
/// selection means and calls the match flights.
/// <para>
/// Lifecycle: a builder makes it from a template, gives it its services (<see cref="LevelItem.Events"/> first, then
/// sounds, tutorial, game state) and calls one of the <c>Initialize</c> methods, which subscribe it to the bus. A
/// matched element is disabled (still subscribed, reusable through <see cref="ReinitItem(Vector3)"/>); the level's
/// <c>OnDestroyItemEvent</c> or <see cref="DestroySelf"/> ends it and lets its subscriptions go.
/// </para>
/// </summary>
public class HO_Element : SwayingElement
{
    /// <summary>The tutorial step a first crystal closes.</summary>
    public const int CRYSTAL_TUTORIAL_STEP = 12;

    public const float CRYSTAL_FLIGHT_DURATION = 0.5f;

    /// <summary>A matched element rises this far towards the viewer (more negative z is nearer).</summary>
    public const float MATCH_LIFT = 5f;

    public BoxType m_boxType = BoxType.none;
    public int m_keyInPair = -1;
    public float m_bombDeativationTime;
    public float m_bombDeativationDuration = 1f;

    public int KeyPair { get => m_keyInPair; set => m_keyInPair = value; }

    public BoxType BoxType => m_boxType;

    public bool IsStaying => m_isStaying;

    /// <summary>The per-profile store that remembers the crystal lesson was seen.</summary>
    public IGameState? GameState { get; set; }

    /// <summary>Where a found crystal flies to (the in-game panel's hint button).</summary>
    public Func<Vector3> HintButtonPosition { get; set; } = static () => Vector3.Zero;

    /// <summary>The number the bus carries for this element (its scene object's identity), also the key of a hint circle on it.</summary>
    public int IdentityNumber => GameObject.InstanceId;

    /// <summary>A heap element with a polygon collider, draggable or not, kept inside <paramref name="areas"/> when dragged.</summary>
    public void Initialize(Sprite? sprite, ElementType elementType, BoxType boxType, bool isDrugble, bool isStaying, List<AreaRect>? areas)
    {
        Initialize(sprite, true, elementType, isDrugble, areas);
        m_isStaying = isStaying;
        m_boxType = boxType;
        InitEvents();
    }

    /// <summary>An element with a box collider that stays where it is put (crystals, bombs).</summary>
    public void Initialize(Sprite? sprite, ElementType elementType)
    {
        Initialize(sprite, false, elementType, false, null);
        InitEvents();
    }

    public override void HandlePress()
    {
        switch (m_currentType)
        {
            case ElementType.Cristal:
                FindCrystal();
                return;
            case ElementType.Bomb:
                PressBomb();
                return;
            default:
                Audio?.PlaySound("ho/activate_" + RandomSource.Global.Range(1, 4).ToString(System.Globalization.CultureInfo.InvariantCulture));
                base.HandlePress();
                return;
        }
    }

    public override void HandleRelease()
    {
        if (!m_isAvailableForClick || m_currentType is ElementType.Cristal or ElementType.Bomb)
        {
            return;
        }

        base.HandleRelease();
        if (m_isActiveByBot || !m_isAvailableForPlayer)
        {
            Events?.OnBoxClick(-1);
            return;
        }

        if (!m_isActive)
        {
            var moved = Vector3.Distance(m_startPosition, Transform.LocalPosition);
            if ((!m_isDruggable || moved < TAP_DISTANCE) && m_currentType != ElementType.Leaf)
            {
                var at = Transform.LocalPosition;
                m_up = at.Y + OSCILLATION_OFFSET;
                m_down = at.Y - OSCILLATION_OFFSET;
                m_isActive = true;
                m_isTargetedByBot = false;
                m_realPos = at;
                m_oscillation = StartRoutine(Oscillation());
                Events?.OnItemActive(this);
            }

            Events?.OnBoxClick(-1);
            return;
        }

        if (m_oscillation is not null)
        {
            StopRoutine(m_oscillation);
            Transform.LocalPosition = m_realPos;
            m_isActive = false;
            Events?.OnItemDeactivate(this);
        }

        Events?.OnBoxClick(-1);
    }

    /// <summary>The bot clicked <paramref name="hoElement"/>: when that is this element, it sways sideways as the bot's choice.</summary>
    public void OnBotClick(LevelItem hoElement)
    {
        if (!GameObject.ActiveInHierarchy || !ReferenceEquals(hoElement, this) || m_currentType == ElementType.Cristal)
        {
            return;
        }

        StopRoutine(m_oscillation);
        var x = Transform.LocalPosition.X;
        m_right = x + OSCILLATION_OFFSET;
        m_left = x - OSCILLATION_OFFSET;
        m_isActive = true;
        m_oscillation = StartRoutine(BotOscillation());
        Events?.OnItemActive(this);
    }

    /// <summary>Stops the sway and glides to <paramref name="endPos"/> over <paramref name="time"/> seconds.</summary>
    public void MoveTo(Vector3 endPos, Action? onFinish, float time)
    {
        ForgetOscillation();
        SinusMoveTo(endPos, time, onFinish);
    }

    public void SetStartZ(float startZ) => m_startZ = startZ;

    public void MatchItem(Vector3 endPosition, Vector2? scaleVector, Action? onFinish, bool haveMiddlePoint) =>
        MatchItem(endPosition, scaleVector, onFinish, haveMiddlePoint, GlobalConst.MOVE_AND_ROTATE_DURATION);

    /// <summary>
    /// The match flight. With a middle point the element rises to (0, 0.5) first and says the flight is over on
    /// arrival; a direct flight says so at once. A staying element is matched where it stands and is not flown.
    /// </summary>
    public void MatchItem(Vector3 endPosition, Vector2? scaleVector, Action? onFinish, bool haveMiddlePoint, float duration)
    {
        BeginMatch();
        if (haveMiddlePoint)
        {
            if (m_isStaying)
            {
                StayMatched(giveStartZBack: Tutorial is not { IsActive: true });
                return;
            }

            Lift(5);
            RotateTo(Vector3.Zero, duration, null);
            if (m_currentType is ElementType.HoElementBig or ElementType.HoElementSmol)
            {
                ScaleTo(Vector2.One, duration, null);
            }

            MoveTo(new Vector3(0f, 0.5f, Transform.LocalPosition.Z), () =>
            {
                SetLayerIndex(GlobalConst.ONMATCH_ITEM_LAYER);
                if (scaleVector is { } scale)
                {
                    ScaleTo(scale, duration, null);
                }

                MoveTo(new Vector3(endPosition.X, endPosition.Y, Transform.LocalPosition.Z), () =>
                {
                    m_isMatchItem = false;
                    onFinish?.Invoke();
                    Events?.OnItemsMatchFinish(true);
                    DisableSelf();
                }, duration);
            }, duration);
            return;
        }

        if (m_isStaying)
        {
            StayMatched(giveStartZBack: true);
        }
        else
        {
            Lift(GlobalConst.ONMATCH_ITEM_LAYER);
            RotateTo(Vector3.Zero, duration, null);
            if (scaleVector is { } scale)
            {
                ScaleTo(scale, duration, null);
            }

            MoveTo(new Vector3(endPosition.X, endPosition.Y, 0f), EndFlight(onFinish), duration);
        }

        Events?.OnItemsMatchFinish(true);
    }

    /// <summary>The match flight onto a card slot, turned to <paramref name="angle"/>.</summary>
    public void MatchCardItem(Vector3 endPosition, Vector2? scaleVector, Vector3 angle, Action? onFinish)
    {
        var duration = GlobalConst.MOVE_AND_ROTATE_DURATION;
        BeginMatch();
        Lift(GlobalConst.ONMATCH_ITEM_LAYER);
        RotateTo(angle, duration, null);
        if (scaleVector is { } scale)
        {
            ScaleTo(scale, duration, null);
        }

        MoveTo(new Vector3(endPosition.X, endPosition.Y, 0f), EndFlight(onFinish), duration);
        Events?.OnItemsMatchFinish(true);
    }

    /// <summary>Draws the sprite with <paramref name="material"/> (the black-and-white one for a black-and-white level).</summary>
    public void SetShader(Material? material)
    {
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Material = material;
        }
    }

    /// <summary>Draws the sprite with the material of that name ("BW" grey, "Default" as painted); an unknown name is logged and changes nothing.</summary>
    public void SetShader(string shaderName)
    {
        var material = shaderName switch
        {
            _ when shaderName == Material.Greyscale.Name => Material.Greyscale,
            _ when shaderName == Material.Default.Name => Material.Default,
            _ => null,
        };
        if (material is null)
        {
            Lanternmoor.Engine.Log.Warning("[HO_Element] No shader named '" + shaderName + "'.");
            return;
        }

        SetShader(material);
    }

    /// <summary>Drops the selection (the bot's too) without putting the element back; says so on the bus even when it was not selected.</summary>
    public void DeactivateItem()
    {
        m_isActive = false;
        m_isActiveByBot = false;
        m_isActiveByBotCard = false;
        ForgetOscillation();
        Events?.OnItemDeactivate(this);
    }

    public void DestroySelf()
    {
        UnInitEvent();
        Destroy(GameObject);
    }

    /// <summary>Out of play but still subscribed, for reuse.</summary>
    public void DisableSelf()
    {
        DeactivateItem();
        SetLayerIndex(0);
        GameObject.SetActive(false);
    }

    /// <summary>Back in play after <see cref="DisableSelf"/>, at <paramref name="scale"/> (half as big again for a big item).</summary>
    public void ReinitItem(Vector3 scale)
    {
        ReinitItem();
        Transform.LocalScale = m_currentType switch
        {
            ElementType.HoElementBig => scale * GlobalConst.BIG_ITEM_SCALE_COEFF,
            ElementType.HoElementSmol => scale * GlobalConst.SMALL_ITEM_SCALE_COEFF,
            _ => scale,
        };
        GameObject.SetActive(true);
    }

    protected void InitEvents()
    {
        var events = Events ?? throw new InvalidOperationException("[HO_Element] '" + GameObject.Name + "' was initialised before it was given the bus.");
        BusSubscriptions.Add(
            events.SubscribeOnItemActiveEvent(CheckActiveItem),
            events.SubscribeOnAllItemsDeactivateEvent(DeactivateItem),
            events.SubscribeOnBombActiveEvent(BombActiva),
            events.SubscribeOnDestroyItemEvent(DestroySelf),
            events.SubscribeOnBotClickEvent(OnBotClick));
    }

    private void FindCrystal()
    {
        Audio?.PlaySound("ho/crystal_find_1");
        Events?.OnCristalFaund();
        var key = GlobalConst.TUTORIAL_STEP_NUMBER + CRYSTAL_TUTORIAL_STEP.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GameState is { } state && !state.HasKey(key))
        {
            Events?.OnCloseStepTutorial();
            Events?.OnReloadIngamePanel();
            Events?.OnResumTimer();
            state.SetState(key, 1);
        }

        var target = HintButtonPosition();
        var world = Transform.Position;
        Transform.Position = world with { Z = target.Z - 10f };
        SetLayerIndex(10);
        ScaleTo(Vector2.Zero, CRYSTAL_FLIGHT_DURATION, null);
        MoveTo(new Vector3(target.X, target.Y, Transform.LocalPosition.Z), DestroySelf, CRYSTAL_FLIGHT_DURATION);
    }

    private void PressBomb()
    {
        if (Tutorial is { IsActive: true })
        {
            Events?.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_DYNAMITE, 0);
        }

        if (Time.TimeSinceStart <= m_bombDeativationTime + m_bombDeativationDuration)
        {
            return;
        }

        Audio?.PlaySound("ho/bomb_explode");
        var blast = Transform.LocalPosition;

        // Unsubscribed before the blast is raised, so the bomb never reacts to its own.
        DestroySelf();
        Events?.OnBombActive(blast);
    }

    /// <summary>Another element was selected: a partner keeps this one selected, anything else deselects it (not put back).</summary>
    private void CheckActiveItem(LevelItem item)
    {
        if (!GameObject.ActiveInHierarchy || ReferenceEquals(item, this) || item is not HO_Element other)
        {
            return;
        }

        if (other.m_keyInPair >= 0 && other.m_keyInPair == m_keyInPair && !m_isBlocked)
        {
            // A pair of ordinary items, or a big and a small one, stay selected together; two big ones do not.
            if (m_currentType == ElementType.HoElement || m_currentType != other.m_currentType)
            {
                return;
            }
        }

        if (!m_isActive || other.m_isActiveByBot || other.m_isActiveByBotCard || m_isActiveByBot || m_isActiveByBotCard)
        {
            return;
        }

        if (m_oscillation is not null)
        {
            ForgetOscillation();
            m_isActive = false;
            Events?.OnItemDeactivate(this);
        }
    }

    /// <summary>A bomb went off at <paramref name="position"/>: the element is drawn into the blast, then flies to a safe place.</summary>
    private void BombActiva(Vector3 position)
    {
        if (!GameObject.ActiveInHierarchy || !m_isAvailableForBomb || m_isMatchItem)
        {
            return;
        }

        m_isAvailableForClick = false;
        m_isActiveByBot = false;
        m_isTargetedByBot = false;
        m_isAvailableForPlayer = true;
        m_isAvailableForBot = true;
        if (m_currentType == ElementType.Bomb)
        {
            m_bombDeativationTime = Time.TimeSinceStart;
        }

        if (m_isActive && m_oscillation is not null)
        {
            ForgetOscillation();
            m_isActive = false;
            Events?.OnItemDeactivate(this);
        }

        StopMove(null);
        MoveTo(new Vector3(position.X, position.Y, Transform.LocalPosition.Z), ScatterAfterBlast, BLAST_SPEED, BLAST_FORCE);
    }

    private void ScatterAfterBlast()
    {
        var safe = Events?.GetLevelAreaSafePosition(this) ?? Vector2.Zero;
        var keepsDepth = m_keyInPair >= 0 || (int)m_currentType >= (int)ElementType.WildCard;
        var z = keepsDepth ? Transform.LocalPosition.Z : 0f;
        MoveTo(new Vector3(safe, z), () =>
        {
            Events?.OnBombDone();
            if (m_currentType != ElementType.Bomb)
            {
                m_isAvailableForClick = true;
            }
        }, BLAST_SPEED, BLAST_FORCE);
    }

    private void BeginMatch()
    {
        Events?.OnItemMatch(IdentityNumber);
        Events?.OnItemsMatchFinish(false);
        m_isMatchItem = true;
        m_isActive = false;
        ForgetOscillation();
    }

    private void StayMatched(bool giveStartZBack)
    {
        m_isMatchItem = false;
        m_keyInPair = -1;
        m_isStaying = false;
        SetLayerIndex(0);
        if (giveStartZBack)
        {
            var at = Transform.LocalPosition;
            Transform.LocalPosition = at with { Z = m_startZ };
        }

        m_isDruggable = true;
    }

    private void Lift(int layer)
    {
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Z = at.Z - MATCH_LIFT };
        SetLayerIndex(layer);
    }

    private Action EndFlight(Action? onFinish) => () =>
    {
        m_isMatchItem = false;
        onFinish?.Invoke();
        DisableSelf();
    };
}
