/*
 * Plays one paid town task through the menu, map and buttons, then checks frame by frame that the
 * drawn name plate stays off the building under construction. The order matters: the bus
 * subscription comes before the payment, and the payment names the item whose pictures are
 * sampled. Both sets of rectangles come from the last drawn frame, and Overlap turns each pair
 * into one number to compare.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Map.StarBuilding;

/// <summary>
/// While a paid task's building is being built, the town's HUD steps out of the way: the location's name plate
/// leaves upwards with the top bar and never stands over the building.
/// </summary>
public sealed class BuildingNamePlateTests : GameRunTests
{
    [Fact]
    public void The_location_name_never_covers_the_building_being_built()
    {
        m_run.WaitForMenu();
        m_run.Progress(levels: 12, puzzle: 0);
        m_run.WithoutGreetingOffers();
        m_run.ChapterEndSeen();
        State.SetState(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, 1);

        Data.m_levelDataController.SetStarCount(30);
        var built = new List<string>();
        m_run.Bus.SubscribeUpgradeStarBuildingItemEvent(built.Add);
        m_run.PlayToMap();
        var ui = m_run.App.UIController;
        var tutorial = m_run.App.TutorialController!;

        // The map's hint points at the town; its button takes the player there.
        Assert.True(m_run.CloseArrivalPopupsUntil(() => tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE && ui.IsTutorialPanelActive, 3000), "no way to the town");
        Host.ClickButton("StarBuilding");
        Assert.True(Host.StepUntilWithin(() => m_run.App.m_applicationController!.CurrentScene == SceneLoaded.StarBuilding && ApplicationController.LiveLoadingScreen(ui) is null), "the town did not open");
        Host.StepSeconds(1.5f);

        Host.ClickButton("StarBuy");
        Assert.True(Host.StepUntil(() => m_run.World.FindObjectOfType<TaskElement>() is { m_claimButton: { Interactable: true } }, 120), "no task to pay");
        Host.StepSeconds(1f);
        Host.Press(m_run.World.FindObjectOfType<TaskElement>()!.m_claimButton);
        Assert.True(Host.StepUntil(() => built.Count > 0, 300), "the task was not paid");

        var controller = m_run.World.FindObjectOfType<StarBuildingController>()!;
        var item = controller.CurrentLocation!.Items.First(i => i.ItemName == built[0]);
        var plate = ui.InGamePanel!.m_starBuildingViewModel.m_locationNameText!.Transform.Parent!.GameObject;
        var sampled = 0;
        // Sampling ends with the upgrade or after 180 frames, so a build that does not finish
        // cannot hang the test.
        for (var frame = 0; frame < 30 * 6 && controller.IsUpgrading; frame++)
        {
            Host.StepFrame();
            var records = Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Picture).ToList();
            // A picture counts as the building's when its owner sits under the item's transform;
            // the plate is matched as the exact owner, so pictures on its children are not
            // compared.
            var building = records.Where(r => r.Owner is { } o && o.Transform.IsChildOf(item.Transform)).Select(r => r.Bounds).ToList();
            var name = records.Where(r => r.Owner == plate).Select(r => r.Bounds).ToList();
            foreach (var b in building)
            {
                foreach (var n in name)
                {
                    Assert.False(Overlap(b, n) > 2f, $"frame {frame}: the name plate {n} covers the building {b}");
                }
            }

            sampled += building.Count > 0 ? 1 : 0;
        }

        // With no building pictures the loops above compare nothing and would pass, hence this
        // minimum.
        Assert.True(sampled > 10, $"the building was drawn in {sampled} frames of its build");
    }

    private static float Overlap(Rect a, Rect b)
    {
        // Spans 0 to 10 and 8 to 18 give 10 - 8 = 2; a gap gives a negative number.
        var w = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        // The smaller side counts, so a strip 100 wide and 1 high gives 1, within the tolerance of
        // 2.
        return w > 0f && h > 0f ? MathF.Min(w, h) : 0f;
    }
}
