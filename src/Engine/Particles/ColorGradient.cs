/*
 * Maps a particle's life fraction to a colour: the constructor sorts the keys once, and Evaluate
 * relies on that order, holding the end colours outside the keys.
 */
namespace Lanternmoor.Engine.Particles;

/// <summary>Colours at points of a particle's life (0 born, 1 gone), blended linearly between.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] m_keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        // Never empty, so Evaluate can read keys[0]; the sort is stable, so two keys sharing a
        // time make a hard step in the order given.
        m_keys = keys.Length == 0 ? new[] { (0f, Color.White) } : keys.OrderBy(k => k.Time).ToArray();
    }

    public static ColorGradient Fade(Color color) => new((0f, color), (1f, color.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        var keys = m_keys;
        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                // Keys at 0.2 and 0.6 with t 0.3 blend 0.1 / 0.4 = 0.25 of the way.
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, span <= 0f ? 1f : (t - keys[i - 1].Time) / span);
            }
        }

        return keys[^1].Color;
    }
}
