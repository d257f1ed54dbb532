namespace Lanternmoor.Game;

/// <summary>The series before a level (its windows and lessons) as the level's builder starts and ends it.</summary>
public interface IPreLevelSequence
{
    /// <summary>The level the series runs for.</summary>
    void RegisterLevelData(LevelDataModel levelDataModel);

    /// <summary>The level is gone: the series lets go of it, if it is the one registered.</summary>
    void ForgetLevelData(LevelDataModel levelDataModel);

    /// <summary>The level's lesson driver, for the series' lesson step.</summary>
    void RegisterCurrentTutorial(TutorialLevelHandler tutorialLevelHandler);

    bool IsSequenceActive();

    void ActivateSequence();

    void RunSequence();
}
