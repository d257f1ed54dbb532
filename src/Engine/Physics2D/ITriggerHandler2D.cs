namespace Lanternmoor.Engine;

/// <summary>Components of an object with a collider hear when another collider starts or stops touching a trigger (either side's object is told).</summary>
public interface ITriggerHandler2D
{
    /// <summary>Another collider started overlapping (called once per contact).</summary>
    void OnTriggerEnter2D(Collider2D other);

    /// <summary>The contact ended: the colliders moved apart, or one was disabled or destroyed.</summary>
    void OnTriggerExit2D(Collider2D other);
}
