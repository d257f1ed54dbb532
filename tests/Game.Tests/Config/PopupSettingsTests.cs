/*
 * Checks how popup_settings becomes a list of popup queue items. The Read helper stores the XML as
 * the shipped config and reads it with a new file manager. Problems have two sizes: an entry
 * without a type or priority, or with an unknown type, is dropped alone, whereas an unknown class
 * or broken XML empties the list.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class PopupSettingsTests : ConfigFolderTests
{
    /// <summary>
    /// The text is split at the dots and not parsed as a decimal: "3.2.1" gives 3 and 2 with the
    /// third part ignored, and ".5" gives major 0 and minor 5. Unreadable text gives 0 and 0.
    /// </summary>
    [Theory]
    [InlineData("", "3", 3, 0)]
    [InlineData("", "3.2", 3, 2)]
    [InlineData("", "3.2.1", 3, 2)]
    [InlineData("", ".5", 0, 5)]
    [InlineData("", "x", 0, 0)]
    [InlineData("de-DE", "3.2", 3, 2)]
    [InlineData("de-DE", ".5", 0, 5)]
    public void A_priority_is_a_major_and_an_optional_minor(string culture, string priority, int major, int minor)
    {
        using var scope = new CultureScope(culture);
        var item = Assert.Single(Read($"""<popup_settings><setting type="WOF" priority="{priority}" respawnMins="1.5" /></popup_settings>"""));

        Assert.Equal((major, minor), (item.PriorityMajor, item.PriorityMinor));
        // Without attributes of their own, both of these take the major part, so "3.2" gives 3 for
        // each.
        Assert.Equal((major, major), (item.FirstPriority, item.InitialPriority));
        Assert.Equal((PopupClass.Other, PopupSubClass.Regular, 1.5f), (item.Class, item.SubClass, item.RespawnMins));
    }

    [Fact]
    public void Settings_without_type_or_priority_and_of_unknown_types_are_left_out_others_kept_in_order()
    {
        var items = Read("""
            <popup_settings>
              <!-- the shop's popups first -->
              <setting type="Crystal" />
              <setting priority="2" />
              <setting type="Unicorn" priority="1" />
              <other type="Energy" priority="1" />
              <setting type="RateUs" priority="4" class="Advertisement" subClass="LongUpdating" firstPriority="9" initialPriority="8" />
              <setting type="RateUs" priority="5" />
            </popup_settings>
            """);

        // Two entries of the same type are both kept. The first shows explicit priorities of 9 and
        // 8, the second the fallback to its own major priority of 5.
        Assert.Equal(new[] { (PopupType.RateUs, 4, 9, 8), (PopupType.RateUs, 5, 5, 5) }, items.Select(i => (i.Type, i.PriorityMajor, i.FirstPriority, i.InitialPriority)));
        Assert.Equal((PopupClass.Advertisement, PopupSubClass.LongUpdating), (items[0].Class, items[0].SubClass));
        Assert.Contains(m_folders.Lines, l => l.Contains("'Unicorn' is not known", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_does_not_load_or_names_an_unknown_class_gives_no_settings()
    {
        Assert.Empty(Read("<popup_settings>"));
        Assert.Contains(m_folders.Lines, l => l.Contains("[FileManager] Error. Xml was not loaded ", StringComparison.Ordinal));
        // The type is valid here, so the unknown class alone causes the empty list.
        Assert.Empty(Read("""<popup_settings><setting type="WOF" priority="1" class="Shiny" /></popup_settings>"""));
    }

    private List<PopupQueueItemModel> Read(string xml) =>
        m_folders.NewFileManager().ReadXMLPopupSettings(m_folders.WriteConfig("popup_settings", xml));
}
