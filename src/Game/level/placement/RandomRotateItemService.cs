namespace Lanternmoor.Game;

/// <summary>Gives items a random turn in the picture plane, so a heap of equal pictures does not look stamped.</summary>
public class RandomRotateItemService
{
    private const int FULL_TURN_DEGREES = 360;

    /// <summary>The generator the turns draw from; a test may give a seeded one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>Euler angles (0, 0, r) with r a whole number of degrees from 0 to 359, each equally likely.</summary>
    public Vector3 RandomRotate() => new(0f, 0f, Random.Range(0, FULL_TURN_DEGREES));
}
