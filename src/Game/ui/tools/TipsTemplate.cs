using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The tooltip's template: a speech bubble with a header and a message, and a tap anywhere on the screen closes it; made hidden.</summary>
public static class TipsTemplate
{
    public static GameObject Build()
    {
        var tips = new Tips();
        var root = UIBuilder.Element(nameof(Tips)).Anchor(AnchorPreset.Stretch).Add(tips);
        Button? button = null;
        Label? header = null;
        Label? message = null;
        root.Child("Catcher", c => c.Blocker().Button().Hold<Button>(v => button = v));
        root.Child("Bubble", b => b.Anchor(AnchorPreset.Center).Size(640, 280)
            .Image(UISkin.Picture(UISkin.TooltipPanel, UIKit.Panel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Header", h => h.Anchor(AnchorPreset.StretchTop).Size(-80, 70).Position(0, -26).Text(string.Empty, 38, UISkin.DarkText, bold: true).AutoSize(22, 38).Hold<Label>(v => header = v))
            .Child("Message", m => m.Stretch(40, 40, 40, 96).Text(string.Empty, 32, UISkin.DarkText).AutoSize(20, 32).With<Label>(l => l.Wrap = true).Hold<Label>(v => message = v)));
        tips.m_button = button;
        tips.m_header = header;
        tips.m_message = message;
        tips.m_bubble = (RectTransform)root.Rect.Find("Bubble")!;
        root.Active(false);
        return root;
    }
}
