namespace Lanternmoor.Game;

/// <summary>The common dialogs, which code opens by calling the manager, and the old-style windows the manager makes.</summary>
public sealed partial class WindowTable
{
    private void AddDialogRows()
    {
        Add<MessageWindow, MessageWindowDataModel>(GlobalConst.UIYMessageWindowWindowPath).Mediator<MessageWindowMediator>().Template(MessageWindowTemplate.Build);
        Add<YesNoDialog, YesNoDialogDataModel>(GlobalConst.UIYesNoDialogWindowPath).Mediator<YesNoDialogMediator>().Template(YesNoDialogTemplate.Build);
    }

    /// <summary>Made hidden from the templates the manager names; each shows and closes itself.</summary>
    private void AddOldStyleRows()
    {
        Add<ListPlayers>(UIControllerTemplate.ListPlayersPath).OldStyle().Template(ListPlayersTemplate.Build);
        Add<Difficulty>(UIControllerTemplate.DifficultyPath).OldStyle().Template(DifficultyTemplates.BuildDifficulty);
        Add<BotDifficulty>(UIControllerTemplate.BotDifficultyPath).OldStyle().Template(DifficultyTemplates.BuildBotDifficulty);
        Add<HalloweenOfferWindow>(UIControllerTemplate.HalloweenOfferWindowPath).OldStyle().Template(HalloweenOfferWindowTemplate.Build);
        Add<LevelBoostersAcquireWindow>(UIControllerTemplate.LevelBoostersAcquireWindowPath).OldStyle().Template(LevelBoostersAcquireTemplate.Build);
        Add<PreLevelShowcase>(UIControllerTemplate.PreLevelShowcasePath).OldStyle().Template(PreLevelShowcaseTemplate.Build);
        Add<Tips>(UIControllerTemplate.TipsPath).OldStyle().Template(TipsTemplate.Build);
    }
}
