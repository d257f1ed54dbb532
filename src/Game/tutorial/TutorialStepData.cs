namespace Lanternmoor.Game;

/// <summary>
/// One step of a tutorial, as a catalogue builder writes it: where its text box stands, the text, the arrow, the
/// tap and skip it offers and what runs when it is shown, closed, tapped through or skipped. The controller's
/// step list owns it; steps are addressed by their place in the list, <see cref="StepIndex"/> is informational.
/// </summary>
public class TutorialStepData
{
    /// <summary>A blank step (window <see cref="TutorialWindowType.None"/>, no arrow).</summary>
    public TutorialStepData()
    {
    }

    public TutorialStepData(string tutorialName, int stepIndex, TutorialWindowType windowType, string? text)
    {
        TutorialName = tutorialName;
        StepIndex = stepIndex;
        WindowType = windowType;
        Text = text;
    }

    public string TutorialName { get; set; } = string.Empty;

    public int StepIndex { get; set; }

    /// <summary>The step's text, already translated; never shown for <see cref="TutorialWindowType.None"/> steps.</summary>
    public string? Text { get; set; }

    public TutorialWindowType WindowType { get; set; }

    /// <summary>True hides the panel's dark backdrop.</summary>
    public bool IsHidPanel { get; set; }

    /// <summary>
    /// The step points the way without holding the screen: taps reach what lies under its backdrop even while it
    /// lifts a control (otherwise only the lifted controls take them).
    /// </summary>
    public bool LetsTapsThrough { get; set; }

    /// <summary>Where the top box stands: under the level's top bar, or small against the screen's top edge or corner.</summary>
    public TutorialBoxPlace BoxPlace { get; set; }

    /// <summary>The panel arrow to show; -1 shows none.</summary>
    public int IndexArrow { get; set; } = -1;

    /// <summary>The step waits for a tap on the screen, which runs <see cref="OnOkButtonClick"/>.</summary>
    public bool HaveOkButton { get; set; }

    public bool IsDialog { get; set; }

    public int IndexAvatar { get; set; }

    /// <summary>
    /// The step points at a button that starts an advertisement: the back key (Escape) is "not now" and ends the
    /// lesson, so a step never waits on an advertisement that does not come (none to show, or the player's no).
    /// </summary>
    public bool IsOnAdvert { get; set; }

    /// <summary>
    /// The back key (Escape) is "not now" for this step: it raises this trigger for the step's lesson, so a hint
    /// that points the way never keeps the player from going another. None: the key does what the screen under it does.
    /// </summary>
    public TutorialTriggerType? PutAsideBy { get; set; }

    /// <summary>The panel shows its skip button.</summary>
    public bool IsSkippable { get; set; }

    /// <summary>Runs when the step is shown.</summary>
    public Action? OnExecute { get; set; }

    /// <summary>Runs when the step is closed.</summary>
    public Action? OnCompleteStep { get; set; }

    /// <summary>Runs when the player taps to continue.</summary>
    public Action? OnOkButtonClick { get; set; }

    /// <summary>Runs when the tutorial is skipped while this step is current.</summary>
    public Action? OnSkipButtonClick { get; set; }
}

/// <summary>
/// Where a step's top box stands. Small against the top edge it keeps clear of a window that fills most of the
/// screen (the avatar choice's name plate and faces); small in the top right corner it keeps clear of the top left
/// of the puzzle picture, where the first piece's place is. Under the level preview's title it leaves the title,
/// the booster row and Play in view (the steps that point at the preview's controls). At the side it stands as a
/// narrow column by the right edge, beside a field that fills the middle from the top bar to the bottom (a board, the
/// pipes), clear of the field and of the top bar's counters. Over a window's title it is small and slim, leaving
/// what the window shows under its title in view. A box under the preview's title keeps off the title on every
/// screen shape: it moves down until the title is clear.
/// </summary>
public enum TutorialBoxPlace
{
    Usual,
    TopEdge,
    TopRightCorner,
    UnderPreviewTitle,
    Side,
    OverWindowTitle,
}
