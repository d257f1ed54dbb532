namespace Lanternmoor.Game;

/// <summary>
/// The plain screen of a content scene that has no art of its own yet: a full-screen background in the scene's
/// colour, a title, a line under it and a row of buttons along the bottom. The canvas sorts under the window
/// manager's, so loading screens and windows cover it.
/// </summary>
public static class SceneScreen
{
    public const int SortingOrder = 0;

    private static readonly UIStyle s_style = UIStyle.Default;

    /// <summary>Builds the screen; returns its canvas, whose "Title" and "Subtitle" labels the view fills in.</summary>
    public static UIBuilder Build(string name, Color background, string title, string subtitle, out Label titleLabel, out Label subtitleLabel, params (string Name, string Label, Action OnClick)[] buttons)
    {
        Label t = null!;
        Label s = null!;
        var canvas = UIBuilder.Canvas(name, SortingOrder);
        canvas.Child("Background", b => b.Anchor(AnchorPreset.Stretch).Image(UIKit.White, background, raycastTarget: false));
        canvas.Child("Band", b => b.Anchor(AnchorPreset.StretchTop).Size(-240, 280).Position(0, -250).Image(UIKit.Panel, s_style.Panel.WithAlpha(0.85f), ImageType.Sliced, raycastTarget: false));
        canvas.Child("Title", l => l.Anchor(AnchorPreset.StretchTop).Size(0, 140).Position(0, -300)
            .Text(title, 96, s_style.Title, bold: true)
            .With<Label>(x => x.FontMaterial = new FontMaterial("SceneTitle") { OutlineColor = Color.FromHex("#3B2458"), OutlineWidth = 4, ShadowColor = new Color(0, 0, 0, 0.5f), ShadowOffset = new Vector2(3, -5) })
            .Keep(out t));
        canvas.Child("Subtitle", l => l.Anchor(AnchorPreset.StretchTop).Size(0, 70).Position(0, -415).Text(subtitle, 42, s_style.Text).Keep(out s));
        canvas.Child("Buttons", row =>
        {
            row.Anchor(AnchorPreset.StretchBottom).Size(0, 130).Position(0, 300).Row(40f);
            foreach (var (buttonName, label, onClick) in buttons)
            {
                row.TextButton(buttonName, label, onClick, new Vector2(360, 110));
            }
        });
        titleLabel = t;
        subtitleLabel = s;
        return canvas;
    }
}
