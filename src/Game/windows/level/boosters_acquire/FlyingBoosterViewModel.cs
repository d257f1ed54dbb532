namespace Lanternmoor.Game;

/// <summary>One flying booster's parts and timings, set by its template: it grows in, pops, waits, then flies to its place (the double score fades where it stands).</summary>
public sealed class FlyingBoosterViewModel
{
    public GameObject? FlyingObject { get; set; }

    public GameObject? AnimatedElement { get; set; }

    public Image? BoosterImage { get; set; }

    public GameObject? SpineAnimatorObject { get; set; }

    public GameObject? ParticleObject { get; set; }

    public CanvasGroup? ElementCanvasGroup { get; set; }

    public CanvasGroup? ParticleFadeCanvasGroup { get; set; }

    public GameObject? ParticleSplash { get; set; }

    public Vector3 StartScale { get; set; } = Vector3.One;

    public float SpawnDuration { get; set; }

    public Ease ShowEasing { get; set; } = Ease.Linear;

    public Vector3 ScalePunchForce { get; set; } = Vector3.One;

    public float PunchScaleDuration { get; set; } = 0.2f;

    public float WaitDuration { get; set; }

    public Ease ScaleEasing { get; set; } = Ease.Linear;

    public Vector3 EndScale { get; set; } = Vector3.One;

    public float FlyDuration { get; set; }

    public Ease FlyEasing { get; set; } = Ease.Linear;

    public float FadeDuration { get; set; } = 0.5f;

    public Ease FadeEasing { get; set; } = Ease.Linear;

    public float ParticleFadeDuration { get; set; } = 0.5f;

    public Ease ParticleFadeEasing { get; set; } = Ease.Linear;

    public AnimatedAcquireBoosterModel? CurrentBoosterModel { get; set; }

    /// <summary>How many flying boosters were made before this one (0 for the first).</summary>
    public int TotalBoostersCount { get; set; }

    public Vector3 WaitScale { get; set; } = Vector3.One;
}
