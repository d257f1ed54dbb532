/*
 * Gives LevelHelpMediator two kinds of things: controls, which may be null when a template leaves
 * them unset, and string parts that it joins into translation terms. The parts need no window, so
 * the mediator can also build terms from a view model that has no controls.
 */
namespace Lanternmoor.Game;

/// <summary>The controls of the level help page and the key parts its texts are looked up by.</summary>
public interface ILevelHelpViewModel : IViewModel
{
    Label? Header { get; }

    Label? Message { get; }

    IReadOnlyList<Image> MainModesImages { get; }

    IReadOnlyList<Image> SubMods { get; }

    /// <summary>
    /// Looked up by position with LevelHelpIcons.IndexOf, so it must keep the order of
    /// LevelHelpIcons.Names.
    /// </summary>
    IReadOnlyList<Sprite> ListImage { get; }

    Button? ContinueButton { get; }

    LevelDifficultyDecorContainer? DecorContainer { get; }

    Image? WindowFrameImage { get; }

    Image? WindowHeaderImage { get; }

    Image? ButtonFrameImage { get; }

    /// <summary>
    /// Leads each header and rules term, in front of the other parts.
    /// </summary>
    string HelpLocatizationPath { get; }

    string HeaderLocalizationPath { get; }

    string HelpModelPath { get; }

    string HelpCardspotPath { get; }

    string HelpCardspotSkipPath { get; }

    string HelpVSBotPath { get; }

    string HelpBombsPath { get; }

    string HelpLeavesPath { get; }

    string HelpWordsPath { get; }

    string HelpSiluetPath { get; }

    string HelpStayPath { get; }

    string HelpMovingPath { get; }

    string HelpBWPath { get; }

    string HelpColorPath { get; }

    string HelpHeapPath { get; }

    string HelpDoubleForHeapPath { get; }

    string HelpFogPath { get; }

    string HelpSortingPath { get; }

    string HelpHalvesPath { get; }

    string HelpHalves { get; }

    string LevelModePrefix { get; }

    string TipHeader { get; }

    string TipsText { get; }
}
