namespace Lanternmoor.Game;

/// <summary>The language-file terms of the versus screen (their lines are in "bot_battle_preview.txt"); the opponents' names are the "Characters/" terms.</summary>
public static class BotBattlePreviewTerms
{
    public const string Header = "common/battle_preview_header";
    public const string Versus = LevelWindowTerms.Versus;
    public const string TapToSkip = "common/battle_tap_to_skip_label";
    public const string BattleText = BotBattlePreviewMediator.BattleTextTerm;
}
