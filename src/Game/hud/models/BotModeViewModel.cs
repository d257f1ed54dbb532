namespace Lanternmoor.Game;

/// <summary>
/// The versus-bot controls: the score panel, the two portraits whose positions the window manager reads, a
/// progress bar per side, the figure of pairs the leader still needs and the lamp of the side that reached the aim.
/// A portrait is the transform of an object that carries the avatar's image, so the flights can aim at it.
/// </summary>
[Serializable]
public class BotModeViewModel : SidePanelViewModel
{
    public Transform? m_playerPortrait;
    public Transform? m_botPortrait;
    public Image? m_playerScore;
    public Image? m_botScore;
    public Image? m_lampImage;
    public Sprite? m_playerLamp;
    public Sprite? m_botLamp;
    public Label? m_vsModePairsCount;
    public Color m_playerColor = new(0f, 0f, 1f, 1f);
    public Color m_botColor = new(1f, 0f, 0f, 1f);

    public Transform? PlayerPortrait { get => m_playerPortrait; set => m_playerPortrait = value; }

    public Transform? BotPortrait { get => m_botPortrait; set => m_botPortrait = value; }

    public Image? PlayerScore { get => m_playerScore; set => m_playerScore = value; }

    public Image? BotScore { get => m_botScore; set => m_botScore = value; }

    public Image? LampImage { get => m_lampImage; set => m_lampImage = value; }

    public Sprite? PlayerLamp => m_playerLamp;

    public Sprite? BotLamp => m_botLamp;

    public Label? VSModePairsCount { get => m_vsModePairsCount; set => m_vsModePairsCount = value; }

    public GameObject? PlayerBotScorePanel { get => m_panel; set => m_panel = value; }

    public Color PlayerColor { get => m_playerColor; set => m_playerColor = value; }

    public Color BotColor { get => m_botColor; set => m_botColor = value; }
}
