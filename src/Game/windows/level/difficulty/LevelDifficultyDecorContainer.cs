namespace Lanternmoor.Game;

/// <summary>
/// The decor of the windows around a level by difficulty: easy levels wear the usual night-blue and gold, hard ones
/// an ember frame, very hard ones a violet frame with a fiery header. The pictures are painted by the interface skin.
/// </summary>
public sealed class LevelDifficultyDecorContainer
{
    public List<LevelDifficultyDecorModel> m_levelDecorModels = new();

    /// <summary>The three decors the game ships, one per difficulty.</summary>
    public static LevelDifficultyDecorContainer Default()
    {
        var container = new LevelDifficultyDecorContainer();
        container.m_levelDecorModels.Add(Decor(LevelDifficulty.Easy, UISkin.Panel, UISkin.HeaderPlate, "btn_green", UISkin.TitleMaterial));
        container.m_levelDecorModels.Add(Decor(LevelDifficulty.Hard, InterfaceSkin.HardPanel, InterfaceSkin.HardHeader, "btn_orange", HardTitle));
        container.m_levelDecorModels.Add(Decor(LevelDifficulty.VeryHard, InterfaceSkin.VeryHardPanel, InterfaceSkin.VeryHardHeader, "btn_red", VeryHardTitle));
        return container;
    }

    /// <summary>The first decor of the difficulty, or none.</summary>
    public LevelDifficultyDecorModel? GetCurrentLevelDecor(int currentDifficulty)
    {
        foreach (var decor in m_levelDecorModels)
        {
            if ((int)decor.DifficultyLevel == currentDifficulty)
            {
                return decor;
            }
        }

        return null;
    }

    /// <summary>Dresses a window's frame, header and title in the decor; a missing part or picture is left as it is.</summary>
    public static void Dress(LevelDifficultyDecorModel? decor, Image? frame, Image? header, Label? title)
    {
        if (decor is null)
        {
            return;
        }

        if (frame is not null && decor.WindowFrameSprite is { } frameSprite)
        {
            frame.Sprite = frameSprite;
        }

        if (header is not null && decor.HeaderBackgroundSprite is { } headerSprite)
        {
            header.Sprite = headerSprite;
        }

        if (title is not null && decor.FontMaterial is { } material)
        {
            title.FontMaterial = material;
        }
    }

    private static readonly FontMaterial HardTitle = new("WindowTitleHard")
    {
        OutlineColor = Color.FromHex("#5A1410"),
        OutlineWidth = 4f,
        ShadowColor = new Color(0.2f, 0.02f, 0.02f, 0.6f),
        ShadowOffset = new(0f, -4f),
    };

    private static readonly FontMaterial VeryHardTitle = new("WindowTitleVeryHard")
    {
        OutlineColor = Color.FromHex("#2A0B3F"),
        OutlineWidth = 5f,
        ShadowColor = new Color(0.5f, 0.1f, 0.6f, 0.55f),
        ShadowOffset = new(0f, -4f),
    };

    private static LevelDifficultyDecorModel Decor(LevelDifficulty difficulty, string panel, string header, string button, FontMaterial font) => new()
    {
        m_difficultyLevel = difficulty,
        m_windowFrameSprite = UISkin.Picture(panel),
        m_headerBackgroundSprite = UISkin.Picture(header, UIKit.Pill),
        m_buttonFrameSprite = UISkin.ButtonPicture(button),
        m_fontMaterial = font,
    };
}
