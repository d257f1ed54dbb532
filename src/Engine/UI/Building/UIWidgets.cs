namespace Lanternmoor.Engine;

/// <summary>
/// Ready-made widget templates on <see cref="UIBuilder"/>: a window with a title, text buttons and a row of
/// them, toggles, a slider, a text field, a progress bar and a scroll list. Each adds children named so that
/// tests can find them ("Title", "Content", "Buttons", "Label", "Checkmark", "Fill", "Handle", "Viewport").
/// </summary>
public static class UIWidgets
{
    /// <summary>
    /// A modal window: a full-screen shade that takes every hit, a panel of <paramref name="size"/> with a title
    /// along its top, a "Content" area and a "Buttons" row along its bottom. Returns the builder of the panel;
    /// <paramref name="content"/> and <paramref name="buttons"/> receive the two areas.
    /// </summary>
    public static UIBuilder Window(this UIBuilder parent, string name, string title, Vector2 size, out UIBuilder content, out UIBuilder buttons, UIStyle? style = null)
    {
        style ??= UIStyle.Default;
        UIBuilder? panel = null;
        UIBuilder? c = null;
        UIBuilder? b = null;
        parent.Child(name, root => root
            .Anchor(AnchorPreset.Stretch)
            .Child("Shade", s => s.Blocker(style.Shade))
            .Child("Panel", p =>
            {
                panel = p.Size(size.X, size.Y).Image(UIKit.Panel, style.Panel, ImageType.Sliced)
                    .Child("Border", f => f.Stretch(-4, -4, -4, -4).Image(UIKit.Frame, style.PanelBorder, ImageType.Sliced, raycastTarget: false))
                    .Child("Title", t => t.Anchor(AnchorPreset.StretchTop).Size(-80, 110).Position(0, -10)
                        .Text(title, style.TitleSize, style.Title, bold: true).AutoSize(28, style.TitleSize))
                    .Child("Content", out c)
                    .Child("Buttons", out b);
                c!.Stretch(40, 150, 40, 130);
                b!.Anchor(AnchorPreset.StretchBottom).Size(-80, style.ButtonHeight).Position(0, 30).Row(30f);
            }));
        content = c!;
        buttons = b!;
        return panel!;
    }

    /// <summary>A button with a label, sized in canvas units; <paramref name="color"/> tints the button picture.</summary>
    public static UIBuilder TextButton(this UIBuilder parent, string name, string label, Action? onClick, Vector2? size = null, Color? color = null, UIStyle? style = null)
    {
        style ??= UIStyle.Default;
        var s = size ?? new Vector2(320, style.ButtonHeight);
        parent.Child(name, b => b.Size(s.X, s.Y)
            .Image(UIKit.ButtonSprite, color ?? style.Button, ImageType.Sliced)
            .Button(onClick)
            .Child("Label", l => l.Stretch(16, 10, 16, 10).Text(label, style.TextSize, style.ButtonText, bold: true).AutoSize(18, style.TextSize)));
        return parent;
    }

    /// <summary>A row of text buttons, in order.</summary>
    public static UIBuilder ButtonRow(this UIBuilder parent, string name, float spacing, params (string Name, string Label, Action? OnClick)[] buttons)
    {
        parent.Child(name, row =>
        {
            row.Size(0, UIStyle.Default.ButtonHeight).Anchor(AnchorPreset.StretchBottom).Row(spacing);
            foreach (var (n, l, a) in buttons)
            {
                row.TextButton(n, l, a);
            }
        });
        return parent;
    }

    /// <summary>A toggle with a box, a check mark and a label; optionally in a group.</summary>
    public static UIBuilder ToggleWithLabel(this UIBuilder parent, string name, string label, bool isOn, Action<bool>? onChanged = null, ToggleGroup? group = null, UIStyle? style = null)
    {
        style ??= UIStyle.Default;
        parent.Child(name, t =>
        {
            t.Size(360, 72).Image(null, Color.Clear);
            t.Child("Box", box => box.Anchor(AnchorPreset.Left).Size(64, 64).Position(0, 0).Image(UIKit.Panel, style.Field, ImageType.Sliced, raycastTarget: false)
                .Child("Border", f => f.Stretch().Image(UIKit.Frame, style.PanelBorder, ImageType.Sliced, raycastTarget: false))
                .Child("Checkmark", c => c.Stretch(8, 8, 8, 8).Image(UIKit.Check, style.Accent, raycastTarget: false)));
            t.Child("Label", l => l.Stretch(84, 0, 0, 0).Text(label, style.TextSize, style.Text, TextAnchor.MiddleLeft));
            var toggle = t.GameObject.AddComponent(new Toggle());
            toggle.Graphic = t.GameObject.Transform.Find("Box/Checkmark")!.GameObject.GetComponent<Image>();
            toggle.Group = group;
            toggle.IsOn = isOn;
            if (onChanged is not null)
            {
                toggle.OnValueChanged.AddListener(onChanged);
            }
        });
        return parent;
    }

