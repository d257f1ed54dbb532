namespace Lanternmoor.Game;

/// <summary>
/// The benefit tips of a royal window by type, each translated as it is added (the more-loot tip with the strong-box
/// percent, the energy-pool tip with the royal energy maximum, the others without a number); one tip shows at a time.
/// </summary>
public sealed class RoyalClubTipTable
{
    private readonly Dictionary<RoyalClubTipType, RoyalClubTipsElement> m_tips = new();

    public IReadOnlyDictionary<RoyalClubTipType, RoyalClubTipsElement> Tips => m_tips;

    /// <summary>Translates and keeps <paramref name="tips"/>; a second tip of a type already kept is logged under <paramref name="window"/> and left out.</summary>
    public void Add(IEnumerable<RoyalClubTipsElement> tips, string window)
    {
        foreach (var tip in tips)
        {
            switch (tip.TipType)
            {
                case RoyalClubTipType.MoreLootTip:
                    tip.LocalizeTip(GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT);
                    break;
                case RoyalClubTipType.EnergyPoolTip:
                    tip.LocalizeTip(GlobalConst.ENERGY_MAX_ROYAL);
                    break;
                default:
                    tip.LocalizeTip();
                    break;
            }

            if (!m_tips.TryAdd(tip.TipType, tip))
            {
                Log.Error($"[{window}] A second tip of type {tip.TipType}; the first is kept.");
            }
        }
    }

    /// <summary>Hides every tip, then shows the one of <paramref name="type"/> (if kept) for <paramref name="lifetime"/> seconds.</summary>
    public void Show(RoyalClubTipType type, float lifetime)
    {
        HideAll();
        if (m_tips.TryGetValue(type, out var tip))
        {
            tip.ShowTip(lifetime);
        }
    }

    public void HideAll()
    {
        foreach (var tip in m_tips.Values)
        {
            tip.DisableTip();
        }
    }

    /// <summary>Ends the tips' running lifetimes.</summary>
    public void DisposeAll()
    {
        foreach (var tip in m_tips.Values)
        {
            tip.Dispose();
        }
    }
}
