namespace Lanternmoor.Game;

/// <summary>What the features around the map read of the running tutorial, and mark done, without reaching for its controller.</summary>
public interface ITutorialState
{
    /// <summary>How far toward the viewer a lesson lifts what it highlights.</summary>
    const float HighlightLift = 200f;

    /// <summary>Whether tutorials are on at all (the settings or a debug run can turn them off).</summary>
    bool IsTutorialEnabled => true;

    /// <summary>Whether a tutorial is running now.</summary>
    bool IsActive { get; }

    /// <summary>The running tutorial's name, or empty.</summary>
    string CurrentTutorialName { get; }

    /// <summary>The running tutorial's step index.</summary>
    int CurrentTutorialStepIndex { get; }

    /// <summary>
    /// How the running step is put aside when the player goes another way than the one it points (the back key,
    /// a press on the map's levels): none while no step runs or the step holds the screen.
    /// </summary>
    TutorialTriggerType? CurrentStepPutAsideBy => null;

    /// <summary>Marks the named tutorial complete.</summary>
    void SetAsComplete(string name);

    /// <summary>Marks a numbered step of the first-generation tutorials seen.</summary>
    void AutoCompleteDeprecatedTutorial(int stepIndex);

    /// <summary>Whether a start of the named tutorial would play it (its catalogue row is on and tutorials are enabled).</summary>
    bool WillShow(string name);

    /// <summary>Whether the numbered step would show (something sets up its panel and tutorials are enabled).</summary>
    bool WillShowNumberedStep(int step);
}
