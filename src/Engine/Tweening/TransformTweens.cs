/*
 * Extension methods that animate a transform through three kinds of tween: value tweens from
 * Tweens.Make for moves, turns and scales, PathTween for waypoints, and VibrationTween for punches
 * and shakes. The value and vibration tweens get delegates that read and write the transform's
 * properties, while a path tween holds the transform itself. Rotation tweens get one more step, an
 * AdjustEnd that picks the shorter turn unless the mode is Beyond360. Tweens that write the same
 * property at once overwrite each other, except single-axis ones on different axes.
 */
namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Every tween names the transform as its target,
/// so <see cref="Tweens.Kill(object, bool)"/> with the transform stops them all. Rotations are Euler
/// degrees; the 2D turn is the z angle.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// Each step writes all three world coordinates, so a TweenMoveX running on the same transform
    /// is overwritten, or overwrites this one, depending on which writes last.
    /// </summary>
    public static ValueTween<Vector3> TweenMove(this Transform t, Vector3 end, float duration) =>
        Tweens.Make(() => t.Position, v => t.Position = v, end, duration, t);

    /// <summary>
    /// Works in the parent's space, so the object still follows a parent that moves during the
    /// tween.
    /// </summary>
    public static ValueTween<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.Make(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, t);

    /// <summary>
    /// Position is a value, so one axis cannot be set in place: the setter takes the current
    /// position, replaces X and writes the whole back. Y and Z come from the moment of the write,
    /// which lets TweenMoveY or other code move them meanwhile.
    /// </summary>
    public static ValueTween<float> TweenMoveX(this Transform t, float end, float duration) =>
        Tweens.Make(() => t.Position.X, v => t.Position = t.Position with { X = v }, end, duration, t);

    public static ValueTween<float> TweenMoveY(this Transform t, float end, float duration) =>
        Tweens.Make(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, end, duration, t);

    public static ValueTween<float> TweenMoveZ(this Transform t, float end, float duration) =>
        Tweens.Make(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, end, duration, t);

    public static ValueTween<float> TweenLocalMoveX(this Transform t, float end, float duration) =>
        Tweens.Make(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, end, duration, t);

    public static ValueTween<float> TweenLocalMoveY(this Transform t, float end, float duration) =>
        Tweens.Make(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration, t);

    public static ValueTween<float> TweenLocalMoveZ(this Transform t, float end, float duration) =>
        Tweens.Make(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, end, duration, t);

    /// <summary>Turns the world Euler angles to <paramref name="end"/>; <see cref="RotateMode.Beyond360"/> keeps full turns.</summary>
    public static ValueTween<Vector3> TweenRotate(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(Tweens.Make(() => t.EulerAngles, v => t.EulerAngles = v, end, duration, t), mode);

    /// <summary>
    /// Same turn as TweenRotate but relative to the parent, so the parent's own rotation is added
    /// on top while the tween runs.
    /// </summary>
    public static ValueTween<Vector3> TweenLocalRotate(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(Tweens.Make(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, end, duration, t), mode);

    /// <summary>The 2D turn (z angle) in world space.</summary>
    public static ValueTween<float> TweenRotateZ(this Transform t, float end, float duration, RotateMode mode = RotateMode.Shortest)
    {
        // Tweens one angle instead of the Euler vector, so AdjustEnd here takes the float version
        // of ShortestEnd directly.
        var tween = Tweens.Make(() => t.Rotation, v => t.Rotation = v, end, duration, t);
        if (mode == RotateMode.Shortest)
        {
            // Set before the tween is handed to the caller. From 0° to 350° the end becomes -10, a
            // short turn back; with Beyond360 the end stays 350 and the object turns nearly all
            // the way round.
            tween.AdjustEnd = Tweens.ShortestEnd;
        }

        return tween;
    }

    public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweens.Make(() => t.LocalScale, v => t.LocalScale = v, end, duration, t);

    /// <summary>
    /// The one number fills all three axes. Each axis still runs from its own start, so a scale of
    /// (1, 2, 1) tweened to 2 changes its proportions on the way: y stays at 2 while x and z grow.
    /// </summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>
    /// Y and Z are read back at each write, so this can run together with TweenScaleY to stretch
    /// and squash by different amounts.
    /// </summary>
    public static ValueTween<float> TweenScaleX(this Transform t, float end, float duration) =>
        Tweens.Make(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, end, duration, t);

    public static ValueTween<float> TweenScaleY(this Transform t, float end, float duration) =>
        Tweens.Make(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, end, duration, t);

    /// <summary>Moves through world-space waypoints; see <see cref="PathTween"/>.</summary>
    public static PathTween TweenPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Register(new PathTween(t, waypoints.ToArray(), duration, type, resolution, local: false));

    /// <summary>Moves through waypoints in the parent's space; see <see cref="PathTween"/>.</summary>
    public static PathTween TweenLocalPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Register(new PathTween(t, waypoints.ToArray(), duration, type, resolution, local: true));

    /// <summary>
    /// Vibrates the local position, the property TweenLocalMove also writes. To punch an object
    /// that is moving, run one of the two on a parent or child, since on one transform each write
    /// replaces the other's.
    /// </summary>
    public static VibrationTween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        VibrationTween.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity, t);

    /// <summary>
    /// The punch is in scale units, not a factor: (0.2, 0.2, 0) on a scale of 1 is a push of a
    /// fifth of the size, on a scale of 4 only a twentieth.
    /// </summary>
    public static VibrationTween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        VibrationTween.Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity, t);

    /// <summary>
    /// The punch is in degrees per local Euler angle; for a 2D object only its z part gives a flat
    /// wobble.
    /// </summary>
    public static VibrationTween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        VibrationTween.Punch(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Shakes the local position within <paramref name="strength"/> (in the x-y plane unless <paramref name="planar"/> is false).</summary>
    public static VibrationTween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, bool planar = true) =>
        VibrationTween.Shake(() => t.LocalPosition, v => t.LocalPosition = v, strength, duration, vibrato, randomness, fadeOut, planar, t);

    /// <summary>
    /// Not planar, so the strength's z counts as well; leave it 0 to keep the depth scale still.
    /// </summary>
    public static VibrationTween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        VibrationTween.Shake(() => t.LocalScale, v => t.LocalScale = v, strength, duration, vibrato, randomness, fadeOut, planar: false, t);

    /// <summary>
    /// Not planar, because the 2D turn is the z angle and a shake kept to x and y would leave it
    /// out.
    /// </summary>
    public static VibrationTween TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        VibrationTween.Shake(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, strength, duration, vibrato, randomness, fadeOut, planar: false, t);

    private static ValueTween<Vector3> Rotation(ValueTween<Vector3> tween, RotateMode mode)
    {
        if (mode == RotateMode.Shortest)
        {
            // Each angle is adjusted by itself against its own start: from (0, 0, 0) to (350, 0,
            // 90) the end becomes (-10, 0, 90). The adjustment needs the start angles, so it is
            // given as a function of start and end instead of being worked out here.
            tween.AdjustEnd = static (s, e) => new Vector3(Tweens.ShortestEnd(s.X, e.X), Tweens.ShortestEnd(s.Y, e.Y), Tweens.ShortestEnd(s.Z, e.Z));
        }

        return tween;
    }

    /// <summary>
    /// Path tweens are created here with new instead of through Tweens.Make, so they are handed to
    /// the manager by hand. A sequence that takes the tween later detaches it from its manager
    /// again.
    /// </summary>
    private static PathTween Register(PathTween tween)
    {
        Tweens.Manager.Add(tween);
        return tween;
    }
}
