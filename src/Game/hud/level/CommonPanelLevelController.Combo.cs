namespace Lanternmoor.Game;

/// <summary>
/// The level state's combo bar (five marks filling as the combo grows, paused with the clock) and the combo
/// bubble, made on the first combo of a level and kept until the panel closes, hidden while there is no combo.
/// </summary>
public partial class CommonPanelLevelController
{
    /// <summary>Share of the combo bar one factor step fills: the bar starts at (factor - 1) steps and runs down a step.</summary>
    private const float ComboBarStep = 0.2f;

    public void RefreshComboCounter(float startValue, float endValue, float time)
    {
        RefreshComboBar(startValue, endValue, time);
        FollowComboFactor((int)MathF.Round(startValue / ComboBarStep) + 1);
    }

    public void DecreaseComboCounter(float amountToDecrease, float newEndValue, float time)
    {
        var fill = m_commonLevelModel.m_comboProgressBar is { } bar && bar.IsAlive() ? bar.FillAmount : 0f;
        RefreshComboBar(fill + amountToDecrease, newEndValue, time);
        FollowComboFactor((int)MathF.Round(newEndValue / ComboBarStep) + 2);
    }

    private void RefreshComboBar(float startValue, float endValue, float time)
    {
        var bar = m_commonLevelModel.m_comboProgressBar;
        m_comboBarTweener?.Kill();
        m_comboBarTweener = null;
        if (bar.IsAlive())
        {
            bar.FillAmount = startValue;
            m_comboBarTweener = bar.TweenFill(endValue, time).SetEase(Ease.Linear);
        }

        var marks = m_commonLevelModel.m_comboFactors;
        for (var i = 0; i < 5 && i < marks.Count; i++)
        {
            HudControls.Show(marks[i], startValue > i * 0.2f);
        }
    }

    /// <summary>
    /// The bubble shows the factor the bar stands for: a lower number once the factor falls, and nothing once the
    /// combo is over, until the next combo brings it back.
    /// </summary>
    private void FollowComboFactor(int factor)
    {
        if (m_combatTips is null || !m_combatTips.IsAlive())
        {
            return;
        }

        if (factor <= 1)
        {
            m_combatTips.GameObject.SetActive(false);
            return;
        }

        if (m_combatTips.GameObject.ActiveSelf)
        {
            m_combatTips.ChangeTip(factor, m_commonLevelModel.m_comboTextHorizontalPosition, m_commonLevelModel.m_comboTextVerticalPosition);
        }
    }

    public void StopComboProgresBar(bool isStop)
    {
        if (m_comboBarTweener is not { IsActive: true } tween)
        {
            return;
        }

        if (isStop)
        {
            tween.Pause();
        }
        else
        {
            tween.Play();
        }
    }

    public void UpdateComboText(int value)
    {
        var vm = m_commonLevelModel;
        if (m_combatTips is null || !m_combatTips.IsAlive())
        {
            m_combatTips = null;
            if (vm.m_comboObject is null || m_commonMenuModel.m_inGamePanelRootTransform is null)
            {
                return;
            }

            var made = m_eventHolder.OnCreateInGamePanelNewObject(vm.m_comboObject, Vector3.Zero, Quaternion.Identity, m_commonMenuModel.m_inGamePanelRootTransform);
            m_combatTips = made?.GetComponent<ComboTips>() ?? made?.GetComponentInChildren<ComboTips>();
            if (m_combatTips is null)
            {
                return;
            }

            m_combatTips.Initialize(string.Empty);
        }

        m_combatTips.GameObject.SetActive(true);
        m_combatTips.ChangeTip(value, vm.m_comboTextHorizontalPosition, vm.m_comboTextVerticalPosition);
    }

    /// <summary>The combo bubble of this level, once the first combo has made it.</summary>
    public ComboTips? ComboBubble => m_combatTips;
}
