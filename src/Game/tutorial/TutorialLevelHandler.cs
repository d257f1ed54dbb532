namespace Lanternmoor.Game;

/// <summary>The level scene's tutorial driver; so far it starts no level tutorial and forces no hint, and reports the tutorial controller's state.</summary>
public class TutorialLevelHandler
{
    /// <summary>The items the running tutorial is about; they never glide in moving levels.</summary>
    public List<LevelItem> m_tutorialPairs = new();

    /// <summary>Starts the level's kind-specific tutorial when one is due.</summary>
    public void TriggerTutorialStart()
    {
    }

    /// <summary>On the first level of a kind, forces a hint booster for the player.</summary>
    public void ShowHintHelp()
    {
    }

    /// <summary>After a click on an item, a bomb press or the release of a dragged item or leaf: advances a running tutorial.</summary>
    public void TutorialClickStep()
    {
    }

    /// <summary>After every set check that had enough selected items: advances a running tutorial whose step waits for a match.</summary>
    public virtual void TutorialMatchStep()
    {
    }

    /// <summary>Right after a level is built: readies it for the in-level tutorial that is due, if any.</summary>
    public void PrepareLevelForTutorial()
    {
    }

    /// <summary>True while a tutorial runs.</summary>
    public bool IsTutorActive => ApplicationContainer.Instance?.TutorialController is { m_isActiveTutorial: true };
}
