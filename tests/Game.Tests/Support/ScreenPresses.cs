namespace Lanternmoor.Game.Tests;

/// <summary>Presses on the headless screen as a player's finger would.</summary>
internal static class ScreenPresses
{
    /// <summary>Taps the middle of <paramref name="button"/>, which must be on screen once, then steps two frames.</summary>
    public static void Press(this HeadlessHost host, Button? button)
    {
        Assert.NotNull(button);
        var shown = host.VisibleButtons.Where(b => b.Button == button).ToList();
        Assert.True(shown.Count == 1, button.Name + " is not on screen: " + string.Join(", ", host.VisibleButtons));
        host.Click(shown[0].Bounds.Center);
        host.StepFrames(2);
    }

    /// <summary>Drags <paramref name="piece"/> of <paramref name="puzzle"/> onto its place as the main camera shows it, then steps two frames.</summary>
    public static void DragToPlace(this HeadlessHost host, MapPuzzles puzzle, PuzzleItem piece)
    {
        var camera = Camera.Main!;
        var from = camera.WorldToScreenPoint(piece.Transform.Position);
        var to = camera.WorldToScreenPoint(puzzle.Transform.TransformPoint(piece.TruePosition));
        host.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), steps: 15);
        host.StepFrames(2);
    }
}
