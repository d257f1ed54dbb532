namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One tile of the pipeline level: its pipes (<see cref="Peplet"/>), its kind, its quarter turns and a plate that
/// stays unturned beneath it. A tap turns it a quarter clockwise over 0.3 s; the level hears the start and the end
/// of the turn on the bus and checks the flow after it. A source and a drain keep their colour.
/// <para>
/// Life: made from the level's tile template, given the bus and sounds, then <see cref="Initialize"/> (pipes,
/// colours, the bus's clean-up); <c>OnDestroyItemEvent</c> destroys it with its plate.
/// </para>
/// </summary>
public sealed class PeplineItem : LevelItem
{
    /// <summary>The turn of a tap, in seconds.</summary>
    public const float TurnDuration = 0.3f;

    /// <summary>The tutorial step whose key the first turn stores.</summary>
    public const int TurnTutorialStep = 51;

    public List<Peplet> m_pepletElement = new();
    public bool m_isStart;
    public bool m_isFinish;
    public bool m_isMix;
    public PepletsType m_curentPepletType;
    public int m_currentRotation;
    public SpriteRenderer? m_becgraund;
    public SpriteRenderer? m_want;
    public int m_colorCount;
    public bool m_isCheck;

    /// <summary>The tile's place in the field, row from the top and column from the left.</summary>
    public (int Row, int Column) Cell { get; set; }

    private readonly Subscriptions m_subscriptions = new();

    /// <summary>The per-profile store the tutorial step's key is read from.</summary>
    public IGameState? GameState { get; set; }

    public List<Peplet> Elements => m_pepletElement;

    public bool IsStart { get => m_isStart; set => m_isStart = value; }

    public bool IsFinish { get => m_isFinish; set => m_isFinish = value; }

    public bool IsMix { get => m_isMix; set => m_isMix = value; }

    public bool IsCheck { get => m_isCheck; set => m_isCheck = value; }

    public int ColorCount { get => m_colorCount; set => m_colorCount = value; }

    /// <summary>Whether a turn is running.</summary>
    public bool IsTurning { get; private set; }

    /// <summary>The wanted colour of a drain, the source's colour, none on other tiles.</summary>
    public Color32 Colour { get; private set; }

    /// <summary>The tile's pipes and colour; a drain also shows the colour it wants on its ring.</summary>
    public void Initialize(Sprite? sprite, PepletsType elementType, Color32 color)
    {
        m_curentPepletType = elementType;
        m_isFinish = elementType == PepletsType.Peplet5;
        m_isMix = elementType == PepletsType.Peplet4;
        m_isStart = elementType == PepletsType.Peplet0;
        Colour = color;
        Initialize(PipePictures.Load(PipePictures.Shell(elementType)), false, ElementType.Peplet, false, null);
        if (m_spriteRenderer?.GameObject.GetComponent<BoxCollider2D>() is { } box)
        {
            // The whole tile takes the tap, not only its pipes.
            box.Size = new Vector2(PipePictures.Size / 100f, PipePictures.Size / 100f);
            box.Offset = Vector2.Zero;
        }

        if (m_becgraund is not null && sprite is not null)
        {
            m_becgraund.Sprite = sprite;
        }

        var pipes = PipeTileShapes.Pipes(elementType);
        m_pepletElement = new List<Peplet>(pipes.Count);
        for (var p = 0; p < pipes.Count; p++)
        {
            var pipe = new Peplet(this, pipes[p]);
            var fluid = new GameObject("Fluid" + p.ToString(CultureInfo.InvariantCulture), Transform).AddComponent<SpriteRenderer>();
            fluid.Sprite = PipePictures.Load(PipePictures.Channel(elementType, p));
            fluid.SortingOrder = 3 + p;
            fluid.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f * (p + 1));
            pipe.m_fluid = fluid;
            pipe.Initialize(color);
            m_pepletElement.Add(pipe);
        }

        if (m_isFinish)
        {
            m_want = new GameObject("Want", Transform).AddComponent<SpriteRenderer>();
            m_want.Sprite = PipePictures.Load(PipePictures.Want);
            m_want.Color = PipePictures.Tint(color);
            m_want.SortingOrder = 6;
            m_want.Transform.LocalPosition = new Vector3(0f, 0f, -0.03f);

            // The drain's own colour is what it wants; its pipe shows what reaches it.
            foreach (var pipe in m_pepletElement)
            {
                pipe.m_fluid!.Color = PipePictures.Empty;
            }
        }

