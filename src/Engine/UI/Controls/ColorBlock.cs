namespace Lanternmoor.Engine;

/// <summary>The tints a selectable gives its target graphic in each state, and how long a change takes.</summary>
public sealed record ColorBlock
{
    public static ColorBlock Default => new();

    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);

    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Seconds (unscaled) a tint change takes.</summary>
    public float FadeDuration { get; init; } = 0.1f;
}
