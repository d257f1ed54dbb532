namespace Lanternmoor.Game;

/// <summary>The safe fill window's view: its mediator chooses the variant when the window is made; showing and closing go to it.</summary>
public class SafeFillWindow : ShowingClosingWindow<SafeFillViewModel, ISafeFillMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        Mediator?.SetUpWindow();
    }
}
