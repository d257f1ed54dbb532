/*
 * Flicks a horizontal list and samples its position and speed at release, 10 frames later and 300
 * frames after that, to show that inertia carries the content on and then dies out.
 */
namespace Lanternmoor.Engine.Tests.UI;

public sealed class ScrollInertiaTests : HostTests
{
    [Fact]
    public void A_flick_glides_on_slowing_down_until_it_stops()
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.ScrollList("List", new Vector2(1600, 300), vertical: false, spacing: 0, out var content);
        // Forty items make 8000 units of content in a 1600 unit list, so the 400 unit drag stays
        // far from the end.
        for (var i = 0; i < 40; i++)
        {
            content.Child($"Item{i}", item => item.Size(200, 200).Image(null, Color.White));
        }

        var scroll = canvas.GameObject.Transform.Find("List")!.GameObject.GetComponent<ScrollRect>()!;
        m_host.StepFrame();

        m_host.Drag(new Vector2(1500, 540), new Vector2(1100, 540), steps: 4);
        var afterRelease = scroll.HorizontalNormalizedPosition;
        var speed = MathF.Abs(scroll.Velocity.X);
        m_host.StepFrames(10);
        var later = scroll.HorizontalNormalizedPosition;
        var slower = MathF.Abs(scroll.Velocity.X);
        m_host.StepFrames(300);

        Assert.True(speed > 0);
        Assert.True(later > afterRelease);
        Assert.True(slower < speed);
        // Exactly zero: a speed that merely kept shrinking would fail.
        Assert.Equal(0f, scroll.Velocity.X);
        Assert.InRange(scroll.HorizontalNormalizedPosition, later, 1.0001f);
    }
}
