/*
 * Drives a vertical list with simulated drags and checks the drawn rows, the normalised position
 * and the clicks. The constructor builds 20 rows of 100 units in a list 416 high for each test,
 * and every row click adds its index to m_clicked, which tells a tap from a drag. Inertia is off,
 * so nothing glides on after release.
 */
namespace Lanternmoor.Engine.Tests.UI;

public sealed class ScrollViewTests : HostTests
{
    private ScrollRect m_scroll = null!;
    private readonly List<int> m_clicked = new();

    public ScrollViewTests()
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.ScrollList("List", new Vector2(600, 416), vertical: true, spacing: 0, out var content);
        for (var i = 0; i < 20; i++)
        {
            // The lambda runs long after the loop; capturing i itself would make every row report
            // 20.
            var n = i;
            content.Child($"Item{i}", item => item.Size(500, 100).Image(null, Color.White).Button(() => m_clicked.Add(n))
                .Child("Label", l => l.Stretch().Text($"Row {i}", 30, Color.Black)));
        }

        m_scroll = canvas.GameObject.Transform.Find("List")!.GameObject.GetComponent<ScrollRect>()!;
        m_scroll.Inertia = false;
        m_host.StepFrames(2);
    }

    [Fact]
    public void Only_the_rows_inside_the_viewport_are_drawn_and_cut_at_its_edge()
    {
        var texts = m_host.VisibleTexts;
        Assert.Contains("Row 0", texts);
        Assert.Contains("Row 3", texts);
        // Row 4 starts about 400 units down a 416 unit list, right at the edge, so neither outcome
        // is asserted for it.
        Assert.DoesNotContain("Row 5", texts);

        var viewport = ((RectTransform)m_scroll.Viewport!).WorldRect;
        foreach (var record in m_host.LastFrame.Where(r => r.Owner?.Name.StartsWith("Item", StringComparison.Ordinal) == true))
        {
            Assert.True(record.Bounds.YMin >= viewport.YMin - 0.01f && record.Bounds.YMax <= viewport.YMax + 0.01f, record.ToString());
        }
    }

    [Fact]
    public void Normalised_position_runs_from_top_one_to_bottom_zero()
    {
        Assert.Equal(1f, m_scroll.VerticalNormalizedPosition, 2);

        m_scroll.VerticalNormalizedPosition = 0f;
        m_host.StepFrame();

        Assert.Contains("Row 19", m_host.VisibleTexts);
        Assert.DoesNotContain("Row 0", m_host.VisibleTexts);
        Assert.Equal(0f, m_scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Dragging_scrolls_and_does_not_click_the_row_under_the_finger()
    {
        var viewport = ((RectTransform)m_scroll.Viewport!).WorldRect;
        // Starts near the bottom because dragging up moves the content up. 300 of roughly 1584
        // scrollable units leave the position near 0.8, well inside the range below.
        var start = new Vector2(viewport.Center.X, viewport.YMin + 50);

        m_host.Drag(start, start + new Vector2(0, 300), steps: 6);
        m_host.StepFrames(10);

        Assert.Empty(m_clicked);
        Assert.InRange(m_scroll.VerticalNormalizedPosition, 0.05f, 0.95f);
        Assert.DoesNotContain("Row 0", m_host.VisibleTexts);
    }

    [Fact]
    public void A_tap_within_the_drag_threshold_still_clicks()
    {
        var viewport = ((RectTransform)m_scroll.Viewport!).WorldRect;
        // 58 below the top edge is inside row 0, and still is after moving up 6.
        var at = new Vector2(viewport.Center.X, viewport.YMax - 58);

        m_host.Drag(at, at + new Vector2(0, 6), steps: 2);

        Assert.Equal(new[] { 0 }, m_clicked);
    }

    [Fact]
    public void An_elastic_end_springs_back_after_being_pulled_past_it()
    {
        var viewport = ((RectTransform)m_scroll.Viewport!).WorldRect;
        var start = viewport.Center;

        m_host.Drag(start, start - new Vector2(0, 200), steps: 4);
        // Checked straight after the drag, before further frames let the content spring back.
        Assert.True(m_scroll.VerticalNormalizedPosition > 1.01f);

        m_host.StepFrames(30);

        Assert.Equal(1f, m_scroll.VerticalNormalizedPosition, 2);
    }
}
