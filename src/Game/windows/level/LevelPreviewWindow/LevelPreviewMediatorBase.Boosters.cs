/*
 * Keeps the booster choice in step with the stock, the tutorials, unlimited runs and advertisement
 * wins. A tap enters through OnChooseBoostClick and usually ends in SelectBoost or DeselectBoost,
 * which change the shared list, the highlight and the shown counter but not the stock;
 * DebitSelectedBooster lowers that. UpdateBoosterButtons draws the buttons as unchosen and leaves
 * the list alone, so SetSelectedBoosters has to come after it for a restored choice to be seen.
 * Unlimited boosters arrive through CheckForUnlimitedBoosters and join or leave the same list in
 * SetCurrentUnlimitedModel.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The four pre-level booster buttons: locked until the player nears the booster's level, grey until its tutorial
/// has run, chosen or not by a tap (a booster without stock leads to the booster purchase window), chosen and free
/// while it runs unlimited or was won by an advertisement. The choice is <see cref="m_choosedBoost"/>.
/// </summary>
public abstract partial class LevelPreviewMediatorBase
{
    /// <summary>
    /// UpdateBoosterButtons uses a position in this array as an index into the view's lists, while
    /// other methods use the enum's number for the same lists, so the order here must match the
    /// enum's values.
    /// </summary>
    public static readonly NonConsumableLevelBoostType[] BoosterTypes =
        [NonConsumableLevelBoostType.AddTime, NonConsumableLevelBoostType.TrippleWildcard, NonConsumableLevelBoostType.DoubleScore, NonConsumableLevelBoostType.Magnet];

    /// <summary>
    /// The order of the checks decides the outcome: an unlimited booster ignores the tap only when
    /// it is unlocked, a locked one answers with a tip even while unlimited, and only what passes
    /// every check is toggled.
    /// </summary>
    public virtual void OnChooseBoostClick(NonConsumableLevelBoostType type)
    {
        if (IsBoosterUnlimited(type) && !IsBoosterOpened(type))
        {
            return;
        }

        if (IsBoosterOpened(type))
        {
            var index = (int)type;
            if (index < View.BoostButtons.Count)
            {
                var common = GlobalConst.COMMON_LOCALIZATION_PATH;
                // The tip names the level by its visible number, which the level data derives from
                // the internal unlock level.
                var unlock = Levels.GetVisibleLevelNumber(UnlockLevel(type));
                m_services.UI.ShowTips(
                    m_services.Localization.GetTranslation(common + BOOST_LOCKED_HEADER_LOCALIZATION),
                    m_services.Localization.GetTranslation(common + BOOST_LOCKED_MESSAGE_LOCALIZATION, unlock.ToString(CultureInfo.InvariantCulture)),
                    View.BoostButtons[index].Transform,
                    null!);
            }

            return;
        }

        // An advertisement booster stays chosen: the tap ends here, before the toggle could
        // deselect it.
        if (IsAdsBoostEnable(type))
        {
            return;
        }

        if (m_choosedBoost.Contains(type))
        {
            DeselectBoost(type);
        }
        else
        {
            SelectBoost(type);
        }
    }

    /// <summary>True while the booster is still locked for this preview.</summary>
    public bool IsBoosterOpened(NonConsumableLevelBoostType type)
    {
        if (!IsBooster(type))
        {
            return false;
        }

        var unlock = UnlockLevel(type);
        // All three conditions must hold for the lock. With an unlock level of 10 and no tutorial
        // key, 9 completed levels lock the booster on level 9, but level 10 itself is open because
        // its tutorial runs there; from 11 completed levels on it is open everywhere.
        return !GameState.HasKey(TutorialKey(type)) && Levels.GetLevelCountComplete() <= unlock && m_levelNumber != unlock;
    }

    /// <summary>
    /// Stricter than the key check in IsBoosterOpened: a stored value of 0 already unlocks the
    /// booster but does not count as a finished tutorial, so SelectBoost still refuses it outside a
    /// tutorial.
    /// </summary>
    public bool HasFinishedBoosterTutorial(NonConsumableLevelBoostType type) => IsBooster(type) && GameState.GetStateIntValue(TutorialKey(type), 0) > 0;

    public bool IsBoosterUnlimited(NonConsumableLevelBoostType type)
    {
        // A booster without an unlimited panel in this view counts as limited, even if the hub has
        // its unlimited run enabled.
        if (!View.UnlimitedBoosterViewModels.Any(m => m.BoosterType == type))
        {
            return false;
        }

        return type switch
        {
            NonConsumableLevelBoostType.AddTime => m_unlimBoostHub.IsEnaleBoost<IUnlimAddTime>(),
            NonConsumableLevelBoostType.TrippleWildcard => m_unlimBoostHub.IsEnaleBoost<IUnlimWildCard>(),
            NonConsumableLevelBoostType.DoubleScore => m_unlimBoostHub.IsEnaleBoost<IUnlimDoubleScore>(),
            NonConsumableLevelBoostType.Magnet => m_unlimBoostHub.IsEnaleBoost<IUnlimMagnet>(),
            _ => false,
        };
    }

    /// <summary>A booster the player won in the booster purchase window for an advertisement: chosen and free.</summary>
    public bool IsAdsBoostEnable(NonConsumableLevelBoostType type) => type switch
    {
        NonConsumableLevelBoostType.AddTime => m_services.AdsBurst.IsActiveAdsBurst<IAddTimeAdsBurstModel>(),
        NonConsumableLevelBoostType.TrippleWildcard => m_services.AdsBurst.IsActiveAdsBurst<IWildcartBurstAdsModel>(),
        NonConsumableLevelBoostType.DoubleScore => m_services.AdsBurst.IsActiveAdsBurst<IDoubleBurstAdsModel>(),
        NonConsumableLevelBoostType.Magnet => m_services.AdsBurst.IsActiveAdsBurst<IMagneteBurstAdsModel>(),
        _ => false,
    };

    /// <summary>
    /// Run this before a choice is restored, since it turns every highlight off and writes the full
    /// stock back into the counters while the chosen list keeps its entries.
    /// </summary>
    public void UpdateBoosterButtons()
    {
        var view = View;
        for (var i = 0; i < view.BoostButtons.Count && i < BoosterTypes.Length; i++)
        {
            var type = BoosterTypes[i];
            // Locked boosters stay pressable too, because their tap is what brings up the tip with
            // the unlock level.
            view.BoostButtons[i].Interactable = true;
            SetHighlight(i, false);
            var count = Profiles.GetBoostCount(type);
            SetCounter(i, count);
            switch (type)
            {
                case NonConsumableLevelBoostType.AddTime:
                    UpdateAddTimeBooster(count);
                    break;
                case NonConsumableLevelBoostType.TrippleWildcard:
                    UpdateTrippleWildBooster(count);
                    break;
                case NonConsumableLevelBoostType.DoubleScore:
                    UpdateDoubleScoreBooster(count);
                    break;
                default:
                    UpdateMagnetBooster(count);
                    break;
            }
        }
    }

    public void UpdateAddTimeBooster(int count) => UpdateBoosterLook(NonConsumableLevelBoostType.AddTime, count);

    public void UpdateTrippleWildBooster(int count) => UpdateBoosterLook(NonConsumableLevelBoostType.TrippleWildcard, count);

    public void UpdateDoubleScoreBooster(int count) => UpdateBoosterLook(NonConsumableLevelBoostType.DoubleScore, count);

    public void UpdateMagnetBooster(int count) => UpdateBoosterLook(NonConsumableLevelBoostType.Magnet, count);

    /// <summary>
    /// Repeating the call is harmless to the counter, which is worked out from the stock each time:
    /// with 3 in stock it shows 2 after one call and after two. The regular preview relies on this
    /// when it selects again after a tutorial tap.
    /// </summary>
    public void SelectBoost(NonConsumableLevelBoostType type)
    {
        // Outside a tutorial, a booster whose own tutorial is unfinished cannot be chosen; during
        // any active tutorial this check is waived.
        if (!Tutorial.IsActive && !HasFinishedBoosterTutorial(type))
        {
            return;
        }

        var count = Profiles.GetBoostCount(type);
        if (count > 0)
        {
            SetHighlight((int)type, true);
            SetCounter((int)type, count - 1);
            AddNonConsumable(type);
        }
        else if (!IsBoosterUnlimited(type))
        {
            // Without stock or an unlimited run, the preview closes first and the purchase window
            // is asked for next; the booster is not added to the choice.
            CloseThisWindow();
            TriggerNonConsumableBoosterWindow(type);
        }
        else
        {
            // An unlimited booster with no stock joins the choice without a highlight or counter
            // change, since its own panel shows its state.
            AddNonConsumable(type);
        }
    }

    public void DeselectBoost(NonConsumableLevelBoostType type)
    {
        // The counter returns to the full stock, which selecting never reduced: 3 in stock, shown
        // as 2 while chosen, reads 3 again.
        SetCounter((int)type, Profiles.GetBoostCount(type));
        SetHighlight((int)type, false);
        RemoveNonConsumable(type);
    }

    /// <summary>
    /// Unlike SelectBoost, this asks for neither a finished tutorial nor stock, so it can never
    /// lead to the purchase window.
    /// </summary>
    public void SelectAdsBoost(NonConsumableLevelBoostType type)
    {
        SetHighlight((int)type, true);
        SetCounter((int)type, Profiles.GetBoostCount(type) - 1);
        AddNonConsumable(type);
    }

    public void AddNonConsumable(NonConsumableLevelBoostType type)
    {
        // The list holds a booster at most once, so the single removal in RemoveNonConsumable is
        // enough to clear it.
        if (!m_choosedBoost.Contains(type))
        {
            m_choosedBoost.Add(type);
        }
    }

    public void RemoveNonConsumable(NonConsumableLevelBoostType type) => m_choosedBoost.Remove(type);

    /// <summary>
    /// Chooses again what an earlier preview had chosen: ad boosters always, unlimited ones left to their timer,
    /// the rest under the usual rules. The list handed over is copied, never changed.
    /// </summary>
    public void SetSelectedBoosters(List<NonConsumableLevelBoostType>? preSelected)
    {
        // Working on a copy also lets the second loop run while SelectBoost changes the chosen
        // list, even if that very list was handed over. With AddTime and Magnet handed over and
        // AddTime unlimited, only Magnet reaches SelectBoost.
        var left = preSelected is null ? new List<NonConsumableLevelBoostType>() : new List<NonConsumableLevelBoostType>(preSelected);
        foreach (var type in BoosterTypes)
        {
            if (IsAdsBoostEnable(type))
            {
                SelectAdsBoost(type);
                left.Remove(type);
            }

            if (IsBoosterUnlimited(type))
            {
                left.Remove(type);
            }
        }

        foreach (var type in left)
        {
            SelectBoost(type);
        }
    }

    /// <summary>
    /// Hides the panels only; counters and the active flags wait for SetCurrentUnlimitedModel.
    /// </summary>
    public void InitializeUnlimitedBoosterPanels()
    {
        foreach (var model in View.UnlimitedBoosterViewModels)
        {
            model.BoosterPanelObject?.SetActive(false);
        }
    }

    public void CheckForUnlimitedBoosters(IUnlimPreLevelBoostModel model)
    {
        // The first matching interface wins, and a model of another kind gives null and is
        // ignored.
        NonConsumableLevelBoostType? type = model switch
        {
            IUnlimWildCard => NonConsumableLevelBoostType.TrippleWildcard,
            IUnlimDoubleScore => NonConsumableLevelBoostType.DoubleScore,
            IUnlimAddTime => NonConsumableLevelBoostType.AddTime,
            IUnlimMagnet => NonConsumableLevelBoostType.Magnet,
            _ => null,
        };
        if (type is { } booster)
        {
            SetCurrentUnlimitedModel(model.IsEnable, booster, model.EndTime);
        }
    }

    /// <summary>
    /// The value is read as time remaining, not as a moment: an enabled run with 0 left counts as
    /// ended. Panel and ordinary counter swap places, so exactly one of them is meant to show.
    /// </summary>
    public void SetCurrentUnlimitedModel(bool isEnabled, NonConsumableLevelBoostType type, double timeLeft)
    {
        var model = View.UnlimitedBoosterViewModels.FirstOrDefault(m => m.BoosterType == type);
        if (model is null)
        {
            return;
        }

        var active = isEnabled && timeLeft > 0;
        model.BoosterPanelObject?.SetActive(active);
        model.BoosterCounterObject?.SetActive(!active);
        if (!active)
        {
            model.IsCurrentlyActive = false;
            // An ended run takes the booster out of the choice, so it does not stay chosen after
            // it stops being free.
            RemoveNonConsumable(type);
            return;
        }

        AddNonConsumable(type);
        model.IsCurrentlyActive = true;
        if (model.BoosterTimerText is { } timer)
        {
            // Rounding down means 59.8 is shown as 59.
            timer.Text = Fmt.Countdown(m_services.Localization, MathF.Floor((float)timeLeft));
        }
    }

    /// <summary>A booster without stock: unlimited boosters leave the choice handed over; the concrete preview asks for the purchase window.</summary>
    protected virtual void TriggerNonConsumableBoosterWindow(NonConsumableLevelBoostType type)
    {
        if (m_choosedBoost.Count > 0)
        {
            // Unlimited boosters go before an override copies the list for the purchase window;
            // they come back through their own timer, not through the list handed over.
            m_choosedBoost.RemoveAll(IsBoosterUnlimited);
        }
    }

    /// <summary>One of each chosen booster leaves the stock, unless it runs unlimited or was won by an advertisement.</summary>
    protected void DebitSelectedBooster()
    {
        foreach (var type in BoosterTypes)
        {
            if (m_choosedBoost.Contains(type) && !IsBoosterUnlimited(type) && !IsAdsBoostEnable(type))
            {
                // Here the stock really falls: 3 in stock, shown as 2 since the choice, becomes 2.
                // The level number goes along with the change.
                Profiles.SetBoostCount(type, Profiles.GetBoostCount(type) - 1, m_levelNumber);
            }
        }
    }

    /// <summary>
    /// A booster missing from the table gets -1, which no count of completed levels can be at or
    /// below, so it is never held locked by level.
    /// </summary>
    protected int UnlockLevel(NonConsumableLevelBoostType type) => GlobalConst.TUTOR_NCBOOST_LEVEL.TryGetValue(type, out var level) ? level : -1;

    /// <summary>
    /// Any value outside the first three falls to the magnet's key, which is why callers taking
    /// arbitrary types check IsBooster first.
    /// </summary>
    protected string TutorialKey(NonConsumableLevelBoostType type) => type switch
    {
        NonConsumableLevelBoostType.AddTime => GlobalConst.TUTORIAL_KEY_ADDTIME,
        NonConsumableLevelBoostType.TrippleWildcard => GlobalConst.TUTORIAL_KEY_TRIPPLEWILD,
        NonConsumableLevelBoostType.DoubleScore => GlobalConst.TUTORIAL_KEY_DOUBLESCORE,
        _ => GlobalConst.TUTORIAL_KEY_MAGNET,
    };

    /// <summary>The grey look of a booster whose tutorial has not been met yet; the counter shows only with stock.</summary>
    private void UpdateBoosterLook(NonConsumableLevelBoostType type, int count)
    {
        // Once the key exists the look is left as it is; this method never turns a grey booster
        // back, RestoreBoosterLook does.
        if (GameState.HasKey(TutorialKey(type)))
        {
            return;
        }

        var grey = m_services.UI.BWMaterial;
        SetBoosterLook((int)type, grey, grey, View.GreyTextColorMaterial, count > 0);
    }

    /// <summary>The booster's ordinary look, as its tutorial shows it.</summary>
    protected void RestoreBoosterLook(NonConsumableLevelBoostType type)
    {
        var view = View;
        // The ordinary material is borrowed from the first mode picture; a view without mode
        // pictures gives null.
        var ordinary = view.MainModeImages.Count > 0 ? view.MainModeImages[0].Material : null;
        SetBoosterLook((int)type, ordinary, null, view.GreenTextColorMaterial, true);
    }

    /// <summary>The booster's picture and button in one material, its counter in another, the count's font, and whether the counter shows.</summary>
    private void SetBoosterLook(int i, Material? picture, Material? counter, FontMaterial? countFont, bool showCounter)
    {
        var view = View;
        SetMaterial(view.BoostImages, i, picture);
        if (i < view.BoostButtons.Count && view.BoostButtons[i].GetComponent<Image>() is { } button)
        {
            button.Material = picture;
        }

        SetMaterial(view.BoosterCounters, i, counter);
        if (i < view.BoostCounterText.Count)
        {
            view.BoostCounterText[i].FontMaterial = countFont;
        }

        if (i < view.BoosterCounters.Count)
        {
            // The counter's parent is switched, so whatever sits beside the counter picture under
            // it hides and shows too.
            view.BoosterCounters[i].Transform.Parent?.GameObject.SetActive(showCounter);
        }
    }

    /// <summary>
    /// The accepted numbers 0 to 3 are the same ones used as indexes into the view's lists.
    /// </summary>
    private static bool IsBooster(NonConsumableLevelBoostType type) => (int)type is >= 0 and <= 3;

    private static void SetMaterial(IReadOnlyList<Image> images, int index, Material? material)
    {
        // A view may carry fewer elements than there are boosters; a missing one is skipped, as in
        // SetHighlight and SetCounter.
        if (index < images.Count)
        {
            images[index].Material = material;
        }
    }

    private void SetHighlight(int index, bool shown)
    {
        if (index < View.BoostHighliteImage.Count)
        {
            View.BoostHighliteImage[index].GameObject.SetActive(shown);
        }
    }

    private void SetCounter(int index, int count)
    {
        if (index < View.BoostCounterText.Count)
        {
            View.BoostCounterText[index].Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
