namespace Lanternmoor.Game;

/// <summary>What the windows around a level wear for one difficulty: the frame, the header plate, the button frame and the header font.</summary>
public sealed class LevelDifficultyDecorModel
{
    public LevelDifficulty m_difficultyLevel;
    public Sprite? m_windowFrameSprite;
    public Sprite? m_headerBackgroundSprite;
    public Sprite? m_buttonFrameSprite;
    public FontMaterial? m_fontMaterial;

    public LevelDifficulty DifficultyLevel => m_difficultyLevel;

    public Sprite? WindowFrameSprite => m_windowFrameSprite;

    public Sprite? HeaderBackgroundSprite => m_headerBackgroundSprite;

    public Sprite? ButtonFrameSprite => m_buttonFrameSprite;

    public FontMaterial? FontMaterial => m_fontMaterial;
}
