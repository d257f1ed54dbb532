namespace Lanternmoor.Engine.Tweening;

/// <summary>The hidden persistent component that plays a world's tweens every frame.</summary>
internal sealed class TweenRunner(TweenManager manager) : Component
{
    protected override void Update()
    {
        var clock = GameObject.World.Clock;
        manager.Update(clock.DeltaTime, clock.UnscaledDeltaTime);
    }
}
