namespace Lanternmoor.Game;

/// <summary>
/// One level booster button's two faces: its regular stock counter, and the free-of-charge plate shown while an
/// unlimited booster of that kind has uses left.
/// </summary>
[Serializable]
public class UnlimitedGameBoosterView
{
    public ConsumableLevelBoostType m_boosterType;
    public GameObject? m_freePlateObject;
    public GameObject? m_regularCounterObject;
    public Label? m_freeText;

    public ConsumableLevelBoostType BoosterType => m_boosterType;

    public GameObject? FreePlateObject => m_freePlateObject;

    public GameObject? RegularCounterObject => m_regularCounterObject;

    public Label? FreeText => m_freeText;

    /// <summary>Set once the plate was shown, so the counter comes back when the unlimited uses run out.</summary>
    public bool WasPreviouslyActive { get; set; }
}
