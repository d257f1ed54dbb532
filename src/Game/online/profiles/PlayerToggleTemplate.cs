/*
 * Registers and builds the row that ListPlayers instantiates under GlobalConst.PlayerTogleObject.
 * Build makes the ToggleTool and Toggle first, then fills their fields as the child images and
 * label are created.
 */
namespace Lanternmoor.Game;

/// <summary>A row of the player list: a plate that lights up for the chosen profile, a check box and the profile's identifier.</summary>
public static class PlayerToggleTemplate
{
    /// <summary>
    /// Must run before ListPlayers.InitializeObject, which logs an error and stops adding rows when
    /// the template is missing.
    /// </summary>
    public static void Register() => TemplateRegistry.RegisterShared(GlobalConst.PlayerTogleObject, Build);

    public static GameObject Build()
    {
        var tool = new ToggleTool { m_colorOn = UISkin.TitleText, m_colorOff = UISkin.Text };
        var toggle = new Toggle();
        var root = UIBuilder.Element("Player").Size(760, 96).LayoutSize(760, 96).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced).Add(toggle).Add(tool);
        // With raycastTarget off here and on the box, these images don't take pointer hits from
        // the root that holds the toggle.
        root.Child("Back", b => b.Stretch(4, 4, 4, 4).Image(UISkin.Picture("glow"), new Color(1f, 0.85f, 0.45f, 1f), ImageType.Sliced, raycastTarget: false).Hold<Image>(v => tool.m_back = v));
        root.Child("Box", b => b.Anchor(AnchorPreset.Left).Size(72, 72).Position(24, 0).Image(UIKit.Panel, new Color(1f, 0.95f, 0.85f, 0.9f), ImageType.Sliced, raycastTarget: false)
            .Child("Check", c => c.Stretch(6, 6, 6, 6).Image(UISkin.Picture("checkmark"), Color.White, raycastTarget: false).Hold<Image>(v => toggle.Graphic = v)));
        root.Child("Name", n => n.Stretch(120, 6, 24, 6).Text(string.Empty, 40f, UISkin.Text, TextAnchor.MiddleLeft, bold: true).Hold<Label>(v => tool.m_text = v));
        tool.m_toggle = toggle;
        return root.GameObject;
    }
}
