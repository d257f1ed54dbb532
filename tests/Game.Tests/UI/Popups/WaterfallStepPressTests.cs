namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// The Winding Path opened unasked on a laptop's screen: its free Take claims the first step, and the next step's
/// advertisement Take comes to the place just pressed. The taps that go on there, meant for the Take the player
/// pressed, start no advertisement, and once it stands still it stands off that place.
/// </summary>
public sealed class WaterfallStepPressTests : QuietMapRunTests
{
    public WaterfallStepPressTests()
        : base(1366, 768)
    {
    }

    private static Rect Of(Component c) => ((RectTransform)c.Transform).WorldRect;

    [Fact]
    public void The_advertisement_take_that_follows_the_free_one_holds_its_first_second_and_stands_off_the_press()
    {
        Queue.IsPopupSequenceActive = true;
        Popups.ShowPopup(PopupType.WaterfallOffer, null);
        Assert.True(Host.StepUntil(() => m_run.App.UIController.Live<WaterFallPopup>().Any(), 60), "the Winding Path did not open");
        var window = m_run.App.UIController.Live<WaterFallPopup>().First().GameObject;
        Host.StepSeconds(OpeningPressGuard.LongestSeconds + UnaskedButtonGuard.HoldSeconds + 0.2f);

        // The series lets its input blocker down while its popup is up.
        m_run.App.UIController.SetRaycastBlockerActivity(false);
        var elements = window.GetComponentsInChildren<WaterFallPopupElement>(true);
        var free = elements.Select(e => e.m_firstClaimButton).Single(b => b is { GameObject.ActiveInHierarchy: true })!;
        var adverts = new List<int>();
        foreach (var element in elements)
        {
            element.m_adButton!.OnClick.AddListener(() => adverts.Add(element.RewardIndex));
        }

        var aim = Of(free).Center;
        Host.Click(aim);
        Assert.False(free.Interactable, "the free Take was not pressed");
        var pressed = EventSystem.For(m_run.World).LastPressRect!.Value;
        for (var i = 0; i < 4; i++)
        {
            Host.StepSeconds(0.2f);
            Host.Click(aim);
        }

        Assert.Empty(adverts);
        var shown = elements.Select(e => e.m_adButton!).Where(b => b.GameObject.ActiveInHierarchy).ToList();
        Assert.All(shown, b => Assert.False(Of(b).Overlaps(pressed), $"{b.GameObject.Name} {Of(b)} stands where the free Take {pressed} was pressed"));
    }
}
