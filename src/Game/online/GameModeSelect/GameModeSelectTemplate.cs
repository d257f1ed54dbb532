/*
 * Builds the game-mode window as an object tree around a GameModeSelect view. The tabs call the
 * view's back-click methods, which show one mode button and hide the other; the view's Initialize
 * hides both, so after it neither shows until a tab is pressed. The root is returned inactive and
 * stays unseen until something activates it.
 */
namespace Lanternmoor.Game;

/// <summary>The game-mode window's template: two tabs bring the hidden-object or the match-three button forward; the close button closes.</summary>
public static class GameModeSelectTemplate
{
    public const string Path = "Prefabs/UI/Windows/GameModeSelect";
    public const string TitleTerm = "Options/game_mode_title";
    public const string HiddenObjectTerm = "Options/game_mode_hidden_object";
    public const string MatchThreeTerm = "Options/game_mode_match_three";

    public static GameObject Build()
    {
        var view = new GameModeSelect { m_sounds = new SoundPatterns() };
        // The view's m_sounds and the component on the root are the same SoundPatterns instance.
        var root = WindowChrome.Root(nameof(GameModeSelect)).Add(view).Add(view.m_sounds);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1100, 700), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        close.GameObject.AddComponent(new WindowCloseButton());
        content.Child("Modes", row => row.Anchor(AnchorPreset.StretchTop).Size(0, WindowChrome.ButtonHeight).Position(0, -40).Row(40f)
            .SkinButton("HiddenObjectTab", content.Term(HiddenObjectTerm), "blue", out var hoTab, out _, 420f)
            .SkinButton("MatchThreeTab", content.Term(MatchThreeTerm), "purple", out var m3Tab, out _, 420f)
            .Do(_ =>
            {
                // The handlers read the view's button fields when clicked, so they can be
                // connected before those fields are filled below.
                hoTab.OnClick.AddListener(view.OnHOBackClick);
                m3Tab.OnClick.AddListener(view.OnM3BackClick);
            }));
        buttons.SkinButton("HiddenObjectButton", buttons.Term(HiddenObjectTerm), "green", out view.m_HO_Mode, out _, 520f)
            .SkinButton("MatchThreeButton", buttons.Term(MatchThreeTerm), "green", out view.m_M3_Mode, out _, 520f);
        root.Active(false);
        return root;
    }
}
