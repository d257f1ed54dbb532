using MenuItem = Lanternmoor.Game.StarMenu.StarBuildingItem;

namespace Lanternmoor.Game;

/// <summary>
/// The star menu: the older, modal shop of the star-building scene. It lists up to three items of the shown
/// location that can be bought now, each with its icon, name, progress bar and price. Buying one flies a star from
/// the star counter to the item, runs the counter down, fills the bar by one step, closes the window and asks the
/// scene to build the step; a price above the balance opens the star-building info window with its menu flag.
/// <para>
/// Lifecycle: part of the window manager's own template; the manager injects it on its first showing, then
/// calls <see cref="Initialize"/> and <see cref="Show"/> for each opening. Its bus subscription lives from
/// <see cref="Initialize"/> to <see cref="Close"/>; its routines are on its own object and stop when it hides.
/// </para>
/// <para>
/// The numbered lesson steps it shows lock the close button (and the star counter) only when the step will really
/// be shown, so a lesson that cannot play never leaves the window without a way out.
/// </para>
/// </summary>
public class StarMenuWindow : ObjectWindow
{
    public const int ItemViews = 3;
    public const float CounterSpeed = 2f;
    public const float FillWait = 0.5f;
    public const string CloseSound = "starbuild/Exit StarBuy";
    public const string BuySound = "starbuild/Star Buy";

    public GameObject? m_tasksItemsParent;
    public GameObject? m_controlsItemsParent;
    public List<MenuItem> m_taskItems = new();
    public Button? m_closeButton;
    public Label? m_starCountText;
    public Func<Transform, StarFlyController>? m_starFlyObject;
    public Button? m_starCounterButton;
    public Color m_enabledColor = new(1f, 1f, 0.3882353f, 1f);
    public Color m_disabledColor = new(0.6039216f, 0.6039216f, 0.6039216f, 1f);
    public float m_fillTime = 1f;
    public GameObject? m_tutorialPanel;
    public GameObject? m_commingSoon;
    public List<StarBuildingItemMenuData> m_itemMenuData = new();
    public GameObject? m_starFly;
    public Animator? m_starFlyAnimator;
    public int m_buttonIndex;

    private readonly Subscriptions m_subscriptions = new();
    private IGameState? m_gameState;
    private LevelDataController? m_levels;
    private ITutorialState? m_tutorial;
    private AudioController? m_audio;
    private SpriteAtlas? m_icons;

    public bool IsConstructed => m_gameState is not null;

    /// <summary>The star counter's text while a bought price runs down.</summary>
    public Label? StarCountText => m_starCountText;

    [Inject]
    public void Construct(IGameState gameState, LevelDataController levels, ITutorialState tutorial, AudioController audio)
    {
        m_gameState = gameState;
        m_levels = levels;
        m_tutorial = tutorial;
        m_audio = audio;
    }

    /// <summary>Tests give what the container would.</summary>
    public void Construct(EventHolder eventHolder, IGameState gameState, LevelDataController levels, ITutorialState tutorial)
    {
        Construct(eventHolder);
        m_gameState = gameState;
        m_levels = levels;
        m_tutorial = tutorial;
    }

    private int Stars => m_levels?.GetStarCount() ?? 0;

    private bool IsTutorialActive => m_tutorial?.IsActive ?? false;

