namespace Lanternmoor.Game;

/// <summary>
/// The size of a level as far as pictures are concerned: the difficulty value its pictures
/// are drawn at (steps 1 to difficulty - 1), its sets and decoys, and the modifiers that change which
/// atlases it reads. <see cref="LayerPairs"/> counts the pairs of all layers of a memories level.
/// </summary>
public sealed record LevelPictureDemand(
    int Difficulty,
    int PairCount,
    int FakeCount,
    bool IsColor = false,
    bool IsBlackWhite = false,
    bool IsHalves = false,
    int Word = 0,
    int ItemsOnCard = 8,
    bool HasBot = false,
    int LayerPairs = 0);
