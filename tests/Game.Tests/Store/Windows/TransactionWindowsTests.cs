/*
 * Checks how the failed and cancelled purchase windows turn a store identifier into a picture,
 * scale it and show the crystal balance. The mapping tests call TransactionProductPicture
 * directly; the others open a window through the bus of the run inherited from WindowRunTests and
 * read its view model. Some change the balance or a picture in between, to see that the window
 * picks up the new value.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Store.Windows;

/// <summary>The failed and cancelled purchase windows: the product picture by store identifier, its size rule, the crystal balance and a second failure while open.</summary>
public sealed class TransactionWindowsTests : WindowRunTests
{
    private ProfilesContainer Profiles => m_run.App.Container.Resolve<DataBaseHolder>().m_profilesContainer;

    /// <summary>
    /// Matching is exact and case-sensitive: archmagepack.new gives 8, while ArchmagePack.new falls
    /// through to 12. Index 12 is also the result for null and for identifiers without a picture of
    /// their own, such as the crown pack.
    /// </summary>
    [Theory]
    [InlineData("com.quillforge.lanternmoor.crystal_1", 0)]
    [InlineData("com.quillforge.lanternmoor.crystal_3", 2)]
    [InlineData("com.quillforge.lanternmoor.crystal_6", 5)]
    [InlineData("com.quillforge.lanternmoor.apprenticepack.new2", 6)]
    [InlineData("com.quillforge.lanternmoor.archmagepack.new", 8)]
    [InlineData("com.quillforge.lanternmoor.masterpack.new2", 10)]
    [InlineData("com.quillforge.lanternmoor.beginnersoffer.new", 11)]
    [InlineData("com.quillforge.lanternmoor.ArchmagePack.new", 12)]
    [InlineData("com.quillforge.lanternmoor.royalcrowns1", 12)]
    [InlineData("", 12)]
    [InlineData(null, 12)]
    public void The_store_identifier_picks_the_picture_exactly(string? id, int index) => Assert.Equal(index, TransactionProductPicture.GetImage(id));

    [Fact]
    public void Both_windows_carry_thirteen_distinct_pictures()
    {
        var pictures = TransactionProductPicture.Pictures();
        // Indexes run from 0 to 12, so the fallback index 12 needs all thirteen entries.
        Assert.Equal(13, pictures.Count);
        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(13, pictures.Select(p => p!.Name).Distinct().Count());
    }

    [Fact]
    public void A_picture_whose_shape_is_177_high_is_shown_at_half_scale()
    {
        m_run.Bus.ShowTransactionFailedWindow("com.quillforge.lanternmoor.crystal_2");
        var window = m_run.UI.m_poolWindowNew.OfType<TransactionFailedWindow>().Single();
        // The pixel buffer holds 4 bytes for each of the 80 by 177 pixels.
        var tall = new Sprite("tall", new Texture("tall", 80, 177, new byte[80 * 177 * 4]));
        // Slot 1 is the one crystal_2 selects. The window is already open, so ExecutShow has to
        // run again before the replaced picture appears.
        window.ViewModel.Products[1] = tall;

        window.Mediator!.ExecutShow();

        Assert.Same(tall, window.ViewModel.ProductImage!.Sprite);
        Assert.Equal(0.5f, window.ViewModel.ProductImage.Transform.LocalScale.X, 4);
        Assert.Equal(177f, window.ViewModel.ProductImage.RectTransform.SizeDelta.Y);
    }

    [Fact]
    public void Every_picture_is_shown_with_its_shape_0885_high()
    {
        m_run.Bus.ShowTransactionCancelledWindow("com.quillforge.lanternmoor.crystal_4");
        var image = m_run.UI.m_poolWindowNew.OfType<TransactionCancelledWindow>().Single().ViewModel.ProductImage!;

        // Scale times sprite height is constant, so a taller sprite gets a smaller scale: a bounds
        // height of 1.77 gives 0.885 / 1.77 = 0.5.
        Assert.Equal(0.885f, image.Transform.LocalScale.Y * image.Sprite!.Bounds.Height, 3);
    }

    [Fact]
    public void A_second_failure_while_the_failed_window_is_open_shows_the_new_product_and_the_balance_now()
    {
        Profiles.m_currentProfile.CristalCount = 120;
        m_run.Bus.ShowTransactionFailedWindow("com.quillforge.lanternmoor.crystal_1");
        var window = m_run.UI.m_poolWindowNew.OfType<TransactionFailedWindow>().Single();
        Assert.Equal("120", window.ViewModel.CrystalCountText!.Text);

        Profiles.m_currentProfile.CristalCount = 450;
        m_run.Bus.ShowTransactionFailedWindow("com.quillforge.lanternmoor.adeptpack.new");

        // The open window is reused, not stacked, so picture and balance have to be refreshed in
        // place; slot 7 belongs to adeptpack.new.
        Assert.Same(window, m_run.UI.m_poolWindowNew.OfType<TransactionFailedWindow>().Single());
        Assert.Same(window.ViewModel.Products[7], window.ViewModel.ProductImage!.Sprite);
        Assert.Equal("450", window.ViewModel.CrystalCountText.Text);
    }

    [Fact]
    public void The_cancelled_window_comes_from_its_cyrillic_path_and_its_button_closes_it()
    {
        Assert.Equal("Prefabs/UI/Windows/Expanded/Transaction\u0421ancelledWIndow", GlobalConst.UITransactionСancelledWIndowPath);
        m_run.Bus.ShowTransactionCancelledWindow("com.quillforge.lanternmoor.crystal_5");
        var window = m_run.UI.m_poolWindowNew.OfType<TransactionCancelledWindow>().Single();

        window.ViewModel.CloseButton!.Press();
        m_run.Step(2);

        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<TransactionCancelledWindow>());
    }
}
