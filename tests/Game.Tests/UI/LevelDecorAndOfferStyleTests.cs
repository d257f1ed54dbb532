/*
 * Checks the lookups that dress level windows and special offers. Level decor is found by a
 * difficulty number, first straight from its container and then through a lose window opened on
 * the bus of the inherited m_run, which shows that the window uses the same lookup. Offer styles
 * are found by type, and the animation clips are checked by state.
 */
namespace Lanternmoor.Game.Tests.UI;

/// <summary>The decor of the windows around a level by difficulty, and the styles and clips of the special offers.</summary>
public sealed class LevelDecorAndOfferStyleTests : WindowRunTests
{
    [Theory]
    [InlineData(0, "panel_window")]
    [InlineData(1, InterfaceSkin.HardPanel)]
    [InlineData(2, InterfaceSkin.VeryHardPanel)]
    public void Every_difficulty_has_its_own_painted_frame_and_an_unknown_one_none(int difficulty, string frame)
    {
        var decors = LevelDifficultyDecorContainer.Default();

        var decor = decors.GetCurrentLevelDecor(difficulty)!;
        Assert.Same(UISkin.Picture(frame), decor.WindowFrameSprite);
        Assert.NotNull(decor.HeaderBackgroundSprite);
        Assert.NotNull(decor.ButtonFrameSprite);
        Assert.NotNull(decor.FontMaterial);
        // Difficulties run from 0 to 2, so 3 is the first unknown one and must give null, not a
        // fallback decor.
        Assert.Null(decors.GetCurrentLevelDecor(3));
        Assert.Equal(3, decors.m_levelDecorModels.Select(d => d.WindowFrameSprite).Distinct().Count());
    }

    [Theory]
    [InlineData("easy", 0)]
    [InlineData("hard", 1)]
    [InlineData("very_hard", 2)]
    public void The_lose_window_wears_the_decor_of_the_levels_difficulty(string difficulty, int expected)
    {
        var level = new LevelDataModel { CurrentModel = new LevelModel { Difficulty = difficulty } };
        m_run.Bus.ShowLoselevelWindow(level, 0, false, string.Empty, () => { });
        // The request needs a step of the run before the window is looked up in the pool.
        m_run.Step();

        var window = m_run.UI.m_poolWindowNew.OfType<LoselevelWindow>().Single();
        var decor = window.GameObject.GetComponent<LevelDifficultyDecorView>()!;
        Assert.Equal((LevelDifficulty)expected, decor.Dressed);
        // Compares references across two containers, so Default must hand out the same shared
        // picture each time.
        Assert.Same(LevelDifficultyDecorContainer.Default().GetCurrentLevelDecor(expected)!.WindowFrameSprite, decor.m_windowFrame!.Sprite);
    }

    [Fact]
    public void Offer_kinds_find_their_first_style_with_an_english_badge_and_every_state_its_clip()
    {
        var styles = SpecialOffersContainer.Default();
        var localization = LocalizationService.For(m_run.World);

        foreach (var type in new[] { SpecialOfferType.BestOffer, SpecialOfferType.MostPopular, SpecialOfferType.WeRecommend, SpecialOfferType.NewYear })
        {
            var style = styles.GetCurrentOfferData(type)!;
            Assert.True(localization.TryGetTranslation(style.OfferBadgeLocalizationKey, out var text) && text.Length > 0, style.OfferBadgeLocalizationKey);
        }

        Assert.Null(styles.GetCurrentOfferData(SpecialOfferType.None));
        // The copy keeps the first entry's type and goes to the end of the list, so the lookup
        // below has two candidates and must return the earlier one. This relies on the first entry
        // being BestOffer.
        styles.m_monetizationOffersData.Add(styles.m_monetizationOffersData[0] with { OfferBadgeLocalizationKey = "second" });
        Assert.NotEqual("second", styles.GetCurrentOfferData(SpecialOfferType.BestOffer)!.OfferBadgeLocalizationKey);

        var clips = SpecialOfferAnimationContainer.Default().AnimationStatesData!;
        // The comparison covers order and count, so a clip added, dropped or moved fails here.
        Assert.Equal(new[] { SpecialOfferStateType.RegularAnimation, SpecialOfferStateType.ClosingSoonAnimation, SpecialOfferStateType.ClosingAnimation }, clips.Select(c => c.OfferStateType));
        Assert.All(clips, c => Assert.True(c.AnimationClip.Length > 0 && c.AnimationClip.CurveCount > 0));
    }
}
