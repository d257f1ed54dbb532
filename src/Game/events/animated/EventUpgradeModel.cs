using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The view of a flowers or bags event's reward level: the picture, one look per reward level (the first for
/// level 0), and the timings of its grow and bounce. The window that shows it builds it.
/// </summary>
public class EventUpgradeModel
{
    public GameObject? Holder { get; set; }

    public Image? Picture { get; set; }

    public List<Sprite> LevelSprites { get; } = new();

    public float UpdateDelay { get; set; } = 0.4f;

    public float UpdateDuration { get; set; } = 0.5f;

    public float BounceDuration { get; set; } = 0.4f;

    /// <summary>The look of a reward level, the last one for levels past the list.</summary>
    public Sprite? SpriteOf(int level) => LevelSprites.Count == 0 ? null : LevelSprites[Math.Clamp(level, 0, LevelSprites.Count - 1)];
}

/// <summary>The flower that grows with the flowers event's reward level.</summary>
public sealed class FlowerUpgradeModel : EventUpgradeModel
{
}

/// <summary>The bag that fills with the bags event's reward level.</summary>
public sealed class BagUpgradeModel : EventUpgradeModel
{
}

/// <summary>The progress bar of a flowers or bags event: its holder, the fill and its full width, the fill's duration.</summary>
public sealed class EventProgressBarModel
{
    public GameObject? Holder { get; set; }

    public RectTransform? Fill { get; set; }

    public Label? CounterText { get; set; }

    public float FullWidth { get; set; } = 300f;

    public float FillDuration { get; set; } = 0.6f;
}
