namespace Lanternmoor.Game;

/// <summary>
/// Sits on a level window and dresses its frame, header and title in the decor of the level's difficulty; the
/// window's mediator calls <see cref="Apply"/> each time it fills the window.
/// </summary>
public sealed class LevelDifficultyDecorView : Component
{
    public Image? m_windowFrame;
    public Image? m_header;
    public Label? m_title;
    public LevelDifficultyDecorContainer m_decorContainer = LevelDifficultyDecorContainer.Default();

    /// <summary>The difficulty dressed last, or none.</summary>
    public LevelDifficulty? Dressed { get; private set; }

    /// <summary>Takes the frame, the header plate and the title of a panel built by the window chrome.</summary>
    public LevelDifficultyDecorView For(UIBuilder panel, Label title)
    {
        m_windowFrame = panel.GameObject.GetComponent<Image>();
        m_header = panel.GameObject.Transform.Find("Header")?.GameObject.GetComponent<Image>();
        m_title = title;
        return this;
    }

    public void Apply(int difficulty)
    {
        var decor = m_decorContainer.GetCurrentLevelDecor(difficulty);
        LevelDifficultyDecorContainer.Dress(decor, m_windowFrame, m_header, m_title);
        Dressed = decor?.DifficultyLevel;
    }
}
