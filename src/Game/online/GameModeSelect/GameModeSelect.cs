namespace Lanternmoor.Game;

/// <summary>
/// The old-style choice between the hidden-object and the match-three game: both mode buttons start hidden, and
/// each "back" control brings one of them forward.
/// </summary>
public class GameModeSelect : ObjectWindow
{
    public Button? m_HO_Mode;
    public Button? m_M3_Mode;
    public byte m_isGameMode;
    public SoundPatterns? m_sounds;

    public override void Initialize()
    {
        base.Initialize();
        m_HO_Mode?.GameObject.SetActive(false);
        m_M3_Mode?.GameObject.SetActive(false);
    }

    public void OnHOBackClick()
    {
        m_HO_Mode?.GameObject.SetActive(true);
        m_M3_Mode?.GameObject.SetActive(false);
    }

    public void OnM3BackClick()
    {
        m_HO_Mode?.GameObject.SetActive(false);
        m_M3_Mode?.GameObject.SetActive(true);
    }

    public void OnMouseButtonEnter() => m_sounds?.OnButtonMouseEnter();
}
