using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>A control the player pressed just before a window came: where the window's buttons must not stand.</summary>
internal static class PressedControl
{
    /// <summary>Puts a Continue-sized control at <paramref name="centre"/> over everything, presses it through the pointer, and takes it away.</summary>
    public static Rect At(ApplicationRun run, Vector2 centre)
    {
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero };
        var control = new GameObject("PressedBefore", run.App.UIController.WindowsTransform, rect);
        control.AddComponent(new Image { Color = Color.White });
        control.AddComponent<Button>();
        var scale = rect.Parent!.LossyScale;
        rect.SizeDelta = new Vector2(380f / scale.X, 110f / scale.Y);
        rect.AnchoredPosition = new Vector2(centre.X / scale.X, centre.Y / scale.Y);
        rect.SetAsLastSibling();
        run.Host.StepFrame();
        var pressed = rect.WorldRect;
        run.Host.Click(centre);
        Assert.Equal(pressed, EventSystem.For(run.World).LastPressRect);
        EngineObject.Destroy(control);
        run.Host.StepFrame();
        return pressed;
    }
}
