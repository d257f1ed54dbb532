using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The tutorial text panel and the controls a tutorial step lifts above its shade.</summary>
public sealed partial class UIController
{
    /// <summary>Sorting order of the tutorial panel's canvas while objects of the two level tutorials are shown above it.</summary>
    public const int TutorialSortingUnder = 10;

    /// <summary>Its usual sorting order.</summary>
    public const int TutorialSortingOver = 20;

    /// <summary>The tutorial panel exists and is shown.</summary>
    public bool IsTutorialPanelActive => m_tutorialPanelUI is not null && IsLive(m_tutorialPanelUI) && m_tutorialPanelUI.GameObject.ActiveInHierarchy;

    /// <summary>The objects lifted above the tutorial shade, each with the parent it came from.</summary>
    public IReadOnlyList<(Transform Object, Transform? Parent)> HighlitedObjects => m_uiHighlitedObjects;

    public void ShowTutorialPanel(TutorialStepData tutorialStepData)
    {
        if (tutorialStepData is null || tutorialStepData.WindowType == TutorialWindowType.None || m_tutorialPanelUI is null)
        {
            return;
        }

        if (!m_tutorialPanelUI.IsInjected)
        {
            // The panel is made with the manager, before the tutorial controller it skips through is bound.
            Container.Inject(m_tutorialPanelUI);
        }

        m_tutorialPanelUI.GameObject.SetActive(true);
        m_tutorialPanelUI.Initialize(
            tutorialStepData.WindowType,
            tutorialStepData.Text,
            tutorialStepData.OnOkButtonClick,
            tutorialStepData.IsHidPanel,
            new[] { tutorialStepData.IndexArrow },
            tutorialStepData.HaveOkButton,
            tutorialStepData.IsDialog,
            tutorialStepData.IndexAvatar,
            null,
            tutorialStepData.IsSkippable);
    }

    public void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        if (!isActive)
        {
            RestoreHighLitedObjects();
        }

        var lifted = (name == Constants.TUTORIAL_KEY_TRIPPLEWILD && index >= 3) || (name == Constants.TUTORIAL_KEY_FIRSTLEVEL && index == 6);
        if (lifted && m_tutorialPanelCanvas is not null)
        {
            m_tutorialPanelCanvas.SortingOrder = isActive ? TutorialSortingUnder : TutorialSortingOver;
        }
    }

    /// <summary>Moves each object under the highlight parent (kept where it is on screen), remembering where it came from.</summary>
    public void HighliteObjects(List<Transform> transforms)
    {
        if (transforms is null || m_highlitedParent is null)
        {
            return;
        }

        foreach (var t in transforms)
        {
            if (t is null)
            {
                continue;
            }

            m_uiHighlitedObjects.Add((t, t.Parent));
            t.SetParent(m_highlitedParent, worldPositionStays: true);
        }
    }

    /// <summary>Hides the tutorial panel and returns every lifted object that still exists and is active to its parent; the list is emptied.</summary>
    public void RestoreHighLitedObjects()
    {
        m_tutorialPanelUI?.GameObject.SetActive(false);
        foreach (var (obj, parent) in m_uiHighlitedObjects)
        {
            if (!obj.GameObject.IsDestroyed && !obj.GameObject.IsPendingDestroy && obj.GameObject.ActiveSelf)
            {
                obj.SetParent(parent, worldPositionStays: true);
            }
        }

        m_uiHighlitedObjects.Clear();
    }
}
