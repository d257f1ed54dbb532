namespace Lanternmoor.Game;

/// <summary>Turns. Rotations are held as the engine's Euler angles and composed through quaternions in its X-then-Y-then-Z order.</summary>
public partial class BaseTransformAnimation
{
    /// <summary>Turns the world rotation toward the Euler angles <paramref name="direction"/> at <paramref name="speed"/> degrees a second; stops within 1 degree without snapping.</summary>
    public IEnumerator Rotate(Transform objTransform, Vector3 direction, float speed, Action? onFinish)
    {
        var target = FromEuler(direction);
        var rotating = true;
        while (objTransform.IsAlive())
        {
            if (!rotating)
            {
                yield break;
            }

            var current = FromEuler(objTransform.EulerAngles);
            var angle = AngleBetween(current, target);
            if (angle != 0f)
            {
                current = Quaternion.Slerp(current, target, MathF.Min(1f, speed * Time.DeltaTime / angle));
            }

            objTransform.EulerAngles = ToEuler(current);
            if (AngleBetween(current, target) <= 1f)
            {
                rotating = false;
                onFinish?.Invoke();
            }

            yield return null;
        }
    }

    /// <summary>Turns by <paramref name="angle"/> about <paramref name="axis"/> in the target's own frame, a share each frame.</summary>
    public IEnumerator Rotate(Transform objTransform, Vector3 axis, float angle, float duration, Action? onFinish)
    {
        var unitAxis = SafeAxis(axis);
        return Timed(() => objTransform.IsAlive(), duration, _ =>
        {
            var share = duration > 0f ? angle / duration * Time.DeltaTime : angle;
            var turn = Quaternion.CreateFromAxisAngle(unitAxis, share * DegToRad);

            // Own frame: the turn applies before the current local rotation.
            objTransform.LocalEulerAngles = ToEuler(Quaternion.Concatenate(turn, FromEuler(objTransform.LocalEulerAngles)));
        }, null, onFinish);
    }

    /// <summary>Each step turns about the world point and axis by the eased fraction times <paramref name="angle"/>; the steps add up.</summary>
    public IEnumerator RotateAround(Transform objTransform, Vector3 point, Vector3 axis, float angle, float duration, Action? onFinish)
    {
        var unitAxis = SafeAxis(axis);
        return Timed(() => objTransform.IsAlive(), duration, e =>
        {
            var turn = Quaternion.CreateFromAxisAngle(unitAxis, Sinus(e, duration) * angle * DegToRad);
            objTransform.Position = point + Vector3.Transform(objTransform.Position - point, turn);
            objTransform.EulerAngles = ToEuler(Quaternion.Concatenate(FromEuler(objTransform.EulerAngles), turn));
        }, null, onFinish);
    }

    public IEnumerator RotateEuler(Transform objTransform, Vector3 startEulerRotation, Vector3 destinationEulerRotation, float duration, Action? onFinish) =>
        Timed(() => objTransform.IsAlive(), duration, e => objTransform.EulerAngles = Lerp(startEulerRotation, destinationEulerRotation, Clamp01(Sinus(e, duration))), null, onFinish);

    private static Vector3 SafeAxis(Vector3 axis) => axis.LengthSquared() > 0f ? Vector3.Normalize(axis) : Vector3.UnitZ;

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b)));
        if (dot > 0.999999f)
        {
            return 0f;
        }

        return 2f * MathF.Acos(MathF.Min(1f, dot)) * RadToDeg;
    }

    private static Quaternion FromEuler(Vector3 euler)
    {
        var m = Matrix4x4.CreateRotationX(euler.X * DegToRad)
            * Matrix4x4.CreateRotationY(euler.Y * DegToRad)
            * Matrix4x4.CreateRotationZ(euler.Z * DegToRad);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Back to Euler degrees for the matrix X·Y·Z that the transform builds.</summary>
    private static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
        var sinY = Math.Clamp(-m.M13, -1f, 1f);
        var y = MathF.Asin(sinY);
        float x;
        float z;
        if (MathF.Abs(sinY) < 0.99999f)
        {
            x = MathF.Atan2(m.M23, m.M33);
            z = MathF.Atan2(m.M12, m.M11);
        }
        else
        {
            x = 0f;
            z = MathF.Atan2(-m.M21, m.M22);
        }

        return new Vector3(x * RadToDeg, y * RadToDeg, z * RadToDeg);
    }
}
