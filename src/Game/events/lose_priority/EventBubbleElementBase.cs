namespace Lanternmoor.Game;

/// <summary>What every mark of the event bubble shares: its rectangle, sized by the bubble, and the events it reads.</summary>
public abstract class EventBubbleElementBase : Component, IEventBubbleElement
{
    public RectTransform? m_eventElementRectTransform;

    /// <summary>The event hub the mark reads its event from; the bubble gives it before <see cref="Construct"/>.</summary>
    public GameEventsHub? Events { get; set; }

    public abstract void Construct(bool isOneShotLevel, IRunningLevel? levelModel);

    public abstract void DisplayBubbleElement();

    public virtual void SetElementSize(Vector2 size)
    {
        if (m_eventElementRectTransform.IsAlive())
        {
            m_eventElementRectTransform.SizeDelta = size;
        }
    }
}

/// <summary>The mark of a flowers or bags event: the picture of the rewards level reached.</summary>
public abstract class RewardsLevelBubbleElement : EventBubbleElementBase
{
    public Image? m_eventImage;
    private readonly GameEventType m_type;
    private ITimedGameEvent? m_gameEvent;

    protected RewardsLevelBubbleElement(GameEventType type) => m_type = type;

    /// <summary>One picture per rewards level, the first for level 1.</summary>
    protected abstract List<Sprite> Sprites { get; }

    public override void Construct(bool isOneShotLevel, IRunningLevel? levelModel) => m_gameEvent = Events?.FindActiveTimedEvent(m_type);

    public override void DisplayBubbleElement()
    {
        if (!m_eventImage.IsAlive())
        {
            return;
        }

        var level = m_gameEvent?.Progress?.RewardsLevel ?? 0;
        m_eventImage.Sprite = level > 0 && Sprites.Count >= level ? Sprites[level - 1] : null;
    }
}

/// <summary>The flowers event's mark.</summary>
public class FlowerEventBubbleElement : RewardsLevelBubbleElement
{
    public List<Sprite> m_flowersEventBubbleSprites = new();

    public FlowerEventBubbleElement()
        : base(GameEventType.Flowers)
    {
    }

    protected override List<Sprite> Sprites => m_flowersEventBubbleSprites;
}

/// <summary>The bags event's mark.</summary>
public class BagsEventBubbleElement : RewardsLevelBubbleElement
{
    public List<Sprite> m_bagsEventBubbleSprites = new();

    public BagsEventBubbleElement()
        : base(GameEventType.Bags)
    {
    }

    protected override List<Sprite> Sprites => m_bagsEventBubbleSprites;
}

/// <summary>The cups event's mark: the cups a cycled level is worth.</summary>
public class CupsEventBubbleElement : EventBubbleElementBase
{
    public const int LosePoints = 3;

    public Label? m_loosePointsText;

    public override void Construct(bool isOneShotLevel, IRunningLevel? levelModel)
    {
    }

    public override void DisplayBubbleElement()
    {
        if (m_loosePointsText.IsAlive())
        {
            m_loosePointsText.Text = LosePoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>The treasure path's mark: the points of the level's pairs.</summary>
public class TreasurePathEventBubbleElement : EventBubbleElementBase
{
    public Label? m_loosePointsText;
    private ITimedGameEvent? m_treasurePathEvent;
    private IRunningLevel? m_currentModel;

    public override void Construct(bool isOneShotLevel, IRunningLevel? levelModel)
    {
        m_currentModel = levelModel;
        m_treasurePathEvent = Events?.FindActiveTimedEvent(GameEventType.TreasurePath);
    }

    public override void DisplayBubbleElement()
    {
        if (m_treasurePathEvent is not null && m_loosePointsText.IsAlive())
        {
            m_loosePointsText.Text = (m_currentModel?.PairCount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
