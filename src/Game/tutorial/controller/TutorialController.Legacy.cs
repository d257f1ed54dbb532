namespace Lanternmoor.Game;

/// <summary>
/// The first-generation path (single numbered steps shown as text on the in-game panel under the reserved name
/// "deprecated_Tutorial") and the camera watch of the location-scroll tutorial.
/// </summary>
public sealed partial class TutorialController
{
    /// <summary>The zoom the player must reach (or go below) before the scroll step.</summary>
    public const float CameraZoomInTarget = 4.8f;

    /// <summary>How far the camera must move before the zoom-out step.</summary>
    public const float CameraMoveTarget = 1f;

    /// <summary>The zoom the player must reach (or exceed) to finish.</summary>
    public const float CameraZoomOutTarget = 5.5f;

    /// <summary>
    /// The numbered steps whose producer and HUD set-up the game has (<see cref="NumberedStepsOn"/>, and any a test
    /// names). Any other step is closed at once instead of leaving the controller active with nothing on screen.
    /// </summary>
    private readonly HashSet<int> m_numberedStepsShown = new(NumberedStepsOn);

    private Routine? m_cameraRoutine;
    private readonly List<(Renderer Renderer, int Order)> m_lifted = new();

    /// <summary>Whether the in-game panel shows the numbered step.</summary>
    public bool IsNumberedStepShown(int step) => m_numberedStepsShown.Contains(step);

    /// <summary>The HUD's tutorial driver names the numbered steps it sets up.</summary>
    public void SetNumberedStepShown(int step) => m_numberedStepsShown.Add(step);

    /// <summary>Shows a numbered step, unless a tutorial runs; a step nothing shows yet is closed at once.</summary>
    public void ShowLevelTutorial(TutorialData data)
    {
        if (m_isActiveTutorial || data is null || !IsTutorialEnabled)
        {
            return;
        }

        if (!IsNumberedStepShown(data.Step))
        {
            Log.Info($"[Tutorial] Numbered step {data.Step} has no panel set-up yet; closed at once.");
            return;
        }

        m_isActiveTutorial = true;
        CurrentTutorialName = GlobalConst.DEPRECATED_TUTORIAL;
        CurrentTutorialStepIndex = data.Step;
        m_eventHolder.OnShowTutorialText(data.Text ?? string.Empty, data.Step, data.NeedOkBtn);
        if (data.IsArrow && data.objects is { Length: > 0 } objects)
        {
            // The step's arrow stands on the level's object it is about, until the step closes.
            HighliteObjectsByArrow(objects.ToList(), true);
        }

        if (BoardSteps.Contains(data.Step) && data.Z > 0f && data.objects is { Length: > 0 } lit)
        {
            LiftAboveCover(lit, (int)data.Z);
        }
    }

    /// <summary>Ends the numbered step on screen; named tutorials are left alone.</summary>
    public void CloseLevelTutorial()
    {
        if (!m_isActiveTutorial || (CurrentTutorialName != GlobalConst.DEPRECATED_TUTORIAL && CurrentTutorialName.Length > 0))
        {
            return;
        }

        m_isActiveTutorial = false;
        CurrentTutorialName = string.Empty;
        DestroyArrows();
        LowerFromCover();
        m_eventHolder.SwitchObjectsForTutorial(GlobalConst.DEPRECATED_TUTORIAL, CurrentTutorialStepIndex, false);
    }

    /// <summary>
    /// A board step's objects are drawn in front of the level: the dark cover shows just under
    /// <paramref name="order"/> and every renderer of the objects is raised by it, until the step closes.
    /// </summary>
    private void LiftAboveCover(GameObject[] objects, int order)
    {
        LowerFromCover();
        SetBackdropActive(true);
        if (m_blackPanel?.GetComponent<ShapeRenderer>() is { } cover)
        {
            cover.SortingOrder = order - 1;
        }

        foreach (var obj in objects)
        {
            if (!obj.IsAlive())
            {
                continue;
            }

            foreach (var renderer in obj.GetComponentsInChildren<Renderer>())
            {
                renderer.SortingOrder += order;
                m_lifted.Add((renderer, order));
            }
        }
    }

    private void LowerFromCover()
    {
        if (m_lifted.Count == 0)
        {
            return;
        }

        foreach (var (renderer, order) in m_lifted)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.SortingOrder -= order;
            }
        }

        m_lifted.Clear();
        if (m_blackPanel?.GetComponent<ShapeRenderer>() is { } cover)
        {
            cover.SortingOrder = 0;
        }

        SetBackdropActive(false);
    }

    /// <summary>The renderers a board step raised above the cover, with how far.</summary>
    public IReadOnlyList<(Renderer Renderer, int Order)> LiftedRenderers => m_lifted;

    /// <summary>Starts watching the star-building camera for the location-scroll tutorial.</summary>
    public void StartCameraObservation()
    {
        StopCameraObservation();
        m_cameraRoutine = StartRoutine(CameraObservationCycle());
    }

    public void StopCameraObservation()
    {
        StopRoutine(m_cameraRoutine);
        m_cameraRoutine = null;
    }

    /// <summary>Zoom in, move, zoom out: each goal reached advances the location-scroll tutorial.</summary>
    public IEnumerator CameraObservationCycle()
    {
        var observer = m_eventHolder.GetCameraObserver();
        SetMultiTouch(true);
        if (observer is null)
        {
            Log.Warning("[Tutorial] No camera answers for the location-scroll tutorial.");
            yield break;
        }

        var name = GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL;
        yield return new WaitWhile(() => observer.Zoom > CameraZoomInTarget);
        Trigger(TutorialTriggerType.NextStep, name);
        var start = observer.Position;
        m_eventHolder.OnSwitchZoomAvailability(true);
        yield return new WaitWhile(() => Vector3.Distance(observer.Position, start) < CameraMoveTarget);
        Trigger(TutorialTriggerType.NextStep, name);
        m_eventHolder.OnSwitchZoomAvailability(false);
        yield return new WaitWhile(() => observer.Zoom < CameraZoomOutTarget);
        Trigger(TutorialTriggerType.Complete, name);
    }
}
