namespace Lanternmoor.Game;

/// <summary>
/// What every set builder uses besides its level, item factory and pictures: the placement and rotation services,
/// the sizes and keys, and the draws (the global sequence, as it stands when a builder is made, when none is given).
/// </summary>
public sealed record ItemBuildServices(RandomPosForItemService Placement, RandomRotateItemService Rotation, RandomSource? Random = null);
