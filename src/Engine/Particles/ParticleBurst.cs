namespace Lanternmoor.Engine.Particles;

/// <summary>A number of particles emitted at once at a time of the emitter's cycle, repeated <see cref="Cycles"/> times.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.1f);
