namespace Lanternmoor.Game;

/// <summary>What a cloud data state tells the cloud save when one of its properties is written.</summary>
public interface ICloudSaveQueue
{
    /// <summary>Queues the state for the next cloud save; the state is serialised only when it is sent.</summary>
    void MarkToSave(InstanceKey key);

    /// <summary>Sends the state at once when the cloud save is ready, otherwise queues it like <see cref="MarkToSave"/>.</summary>
    void SaveImmediate(InstanceKey key);
}
