namespace Lanternmoor.Game;

/// <summary>What the star-building scene asks the location-complete window to show, and what to run when it closes.</summary>
public interface ILocationCompleteRuntimeData : IDataModel
{
    int CaseIndex { get; set; }

    Action? OnCloseAction { get; set; }
}
