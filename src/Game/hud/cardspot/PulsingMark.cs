namespace Lanternmoor.Game;

/// <summary>Makes a mark breathe while it is shown: its scale swells and settles once a second, on unscaled time.</summary>
public sealed class PulsingMark : Component
{
    private float m_time;

    protected override void OnEnable() => m_time = 0f;

    protected override void Update()
    {
        m_time += GameObject.World.Clock.UnscaledDeltaTime;
        var s = 1f + (0.08f * MathF.Sin(m_time * MathF.Tau));
        Transform.LocalScale = new System.Numerics.Vector3(s, s, 1f);
    }
}
