namespace Lanternmoor.Engine;

/// <summary>Told when the event system gives the object focus and takes it away.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}
