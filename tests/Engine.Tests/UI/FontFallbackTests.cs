namespace Lanternmoor.Engine.Tests.UI;

/// <summary>The default faces are the process's: a test that takes them away runs with no other test beside it.</summary>
[Collection("Process")]
public sealed class FontFallbackTests : IDisposable
{
    private readonly HeadlessHost m_host = new(width: 1280, height: 720);

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Without_a_system_font_text_falls_back_to_the_backend_font()
    {
        Font.OverrideDefaults(null);
        try
        {
            var canvas = UIBuilder.Canvas("C");
            canvas.Child("L", l => l.Size(800, 100).Text("Fallback text", 40));
            m_host.StepFrame();

            Assert.Contains(m_host.Recorder.LastFrame, c => c.Kind == DrawKind.Text && c.Text == "Fallback text");
            Assert.True(m_host.IsTextVisible("Fallback text"));
        }
        finally
        {
            Font.ResetDefaults();
        }
    }
}
