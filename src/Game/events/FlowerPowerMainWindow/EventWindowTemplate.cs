namespace Lanternmoor.Game;

/// <summary>The layouts the flower power and goodie bags windows share, in the UI skin; each window gives its texts and its picture.</summary>
public static class EventWindowTemplate
{
    public const string EndsInTerm = "events/event_ends_in";
    public const string ConfirmTerm = "events/event_confirm";
    public const string HelpTerm = "events/event_how_it_works";
    public const int HelpSteps = 3;

    /// <summary>The main window: the picture on the left, the text on the right, the countdown under them, and the help and confirm buttons.</summary>
    public static UIBuilder Main(string name, string titleTerm, string textTerm, string picture, out Button close, out Button confirm, out Button help, out Label timer)
    {
        var root = WindowChrome.Root(name);
        var panel = root.Panel(root.Term(titleTerm), new Vector2(1080, 780), out var content, out var buttons, out _);
        panel.CloseButton(out close);
        content.Child("Picture", p => p.Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(260, 260).Position(20, -10)
            .Image(UISkin.Icon(InterfaceAtlases.EventIcons, picture), Color.White, raycastTarget: false));
        content.Child("Body", b => b.Stretch(310, 120, 10, 0).Message("Text", b.Term(textTerm), out _, 34f));
        Label? made = null;
        content.Child("Timer", t => t.Anchor(AnchorPreset.Bottom).Size(640, 90).Position(0, 40)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Caption", c => c.Stretch(30, 0, 330, 0).Text(c.Term(EndsInTerm), 34, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(20, 34))
            .Child("Time", c => c.Stretch(300, 0, 30, 0).Text("--:--", 40, UISkin.TitleText, TextAnchor.MiddleRight, bold: true).AutoSize(20, 40)
                .With<Label>(x => { x.FontMaterial = UISkin.TitleMaterial; x.Wrap = false; }).Hold<Label>(v => made = v)));
        timer = made!;
        buttons.SkinButton("HelpButton", buttons.Term(HelpTerm), "blue", out help, out _, 380f)
            .SkinButton("ConfirmButton", buttons.Term(ConfirmTerm), "green", out confirm, out _, 380f);
        return root;
    }

    /// <summary>The help window: three numbered steps, each with the event's picture of its stage, and the close button on the corner.</summary>
    public static UIBuilder Help(string name, string titleTerm, string stepTerm, string picture, out Button close)
    {
        var root = WindowChrome.Root(name);
        var panel = root.Panel(root.Term(titleTerm), new Vector2(1080, 760), out var content, out _, out _);
        panel.CloseButton(out close);
        content.Stretch(70, 60, 70, 130);
        content.Column(18f, null, TextAnchor.UpperCenter, controlSize: false).Do(column =>
        {
            for (var i = 1; i <= HelpSteps; i++)
            {
                var number = i.ToString(CultureInfo.InvariantCulture);
                column.Child("Step" + number, s => s.Size(900, 150)
                    .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                    .Child("Number", n => n.Anchor(AnchorPreset.Left).Size(90, 90).Position(70, 0).Image(UIKit.Circle, Color.FromHex("#F4C542"), raycastTarget: false)
                        .Child("Digit", d => d.Stretch().Text(number, 48, UISkin.DarkText, bold: true)))
                    .Child("Text", t => t.Stretch(140, 10, 150, 10).Text(t.Term(stepTerm + number), 30, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(18, 30)
                        .With<Label>(l => l.Wrap = true))
                    .Child("Picture", p => p.Anchor(AnchorPreset.Right).Size(120, 120).Position(-80, 0)
                        .Image(UISkin.Icon(InterfaceAtlases.EventIcons, StepPicture(picture, i)), Color.White, raycastTarget: false)));
            }
        });
        return root;
    }

    /// <summary>The picture of a step: the first level's look, a middle one, the full one.</summary>
    private static string StepPicture(string picture, int step)
    {
        var prefix = picture[..^1];
        var last = int.Parse(picture[^1..], CultureInfo.InvariantCulture);
        var level = step switch { 1 => 1, 2 => Math.Max(1, (last + 1) / 2), _ => last };
        return prefix + level.ToString(CultureInfo.InvariantCulture);
    }
}