    public override void Initialize()
    {
        base.Initialize();
        m_icons ??= StarBuildingPictures.Icons();
        m_itemMenuData = EventHolder?.GetStarBuildingMenuData() ?? new List<StarBuildingItemMenuData>();
        m_commingSoon?.SetActive(m_itemMenuData.Count == 0);
        SetText(m_starCountText, Stars);
        for (var i = 0; i < m_taskItems.Count; i++)
        {
            var view = m_taskItems[i];
            if (i >= m_itemMenuData.Count)
            {
                view.GameObject.SetActive(false);
                continue;
            }

            var offer = m_itemMenuData[i];
            view.GameObject.SetActive(true);
            if (view.m_itemIcon is { } icon)
            {
                icon.Sprite = IconOf(offer.PictureName);
            }

            if (view.m_itemTaskText is { } name)
            {
                name.Text = this.Term(StarBuildingTerm + offer.ItemName);
            }

            if (view.m_progressBarImage is { } bar)
            {
                bar.FillAmount = Fraction(offer.CurrentUpgradeLevel, offer.MaximalUpgradeLevel);
            }

            SetSeparators(view, offer.MaximalUpgradeLevel);
            if (view.m_textStarButton is { } price)
            {
                price.Text = offer.UpgradePrice.ToString(CultureInfo.InvariantCulture);
                price.Color = Stars >= offer.UpgradePrice ? m_enabledColor : m_disabledColor;
            }

            if (view.m_itemStarButton is { } buy)
            {
                buy.Interactable = true;
            }
        }

        m_subscriptions.Dispose();
        if (EventHolder is { } e)
        {
            m_subscriptions.Add(e.SubscribeOnShowStarBuyTutorialEvent(ShowTutorial));
        }
    }

    public override void Show()
    {
        base.Show();
        if (m_closeButton is not null)
        {
            m_closeButton.Interactable = true;
        }

        ShowTutorial();
        EventHolder?.CameraTouchHandlerSetActiveTemporary(false);
    }

    public override void Close()
    {
        EventHolder?.CameraTouchHandlerSetActiveTemporary(true);
        m_subscriptions.Dispose();
        base.Close();
    }

    public void OnCloseButtonClick()
    {
        m_audio?.PlaySound(CloseSound);
        EventHolder?.OnWindowClose(this, true);
    }

    public void OnStarsCounterClick()
    {
        if (!IsTutorialActive)
        {
            EventHolder?.ShowStarbuildingCoreLoopWindow(false);
        }
    }

    /// <summary>The star-buy lesson steps: the star counter first (step 3), then the first offer (step 15, or 22 on the second visit after level 2).</summary>
    public void ShowTutorial()
    {
        if (m_gameState is not { } state || m_levels is not { } levels)
        {
            return;
        }

        if (!state.HasKey(StepKey(3)))
        {
            if (ShowStep(3) && m_starCounterButton is not null)
            {
                m_starCounterButton.Interactable = false;
                EventHolder?.TutorialHighliteObjectsUI(new List<Transform> { m_starCounterButton.Transform });
            }

            return;
        }

        if (state.HasKey(StepKey(15)))
        {
            if (levels.GetLevelCountComplete() == 2 && !state.HasKey(StepKey(22)) && ShowStep(22))
            {
                HighlightFirstOffer();
            }

            return;
        }

        if (ShowStep(15))
        {
            HighlightFirstOffer();
        }
    }

    public void OnBuyButtonClick(int index)
    {
        m_audio?.PlaySound(BuySound);
        if (m_gameState is not { } state)
        {
            return;
        }

        if (IsTutorialActive)
        {
            if (state.HasKey(StepKey(15)))
            {
                if (!state.HasKey(StepKey(22)))
                {
                    state.SetState(StepKey(22), 1);
                }
            }
            else
            {
                if (m_taskItems.Count > 0 && m_tasksItemsParent is not null)
                {
                    m_taskItems[0].Transform.SetParent(m_tasksItemsParent.Transform, worldPositionStays: true);
                    m_taskItems[0].Transform.SetAsFirstSibling();
                }

                state.SetState(StepKey(15), 1);
            }
        }

        EventHolder?.OnCloseStepTutorial();
        if (m_closeButton is not null)
        {
            m_closeButton.Interactable = true;
        }

        if (index < 0 || index >= m_itemMenuData.Count || index >= m_taskItems.Count)
        {
            return;
        }

        var offer = m_itemMenuData[index];
        var balance = Stars;
        if (balance < offer.UpgradePrice)
        {
            EventHolder?.ShowStarbuildingCoreLoopWindow(true);
            return;
        }

        StartRoutine(CountDown(balance, balance - offer.UpgradePrice));
        var view = m_taskItems[index];
        if (m_starFlyObject is not null && m_starCountText is not null && view.m_starEndPos is not null)
        {
            var star = m_starFlyObject(Transform);
            star.Initialize(m_starCountText.Transform.Position, view.m_starEndPos.Transform.Position, () => StartFill(index));
        }
        else
        {
            StartFill(index);
        }

        m_buttonIndex = index;
        SetButtonsInteractable(false);
    }

