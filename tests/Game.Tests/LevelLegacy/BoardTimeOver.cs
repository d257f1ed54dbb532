using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.LevelLegacy;

/// <summary>What the memory and pipeline boards' tests check alike: the time-over message, its way to the map, the freeze.</summary>
internal static class BoardTimeOver
{
    /// <summary>One message is up with the time-over text and the map button; no lose window opened.</summary>
    public static void AssertMessage(ApplicationRun run)
    {
        var dialog = Assert.Single(run.App.UIController.m_poolWindowNew.OfType<MessageWindow>());
        Assert.Equal(run.World.Term(TimeOverMessage.MessageTerm), dialog.ViewModel.Message!.Text);
        Assert.Equal(run.World.Term(TimeOverMessage.HeaderTerm), dialog.ViewModel.Header!.Text);
        Assert.Equal(run.World.Term(TimeOverMessage.ButtonTerm), dialog.ViewModel.Button!.Text);
        Assert.NotEqual(TimeOverMessage.MessageTerm, dialog.ViewModel.Message.Text);
    }

    /// <summary>The message's button: the message goes and the game stands on the map again.</summary>
    public static void LeaveForTheMap(ApplicationRun run)
    {
        run.Host.ClickButton("OkButton");
        Assert.True(run.Host.StepUntilWithin(() => run.App.ApplicationController!.CurrentScene == SceneLoaded.Map && !run.App.UIController.m_poolWindowNew.OfType<MessageWindow>().Any()), "the message did not lead back to the map");
    }

    /// <summary>Without a freeze booster the clock runs on; with one it stands and the booster is spent, once.</summary>
    public static void AssertFreeze(ApplicationRun run, ProfilesContainer profiles, Timer clock)
    {
        profiles.SetBoostCount(ConsumableLevelBoostType.FreezeTime, 0);
        run.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.FreezeTime, true);
        var before = clock.CurrentTime;
        run.Host.StepFrames(30);
        Assert.True(clock.CurrentTime < before, "the clock stood without a booster");

        profiles.SetBoostCount(ConsumableLevelBoostType.FreezeTime, 2);
        run.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.FreezeTime, true);
        run.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.FreezeTime, true);
        Assert.Equal(1, profiles.GetBoostCount(ConsumableLevelBoostType.FreezeTime));
        var frozen = clock.CurrentTime;
        run.Host.StepFrames(30);
        Assert.Equal(frozen, clock.CurrentTime);
    }
}
