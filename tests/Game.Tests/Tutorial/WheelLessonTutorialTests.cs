namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The wheel's lesson on the map of a player who has won five levels: the wheel's icon is lifted above the shade at
/// its own size, its tap opens the wheel, and the next step's arrow points at the wheel's Free Spin button, whose words stand in its middle.
/// </summary>
public sealed class WheelLessonTutorialTests : IDisposable
{
    private readonly TutorialRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private HeadlessHost Host => m_run.Run.Host;

    private TutorialController Controller => m_run.Controller;

    [Fact]
    public void The_lifted_wheel_keeps_its_size_and_the_opened_wheel_points_at_its_free_spin()
    {
        m_run.CompleteLevels(GlobalConst.WOF_ACTIVE_LEVEL);
        Assert.True(Host.StepUntilWithin(() => Host.FindButton("Play") is not null), "no Play button");
        Host.ClickButton("Play");
        m_run.Run.PassOpeningStory();
        Assert.True(Host.StepUntilWithin(() => m_run.Run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true }), "the map did not arrive");
        Assert.True(
            Host.StepUntil(
                () =>
                {
                    // The arrival popups come first; each is closed as a player would.
                    if (Controller.CurrentTutorialName != GlobalConst.TUTORIAL_KEY_WOF && Host.FindButton("CloseButton") is { } close)
                    {
                        Host.Click(close.Bounds.Center);
                    }

                    return Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_WOF && m_run.UI.IsTutorialPanelActive;
                },
                30 * 60),
            "the wheel's lesson did not start: " + m_run.Describe());
        Host.StepFrames(5);

        var hud = m_run.UI.InGamePanel!;
        var wheel = hud.GameObject.GetComponentsInChildren<WheelOfFortuneMapEventElement>(includeInactive: true).Single();
        var lifted = (RectTransform)wheel.m_wofTutorButton!.Transform;
        Assert.Contains(m_run.UI.HighlitedObjects, h => h.Object == lifted);
        var shop = (RectTransform)hud.GameObject.GetComponentsInChildren<ShopMapEventElement>().Single().Transform;
        Assert.Equal(shop.WorldRect.Width, lifted.WorldRect.Width, 1f);
        Assert.Equal(shop.WorldRect.Height, lifted.WorldRect.Height, 1f);

        m_run.AssertArrowOver(46, lifted.WorldRect);

        // The lifted wheel stands in its own place in the side bar, over no other icon (nor its timer).
        var bar = wheel.Transform.Parent!;
        for (var i = 0; i < bar.ChildCount; i++)
        {
            var icon = bar.GetChild(i);
            if (icon != wheel.Transform && icon.GameObject.ActiveInHierarchy && icon.GameObject.Name != "TutorialLiftPlace")
            {
                Assert.False(((RectTransform)icon).WorldRect.Overlaps(lifted.WorldRect), $"the lifted wheel {lifted.WorldRect} stands over {icon.GameObject.Name} {((RectTransform)icon).WorldRect}");
            }
        }

        var tap = Host.VisibleButtons.Single(b => b.Button == wheel.m_wofTutorButton);
        Host.Click(tap.Bounds.Center);
        Assert.True(Host.StepUntil(() => m_run.Run.World.FindObjectOfType<WheelOfFortuneWindow>() is not null, 30 * 3), "the wheel did not open");
        Host.StepFrames(30);
        Assert.Equal(1, Controller.CurrentTutorialStepIndex);

        var vm = m_run.Run.World.FindObjectOfType<WheelOfFortuneWindow>()!.ViewModel;
        var free = new[] { vm.FreeSpinButtonOne, vm.FreeSpinButtonTwo }.Single(b => b is { GameObject.ActiveInHierarchy: true })!;
        m_run.AssertArrowOver(45, ((RectTransform)free.Transform).WorldRect);

        // The free button carries no icon, so its words stand in its middle.
        var words = Host.FindText("Free Spin");
        Assert.NotNull(words);
        Assert.Equal(Host.VisibleButtons.Single(b => b.Button == free).Bounds.Center.X, words.Value.Center.X, 4f);
    }
}
