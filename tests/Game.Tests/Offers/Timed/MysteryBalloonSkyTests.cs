using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.UI.Layout;

namespace Lanternmoor.Game.Tests.Offers.Timed;

/// <summary>
/// The town's balloon floats in the free sky: all along its flight it stays under the HUD's top bar and the
/// location's name and above the roofs of the town at the camera's first place, so it never lies over a building or
/// a button the player presses, on every screen shape. The chapter picture's balloon floats over the picture alone,
/// never off its edges over the pieces laid beside it.
/// </summary>
public sealed class MysteryBalloonSkyTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_balloon_flies_between_the_hud_and_the_roofs(int width, int height)
    {
        using var run = new ApplicationRun(width, height);
        run.Progress(levels: 20, puzzle: 1);
        run.WithoutGreetingOffers();
        run.PlayToQuietMap();
        run.Bus.OnCloseAllWindows();
        var hud = run.App.UIController.InGamePanel!;
        hud.m_mapViewViewModel.m_mapStarBuildingButton!.OnClick.Invoke();
        Assert.True(run.Host.StepUntilWithin(() => run.World.Scenes.IsLoaded("StarBuilding") && ApplicationController.LiveLoadingScreen(run.App.UIController) is null
            && run.World.FindObjectOfType<StarBuildingSceneView>()?.LocationManager?.CurrentLocation is { m_items.Count: > 0 }), "the town did not arrive");
        run.Bus.OnCloseAllWindows();
        Assert.True(run.Host.StepUntil(() => run.World.FindObjectOfType<MysteryBalloonPopup>() is { IsHidden: false }, 300), "no balloon");
        var balloon = run.World.FindObjectOfType<MysteryBalloonPopup>()!;

        var location = run.World.FindObjectOfType<StarBuildingSceneView>()!.LocationManager!.CurrentLocation!;
        var roofs = location.m_items.Max(i => Camera.Main!.WorldToScreenPoint(i.Transform.Position + new Vector3(0f, StarBuildingLocationTemplate.ItemAbove, 0f)).Y);
        var hudParts = LayoutAudit.Owned(run, hud.m_commonMenuViewModel.m_commonPanel!.GameObject)
            .Concat(LayoutAudit.Owned(run, hud.m_commonMenuViewModel.m_starBuildingPanel!.GameObject))
            .Where(r => r.Color.A > 0.2f && r.Bounds.Width > 0f)
            .ToList();
        var screen = new Rect(0, 0, width, height);

        // A whole loop of the path, looked at every third of a second.
        for (var sample = 0; sample < 80; sample++)
        {
            run.Host.StepFrames(10);
            var drawn = LayoutAudit.Owned(run, balloon.m_viewModel.m_objectToMove!.GameObject).Where(r => r.Kind == DrawRecordKind.Picture).Select(r => r.Bounds).ToList();
            Assert.True(drawn.Count > 0, $"the balloon at {balloon.m_viewModel.m_objectToMove!.Position} is not drawn (off the screen)");
            var at = drawn[0];
            Assert.True(LayoutAudit.Intersection(at, screen) is { } inside && inside.Width >= at.Width - 1f && inside.Height >= at.Height - 1f, $"the balloon at {at} leaves the screen");
            Assert.True(at.YMin >= roofs, $"the balloon at {at} reaches down to the roofs at {roofs:0}");
            var under = hudParts.FirstOrDefault(p => LayoutAudit.Intersection(p.Bounds, at) is { Width: > 1f, Height: > 1f });
            Assert.True(under.Owner is null, $"the balloon at {at} lies under the HUD's {under.OwnerName}");
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1080)]
    public void The_chapter_pictures_balloon_flies_over_the_picture_and_never_off_its_edges(int width, int height)
    {
        using var run = new ApplicationRun(width, height);
        run.Progress(levels: 20, puzzle: 1);
        run.WithoutGreetingOffers();
        run.PlayToQuietMap();
        var state = run.App.DataBaseHolder.m_gameState;
        foreach (var step in new[] { 17, 23, 24, 25, 26 })
        {
            state.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + step, 1);
        }

        // Pieces won, two of them placed: the others lie beside the picture, where the balloon must not go.
        state.SetState(GlobalConst.PUZZLES + "_1", 6);
        state.SetState(MapPuzzles.PlacedKey(1, 0), 1);
        state.SetState(MapPuzzles.PlacedKey(1, 1), 1);
        var puzzle = run.OpenPuzzle(1).m_mapPuzzles!;
        run.Bus.OnCloseAllWindows();
        Assert.True(run.Host.StepUntil(() => run.World.FindObjectOfType<MysteryBalloonPopup>() is { IsHidden: false }, 300), "no balloon");
        var balloon = run.World.FindObjectOfType<MysteryBalloonPopup>()!;
        run.Host.StepFrames(2);
        var picture = run.Host.LastFrame.Single(r => r.Kind == DrawRecordKind.Picture && r.Owner == puzzle.Picture!.GameObject).Bounds;
        var hud = run.App.UIController.InGamePanel!;
        var topBar = LayoutAudit.Owned(run, hud.m_commonMenuViewModel.m_commonPanel!.GameObject).Where(r => r.Color.A > 0.2f && r.Bounds.Width > 0f).ToList();

        // A whole loop of the path, looked at every third of a second.
        for (var sample = 0; sample < 80; sample++)
        {
            run.Host.StepFrames(10);
            var drawn = LayoutAudit.Owned(run, balloon.m_viewModel.m_objectToMove!.GameObject).Where(r => r.Kind == DrawRecordKind.Picture).Select(r => r.Bounds).ToList();
            Assert.True(drawn.Count > 0, $"the balloon at {balloon.m_viewModel.m_objectToMove!.Position} is not drawn (off the screen)");
            var at = drawn[0];
            Assert.True(LayoutAudit.Intersection(at, picture) is { } over && over.Width >= at.Width - 1f && over.Height >= at.Height - 1f,
                $"the balloon at {at} leaves the picture at {picture} on {width}x{height}");
            var under = topBar.FirstOrDefault(p => LayoutAudit.Intersection(p.Bounds, at) is { Width: > 1f, Height: > 1f });
            Assert.True(under.Owner is null, $"the balloon at {at} lies under the HUD's {under.OwnerName}");
        }
    }
}
