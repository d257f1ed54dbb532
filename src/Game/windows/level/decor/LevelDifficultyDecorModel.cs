namespace Lanternmoor.Game.UI.Utility.LevelDifficultyDecor.Model;

/// <summary>Which decoration a record is: one per difficulty, and one for a one-shot level.</summary>
public enum LevelDifficultyDecorType
{
    EasyLevel = 0,
    HardLevel = 1,
    VeryHardLevel = 2,
    OneShotLevel = 3,
}

/// <summary>
/// The header and body pictures a level window wears for one kind of level (not the frame decor of
/// <see cref="Game.LevelDifficultyDecorContainer"/>, which the level windows use).
/// </summary>
public sealed class LevelDifficultyDecorModel
{
    public LevelDifficultyDecorType Type { get; init; }

    public Sprite? HeaderImage { get; init; }

    /// <summary>A texture laid over the header when <see cref="NeedExtraTexture"/> is set.</summary>
    public Sprite? HeaderTextureImage { get; init; }

    public bool NeedExtraTexture { get; init; }

    public Sprite? BodyImage { get; init; }
}
