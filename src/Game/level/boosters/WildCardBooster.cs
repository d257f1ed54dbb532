namespace Lanternmoor.Game;

/// <summary>
/// The wild card the pre-level booster feeds: armed by the panel's button, it lets the match check accept one
/// set that does not match; it stays armed while charges are left.
/// </summary>
public sealed class WildCardBooster
{
    private static readonly Action s_nothing = static () => { };

    private readonly BoosterContext m_boosters;

    public WildCardBooster(BoosterContext boosters) => m_boosters = boosters;

    /// <summary>The wild card is armed: the match check accepts the player's next set whatever it holds.</summary>
    public bool IsArmed { get; set; }

    /// <summary>Wild-card uses in this level.</summary>
    public int Uses { get; set; }

    /// <summary>The panel's button: arms or disarms the card while uses are left, unless a hint is showing.</summary>
    public void Click(bool hintShowing)
    {
        if (hintShowing || Uses >= m_boosters.Level.MaxWildcardActivations)
        {
            return;
        }

        IsArmed = !IsArmed;
        m_boosters.Events.OnEnableDisbleAnimWildCard(IsArmed);
    }

    /// <summary>After a set of the player: an armed wild card has been used once and is disarmed, or armed again while charges are left.</summary>
    public void Used(bool hintShowing)
    {
        if (!IsArmed)
        {
            return;
        }

        Uses++;
        m_boosters.Events.PlayWildcardMatchAnimation(Vector3.Zero, s_nothing);
        if (Uses < m_boosters.Level.MaxWildcardActivations)
        {
            Click(hintShowing);
        }
        else
        {
            IsArmed = false;
        }
    }

    /// <summary>Another booster starts: the card is disarmed.</summary>
    public void Disarm()
    {
        IsArmed = false;
        m_boosters.Events.OnEnableDisbleAnimWildCard(false);
    }

    /// <summary>The level's charges back to the start count.</summary>
    public void RestoreCharges() =>
        m_boosters.Level.MaxWildcardActivations = m_boosters.Config is { IsBoosterSettingsExperimentActive: true } config
            ? config.StartWildCardCount
            : GlobalConst.REGULAR_WILD_CARD_CHARGES_COUNT;
}
