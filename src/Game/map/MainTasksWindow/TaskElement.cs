/*
 * Shows one building item and carries its claim through to the upgrade. InitializeTask must run
 * first, as a click without data or services is ignored. On an affordable claim the counter runs
 * down while the star flies, and the flight's callback, FillBar, grows the row's bar. When that
 * tween ends, the window is told to close and the scene to upgrade the item, so the upgrade
 * depends on the whole chain finishing.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One row of the tasks page: a star-building item with its picture, name, star price, upgrade bar and claim
/// button. A claim the player can afford flies a star from the window's counter to the row while the counter runs
/// down at six stars a second, fills the bar one step, closes the window and asks the scene to build the step;
/// too few stars open the star-building info window. Lifecycle: made under the page on entry (the first-visit rows
/// live with the window); its one bus subscription goes with it.
/// </summary>
public class TaskElement : Component
{
    public const float PROGRESS_BAR_MAX_WIDTH = 238f;
    /// <summary>
    /// Negative because it is added to the counter: a price of 3 takes half a second.
    /// </summary>
    public const float COUNTER_ANIMATION_SPEED = -6f;

    public Image? m_taskImage;
    public Label? m_taskName;
    public Image? m_claimButtonImage;
    public Button? m_claimButton;
    public Transform? m_starStartEndPos;
    public Label? m_starsRewardValue;
    public GameObject? m_twoTasksIndicator;
    public GameObject? m_threeTasksIndicator;
    public RectTransform? m_progressBarValue;
    public GameObject? m_progressBarRightSide;
    public GameObject? m_progressBarLeftSide;
    public Color m_enabledColor = new(1f, 1f, 0.3882353f, 1f);
    public Color m_disabledColor = new(0.6039216f, 0.6039216f, 0.6039216f, 1f);
    /// <summary>
    /// May be missing; the claim then goes straight to filling the bar.
    /// </summary>
    public Func<Transform, StarFlyController>? m_starFlyObject;
    public float m_fillTime = 1f;
    public StarBuildingItemMenuData? m_currentItemData;
    public Label? m_starCountText;

    private readonly Subscriptions m_subscriptions = new();
    private MainTasksServices? m_services;

    /// <summary>
    /// Set once a claim is affordable, so a second click cannot start another while the first is
    /// still animating.
    /// </summary>
    public bool IsClaiming { get; private set; }

    public void InitializeTask(StarBuildingItemMenuData data, Label? starCountText, MainTasksServices services)
    {
        m_services = services;
        m_currentItemData = data;
        m_starCountText = starCountText;
        var e = services.Events;
        // Raised before this row subscribes below; it re-enables rows already listening and the
        // page's scroll area.
        e.OnSetMainTaskButtonsActivity(true);
        if (m_taskName is not null)
        {
            // The translation key is the path, the location name, an underscore and the item name.
            m_taskName.Text = services.Translate(GlobalConst.STARBUILDING_LOCALIZATION_PATH + data.LocationName + "_" + data.ItemName);
        }

        if (m_taskImage is not null)
        {
            m_taskImage.Sprite = services.ItemIcon(data.PictureName);
        }

        if (m_starsRewardValue is not null)
        {
            m_starsRewardValue.Text = data.UpgradePrice.ToString(CultureInfo.InvariantCulture);
        }

        // Level 1 of 3 gives a third, about 79 of the 238 width.
        var ratio = Ratio(data.CurrentUpgradeLevel, data.MaximalUpgradeLevel);
        SetBarWidth(ratio * PROGRESS_BAR_MAX_WIDTH);
        // The end caps are separate images, so they must stay off while the filled part has no
        // width.
        ShowCaps(false);
        if (ratio > 0f)
        {
            ShowCaps(true);
        }

        m_threeTasksIndicator?.SetActive(data.MaximalUpgradeLevel == 3);
        m_twoTasksIndicator?.SetActive(data.MaximalUpgradeLevel == 2);
        if (m_claimButtonImage is not null)
        {
            // Only the colour changes: the button stays clickable, because a click with too few
            // stars opens the info window.
            m_claimButtonImage.Color = services.StarCount() < data.UpgradePrice ? m_disabledColor : m_enabledColor;
        }

        // Drops the earlier subscription first, so a fixed row that is filled again does not
        // listen twice.
        m_subscriptions.Dispose();
        m_subscriptions.Add(e.SubscribeOnSetMainTaskButtonsActivityEvent(SetClaimActivity));
    }

    /// <summary>Width of the bar's filled part now.</summary>
    public float BarWidth => m_progressBarValue?.SizeDelta.X ?? 0f;

    public void OnClaimButtonClick()
    {
        if (m_services is not { } s || m_currentItemData is not { } data || IsClaiming)
        {
            return;
        }

        var e = s.Events;
        // Comes before the star check, so the entry tutorial moves on even when the player has too
        // few stars.
        AdvanceEntryTutorial(s);
        e.OnCloseStepTutorial();
        var stars = s.StarCount();
        if (stars < data.UpgradePrice)
        {
            e.OnSetMainTaskButtonsActivity(true);
            e.ShowStarbuildingCoreLoopWindow(true);
            s.PlaySound(GlobalConst.CORELOOP_SOUND);
            return;
        }

        IsClaiming = true;
        s.PlaySound("starbuild/Star Buy");
        e.OnTriggerStarBuildingStatusChange(StarBuildingStatusType.Building);
        // Blocks the claim buttons of all listening rows while this claim plays.
        e.OnSetMainTaskButtonsActivity(false);
        // A routine needs an active object; otherwise the final count is written at once.
        if (GameObject.ActiveInHierarchy)
        {
            StartRoutine(CountDown(stars, stars - data.UpgradePrice));
        }
        else
        {
            ShowCount(stars - data.UpgradePrice);
        }

        // Without the counter or the end marker, the row's own position stands in.
        var start = m_starCountText?.Transform.Position ?? Transform.Position;
        var end = m_starStartEndPos?.Position ?? Transform.Position;
        if (m_starFlyObject?.Invoke(Transform) is { } fly)
        {
            fly.Initialize(start, end, FillBar);
        }
        else
        {
            FillBar();
        }
    }

    /// <summary>The counter's value after <paramref name="elapsed"/> seconds of running from <paramref name="from"/> down to <paramref name="to"/>.</summary>
    public static int CounterValueAt(int from, int to, float elapsed)
    {
        // From 20 to 15, 0.5 s gives 17 and 1 s gives 14, held at 15. Halves round to the even
        // number, so 18.5 shows 18.
        var value = from + (elapsed * COUNTER_ANIMATION_SPEED);
        return (int)MathF.Round(value > to ? value : to, MidpointRounding.ToEven);
    }

    protected override void OnDestroy() => m_subscriptions.Dispose();

    /// <summary>
    /// The cast avoids integer division, and an item without levels counts as empty.
    /// </summary>
    private static float Ratio(int level, int max) => max > 0 ? (float)level / max : 0f;

    private void AdvanceEntryTutorial(MainTasksServices s)
    {
        if (s.IsTutorialActive() && s.CurrentTutorialName() is { } name && (name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST || name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND))
        {
            s.Events.TutorialTriggered(TutorialTriggerType.NextStep, name, 0);
        }
    }

    private IEnumerator CountDown(int from, int to)
    {
        // Kept as a float so that the small change of each frame is not rounded away.
        var value = (float)from;
        while (value > to)
        {
            value += Time.DeltaTime * COUNTER_ANIMATION_SPEED;
            ShowCount((int)MathF.Round(Math.Max(value, to), MidpointRounding.ToEven));
            yield return null;
        }

        // Makes sure the exact end value is shown, also when the price is zero and the loop never
        // runs.
        ShowCount(to);
    }

    private void ShowCount(int value)
    {
        if (m_starCountText is not null)
        {
            m_starCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void FillBar()
    {
        if (m_services is not { } s || m_currentItemData is not { } data)
        {
            return;
        }

        var e = s.Events;
        // The page's chapter bar grows together with this one, and its handler counts on the
        // upgrade not having happened yet.
        e.OnUpdateSBTaskProgressBar();
        ShowCaps(true);
        // The stored level is still the old one, so one is added: from level 1 of 3 the bar grows
        // to about 159.
        var target = Ratio(data.CurrentUpgradeLevel + 1, data.MaximalUpgradeLevel) * PROGRESS_BAR_MAX_WIDTH;
        var sequence = Tweens.Sequence();
        if (m_progressBarValue is { } bar)
        {
            sequence.Append(bar.TweenSizeDelta(new Vector2(target, bar.SizeDelta.Y), m_fillTime).SetEase(Ease.InQuad));
        }
        else
        {
            // Waits as long as the tween would, so the steps below keep their timing without a
            // bar.
            sequence.AppendInterval(m_fillTime);
        }

        // Order matters: the upgrade is requested before the gift rewards are refreshed, so the
        // refresh can take the new level into account. The tutorial then advances a second time,
        // after the step taken on the click.
        sequence.AppendCallback(() =>
        {
            e.OnCloseMainTasksWindowAnimated(false);
            e.OnUpdateCurrentChapterProgress();
            e.UpgradeStarBuildingItem(data.ItemName);
            s.Achievements?.UpdateGiftRewards();
            AdvanceEntryTutorial(s);
            e.OnCloseStepTutorial();
        });
    }

    private void SetBarWidth(float width)
    {
        if (m_progressBarValue is { } bar)
        {
            bar.SizeDelta = new Vector2(width, bar.SizeDelta.Y);
        }
    }

    private void ShowCaps(bool value)
    {
        m_progressBarLeftSide?.SetActive(value);
        m_progressBarRightSide?.SetActive(value);
    }

    private void SetClaimActivity(bool value)
    {
        if (m_claimButtonImage is not null)
        {
            // Stops or allows clicks without touching the colour, which keeps showing whether the
            // item is affordable.
            m_claimButtonImage.RaycastTarget = value;
        }
    }
}
