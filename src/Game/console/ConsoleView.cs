namespace Lanternmoor.Game;

/// <summary>
/// Draws the console over everything else, in immediate mode, on its own screen canvas: a window over the top
/// half of the screen with the output (bold, size 30) in a scrolled view with a thin scrollbar, and the input
/// field (white text at the console's input font size) along the window's bottom edge. Draws nothing while the
/// console is hidden or outside debug mode. While shown it takes the pointer hits over its window, so taps meant
/// for the console do not reach the game below. The output is laid out again only when it changed.
/// </summary>
public sealed class ConsoleView : Graphic
{
    private const float OutputFontSize = 30f;
    private const float Margin = 10f;
    private const float ScrollbarShare = 0.04f;

    private static readonly Color s_window = new(0.05f, 0.05f, 0.08f, 0.88f);
    private static readonly Color s_field = new(0.16f, 0.16f, 0.2f, 1f);
    private static readonly Color s_text = new(0.86f, 0.9f, 0.82f, 1f);
    private static readonly Color s_track = new(1f, 1f, 1f, 0.08f);
    private static readonly Color s_thumb = new(1f, 1f, 1f, 0.35f);

    private readonly Console m_console;
    private readonly TextLayout m_output = new() { RichText = false, Bold = true, Wrap = true, Alignment = TextAnchor.UpperLeft, FontSize = OutputFontSize };
    private readonly TextLayout m_input = new() { RichText = false, Wrap = false, Alignment = TextAnchor.UpperLeft };
    private int m_outputVersion = -1;
    private float m_outputWidth = -1f;
    private string? m_inputText;

    public ConsoleView(Console console)
    {
        m_console = console;
    }

    /// <summary>How far the output can scroll from its top, in pixels, as of the last frame drawn.</summary>
    public float MaxScroll { get; private set; }

    private bool IsShown => m_console.IsDebugMode && m_console.visible;

    public override bool HitTest(Vector2 screen, Camera? eventCamera)
    {
        if (!IsShown || GameObject.World is not { } world)
        {
            return false;
        }

        return screen.Y >= world.Screen.Height / 2f;
    }

    protected override void OnDraw(DrawContext context, RectTransform rect, in Matrix4x4 toScreen)
    {
        if (!IsShown)
        {
            return;
        }

        // Engine screen pixels, origin bottom left: the window is the top half.
        float w = context.Width;
        float h = context.Height;
        var m = Matrix4x4.Identity;
        var half = h / 2f;
        context.FillRect(new Rect(0f, half, w, half), m, s_window);

        var scrollbar = w * ScrollbarShare;
        var outputWidth = MathF.Max(1f, w - 2f * Margin - scrollbar);
        var version = m_console.OutputVersion;
        if (version != m_outputVersion || outputWidth != m_outputWidth)
        {
            m_outputVersion = version;
            m_outputWidth = outputWidth;
            m_output.Text = m_console.OutputText;
            m_output.Width = outputWidth;
            m_output.Update();
        }

        var inputHeight = MathF.Max(m_console.fontSize, 8f) + 8f;
        var inputTop = half + 20f;
        var viewTop = h - Margin;
        var viewBottom = inputTop + Margin;
        var viewHeight = MathF.Max(0f, viewTop - viewBottom);
        MaxScroll = MathF.Max(0f, m_output.ContentSize.Y - viewHeight);
        var scroll = Math.Clamp(m_console.m_scrollPosition.Y, 0f, MaxScroll);

        context.PushClip(Rect.MinMax(0f, viewBottom, w, viewTop));
        context.DrawText(m_output, new Vector2(Margin, viewTop + scroll), m, s_text, GameObject);
        context.PopClip();

        if (MaxScroll > 0f && viewHeight > 0f)
        {
            var trackX = w - Margin - scrollbar;
            context.FillRect(Rect.MinMax(trackX, viewBottom, w - Margin, viewTop), m, s_track);
            var thumbHeight = MathF.Max(scrollbar, viewHeight * viewHeight / m_output.ContentSize.Y);
            var thumbTop = viewTop - (viewHeight - thumbHeight) * (scroll / MaxScroll);
            context.FillRect(Rect.MinMax(trackX, thumbTop - thumbHeight, w - Margin, thumbTop), m, s_thumb);
        }

        context.FillRect(Rect.MinMax(Margin, inputTop - inputHeight, w - Margin, inputTop), m, s_field);
        var line = m_console.CommandLine;
        if (!ReferenceEquals(line, m_inputText) || m_input.FontSize != m_console.fontSize)
        {
            m_inputText = line;
            m_input.FontSize = MathF.Max(m_console.fontSize, 8f);
            m_input.Text = line + "_";
            m_input.Update();
        }

        context.DrawText(m_input, new Vector2(Margin + 4f, inputTop - 4f), m, Color.White, GameObject);
    }
}
