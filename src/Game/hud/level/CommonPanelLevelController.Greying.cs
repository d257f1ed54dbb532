namespace Lanternmoor.Game;

/// <summary>
/// While one booster works the other buttons are greyed out: the groups to grey are registered, painted black
/// together, and painted back when the booster ends.
/// </summary>
public partial class CommonPanelLevelController
{
    public void ForceDrawBoostBW(ConsumableLevelBoostType currentBoost)
    {
        switch (currentBoost)
        {
            case ConsumableLevelBoostType.LineHint:
                GreyBoosters(withHint: true);
                break;
            case ConsumableLevelBoostType.Hint:
                GreyBoosters(withHint: false);
                break;
        }
    }

    public void LockBoost() => GreyBoosters(withHint: true);

    /// <summary>Greys the line hint and the wild cards, and the circle hint too unless it is the booster at work.</summary>
    private void GreyBoosters(bool withHint)
    {
        var vm = m_commonLevelModel;
        RegisterNewBooster(vm.m_lineHintImagesGroup);
        if (withHint)
        {
            RegisterNewBooster(vm.m_hintImagesGroup);
        }

        RegisterWildCards();
        DrawActiveBoostersBW();
    }

    public void RegisterNewBooster(PaintInBlackGroup? paintInBlackGroup)
    {
        if (paintInBlackGroup is not null && !m_paintBWBoostersList.Contains(paintInBlackGroup))
        {
            m_paintBWBoostersList.Add(paintInBlackGroup);
        }
    }

    public void DrawActiveBoostersBW()
    {
        foreach (var group in m_paintBWBoostersList)
        {
            group.PaintInBlack();
        }
    }

    public void PaintAllAvailableBoostersInDefault()
    {
        var vm = m_commonLevelModel;
        if (IsUnlocked(ConsumableLevelBoostType.Hint))
        {
            vm.m_hintImagesGroup?.PaintInDefault();
        }

        if (IsUnlocked(ConsumableLevelBoostType.LineHint))
        {
            vm.m_lineHintImagesGroup?.PaintInDefault();
        }

        if (IsUnlocked(ConsumableLevelBoostType.FreezeTime) && !m_isFreezeBoostInUse)
        {
            vm.m_freezeImagesGroup?.PaintInDefault();
        }

        vm.m_wildCardAnimationModel.m_wildCardImagesGroup?.PaintInDefault();
        m_paintBWBoostersList.Clear();
    }

    private void RegisterWildCards()
    {
        var wild = m_commonLevelModel.m_wildCardAnimationModel;
        if (wild.m_totalWildCards > 0)
        {
            RegisterNewBooster(wild.m_wildCardImagesGroup);
        }
    }
}
