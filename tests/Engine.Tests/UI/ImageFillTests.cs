/*
 * Checks the area an image covers when it is partly filled, by reading the bounds of its draw
 * record. FilledImage puts a 400 by 400 image in the bottom left corner, so expected numbers are
 * plain screen pixels with y growing upwards. Bounds give the box around the drawn shape, not the
 * shape itself, and AssertRect compares them edge by edge.
 */
namespace Lanternmoor.Engine.Tests.UI;

public sealed class ImageFillTests : HostTests
{
    /// <summary>
    /// The last four numbers are left, bottom, right and top. A quarter from the right, for
    /// instance, covers x 300 to 400. Half of Radial90 still has the full box: its edge runs along
    /// the diagonal to the opposite corner. A quarter of Radial360 from origin 2 starts at the top
    /// and takes the upper right.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 100f, 400f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 300f, 0f, 400f, 400f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 0f, 400f, 200f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0f, 200f, 400f, 400f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, 0f, 0f, 400f, 400f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0f, 0f, 200f, 400f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0f, 0f, 200f, 200f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 200f, 200f, 400f, 400f)]
    public void The_filled_part_covers_the_expected_area(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        var image = FilledImage(method, origin, amount);
        m_host.StepFrame();

        var record = m_host.LastFrame.Single(r => r.Owner == image.GameObject);
        var expected = Rect.MinMax(x0, y0, x1, y1);
        AssertRect(expected, record.Bounds);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_a_full_fill_the_whole_rectangle()
    {
        var image = FilledImage(FillMethod.Radial360, 0, 0f);
        m_host.StepFrame();
        // No record at all is expected, not one with an empty box.
        Assert.DoesNotContain(m_host.LastFrame, r => r.Owner == image.GameObject);

        image.FillAmount = 1f;
        m_host.StepFrame();
        AssertRect(new Rect(0, 0, 400, 400), m_host.LastFrame.Single(r => r.Owner == image.GameObject).Bounds);
    }

    [Fact]
    public void Clockwise_and_counter_clockwise_quarter_fills_take_opposite_sides()
    {
        var image = FilledImage(FillMethod.Radial360, 0, 0.25f);
        m_host.StepFrame();
        var clockwise = m_host.LastFrame.Single(r => r.Owner == image.GameObject).Bounds;

        image.FillClockwise = false;
        m_host.StepFrame();
        var counter = m_host.LastFrame.Single(r => r.Owner == image.GameObject).Bounds;

        // From the bottom, clockwise on screen runs to the left half; the other way to the right half.
        AssertRect(Rect.MinMax(0, 0, 200, 200), clockwise);
        AssertRect(Rect.MinMax(200, 0, 400, 200), counter);
    }

    [Fact]
    public void Preserve_aspect_keeps_the_picture_proportions_inside_the_rectangle()
    {
        var sprite = new Sprite("wide", Texture.Solid("wide", 200, 100, Color.White));
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("I", i => i.Size(400, 400).Image(sprite).With<Image>(im => im.PreserveAspect = true));
        m_host.StepFrame();

        // The 2 to 1 picture fills the width of 400 and gets a height of 200, centred: 960 - 200 =
        // 760 and 540 - 100 = 440.
        AssertRect(new Rect(760, 440, 400, 200), m_host.LastFrame.Single(r => r.SpriteName == "wide").Bounds);
    }

    private Image FilledImage(FillMethod method, int origin, float amount)
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Fill", f => f.Anchor(AnchorPreset.BottomLeft).Size(400, 400).Image(null, Color.White).Fill(method, amount, origin));
        return canvas.GameObject.Transform.Find("Fill")!.GameObject.GetComponent<Image>()!;
    }

    /// <summary>
    /// Half a pixel of slack on each edge, so an error in place can't hide behind a right size.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.InRange(actual.XMin, expected.XMin - 0.5f, expected.XMin + 0.5f);
        Assert.InRange(actual.YMin, expected.YMin - 0.5f, expected.YMin + 0.5f);
        Assert.InRange(actual.XMax, expected.XMax - 0.5f, expected.XMax + 0.5f);
        Assert.InRange(actual.YMax, expected.YMax - 0.5f, expected.YMax + 0.5f);
    }
}
