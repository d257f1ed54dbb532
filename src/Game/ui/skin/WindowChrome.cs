namespace Lanternmoor.Game;

/// <summary>
/// Builds the parts every window template shares, in the skin: the window's root over the whole canvas, its
/// framed panel with the title ribbon, the round close button on the panel's corner, the message text and the
/// candy buttons. Children are named so that views and tests find them ("Panel", "Header/Title", "CloseButton",
/// "Content", "Buttons", "Label").
/// </summary>
public static class WindowChrome
{
    public const float TitleSize = 58f;
    public const float TextSize = 40f;
    public const float ButtonHeight = 120f;

    /// <summary>Hands the element's <typeparamref name="T"/> to <paramref name="set"/> (for references kept while a template is built).</summary>
    public static UIBuilder Hold<T>(this UIBuilder builder, Action<T> set)
        where T : class
    {
        set(builder.GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"'{builder.GameObject.Name}' has no {typeof(T).Name}."));
        return builder;
    }

    /// <summary>A window's root: it fills the canvas; the window manager's shade lies under it.</summary>
    public static UIBuilder Root(string name) => UIBuilder.Element(name).Anchor(AnchorPreset.Stretch).Add(new WindowPopIn());

    /// <summary>
    /// The framed panel of <paramref name="size"/> with the title on its ribbon, returned as the panel's builder;
    /// <paramref name="content"/> and <paramref name="buttons"/> receive the two areas inside it (the buttons row
    /// along the bottom).
    /// </summary>
    /// <summary>The tallest panel whose header (52 above its top) and close button fit the reference height with a margin.</summary>
    public const float MaxPanelHeight = 1080f - (2 * 56f);

    public static UIBuilder Panel(this UIBuilder root, string title, Vector2 size, out UIBuilder content, out UIBuilder buttons, out Label titleLabel)
    {
        Label? t = null;
        root.Child("Panel", out var p);
        // The title stays on one line of its plate, smaller where it is long.
        // The header stands out above the panel and the close button beyond its corner: a panel is never taller than
        // leaves both on the reference height, the least height the window canvas has on any screen.
        size = new Vector2(size.X, MathF.Min(size.Y, MaxPanelHeight));
        p.Size(size.X, size.Y).Image(UISkin.Picture(UISkin.Panel), Color.White, ImageType.Sliced);
        p.Child("Header", h => h.Anchor(AnchorPreset.Top).Position(0, 52).Size(MathF.Min(size.X - 160, 760), 128)
            .Image(UISkin.Picture(UISkin.HeaderPlate, UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
            .Add(new TutorialAnchor(TutorialAnchorNames.WindowTitle))
            .Child("Title", l => l.Stretch(70, 18, 70, 22).Text(title, TitleSize, UISkin.TitleText, bold: true).AutoSize(24, TitleSize)
                .With<Label>(x => { x.FontMaterial = UISkin.TitleMaterial; x.Wrap = false; }).Hold<Label>(v => t = v)));
        p.Child("Content", out content);
        p.Child("Buttons", out buttons);
        content.Stretch(70, 200, 70, 130);
        buttons.Anchor(AnchorPreset.StretchBottom).Size(-120, ButtonHeight).Position(0, 56).Row(40f);
        titleLabel = t!;
        return p;
    }

    /// <summary>The framed panel with its title and the close button on its corner, for a window that lays out its own inside.</summary>
    public static UIBuilder ClosablePanel(this UIBuilder root, string title, Vector2 size, out Button close)
    {
        var panel = root.Panel(title, size, out _, out _, out _);
        panel.CloseButton(out close);
        return panel;
    }

    /// <summary>The round close button on the panel's top right corner; the back key presses it.</summary>
    public static UIBuilder CloseButton(this UIBuilder panel, out Button button)
    {
        Button? made = null;
        panel.Child("CloseButton", c => c.Anchor(AnchorPreset.TopRight).Position(34, 34).Size(118, 118)
            .Image(UISkin.ButtonPicture(UISkin.CloseButton), Color.White)
            .Button()
            .Add(new SkinnedButton().Use(UISkin.CloseButton))
            .Add(new BackKeyButton())
            .Hold<Button>(v => made = v));
        button = made!;
        return panel;
    }

    /// <summary>Makes the element a candy button: the sliced skin picture (e.g. "btn_green"), pressable, its face changing while pressed.</summary>
    public static UIBuilder CandyButton(this UIBuilder element, string picture) =>
        element.Image(UISkin.ButtonPicture(picture), Color.White, ImageType.Sliced).Button().Add(new SkinnedButton().Use(picture));

    /// <summary>A wrapped, centred text over the whole area.</summary>
    public static UIBuilder Message(this UIBuilder area, string name, string text, out Label label, float size = TextSize, Color? color = null)
    {
        Label? made = null;
        area.Child(name, m => m.Stretch().Text(text, size, color ?? UISkin.Text).AutoSize(24, size)
            .With<Label>(l => l.Wrap = true).Hold<Label>(v => made = v));
        label = made!;
        return area;
    }

    /// <summary>A candy button with its label, in one of the skin colours ("green", "blue", "orange", "red", "purple", "yellow").</summary>
    public static UIBuilder SkinButton(this UIBuilder row, string name, string label, string colorName, out Button button, out Label text, float width = 380f)
    {
        Button? made = null;
        Label? l = null;
        var picture = "btn_" + colorName;
        row.Child(name, b => b.Size(width, ButtonHeight)
            .CandyButton(picture)
            .Hold<Button>(v => made = v)
            .Child("Label", x => x.Stretch(28, 18, 28, 24).Text(label, TextSize, UISkin.ButtonText, bold: true).AutoSize(22, TextSize)
                .With<Label>(lbl => lbl.FontMaterial = UISkin.ButtonMaterial(colorName)).Hold<Label>(v => l = v)));
        button = made!;
        text = l!;
        return row;
    }
}
