/*
 * Runs the built game as a child process on its gallery scene and judges it by its exit code and
 * what it leaves behind. One test runs without a window and looks for the widgets' texts in the
 * printed output; the other opens a window, saves a screenshot and counts the colours in it, whole
 * and by region. Both keep the game's data in a temporary folder that is deleted after each test.
 */
namespace Lanternmoor.Engine.Tests.Window;

public sealed class GalleryTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "lanternmoor-gallery-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => TempFolders.Delete(m_dir);

    [Fact]
    public void The_gallery_shows_every_kind_of_text_headless()
    {
        var (code, output) = GameExecutable.Run(TimeSpan.FromSeconds(90), "--headless", "--scene", "gallery", "--frames", "3", "--data-dir", m_dir);

        Assert.True(code == 0, output);
        foreach (var expected in new[] { "Play", "Магазин", "Locked", "Easy", "Hammer", "Sliced 9-patch", "Radial360", "Привет, путник! Ёж и щука", "Scroll item 1", "World text", "<b>Ива</b>" })
        {
            Assert.Contains($"[screen] {expected}", output);
        }

        // An item this far down the list lies outside the scroll view, so it must not be reported
        // as on screen.
        Assert.DoesNotContain("[screen] Scroll item 12", output);
    }

    [WindowFact]
    public void The_gallery_screenshot_has_its_cards_title_and_world_strip()
    {
        var shot = Path.Combine(m_dir, "gallery.png");
        var (code, output) = GameExecutable.Run(TimeSpan.FromSeconds(120), "--scene", "gallery", "--frames", "60", "--screenshot", shot, "--data-dir", m_dir);
        Assert.True(code == 0, output);

        var (width, height, rgba) = PngFile.Read(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(Distinct(rgba, 0, 0, width, height, width) > 200, "the screenshot has too few colours to show the widgets");

        // Each card, the title strip and the world strip hold detail, not a flat fill.
        foreach (var (x, y, w, h, what) in new[]
        {
            (60, 120, 380, 480, "controls card"),
            (450, 120, 380, 480, "pictures card"),
            (840, 120, 380, 480, "text card"),
            (300, 5, 680, 60, "title"),
            (20, 640, 1240, 70, "world strip"),
        })
        {
            Assert.True(Distinct(rgba, x, y, w, h, width) > 25, $"the {what} looks empty");
        }
    }

    private static int Distinct(byte[] rgba, int x0, int y0, int w, int h, int stride)
    {
        var seen = new HashSet<int>();
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                var i = (y * stride + x) * 4;
                // Keeps five bits a channel, so near shades count as one: 200 and 207 both become
                // 25. Slight noise on a flat fill then adds few colours to the count.
                seen.Add((rgba[i] >> 3) << 10 | (rgba[i + 1] >> 3) << 5 | (rgba[i + 2] >> 3));
            }
        }

        return seen.Count;
    }
}
