/*
 * Turns the view model's list of booster models into flying elements and drives them as a group.
 * Initialize listens for the caption fade, builds one element per model and lays out the caption;
 * Show then starts all the elements together. During play, a double-score booster raises the fade
 * event on the shared event holder, which comes back here to fade the caption. Close settles the
 * elements, drops the subscription and empties the list, so a repeated Close has no booster left
 * to settle.
 */
namespace Lanternmoor.Game;

/// <summary>Makes the flying boosters at their start points, with their pictures and end points, and sets up and fades the double-score caption.</summary>
public sealed class LevelBoostersAcquireController
{
    private readonly LevelBoostersAcquireViewModel m_viewModel;
    private readonly EventHolder m_eventHolder;
    private readonly Func<string, Sprite?> m_boosterIcon;
    private readonly List<FlyingBoosterElement> m_boosters = new();
    /// <summary>
    /// Held from Initialize to Close; disposing it stops this controller from reacting to fade
    /// events on the shared event holder.
    /// </summary>
    private Subscription? m_captionSubscription;

    public LevelBoostersAcquireController(LevelBoostersAcquireViewModel viewModel, EventHolder eventHolder, Func<string, Sprite?> boosterIcon)
    {
        m_viewModel = viewModel;
        m_eventHolder = eventHolder;
        m_boosterIcon = boosterIcon;
    }

    public IReadOnlyList<FlyingBoosterElement> Boosters => m_boosters;

    public void Initialize()
    {
        m_captionSubscription = m_eventHolder.SubscribeOnActivateDoubleScoreTextFadeEvent(ActivateDoubleScoreTextFade);
        // Must run before the caption step, which picks its layout from the number of elements
        // made here.
        CreateBoosters();
        EnableDoubleScoreTextIfNeeded();
    }

    public void Show(bool needShowFadePanel)
    {
        if (needShowFadePanel)
        {
            m_eventHolder.OnSwitchInGameFadePanel(true);
        }

        foreach (var booster in m_boosters)
        {
            booster.Show();
        }
    }

    /// <summary>Every booster still on its way takes effect, the caption's fade is let go, the fade panel goes and the list is cleared.</summary>
    public void Close()
    {
        foreach (var booster in m_boosters)
        {
            // Settling runs the action of a booster that has not completed and does nothing for
            // one that has, so the whole list can be walked without checking.
            booster.Settle();
        }

        m_captionSubscription?.Dispose();
        m_captionSubscription = null;
        m_eventHolder.OnSwitchInGameFadePanel(false);
        m_boosters.Clear();
    }

    /// <summary>
    /// The duration comes from the booster that raised the event, so caption and booster fade at
    /// the same pace.
    /// </summary>
    public void ActivateDoubleScoreTextFade(float fadeDuration) =>
        m_viewModel.DoubleScoreCanvasGroup?.TweenFade(0f, fadeDuration).SetRecyclable();

    /// <summary>Where a booster flies and its picture's name in the booster icons.</summary>
    public (Vector3 End, string Sprite) Target(NonConsumableLevelBoostType type) => type switch
    {
        NonConsumableLevelBoostType.AddTime => (m_viewModel.AddTimeEndPos?.Position ?? Vector3.Zero, GlobalConst.ICON_ADD_TIME_NAME),
        NonConsumableLevelBoostType.TrippleWildcard => (m_viewModel.WildCardEndPos?.Position ?? Vector3.Zero, GlobalConst.ICON_WILDCARD_NAME),
        NonConsumableLevelBoostType.DoubleScore => (Vector3.Zero, GlobalConst.ICON_DOUBLE_SCORE_NAME),
        NonConsumableLevelBoostType.Magnet => (m_eventHolder.OnGetMagnetEndPosition(), GlobalConst.ICON_MAGNET_NAME),
        _ => (Vector3.Zero, string.Empty),
    };

    private void CreateBoosters()
    {
        var models = m_viewModel.CurrentBoosters;
        var spawns = m_viewModel.SpawnPositions(models.Count);
        // SpawnPositions gives null for a count outside 1 to 4, so a list of five takes this
        // branch: no element is made and the actions run here in list order, including the last
        // one, which starts the window's delayed close.
        if (spawns is null || m_viewModel.FlyingBoosterPrefab is not { } prefab)
        {
            Log.Error($"[LevelBoostersAcquireWindow] {models.Count} boosters cannot be shown; they take effect at once.");
            foreach (var model in models)
            {
                model.OnCompleteAction?.Invoke();
            }

            return;
        }

        for (var i = 0; i < models.Count; i++)
        {
            var model = models[i];
            var (end, sprite) = Target(model.BoosterType);
            model.BoosterImage = m_boosterIcon(sprite);
            // The end point is read once, here; a target that moves later does not change the
            // flight.
            model.EndPosition = end;
            var go = prefab();
            go.Transform.SetParent(m_viewModel.BoosterElementsParent, false);
            // If the list has fewer points than there are boosters, the extra ones share its last
            // point; it must hold at least one.
            go.Transform.Position = spawns[Math.Min(i, spawns.Count - 1)].Position;
            var element = go.GetComponent<FlyingBoosterElement>()!;
            // Construct makes the element's controller; without it the Initialize and Show calls
            // on the element silently do nothing.
            element.Construct(m_eventHolder);
            // Passed before the Add below, so the boosters get 0, 1, 2 and so on, and the one that
            // gets 1 waits at the larger scale.
            element.Initialize(model, m_boosters.Count);
            m_boosters.Add(element);
        }
    }

    private void EnableDoubleScoreTextIfNeeded()
    {
        if (m_viewModel.DoubleScoreTextObject is not { } caption)
        {
            return;
        }

        var shown = m_viewModel.CurrentBoosters.Any(m => m.BoosterType == NonConsumableLevelBoostType.DoubleScore);
        caption.GameObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        // One or two boosters put the caption at y -156 with height 62; three or four put it at
        // -78 with height 48. The x position and the width stay as the template set them.
        var few = m_boosters.Count < 3;
        var y = few ? LevelBoostersAcquireViewModel.SECOND_DOUBLE_SCORE_POS_OFFSET : LevelBoostersAcquireViewModel.FIRST_DOUBLE_SCORE_POS_OFFSET;
        var height = few ? LevelBoostersAcquireViewModel.SECOND_DOUBLE_SCORE_HEIGHT_SIZE : LevelBoostersAcquireViewModel.FIRST_DOUBLE_SCORE_HEIGHT_SIZE;
        caption.AnchoredPosition = new Vector2(caption.AnchoredPosition.X, y);
        caption.SizeDelta = new Vector2(caption.SizeDelta.X, height);
    }
}
