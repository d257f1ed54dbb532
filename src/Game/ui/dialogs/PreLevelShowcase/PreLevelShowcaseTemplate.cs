/*
 * Assembles the showcase and gives the view the two things its routine changes: the canvas group
 * it fades and the glow it switches off. There is no mediator, so the close control calls the view
 * directly.
 */
namespace Lanternmoor.Game;

/// <summary>The double-score showcase's template: the double-score icon glowing on the panel, a line of text and a close control; made hidden.</summary>
public static class PreLevelShowcaseTemplate
{
    public const string TitleTerm = "common/double_score_header";
    public const string TextTerm = "common/double_score_text";

    public static GameObject Build()
    {
        var view = new PreLevelShowcase();
        var root = WindowChrome.Root(nameof(PreLevelShowcase)).Add(view).Group();
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1000, 700), out var content, out _, out _);
        panel.CloseButton(out var close);
        close.OnClick.AddListener(view.OnCloseClick);
        content.Child("Glow", g => g.Anchor(AnchorPreset.Top).Size(380, 380).Position(0, 60).Image(UISkin.Picture("glow", UIKit.Circle), new Color(1f, 0.9f, 0.5f, 0.8f), raycastTarget: false));
        // A plain circle stands in when the atlas yields no icon.
        content.Child("Icon", i => i.Anchor(AnchorPreset.Top).Size(230, 230).Position(0, -14)
            .Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, "double_score") ?? UIKit.Circle, Color.White, raycastTarget: false));
        content.Child("Text", t => t.Stretch(0, 0, 0, 250).Do(area => area.Message("Message", area.Term(TextTerm), out _)));
        // Needs the Group call made on the root above. Fading the root's group dims the whole
        // showcase: 0.25 s into the one-second fade its alpha is 0.75.
        view.m_group = root.GameObject.GetComponent<CanvasGroup>();
        // Found by name, so it must match the child added above; it goes dark as the fade begins.
        view.m_particles = content.Rect.Find("Glow")!.GameObject;
        root.Active(false);
        return root;
    }
}
