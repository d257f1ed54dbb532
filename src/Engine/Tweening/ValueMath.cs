/*
 * Supplies the arithmetic that ValueTween runs on, one set of operations per supported value type.
 * Tweens.Make casts the shared instance to the interface for its T, so a type not listed here
 * compiles there but fails at that cast. Render then calls Lerp for each value, while Add turns
 * relative amounts into absolute ones.
 */
namespace Lanternmoor.Engine.Tweening;

/// <summary>The value types tweens interpolate. Fractions are not clamped: overshooting eases overshoot.</summary>
internal sealed class ValueMath :
    IValueMath<float>, IValueMath<double>, IValueMath<int>, IValueMath<long>, IValueMath<Vector2>, IValueMath<Vector3>, IValueMath<Color>
{
    /// <summary>
    /// Holds no state, so one instance can serve tweens of different types at once.
    /// </summary>
    public static readonly ValueMath Instance = new();

    /// <summary>
    /// Incremental loops also pass fractions above 1: from 10 to 20 at t = 2.5 gives 35.
    /// </summary>
    public float Lerp(float from, float to, float t) => from + (to - from) * t;

    public float Add(float a, float b) => a + b;

    public float Subtract(float a, float b) => a - b;

    public double Lerp(double from, double to, float t) => from + (to - from) * t;

    public double Add(double a, double b) => a + b;

    public double Subtract(double a, double b) => a - b;

    // Whole numbers round to the nearest value, so a count reaches its end value exactly.
    public int Lerp(int from, int to, float t) => (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);

    public int Add(int a, int b) => a + b;

    public int Subtract(int a, int b) => a - b;

    /// <summary>
    /// Widening to double before subtracting avoids integer overflow between distant ends; halves
    /// round outward, so 0 to 5 at 0.5 gives 3.
    /// </summary>
    public long Lerp(long from, long to, float t) => (long)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);

    public long Add(long a, long b) => a + b;

    public long Subtract(long a, long b) => a - b;

    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public Color Lerp(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    /// <summary>
    /// Alpha is summed too, so a relative change needs alpha 0 to keep the opacity.
    /// </summary>
    public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
}
