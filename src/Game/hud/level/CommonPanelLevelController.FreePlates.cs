/*
 * Switches a booster button between its free plate and its regular counter by the uses left in
 * Services.UnlimitedCount. A full refresh goes through the three booster types; each reads its
 * count and passes it to UpdateConcreteBoosterModel, which finds the view of that type and shows
 * the right half. WasPreviouslyActive on the view records that the plate has been shown, and only
 * then does a count of zero bring the counter back.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The free plates of the unlimited boosters: a booster with free uses left shows "free" (with the count past
/// one) instead of its stock.
/// </summary>
public partial class CommonPanelLevelController
{
    /// <summary>
    /// Hides the plates alone: the regular counters and WasPreviouslyActive stay as they are, so a
    /// later update with no free uses still restores the counter of a booster that had them.
    /// </summary>
    public void ResetUnlimitedBoostersView()
    {
        foreach (var holder in m_commonLevelModel.m_unlimitedBoosterModels)
        {
            HudControls.Show(holder.m_freePlateObject, false);
        }
    }

    public void UpdateUnlimBoostersView()
    {
        UpdateUnlimitedConsumableBoost(ConsumableLevelBoostType.Hint);
        UpdateUnlimitedConsumableBoost(ConsumableLevelBoostType.LineHint);
        UpdateUnlimitedConsumableBoost(ConsumableLevelBoostType.FreezeTime);
    }

    public void UpdateUnlimitedConsumableBoost(ConsumableLevelBoostType boosterType) =>
        UpdateConcreteBoosterModel(boosterType, GetConcreteBoosterCount(boosterType));

    /// <summary>
    /// Only the three listed boosters have a free count here; another type throws, so a new one
    /// must be added here and in UpdateUnlimBoostersView.
    /// </summary>
    public int GetConcreteBoosterCount(ConsumableLevelBoostType boosterType) => boosterType switch
    {
        ConsumableLevelBoostType.FreezeTime or ConsumableLevelBoostType.LineHint or ConsumableLevelBoostType.Hint => Services.UnlimitedCount(boosterType),
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null),
    };

    /// <summary>
    /// Takes the first view of the given type and does nothing if there is none. A count of zero or
    /// less means no free uses.
    /// </summary>
    public void UpdateConcreteBoosterModel(ConsumableLevelBoostType boosterType, int boosterCount)
    {
        UnlimitedGameBoosterView? holder = null;
        foreach (var view in m_commonLevelModel.m_unlimitedBoosterModels)
        {
            if (view.m_boosterType == boosterType)
            {
                holder = view;
                break;
            }
        }

        if (holder is null)
        {
            return;
        }

        if (boosterCount > 0)
        {
            HudControls.Show(holder.m_freePlateObject, true);
            HudControls.Show(holder.m_regularCounterObject, false);
            var free = m_context.Translate("common/free_label_text");
            // Above the display threshold the number precedes the translated word, so 3 uses give
            // "3 free" in English; otherwise the word stands alone.
            HudControls.SetText(holder.m_freeText, boosterCount > MIN_BOOSTER_DISPLAY_COUNT_VALUE
                ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", boosterCount, free)
                : free);
            holder.WasPreviouslyActive = true;
        }
        else if (holder.WasPreviouslyActive)
        {
            // The flag stays set, so further updates at zero repeat these two calls with the same
            // result. A view whose plate was never shown keeps its counter untouched.
            HudControls.Show(holder.m_freePlateObject, false);
            HudControls.Show(holder.m_regularCounterObject, true);
        }
    }

    private void RefreshLineHintPlate() => UpdateUnlimitedConsumableBoost(ConsumableLevelBoostType.LineHint);

    private void RefreshHintPlate() => UpdateUnlimitedConsumableBoost(ConsumableLevelBoostType.Hint);

    private void RefreshFreezeTimePlate() => UpdateUnlimitedConsumableBoost(ConsumableLevelBoostType.FreezeTime);
}
