namespace Lanternmoor.Game;

/// <summary>
/// Writes a tutorial's step list the way the catalogue reads: one call a step, in list order, with its window,
/// its text and the marks that differ from a plain step (arrow, dark backdrop, tap, skip and the callbacks).
/// A step's number is its list position unless the catalogue gives another.
/// </summary>
public sealed class TutorialSteps
{
    private readonly List<TutorialStepData> m_steps = new();

    public TutorialSteps(TutorialController controller, string name)
    {
        Controller = controller;
        Name = name;
    }

    public TutorialController Controller { get; }

    public string Name { get; }

    /// <summary>The translated "Tutorial/{name}_{n}{suffix}".</summary>
    public string Text(int n, string suffix = "") => Controller.GetText(Name, n, suffix);

    /// <summary>The translated numbered step term "Tutorial/Tutorial_step_{n}".</summary>
    public string Step(int n) => Controller.GetStepText(n);

    /// <summary>A step without a panel.</summary>
    public TutorialSteps None(Action? shown = null, Action? closed = null, int? number = null) =>
        Add(TutorialWindowType.None, string.Empty, shown: shown, closed: closed, number: number);

    public TutorialSteps Add(
        TutorialWindowType window,
        string text,
        int arrow = -1,
        bool dark = false,
        bool tap = false,
        bool skip = false,
        Action? shown = null,
        Action? closed = null,
        Action? tapped = null,
        Action? skipped = null,
        int? number = null)
    {
        m_steps.Add(new TutorialStepData(Name, number ?? m_steps.Count, window, text)
        {
            IndexArrow = arrow,
            IsHidPanel = !dark,
            HaveOkButton = tap,
            IsSkippable = skip,
            OnExecute = shown,
            OnCompleteStep = closed,
            OnOkButtonClick = tapped,
            OnSkipButtonClick = skipped,
        });
        return this;
    }

    public TutorialSteps Top(string text, int arrow = -1, bool dark = false, bool tap = false, bool skip = false, Action? shown = null, Action? closed = null, Action? tapped = null, Action? skipped = null) =>
        Add(TutorialWindowType.Top, text, arrow, dark, tap, skip, shown, closed, tapped, skipped);

    public TutorialSteps Bottom(string text, int arrow = -1, bool dark = false, bool tap = false, bool skip = false, Action? shown = null, Action? closed = null, Action? tapped = null, Action? skipped = null) =>
        Add(TutorialWindowType.Bottom, text, arrow, dark, tap, skip, shown, closed, tapped, skipped);

    public TutorialSteps Central(string text, int arrow = -1, bool dark = false, bool tap = false, bool skip = false, Action? shown = null, Action? closed = null, Action? tapped = null, Action? skipped = null) =>
        Add(TutorialWindowType.Central, text, arrow, dark, tap, skip, shown, closed, tapped, skipped);

    /// <summary>Triggers of the tutorial being built (the current tutorial when its step runs).</summary>
    public void Next() => Controller.Trigger(TutorialTriggerType.NextStep, Controller.CurrentTutorialName);

    public void Complete() => Controller.Trigger(TutorialTriggerType.Complete, Controller.CurrentTutorialName);

    /// <summary>
    /// The steps; a top box whose arrow points at a control of the level preview stands under the preview's title,
    /// so the box hides neither the title nor the boosters and Play the step is about.
    /// </summary>
    public List<TutorialStepData> Build()
    {
        foreach (var step in m_steps)
        {
            if (step.WindowType == TutorialWindowType.Top && step.BoxPlace == TutorialBoxPlace.Usual && PointsAtPreview(step.IndexArrow))
            {
                step.BoxPlace = TutorialBoxPlace.UnderPreviewTitle;
            }
        }

        return m_steps;
    }

    private static bool PointsAtPreview(int arrow) =>
        arrow >= 0 && arrow < TutorialArrowTable.ArrowCount && TutorialArrowTable.For(arrow).Anchors.FirstOrDefault() is { } first
        && first.StartsWith("preview_", StringComparison.Ordinal);
}
