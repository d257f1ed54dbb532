/*
 * Runs the formatters and price labels against the localization data in the repository, so a
 * change to a shipped translation can break these expectations. The constructor registers one
 * LocalizationService in the test's world, and most tests set CurrentLanguage on it before
 * formatting. The later tests also build interface objects, to see that labels follow a language
 * change and that two worlds with different languages do not mix.
 */
namespace Lanternmoor.Game.Tests.App.Formatting;

public sealed class ShippedTermsTests : HostTests
{
    /// <summary>
    /// The language setting gets a unique path outside the repository, so tests neither share a
    /// chosen language nor leave a file among the shipped data.
    /// </summary>
    private readonly string m_setting = Path.Combine(Path.GetTempPath(), "lanternmoor-terms-" + Guid.NewGuid().ToString("N") + ".txt");
    private readonly LocalizationService m_localization;

    public ShippedTermsTests()
    {
        m_localization = new LocalizationService(m_host.World, Path.Combine(RepositoryFolder.Data, "Localization"), m_setting, new CultureInfo("en-US"));
        m_host.World.SetService(m_localization);
    }

    public override void Dispose()
    {
        base.Dispose();
        // File.Delete does nothing when the file does not exist, so this also holds for a test
        // that never caused a setting to be written.
        File.Delete(m_setting);
    }

    [Theory]
    [InlineData("English", "13d:20h", "23h:47m", "8h:00m", "1m:05s")]
    [InlineData("Russian", "13 д 20 ч", "23 ч 47 мин", "8 ч 00 мин", "1 мин 05 с")]
    [InlineData("Ukrainian", "13 д 20 год", "23 год 47 хв", "8 год 00 хв", "1 хв 05 с")]
    [InlineData("German", "13 T. 20 Std.", "23 Std. 47 Min.", "8 Std. 00 Min.", "1 Min. 05 Sek.")]
    [InlineData("Dutch (Netherlands)", "13 d 20 u", "23 u 47 min", "8 u 00 min", "1 min 05 s")]
    [InlineData("French", "13 j 20 h", "23 h 47 min", "8 h 00 min", "1 min 05 s")]
    [InlineData("Spanish", "13 d 20 h", "23 h 47 min", "8 h 00 min", "1 min 05 s")]
    [InlineData("Italian", "13 g 20 h", "23 h 47 min", "8 h 00 min", "1 min 05 s")]
    [InlineData("Portuguese", "13 d 20 h", "23 h 47 min", "8 h 00 min", "1 min 05 s")]
    public void The_shipped_languages_write_every_countdown_in_one_style(string language, string days, string hours, string wholeHours, string minutes)
    {
        m_localization.CurrentLanguage = language;

        // The extra 59 seconds here and 12 seconds below must not show, because only the two
        // largest units are written.
        Assert.Equal(days, Fmt.Countdown(m_localization, (13 * 86400d) + (20 * 3600d) + 59d));
        Assert.Equal(hours, Fmt.Countdown(m_localization, (23 * 3600d) + (47 * 60d) + 12d));
        // A zero second unit is kept, so exactly eight hours still shows its 00 minutes.
        Assert.Equal(wholeHours, Fmt.Countdown(m_localization, 8 * 3600d));
        Assert.Equal(minutes, Fmt.Countdown(m_localization, 65d));
    }

    [Theory]
    [InlineData("English", "$2.99", "$1,234.50", "€2.99", "£2.99")]
    [InlineData("German", "2,99\u00a0$", "1.234,50\u00a0$", "2,99\u00a0€", "2,99\u00a0£")]
    [InlineData("Dutch (Netherlands)", "$\u00a02,99", "$\u00a01.234,50", "€\u00a02,99", "£\u00a02,99")]
    [InlineData("French", "2,99\u00a0$", "1\u00a0234,50\u00a0$", "2,99\u00a0€", "2,99\u00a0£")]
    [InlineData("Spanish", "2,99\u00a0$", "1.234,50\u00a0$", "2,99\u00a0€", "2,99\u00a0£")]
    [InlineData("Italian", "2,99\u00a0$", "1.234,50\u00a0$", "2,99\u00a0€", "2,99\u00a0£")]
    [InlineData("Portuguese", "$\u00a02,99", "$\u00a01.234,50", "€\u00a02,99", "£\u00a02,99")]
    [InlineData("Russian", "2,99\u00a0$", "1\u00a0234,50\u00a0$", "2,99\u00a0€", "2,99\u00a0£")]
    [InlineData("Ukrainian", "2,99\u00a0$", "1\u00a0234,50\u00a0$", "2,99\u00a0€", "2,99\u00a0£")]
    public void The_shipped_languages_write_a_store_price_as_they_write_money(string language, string dollars, string large, string euros, string pounds)
    {
        m_localization.CurrentLanguage = language;

        Assert.Equal(dollars, Fmt.Price(m_localization, 2.99m, "USD"));
        Assert.Equal(large, Fmt.Price(m_localization, 1234.5m, "USD"));
        // This call passes a float and a lower-case code, the next one a code with spaces around
        // it; both must give the same form as a clean upper-case code.
        Assert.Equal(euros, Fmt.Price(m_localization, 2.99f, "eur"));
        Assert.Equal(pounds, Fmt.Price(m_localization, 2.99m, " gbp "));
    }

