using System.Text.RegularExpressions;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Online.Settings;

/// <summary>
/// A language chosen on the map, through the HUD's settings button and the language window, redraws everything on
/// the screen at once: the map's chapter plaque, the HUD and the settings window left open behind.
/// </summary>
public sealed class LanguageRedrawTests() : GameRunTests(isDebugMode: true)
{
    private LocalizationService Localization => m_run.World.Localization();

    [Fact]
    public void A_language_chosen_on_the_map_shows_no_word_of_the_language_left()
    {
        m_run.Progress(levels: 2, puzzle: 0);
        m_run.PlayToMap(() => m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive && !m_run.App.UIController.IsRaycastBlockerActive);
        Host.StepFrames(30);
        Assert.True(Host.IsTextVisible(m_run.World.Term("Map/chapter_number", 1)), "no chapter plaque: " + string.Join(" | ", Host.VisibleTexts));

        // Each step away from a language whose words the next one does not share.
        foreach (var (language, button) in new[] { ("Dutch (Netherlands)", "Nederlands"), ("Ukrainian", "Українська"), ("German", "Deutsch") })
        {
            var left = Localization.CurrentLanguage;
            Host.ClickButton("Menu");
            Assert.True(Host.StepUntil(() => Host.VisibleButtons.Any(b => b.Name == "LanguageButton"), 90), "no settings: " + string.Join(", ", Host.VisibleButtons));
            Host.ClickButton("LanguageButton");
            Assert.True(Host.StepUntil(() => Host.VisibleButtons.Any(b => b.Label == button), 90), "no languages: " + string.Join(", ", Host.VisibleButtons));
            Host.ClickButton(button);
            Host.ClickButton("ApplyButton");
            Host.StepFrames(2);

            Assert.Equal(language, Localization.CurrentLanguage);
            var stale = Host.VisibleTexts.Where(t => Words(t).Any(OnlyIn(left, language).Contains)).ToList();
            Assert.True(stale.Count == 0, $"from {left} to {language} still shown: {string.Join(" | ", stale)}");
            Host.ClickButton("CloseButton");
            Host.StepFrames(15);
        }
    }

    /// <summary>The words of every text of <paramref name="left"/> that no text of <paramref name="language"/> has.</summary>
    private HashSet<string> OnlyIn(string left, string language)
    {
        var kept = Localization.TermsOf(language).Values.SelectMany(Words).ToHashSet(StringComparer.Ordinal);
        return Localization.TermsOf(left).Values.SelectMany(Words).Where(w => !kept.Contains(w)).ToHashSet(StringComparer.Ordinal);
    }

    private static IEnumerable<string> Words(string text) =>
        Regex.Matches(Regex.Replace(text, "<[^>]*>", " "), @"\p{L}{3,}").Select(m => m.Value);
}
