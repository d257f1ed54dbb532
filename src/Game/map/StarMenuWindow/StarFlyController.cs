using Lanternmoor.Engine.Particles;

namespace Lanternmoor.Game;

/// <summary>
/// The star that flies from a star counter to what it pays for: a quadratic curve bowed past the end, over
/// <see cref="m_flyTime"/> seconds, trailing fading sparks; once landed its image goes, the trails stop, and
/// half a second later it reports and destroys itself.
/// </summary>
public sealed class StarFlyController : Component
{
    public const float AfterLanding = 0.5f;
    public const float SparkEvery = 0.03f;

    public float m_flyTime = 0.5f;
    public float m_flyStarShift = 1f;
    public ParticleSystem? m_particle1;
    public ParticleSystem? m_particle2;
    public Image? m_starImage;

    /// <summary>What makes a star of <paramref name="size"/> pixels under a given parent, ready to fly.</summary>
    public static Func<Transform, StarFlyController> Maker(int size)
    {
        var star = UISkin.Picture("star_full");
        return parent =>
        {
            var go = UIBuilder.Element("StarFly", parent).Size(size, size).Image(star, Color.White, raycastTarget: false).GameObject;
            var fly = go.AddComponent<StarFlyController>();
            fly.m_starImage = go.GetComponent<Image>();
            return fly;
        };
    }

    public void Initialize(Vector3 start, Vector3 end, Action? onFlyFinish)
    {
        Transform.Position = start;
        StartRoutine(Fly(start, end, onFlyFinish));
    }

    private IEnumerator Fly(Vector3 start, Vector3 end, Action? onFlyFinish)
    {
        var t0 = Time.TimeSinceStart;
        var control = new Vector3(end.X + m_flyStarShift, start.Y, start.Z);
        var nextSpark = 0f;
        while (Time.TimeSinceStart < t0 + m_flyTime)
        {
            var t = (Time.TimeSinceStart - t0) / m_flyTime;
            Transform.Position = ((1 - t) * (1 - t) * start) + (2 * t * (1 - t) * control) + (t * t * end);
            if (t >= nextSpark)
            {
                Spark();
                nextSpark = t + (SparkEvery / MathF.Max(m_flyTime, 0.01f));
            }

            yield return null;
        }

        Transform.Position = end;
        yield return null;
        if (m_starImage is not null)
        {
            // The image may sit on the star's own object, whose routine must go on: it is hidden, not switched off.
            m_starImage.Color = m_starImage.Color.WithAlpha(0f);
        }

        foreach (var particles in new[] { m_particle1, m_particle2 })
        {
            if (particles is not null)
            {
                particles.RateMultiplier = 0f;
            }
        }

        yield return new WaitForSeconds(AfterLanding);
        onFlyFinish?.Invoke();
        Destroy(GameObject);
    }

    // The trail: a small copy of the star left behind, which shrinks and fades on its own.
    private void Spark()
    {
        if (m_starImage is null || Transform.Parent is not { } parent)
        {
            return;
        }

        var spark = UIBuilder.Element("Spark", parent).Size(40, 40).Image(m_starImage.Sprite, Color.White.WithAlpha(0.8f), raycastTarget: false).GameObject;
        spark.Transform.Position = Transform.Position;
        spark.AddComponent<FadingSpark>();
    }

    private sealed class FadingSpark : Component
    {
        private float m_age;

        protected override void Update()
        {
            m_age += Time.DeltaTime;
            var k = 1f - (m_age / 0.4f);
            if (k <= 0f)
            {
                Destroy(GameObject);
                return;
            }

            Transform.LocalScale = new Vector3(k);
            if (GameObject.GetComponent<Image>() is { } image)
            {
                image.Color = Color.White.WithAlpha(0.8f * k);
            }
        }
    }
}