    [Theory]
    [InlineData("English", "120,000", "1,234,567")]
    [InlineData("German", "120.000", "1.234.567")]
    [InlineData("Dutch (Netherlands)", "120.000", "1.234.567")]
    [InlineData("Italian", "120.000", "1.234.567")]
    [InlineData("Spanish", "120.000", "1.234.567")]
    [InlineData("Portuguese", "120.000", "1.234.567")]
    [InlineData("French", "120\u00a0000", "1\u00a0234\u00a0567")]
    [InlineData("Russian", "120\u00a0000", "1\u00a0234\u00a0567")]
    [InlineData("Ukrainian", "120\u00a0000", "1\u00a0234\u00a0567")]
    public void The_shipped_languages_group_the_digits_of_a_count(string language, string packCount, string balance)
    {
        m_localization.CurrentLanguage = language;

        Assert.Equal(packCount, Fmt.Count(m_localization, 120_000));
        Assert.Equal(balance, Fmt.Count(m_localization, 1_234_567));
        // The minus sign goes directly before the grouped digits, and a number of three digits
        // gets no separator.
        Assert.Equal("-" + packCount, Fmt.Count(m_localization, -120_000));
        Assert.Equal("999", Fmt.Count(m_localization, 999));
    }

    [Fact]
    public void A_price_on_a_button_takes_the_currency_labels_place_and_is_written_again_when_the_language_changes()
    {
        // Both variables are filled by the Hold callbacks in the builder chain below.
        Label? price = null;
        Label? currency = null;
        UIBuilder.Element("Buy").Size(380, 110)
            .Child("Price", l => l.Stretch(24, 16, 150, 22).Text("0", 42, Color.White, TextAnchor.MiddleRight).Hold<Label>(v => price = v))
            .Child("Currency", l => l.Stretch(240, 16, 24, 22).Text("USD", 32, Color.White, TextAnchor.MiddleLeft).Hold<Label>(v => currency = v));

        // Show writes the currency into the price text itself, hides the separate currency label
        // and widens the price over the freed space.
        PriceLabel.Show(price, currency, 2.99f, "USD");
        Assert.Equal("$2.99", price!.Text);
        Assert.False(currency!.GameObject.ActiveSelf);
        // The price starts with a right inset of 150 and takes over the currency label's 24, so
        // its width becomes 380 - 24 - 24 = 332. The height stays 110 - 16 - 22 = 72.
        Assert.Equal(new Vector2(380 - 24 - 24, 110 - 16 - 22), ((RectTransform)price.Transform).Size);

        // Show is not called again: the label must rewrite its own text when the language changes,
        // including the position of the sign.
        m_localization.CurrentLanguage = "German";
        Assert.Equal("2,99\u00a0$", price.Text);
        m_localization.CurrentLanguage = "Dutch (Netherlands)";
        Assert.Equal("$\u00a02,99", price.Text);
    }

    [Fact]
    public void A_window_keeps_the_language_of_the_world_it_lives_in_while_another_world_runs_another()
    {
        // The language is set before the window is built, while the test's own world is still the
        // current one.
        m_localization.CurrentLanguage = "Russian";
        var russian = LoseLevelTemplate.Build();
        var view = russian.GetComponent<LoselevelWindow>()!;
        var bus = new EventHolder();
        using var parent = new Level.LevelParentServices(bus);
        var hub = new GameEventsHub(parent.Data.m_gameState, parent.Data.m_profilesContainer, parent.Data.m_levelDataController, parent.Data.m_sessionData, parent.Data.m_playFabService, parent.Features, bus, new UI.Popups.FakePopupShowController(), m_host.World);
        var otherSetting = Path.Combine(Path.GetTempPath(), "lanternmoor-terms-" + Guid.NewGuid().ToString("N") + ".txt");
        // Creating a second host makes its world the current one, as asserted below. From here on,
        // code that looked up World.Current for its language would get English.
        using var other = new HeadlessHost();
        try
        {
            // The second service reads the same language folder but has its own setting file, so
            // the two worlds do not share a stored language choice.
            other.World.SetService(new LocalizationService(other.World, m_localization.Folder, otherSetting, new CultureInfo("en-US")));
            var english = LoseLevelTemplate.Build();

            // The header is written after the window is made, with the English world running by then.
            new LoseLevelController(view.m_viewModel, new LoseLevelRuntimeData { Running = new LevelDataModel() }, bus, hub).SetHeaderText(isBot: true);

            Assert.Same(other.World, World.Current);
            // The Russian header shows that the text came from the window's own world although the
            // English one was current when it was written.
            Assert.Equal("Соперник победил", view.m_viewModel.HeaderText!.Text);
            Assert.Contains("Сдаться", Texts(russian));
            Assert.Contains("Give Up", Texts(english));
            Assert.DoesNotContain("Give Up", Texts(russian));
        }
        finally
        {
            File.Delete(otherSetting);
        }
    }

    /// <summary>
    /// Inactive labels are included, so text on hidden parts of a window is compared too.
    /// </summary>
    private static List<string> Texts(GameObject root) => root.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    [InlineData("Spanish")]
    [InlineData("Italian")]
    [InlineData("Portuguese")]
    public void Every_computer_opponent_has_a_shipped_display_name(string language)
    {
        m_localization.CurrentLanguage = language;

        // The term is passed as the failure message, so a missing translation is reported by its
        // key.
        Assert.All(GlobalConst.BOT_NAMES_BY_ID.Values, term => Assert.True(m_localization.TryGetTranslation(term, out _), term));
    }
}
