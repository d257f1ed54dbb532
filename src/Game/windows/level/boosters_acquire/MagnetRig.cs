namespace Lanternmoor.Game;

/// <summary>
/// The magnet's little rig in the boosters-fly window: the horseshoe swings on its pivot while two arcs of
/// sparks pulse at its poles, as if it were already pulling the pairs together.
/// </summary>
public sealed class MagnetRig : Component
{
    public const float SwingDegrees = 12f;
    public const float SwingSpeed = 6f;
    public const float SparkSpeed = 10f;

    public Transform? m_body;
    public readonly List<Transform> m_sparks = new();
    private float m_time;

    public static UIBuilder Build(UIBuilder holder)
    {
        var rig = new MagnetRig();
        holder.Stretch().Add(rig);
        holder.Child("Body", b => b.Stretch(20, 20, 20, 20).Pivot(0.5f, 0.8f).Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, "magnet_booster"), Color.White, raycastTarget: false)
            .Do(x => rig.m_body = x.GameObject.Transform));
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -52f : 52f;
            holder.Child("Spark" + (i + 1), s => s.Anchor(AnchorPreset.Bottom).Size(60, 60).Position(x, 10)
                .Image(EnergyPlatePictures.Bolt, new Color(0.7f, 0.9f, 1f, 0.9f), raycastTarget: false).Do(b => rig.m_sparks.Add(b.GameObject.Transform)));
        }

        return holder;
    }

    protected override void Update()
    {
        m_time += Time.DeltaTime;
        if (m_body is { IsDestroyed: false } body)
        {
            body.LocalRotation = MathF.Sin(m_time * SwingSpeed) * SwingDegrees;
        }

        for (var i = 0; i < m_sparks.Count; i++)
        {
            var pulse = 1f + (0.25f * MathF.Sin((m_time * SparkSpeed) + (i * MathF.PI)));
            m_sparks[i].LocalScale = new Vector3(pulse, pulse, 1f);
        }
    }
}

/// <summary>The glow round a flying booster turns slowly and breathes.</summary>
public sealed class BoosterSparkle : Component
{
    private float m_time;

    protected override void Update()
    {
        m_time += Time.DeltaTime;
        Transform.LocalRotation = m_time * 45f;
        var s = 1f + (0.08f * MathF.Sin(m_time * 5f));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
