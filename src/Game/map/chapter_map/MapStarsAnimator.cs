namespace Lanternmoor.Game;

/// <summary>
/// The three stars over a level button and their nine animations: three idles that show one, two or three stars
/// at once, and six upgrades that pop the new stars in one after another from the count already shown. Each
/// animation has its length (<see cref="Duration"/>), which the button waits before it reports the upgrade done.
/// Animations are played on track 0 and never loop.
/// </summary>
public sealed class MapStarsAnimator : Component
{
    public const string OneStarIdle = "idle_1";
    public const string TwoStarsIdle = "idle_2";
    public const string ThreeStarsIdle = "idle_3";
    public const string ZeroToOne = "update_0_1";
    public const string ZeroToTwo = "update_0_2";
    public const string ZeroToThree = "update_0_3";
    public const string OneToTwo = "update_1_2";
    public const string OneToThree = "update_1_3";
    public const string TwoToThree = "update_2_3";

    /// <summary>Seconds one new star takes to pop in.</summary>
    public const float StarPopDuration = 0.35f;

    /// <summary>Seconds before the first new star of an upgrade.</summary>
    public const float UpgradeLead = 0.15f;

    private readonly List<Transform> m_stars = new();

    /// <summary>Every animation with the star count it starts from and the count it ends on.</summary>
    public static readonly IReadOnlyDictionary<string, (int From, int To)> Animations = new Dictionary<string, (int, int)>(StringComparer.Ordinal)
    {
        [OneStarIdle] = (1, 1),
        [TwoStarsIdle] = (2, 2),
        [ThreeStarsIdle] = (3, 3),
        [ZeroToOne] = (0, 1),
        [ZeroToTwo] = (0, 2),
        [ZeroToThree] = (0, 3),
        [OneToTwo] = (1, 2),
        [OneToThree] = (1, 3),
        [TwoToThree] = (2, 3),
    };

    /// <summary>The last animation played, or none.</summary>
    public string? CurrentAnimation { get; private set; }

    /// <summary>Stars shown when the running animation ends.</summary>
    public int ShownStars { get; private set; }

    /// <summary>An animation's length in seconds: 0 for an idle, the lead plus one pop per new star for an upgrade.</summary>
    public static float Duration(string animation) =>
        Animations.TryGetValue(animation, out var a) && a.To > a.From ? UpgradeLead + ((a.To - a.From) * StarPopDuration) : 0f;

    /// <summary>The three gold stars, left to right (each over its socket, which stays).</summary>
    public void Setup(IReadOnlyList<Transform> stars)
    {
        m_stars.Clear();
        m_stars.AddRange(stars);
    }

    /// <summary>Plays an animation on track 0 without looping.</summary>
    public void SetAnimation(int track, string animation, bool loop)
    {
        if (!Animations.TryGetValue(animation, out var a))
        {
            Log.Warning($"[MapStarsAnimator] No stars animation '{animation}'.");
            return;
        }

        Tweens.Kill(this);
        CurrentAnimation = animation;
        ShownStars = a.To;
        for (var i = 0; i < m_stars.Count; i++)
        {
            var filled = m_stars[i];
            if (i < a.From || a.From == a.To)
            {
                filled.LocalScale = i < a.To ? Vector3.One : Vector3.Zero;
                continue;
            }

            filled.LocalScale = Vector3.Zero;
            if (i < a.To)
            {
                var delay = UpgradeLead + ((i - a.From) * StarPopDuration);
                filled.TweenScale(1f, StarPopDuration).SetEase(Ease.OutBack).SetDelay(delay).SetTarget(this);
            }
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