        if (Events is { } bus)
        {
            m_subscriptions.Add(bus.SubscribeOnDestroyItemEvent(Destroy));
        }
    }

    /// <summary>Before a check: the tile is not expanded yet.</summary>
    public void InitDefaults()
    {
        m_isCheck = false;
        foreach (var pipe in m_pepletElement)
        {
            pipe.InitDefaults();
        }
    }

    /// <summary>Pipes the flow did not reach lose their colour.</summary>
    public void ResetColor()
    {
        foreach (var pipe in m_pepletElement)
        {
            if (!pipe.m_isActive)
            {
                pipe.m_currentColor = Peplet.NoColour;
            }
        }
    }

    public void TurnOnColliders()
    {
        foreach (var pipe in m_pepletElement)
        {
            pipe.ActiveColider(true);
        }
    }

    /// <summary>The flow leaves this tile through its pipes, once per check.</summary>
    public void ChekElements(HashSet<(Peplet From, Peplet To, Color32 Colour)> steps)
    {
        if (m_isCheck)
        {
            return;
        }

        m_isCheck = true;
        foreach (var pipe in m_pepletElement)
        {
            pipe.ChetTriger(pipe, Events, steps);
        }
    }

    /// <summary>Pipes the flow did not reach show that they are empty.</summary>
    public void SetFluidColor()
    {
        foreach (var pipe in m_pepletElement)
        {
            if (!pipe.m_isActive)
            {
                pipe.ShowFluid();
            }
        }
    }

    public void TempColor()
    {
        foreach (var pipe in m_pepletElement)
        {
            pipe.StartRotate();
        }
    }

    /// <summary>Records a turn given as a share of a full turn (0, 0.25, 0.5, 0.75; other values change nothing) and shows it.</summary>
    public void SetRotate(float angleFloat)
    {
        m_currentRotation = angleFloat switch
        {
            0f => 0,
            0.25f => 1,
            0.5f => 2,
            0.75f => 3,
            _ => m_currentRotation,
        };
        ShowRotation();
    }

    /// <summary>One quarter turn clockwise at once (the level's untangling of a source's outlet).</summary>
    public void TurnAtOnce()
    {
        m_currentRotation = (m_currentRotation + 1) % 4;
        ShowRotation();
    }

    public void ScipRotate()
    {
        foreach (var pipe in m_pepletElement)
        {
            pipe.SetRotate(false);
        }
    }

    public void SetTapEnabled(bool enabled) => SwitchBoxCollider(enabled);

    public void Destroy()
    {
        m_subscriptions.Dispose();
        if (m_becgraund is not null && !m_becgraund.GameObject.IsDestroyed)
        {
            GameObject.Destroy(m_becgraund.GameObject);
        }

        if (!GameObject.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>A tap: the cover goes up, the first turn closes the turning lesson, and the tile turns a quarter clockwise.</summary>
    public override void HandlePress()
    {
        if (IsTurning)
        {
            return;
        }

        Events?.OnPepletClick();
        Audio?.PlaySound("pipeline/turn_handle");
        if (GameState is { } state && !state.HasKey(GlobalConst.TUTORIAL_STEP_NUMBER + TurnTutorialStep))
        {
            Events?.OnCloseStepTutorial();
            Events?.OnResumePipelineTimer();
        }

        Events?.OnRotatePepletStart();
        TempColor();
        SetTapEnabled(false);
        IsTurning = true;
        Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X, at.Y, at.Z - 1f);
        StartRoutine(Turn());
    }

    public override void HandleRelease()
    {
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }

    private void ShowRotation() => Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f * m_currentRotation);

    private IEnumerator Turn()
    {
        var from = -90f * m_currentRotation;
        var elapsed = 0f;
        while (elapsed < TurnDuration)
        {
            elapsed += Time.DeltaTime;
            var t = MathF.Min(1f, elapsed / TurnDuration);
            Transform.LocalEulerAngles = new Vector3(0f, 0f, from - (90f * t));
            if (t >= 1f)
            {
                break;
            }

            yield return null;
        }

        m_currentRotation = (m_currentRotation + 1) % 4;
        ShowRotation();
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X, at.Y, at.Z + 1f);
        Transform.LocalScale = Vector3.One;
        IsTurning = false;
        Events?.OnRotatePeplet();
        SetTapEnabled(true);
    }
}
