namespace Lanternmoor.Game;

/// <summary>The transition panel into and out of the puzzle scene; so far it keeps its callbacks and shows itself.</summary>
public class PuzzleLoadingPanel : ObjectPanel
{
    public Action? OnMiddle { get; private set; }

    public Action? OnFinish { get; private set; }

    public bool IsOpen { get; private set; }

    public int Step { get; private set; }

    public virtual void Show(Action? onMiddle, Action? onFinish, bool isOpen, int step)
    {
        OnMiddle = onMiddle;
        OnFinish = onFinish;
        IsOpen = isOpen;
        Step = step;
        Show();
    }
}