    /// <summary>Free for a template binding: the bar fill the star's landing starts.</summary>
    public void OnStarFlyFinish() => StartFill(m_buttonIndex);

    /// <summary>The display of a count from <paramref name="start"/> down to <paramref name="end"/> at two stars a second; the debit is the scene's.</summary>
    public IEnumerator CountDown(float start, float end)
    {
        var value = start;
        while (value > end)
        {
            value -= CounterSpeed * Time.DeltaTime;
            SetText(m_starCountText, (int)Math.Round(Math.Max(value, end), MidpointRounding.ToEven));
            yield return null;
        }

        SetText(m_starCountText, (int)Math.Round(end, MidpointRounding.ToEven));
    }

    protected override void OnDestroy() => m_subscriptions.Dispose();

    private const string StarBuildingTerm = "Starbuilding/";

    private static float Fraction(int current, int maximal) => maximal <= 0 ? 0f : Math.Clamp(current / (float)maximal, 0f, 1f);

    private static void SetText(Label? label, int value) => HudControls.SetNumber(label, value);

    private static void SetSeparators(MenuItem view, int steps)
    {
        var s = view.m_progressBarOver;
        if (s.Length < 3)
        {
            return;
        }

        bool[]? on = steps switch
        {
            3 => new[] { true, false, true },
            2 => new[] { false, true, false },
            1 => new[] { false, false, false },
            _ => null,
        };
        if (on is null)
        {
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            s[i]?.SetActive(on[i]);
        }
    }

    private Sprite? IconOf(string name)
    {
        return m_icons?.GetSprite(name) ?? m_icons?.GetSprite(StarBuildingPictures.RepairIcon);
    }

    private string StepKey(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows a numbered step; only a step that will show locks the close button.</summary>
    private bool ShowStep(int step)
    {
        if (!(m_tutorial?.WillShowNumberedStep(step) ?? false))
        {
            return false;
        }

        if (m_closeButton is not null)
        {
            m_closeButton.Interactable = false;
        }

        EventHolder?.OnShowTutorial(new TutorialData
        {
            Text = this.Term(string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", step)),
            Step = step,
            Z = 200f,
            IsArrow = true,
        });
        return true;
    }

    private void HighlightFirstOffer()
    {
        if (m_taskItems.Count > 0 && m_taskItems[0].GameObject.ActiveSelf)
        {
            EventHolder?.TutorialHighliteObjectsUI(new List<Transform> { m_taskItems[0].Transform });
        }
    }

    private void SetButtonsInteractable(bool value)
    {
        foreach (var view in m_taskItems)
        {
            if (view.m_itemStarButton is { } b)
            {
                b.Interactable = value;
            }
        }

        if (m_closeButton is not null)
        {
            m_closeButton.Interactable = value;
        }
    }

    private void StartFill(int index)
    {
        if (GameObject.ActiveInHierarchy)
        {
            StartRoutine(Fill(index));
        }
    }

    private IEnumerator Fill(int index)
    {
        yield return new WaitForSeconds(FillWait);
        if (index >= m_itemMenuData.Count || index >= m_taskItems.Count)
        {
            yield break;
        }

        var offer = m_itemMenuData[index];
        var from = Fraction(offer.CurrentUpgradeLevel, offer.MaximalUpgradeLevel);
        var to = Fraction(offer.CurrentUpgradeLevel + 1, offer.MaximalUpgradeLevel);
        var bar = m_taskItems[index].m_progressBarImage;
        var elapsed = 0f;
        while (elapsed < m_fillTime)
        {
            if (bar is not null)
            {
                bar.FillAmount = from + ((to - from) * Math.Clamp(elapsed, 0f, 1f));
            }

            yield return null;
            elapsed += Time.DeltaTime;
        }

        if (bar is not null)
        {
            bar.FillAmount = to;
        }

        yield return new WaitForSeconds(FillWait);
        SetButtonsInteractable(true);
        EventHolder?.OnWindowClose(this, false);
        EventHolder?.UpgradeStarBuildingItem(offer.ItemName);
    }
}
