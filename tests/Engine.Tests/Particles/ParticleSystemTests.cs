/*
 * Checks particle systems against stepped time: how many particles live, where they are, and when
 * the emitter goes away. Most tests build a started system with NewSystem, advance it through the
 * inherited m_host, then read its counts and state. The template test registers a builder instead
 * and lets ParticleEffects.Spawn create and start the effect.
 */
using Lanternmoor.Engine.Particles;

namespace Lanternmoor.Engine.Tests.Particles;

public sealed class ParticleSystemTests : HostTests
{
    [Fact]
    public void A_burst_emits_at_once_and_the_emitter_destroys_itself_when_done()
    {
        var ps = NewSystem(s =>
        {
            s.Looping = false;
            s.RateOverTime = 0f;
            s.StartLifetime = 0.5f;
            s.StopAction = ParticleStopAction.Destroy;
            s.AddBurst(0f, 20);
        });
        m_host.StepFrame();
        Assert.Equal(20, ps.ParticleCount);
        // 1.2 seconds outlasts the 0.5 second lifetime, so the burst has died and the stop action
        // has had time to run.
        m_host.StepSeconds(1.2f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 15)]
    [InlineData(0f, 0)]
    public void The_rate_multiplier_scales_the_stream(float multiplier, int expected)
    {
        var ps = NewSystem(s =>
        {
            s.RateOverTime = 30f;
            s.RateMultiplier = multiplier;
            s.StartLifetime = 5f;
        });
        m_host.StepSeconds(1f);
        // With a 5 second lifetime nothing dies within the second, so the count equals what was
        // emitted: 30 × 0.5 × 1 gives 15. One fewer is allowed for a last particle that rounding
        // leaves just short.
        Assert.InRange(ps.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void Gravity_bends_the_flight_and_world_space_particles_stay_behind_a_moving_emitter()
    {
        var world = NewSystem(s =>
        {
            s.RateOverTime = 0f;
            s.SimulationSpace = SimulationSpace.World;
            s.Gravity = new Vector2(0f, -10f);
            s.StartLifetime = 5f;
            s.StartSpeed = 0f;
        });
        world.Emit(1);
        m_host.StepSeconds(1f);
        var (pos, vel, _) = world.GetParticle(0);
        Assert.Equal(-10f, vel.Y, 2);
        // Exact free fall gives -10 × 1² / 2 = -5; the looser bound leaves room for error from
        // frame-by-frame integration.
        Assert.True(pos.Y < -4f);
        world.Transform.Position = new Vector3(100f, 0f, 0f);
        m_host.StepFrame();
        Assert.True(world.GetParticle(0).Position.X < 1f);
    }

    [Fact]
    public void Stop_lets_particles_finish_and_stop_with_clear_removes_them()
    {
        var ps = NewSystem(s =>
        {
            s.RateOverTime = 30f;
            s.StartLifetime = 0.5f;
        });
        m_host.StepSeconds(0.5f);
        ps.Stop();
        var left = ps.ParticleCount;
        Assert.True(left > 0);
        m_host.StepFrame();
        Assert.True(ps.ParticleCount <= left);
        Assert.True(ps.IsAlive);
        // Longer than the 0.5 second lifetime, so even a particle born just before the stop is
        // gone.
        m_host.StepSeconds(0.6f);
        Assert.False(ps.IsAlive);
        ps.Play();
        m_host.StepSeconds(0.3f);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void An_effect_from_a_template_plays_and_is_removed_after_it_finishes()
    {
        m_host.World.Templates.Register("Prefabs/FX/FlyingCrystalObject", () =>
        {
            var go = new GameObject("FlyingCrystalObject");
            var ps = go.AddComponent<ParticleSystem>();
            ps.PlayOnAwake = false;
            ps.Looping = false;
            ps.Duration = 0.3f;
            ps.StartLifetime = 0.4f;
            ps.Trails = true;
            ps.AddBurst(0f, 12);
            return go;
        });
        var effect = ParticleEffects.Spawn("Prefabs/FX/FlyingCrystalObject", new Vector3(2f, 3f, 0f));
        Assert.NotNull(effect);
        Assert.Equal(new Vector3(2f, 3f, 0f), effect.Transform.Position);
        m_host.StepFrame();
        Assert.Equal(12, effect.GetComponent<ParticleSystem>()!.ParticleCount);
        // Emission lasts 0.3 seconds and the particles 0.4, so 1 second covers both. The template
        // sets no stop action itself.
        m_host.StepSeconds(1f);
        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// Applies the setup before the component is attached, so the system joins its object fully
    /// configured. PlayOnAwake is off, which leaves the start to the explicit Play call.
    /// </summary>
    private ParticleSystem NewSystem(Action<ParticleSystem> setup)
    {
        var go = new GameObject("fx");
        var ps = new ParticleSystem { PlayOnAwake = false };
        setup(ps);
        go.AddComponent(ps);
        ps.Play();
        return ps;
    }
}
