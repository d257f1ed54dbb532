namespace Lanternmoor.Engine.Tweening;

/// <summary>Arithmetic a value tween needs of its value type.</summary>
public interface IValueMath<T>
{
    T Lerp(T from, T to, float t);

    T Add(T a, T b);

    T Subtract(T a, T b);
}
