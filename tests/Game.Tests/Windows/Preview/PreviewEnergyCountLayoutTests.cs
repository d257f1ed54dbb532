namespace Lanternmoor.Game.Tests.Windows.Preview;

/// <summary>
/// The preview's energy count keeps off its bolt: the longest countdowns of the nine languages shrink into the box
/// between the bolt and the plus instead of spilling over them.
/// </summary>
public sealed class PreviewEnergyCountLayoutTests : PreviewTest
{
    [Theory]
    [InlineData("72/72")]
    [InlineData("59m:59s")]
    [InlineData("59 Min. 59 Sek.")]
    [InlineData("59 мин. 59 сек.")]
    public void The_count_fits_between_the_bolt_and_the_plus(string text)
    {
        Open(0);
        var model = Window!.Model;
        var count = model.EnergyCount!;
        count.Text = text;
        Host.StepFrames(2);

        var box = ((RectTransform)count.Transform).WorldRect;
        var bolt = ((RectTransform)model.EnergyIcon!.Transform).WorldRect;
        var plus = ((RectTransform)model.EnergyShopButton!.Transform).WorldRect;
        Assert.True(count.Fits, $"'{text}' does not fit its box of {box.Width:0} px");
        Assert.True(box.X >= bolt.X + bolt.Width, $"the count's box starts at {box.X:0}, on the bolt that ends at {bolt.X + bolt.Width:0}");
        Assert.True(box.X + box.Width <= plus.X, $"the count's box ends at {box.X + box.Width:0}, on the plus that starts at {plus.X:0}");
    }
}
