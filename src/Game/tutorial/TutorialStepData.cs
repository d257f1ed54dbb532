namespace Lanternmoor.Game;

/// <summary>One step of a tutorial: what the window manager's tutorial text panel shows for it.</summary>
public class TutorialStepData
{
    public TutorialWindowType WindowType { get; set; }

    public string? Text { get; set; }

    public Action? OnOkButtonClick { get; set; }

    public bool IsHidPanel { get; set; }

    public int IndexArrow { get; set; }

    public bool HaveOkButton { get; set; }

    public bool IsDialog { get; set; }

    public int IndexAvatar { get; set; }

    public bool IsSkippable { get; set; }
}
