/*
 * Builds the tooltip's object tree in code and wires it into a Tips component. Build puts the
 * component on a stretched root, adds the tap catcher and the plates made by Plate, then copies
 * the collected parts into the component's fields. Root and plates are all returned inactive, so
 * showing a tip takes activating the root and the wanted plate.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The tooltip's template: four plates (above a control, below a high control, and one at each side edge), each
/// with a header and a message, and a tap anywhere on the screen closes it; made hidden.
/// </summary>
public static class TipsTemplate
{
    public static GameObject Build()
    {
        var tips = new Tips();
        var root = UIBuilder.Element(nameof(Tips)).Anchor(AnchorPreset.Stretch).Add(tips);
        Button? button = null;
        // Added before the plates, so it lies behind them; their images take no raycasts, which
        // lets a tap on one reach this button.
        root.Child("Catcher", c => c.Blocker().Button().Hold<Button>(v => button = v));
        var (top, topHeader, topMessage) = Plate(root, "TopPlate", 640, 280);
        var (bottom, bottomHeader, bottomMessage) = Plate(root, "BottomPlate", 640, 280);
        var (left, leftHeader, leftMessage) = Plate(root, "BoostLeft", 520, 300);
        var (right, rightHeader, rightMessage) = Plate(root, "BoostRight", 520, 300);
        tips.m_button = button;
        tips.m_topPlate = top.Transform;
        tips.m_topHeader = topHeader;
        tips.m_topMessage = topMessage;
        tips.m_bottomPlate = bottom.Transform;
        tips.m_bottomHeader = bottomHeader;
        tips.m_bottomMessage = bottomMessage;
        tips.m_boostLeft = left;
        tips.m_boostLeftHeader = leftHeader;
        tips.m_boostLeftMessage = leftMessage;
        tips.m_boostRight = right;
        tips.m_boostRightHeader = rightHeader;
        tips.m_boostRightMessage = rightMessage;
        topMessage.RichText = true;
        root.Active(false);
        return root.GameObject;
    }

    private static (GameObject Plate, Label Header, Label Message) Plate(UIBuilder root, string name, float width, float height)
    {
        Label? header = null;
        Label? message = null;
        // Header and message both come out 80 narrower than the plate (640 leaves 560). The header
        // spans 26 to 96 below the top, hence the message's inset of 96.
        root.Child(name, b => b.Anchor(AnchorPreset.Center).Size(width, height)
            .Image(UISkin.Picture(UISkin.TooltipPanel, UIKit.Panel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Header", h => h.Anchor(AnchorPreset.StretchTop).Size(-80, 70).Position(0, -26).Text(string.Empty, 38, UISkin.DarkText, bold: true).AutoSize(22, 38).Hold<Label>(v => header = v))
            .Child("Message", m => m.Stretch(40, 40, 40, 96).Text(string.Empty, 32, UISkin.DarkText).AutoSize(20, 32).With<Label>(l => l.Wrap = true).Hold<Label>(v => message = v))
            .Active(false));
        // Looked up by name, so each plate under the root needs its own.
        var plate = root.Rect.Find(name)!.GameObject;
        return (plate, header!, message!);
    }
}
