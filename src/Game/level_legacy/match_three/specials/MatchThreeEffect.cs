namespace Lanternmoor.Game.Legacy;

/// <summary>The looks the specials leave on the board for a while: what the specials view draws over the pieces.</summary>
public enum MatchThreeEffectKind
{
    /// <summary>An earned rainbow flying onto its chip, growing smaller as it comes.</summary>
    RainbowFlight,

    /// <summary>The sparkle of a rainbow that has just landed.</summary>
    RainbowShow,

    /// <summary>A rainbow spending itself: its burst after the last comet.</summary>
    RainbowBlast,

    /// <summary>A comet from a rainbow to one piece it takes.</summary>
    Comet,

    /// <summary>The energy between two rainbows swapped together.</summary>
    TwoRainbowEnergy,

    /// <summary>The boom of two rainbows that clears the board.</summary>
    TwoRainbowBoom,

    /// <summary>A balloon flying away from the top of its column.</summary>
    BalloonAway,
}

/// <summary>
/// One look of a special on the board, in the board's local units: where it starts and ends, its age and length,
/// its size and turn. A look with a trigger runs the trigger once when its age reaches <see cref="TriggerAt"/> (a
/// comet clears its piece as it arrives); until then the board is not at rest.
/// </summary>
public sealed class MatchThreeEffect
{
    public MatchThreeEffect(MatchThreeEffectKind kind, Vector3 from, Vector3 to, float duration)
    {
        Kind = kind;
        From = from;
        To = to;
        Duration = duration;
    }

    public MatchThreeEffectKind Kind { get; }

    public Vector3 From { get; }

    public Vector3 To { get; }

    public float Duration { get; }

    public float Age { get; set; }

    /// <summary>The size the look is drawn at (1 = one cell).</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The turn about the view axis, in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>A colour rank (white 1 .. yellow 6) for looks that carry one (a balloon); none otherwise.</summary>
    public MatchItemColor Colour { get; set; } = MatchItemColor.NONE;

    /// <summary>The age at which <see cref="Trigger"/> runs.</summary>
    public float TriggerAt { get; set; }

    /// <summary>What happens when the look reaches its trigger; none once it has run.</summary>
    public Action? Trigger { get; set; }

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Progress => Duration <= 0f ? 1f : Math.Clamp(Age / Duration, 0f, 1f);
}
