/*
 * Holds the unchanging look that widget builders read as they build, taking the shared Default
 * when the caller passes no style; a variant is a copy made using "with".
 */
namespace Lanternmoor.Engine;

/// <summary>Colours and sizes the engine's widget templates use; windows of the game pass their own.</summary>
public sealed record UIStyle
{
    public static UIStyle Default { get; } = new();

    public Color Panel { get; init; } = Color.FromHex("#2E2748");

    public Color PanelBorder { get; init; } = Color.FromHex("#8C7BD1");

    public Color Title { get; init; } = Color.FromHex("#FFE3A3");

    public Color Text { get; init; } = Color.FromHex("#F2EEFF");

    public Color MutedText { get; init; } = Color.FromHex("#B9B0D9");

    /// <summary>
    /// Also tints the fill of ProgressBar, which doesn't read Accent.
    /// </summary>
    public Color Button { get; init; } = Color.FromHex("#59B85C");

    public Color SecondaryButton { get; init; } = Color.FromHex("#5A7BD8");

    public Color ButtonText { get; init; } = Color.White;

    public Color Field { get; init; } = Color.FromHex("#1C1730");

    public Color Accent { get; init; } = Color.FromHex("#FFC94A");

    public Color Shade { get; init; } = new(0, 0, 0, 0.6f);

    public float TitleSize { get; init; } = 56f;

    public float TextSize { get; init; } = 36f;

    /// <summary>
    /// Window insets its content by fixed amounts, so a taller button row gets no extra room there.
    /// </summary>
    public float ButtonHeight { get; init; } = 96f;
}
