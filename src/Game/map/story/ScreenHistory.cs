namespace Lanternmoor.Game;

/// <summary>The story screen panel; so far it shows itself and keeps whether it opens the story and its completion callback.</summary>
public class ScreenHistory : ObjectPanel
{
    public bool IsBegin { get; private set; }

    public Action? OnComplete { get; private set; }

    public virtual void Show(bool isBegin, Action? onComplete)
    {
        IsBegin = isBegin;
        OnComplete = onComplete;
        Show();
    }
}
