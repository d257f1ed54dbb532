namespace Lanternmoor.Engine.Particles;

/// <summary>What happens when an emitter has stopped and its last particle is gone.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
