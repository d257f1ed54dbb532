namespace Lanternmoor.Game;

/// <summary>
/// What every unlimited booster has: whether it is active, whether the player has been shown the booster yet
/// (only then does its time count), and the name its stored keys are made with.
/// </summary>
public class UnlimBoostModel : IUnlimBoostModel
{
    protected bool m_isEnable;
    private bool m_isOpened;

    public virtual bool IsEnable
    {
        get => m_isEnable;
        set => m_isEnable = value;
    }

    public virtual bool IsOpened
    {
        get => m_isOpened;
        set => m_isOpened = value;
    }

    public virtual string NameUnlimBoost => GetType().Name;
}