    /// <summary>A horizontal slider with a track, a fill and a round handle.</summary>
    public static UIBuilder SliderBar(this UIBuilder parent, string name, float min, float max, float value, Action<float>? onChanged = null, Vector2? size = null, UIStyle? style = null)
    {
        style ??= UIStyle.Default;
        var s = size ?? new Vector2(480, 48);
        parent.Child(name, root =>
        {
            root.Size(s.X, s.Y).Image(null, Color.Clear);
            root.Child("Track", t => t.Stretch(0, s.Y * 0.3f, 0, s.Y * 0.3f).Image(UIKit.Pill, style.Field, ImageType.Sliced, raycastTarget: false));
            root.Child("FillArea", fa => fa.Stretch(0, s.Y * 0.3f, 0, s.Y * 0.3f)
                .Child("Fill", f => f.Anchor(AnchorPreset.Stretch).Image(UIKit.Pill, style.Accent, ImageType.Sliced, raycastTarget: false)));
            root.Child("HandleArea", ha => ha.Stretch()
                .Child("Handle", h => h.Anchor(new Vector2(0, 0), new Vector2(0, 1)).Size(s.Y, 0).Image(UIKit.Circle, Color.White, raycastTarget: false)));
            var slider = new Slider
            {
                FillRect = (RectTransform)root.GameObject.Transform.Find("FillArea/Fill")!,
                HandleRect = (RectTransform)root.GameObject.Transform.Find("HandleArea/Handle")!,
            };
            root.GameObject.AddComponent(slider);
            slider.TargetGraphic = root.GameObject.Transform.Find("HandleArea/Handle")!.GameObject.GetComponent<Image>();
            slider.MinValue = min;
            slider.MaxValue = max;
            slider.Value = value;
            if (onChanged is not null)
            {
                slider.OnValueChanged.AddListener(onChanged);
            }
        });
        return parent;
    }

    /// <summary>A one-line text field with a placeholder.</summary>
    public static UIBuilder TextField(this UIBuilder parent, string name, string placeholder, Action<string>? onSubmit = null, Vector2? size = null, int characterLimit = 0, UIStyle? style = null)
    {
        style ??= UIStyle.Default;
        var s = size ?? new Vector2(560, 88);
        parent.Child(name, root =>
        {
            root.Size(s.X, s.Y).Image(UIKit.Panel, style.Field, ImageType.Sliced)
                .Child("Border", f => f.Stretch().Image(UIKit.Frame, style.PanelBorder, ImageType.Sliced, raycastTarget: false))
                .Child("Placeholder", p => p.Stretch(24, 8, 24, 8).Text(placeholder, style.TextSize, style.MutedText, TextAnchor.MiddleLeft).With<Label>(l => l.Italic = true))
                .Child("Text", t => t.Stretch(24, 8, 24, 8).Text(string.Empty, style.TextSize, style.Text, TextAnchor.MiddleLeft));
            var field = root.GameObject.AddComponent(new InputField { CharacterLimit = characterLimit });
            field.TextComponent = root.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Label>();
            field.Placeholder = root.GameObject.Transform.Find("Placeholder")!.GameObject.GetComponent<Label>();
            if (onSubmit is not null)
            {
                field.OnSubmit.AddListener(onSubmit);
            }
        });
        return parent;
    }

    /// <summary>A progress bar: a track with a horizontally filled bar and a centred label.</summary>
    public static UIBuilder ProgressBar(this UIBuilder parent, string name, float amount, string? text = null, Vector2? size = null, UIStyle? style = null)
    {
        style ??= UIStyle.Default;
        var s = size ?? new Vector2(480, 56);
        parent.Child(name, root => root.Size(s.X, s.Y).Image(UIKit.Pill, style.Field, ImageType.Sliced, raycastTarget: false)
            .Child("Fill", f => f.Stretch(4, 4, 4, 4).Image(UIKit.White, style.Button).Fill(FillMethod.Horizontal, amount))
            .Child("Label", l => l.Stretch().Text(text ?? string.Empty, s.Y * 0.6f, style.Text, bold: true)));
        return parent;
    }

    /// <summary>
    /// A scroll list: a masked "Viewport" with a "Content" column (or row) that grows with its items;
    /// <paramref name="content"/> receives the content, to add items to.
    /// </summary>
    public static UIBuilder ScrollList(this UIBuilder parent, string name, Vector2 size, bool vertical, float spacing, out UIBuilder content)
    {
        UIBuilder? c = null;
        parent.Child(name, root =>
        {
            root.Size(size.X, size.Y).Image(null, new Color(0, 0, 0, 0.2f));
            root.Child("Viewport", v =>
            {
                v.Stretch(8, 8, 8, 8).Mask();
                v.Child("Content", out c);
            });
            if (vertical)
            {
                c!.Anchor(AnchorPreset.StretchTop).Size(0, 0).Column(spacing, RectOffset.All(8), TextAnchor.UpperCenter).FitContent(false, true);
            }
            else
            {
                c!.Anchor(AnchorPreset.StretchLeft).Size(0, 0).Row(spacing, RectOffset.All(8), TextAnchor.MiddleLeft).FitContent(true, false);
            }

            root.Add(new ScrollRect
            {
                Content = c!.Rect,
                Viewport = (RectTransform)root.GameObject.Transform.Find("Viewport")!,
                Horizontal = !vertical,
                Vertical = vertical,
            });
        });
        content = c!;
        return parent;
    }
}
