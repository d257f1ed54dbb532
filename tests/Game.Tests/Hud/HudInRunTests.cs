/*
 * Starts the whole application, presses Play as a player would and checks that the map's HUD
 * arrives with its state, buttons and chapter arrow.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Hud;

public sealed class HudInRunTests
{
    [Fact]
    public void After_play_the_map_shows_the_counters_and_the_chapter_arrows()
    {
        using var run = new ApplicationRun();
        Assert.True(run.Host.StepUntilWithin(() => run.Host.FindButton("Play") is { Interactable: true }));
        run.Host.ClickButton("Play");
        run.PassOpeningStory();

        // Waiting for the Right arrow as well as the panel matters; the limit of 3000 keeps a
        // missing one from looping forever, and the visible texts then explain the failure.
        var shown = run.Host.StepUntil(() => run.World.FindObjectOfType<InGamePanel>() is { } p && p.GameObject.ActiveInHierarchy && run.Host.FindButton("Right") is not null, 3000);

        Assert.True(shown, string.Join(" | ", run.Host.VisibleTexts));
        var panel = run.World.FindObjectOfType<InGamePanel>()!;
        Assert.IsType<MapPanelController>(panel.StateMachine!.CurrentState);
        Assert.NotNull(run.Host.FindButton("Stars"));
        Assert.NotNull(run.Host.FindButton("Menu"));
    }
}
