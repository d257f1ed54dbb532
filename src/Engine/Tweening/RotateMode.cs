namespace Lanternmoor.Engine.Tweening;

public enum RotateMode
{
    /// <summary>Turns the shortest way to the target angles (a turn to 350° from 0° goes -10°).</summary>
    Shortest,

    /// <summary>Interpolates the Euler angles as given, so 0° to 720° turns twice.</summary>
    Beyond360,
}
