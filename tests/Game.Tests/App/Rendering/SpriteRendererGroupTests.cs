/*
 * Exercises the group that swaps a building stage's old sprites for new ones, by a timed fade with
 * an effect or at once. Each test fills the group's element and anchor lists with renderers made
 * by the helpers at the end, calls one method, and steps the host where the change takes time. The
 * constructor registers the effect template and puts in a sound player that writes to m_sounds, so
 * sounds can be checked as a list. The remaining tests cover the helpers that compute anchors and
 * scales and gather child renderers, which need no stepping.
 */
namespace Lanternmoor.Game.Tests.App.Rendering;

public sealed class SpriteRendererGroupTests : HostTests
{
    private const string EffectPath = "Tests/StarBuilding/MagicEffect";
    private readonly SpriteRendererGroup m_group;
    private readonly List<string> m_sounds = new();

    public SpriteRendererGroupTests()
    {
        m_host.World.Templates.Register(EffectPath, () => new GameObject("magic"));
        m_group = new GameObject("stage").AddComponent<SpriteRendererGroup>();
        m_group.SoundPlayer = new RecordingSounds(m_sounds);
    }

    [Fact]
    public void An_upgrade_fades_in_over_its_fade_time_and_finishes_after_the_wait_time()
    {
        // The new look starts inactive as well as transparent, so the upgrade has to activate it
        // before its fade can be seen.
        var shown = Renderer("new look", alpha: 0f, active: false);
        var hidden = Renderer("old look", alpha: 1f);
        m_group.ActiveElements = new List<SpriteRenderer> { shown };
        m_group.InactiveElements = new List<SpriteRenderer> { hidden };
        var anchor = Anchor(new Vector3(1, 1, 0));
        m_group.AnimationAnchors.Add(anchor);
        // Scales pair with anchors by index: this one goes to the effect placed under the anchor
        // added just above.
        m_group.AnimationScales.Add(new Vector3(2, 3, 0));
        var finished = false;

        m_group.SetUpgrade(EffectPath, fadeTime: 1f, () => finished = true, deactivateSprite: true);

        Assert.Equal(new[] { SpriteRendererGroup.UpgradeSound }, m_sounds);
        var effect = Assert.Single(anchor.Transform.Children).GameObject;
        Assert.Equal(Vector3.Zero, effect.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 3, 0), effect.Transform.LocalScale);

        // Half of the one-second fade has passed, so both sprites should be near alpha 0.5, one
        // rising and the other falling.
        m_host.StepSeconds(0.5f);
        Assert.True(shown.GameObject.ActiveSelf);
        Assert.InRange(shown.Color.A, 0.4f, 0.6f);
        Assert.InRange(hidden.Color.A, 0.4f, 0.6f);

        // At 1.1 s the fade is over but the group's default wait is not, so the callback is still
        // due and the effect lives on. By 3.1 s both have ended.
        m_host.StepSeconds(0.6f);
        Assert.Equal(1f, shown.Color.A);
        Assert.False(hidden.GameObject.ActiveSelf);
        Assert.False(finished);
        Assert.True(effect.IsAlive());

        m_host.StepSeconds(2f);
        Assert.True(finished);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void A_group_without_anchors_still_finishes_after_the_wait_time()
    {
        m_group.WaitTime = 0.5f;
        var finished = 0;

        m_group.SetUpgrade(EffectPath, fadeTime: 0.1f, () => finished++, deactivateSprite: true);

        // The 0.5 s wait falls between the two readings at 0.4 s and 0.6 s. Without anchors there
        // is nowhere to put an effect, yet the callback must still come.
        m_host.StepSeconds(0.4f);
        Assert.Equal(0, finished);
        m_host.StepSeconds(0.2f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_debug_upgrade_plays_no_sound_and_calls_nothing()
    {
        var shown = Renderer("new look", alpha: 0f);
        m_group.ActiveElements = new List<SpriteRenderer> { shown };

        m_group.SetUpgradeDebug(EffectPath, fadeTime: 0.2f, deactivateSprite: true);
        m_host.StepSeconds(0.3f);

        Assert.Empty(m_sounds);
        Assert.Equal(1f, shown.Color.A);
    }

    [Fact]
    public void A_fade_out_that_keeps_its_sprite_ends_active_with_the_last_alpha_before_the_end()
    {
        var hidden = Renderer("old look", alpha: 1f);
        m_group.InactiveElements = new List<SpriteRenderer> { hidden };
        var alphas = new List<float>();

        m_group.SetUpgradeDebug(EffectPath, fadeTime: 0.5f, deactivateSprite: false);
        // The frames run past the end of the fade, and two equal readings at the end prove that it
        // has stopped. The small alpha left over is that of the last step before the time ran out,
        // as nothing sets it to zero when the sprite is kept.
        for (var i = 0; i < 20; i++)
        {
            m_host.StepFrame();
            alphas.Add(hidden.Color.A);
        }

        Assert.True(hidden.GameObject.ActiveSelf);
        var last = alphas[^1];
        Assert.True(last > 0f && last < 0.1f, $"last alpha {last}");
        Assert.Equal(last, alphas[^2]);
    }

    [Fact]
    public void Fades_stand_still_while_game_time_does()
    {
        var shown = Renderer("new look", alpha: 0f);
        m_group.ActiveElements = new List<SpriteRenderer> { shown };
        m_group.SetUpgradeDebug(EffectPath, fadeTime: 1f, deactivateSprite: true);
        m_host.StepSeconds(0.3f);
        var before = shown.Color.A;

        // Three tenths of the fade are done. Two seconds at scale zero add nothing, and one second
        // at normal speed covers the remaining 0.7 s.
        Time.TimeScale = 0f;
        m_host.StepSeconds(2f);
        Assert.Equal(before, shown.Color.A);

        Time.TimeScale = 1f;
        m_host.StepSeconds(1f);
        Assert.Equal(1f, shown.Color.A);
    }

    [Fact]
    public void A_partly_visible_sprite_reaches_full_alpha_early_and_stays_there()
    {
        var shown = Renderer("half", alpha: 0.5f);
        m_group.ActiveElements = new List<SpriteRenderer> { shown };

        m_group.SetUpgradeDebug(EffectPath, fadeTime: 1f, deactivateSprite: true);
        // The fade adds elapsed time over fade time to the starting alpha: 0.5 + 0.6 passes 1 and
        // is held there. Spreading the missing half over the whole second would give only 0.8 by
        // now.
        m_host.StepSeconds(0.6f);

        Assert.Equal(1f, shown.Color.A);
    }

    [Fact]
    public void SetProgress_shows_the_stage_at_full_alpha_and_keeps_its_colour()
    {
        var shown = Renderer("new look", alpha: 0.2f, active: false);
        // Replaces the helper's white with three different channel values, so a method that
        // overwrote the colour instead of only its alpha would be caught.
        shown.Color = new Color(0.1f, 0.2f, 0.3f, 0.2f);
        var hidden = Renderer("old look", alpha: 1f);
        m_group.ActiveElements = new List<SpriteRenderer> { shown };
        m_group.InactiveElements = new List<SpriteRenderer> { hidden };

        m_group.SetProgress();

        Assert.True(shown.GameObject.ActiveSelf);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), shown.Color);
        Assert.False(hidden.GameObject.ActiveSelf);
        Assert.Equal(0f, hidden.Color.A);
    }

    [Fact]
    public void Clearing_away_hides_the_set_at_once_or_by_a_fade()
    {
        var rubble = Renderer("rubble", alpha: 1f);
        var weeds = Renderer("weeds", alpha: 1f);
        m_group.DeactivateElements.Add(rubble);

        m_group.SetDeactivateProgress();
        Assert.False(rubble.GameObject.ActiveSelf);
        Assert.Equal(0f, rubble.Color.A);

        // The list is emptied first so that the fade works on the weeds alone and not on the
        // rubble already hidden.
        m_group.DeactivateElements.Clear();
        m_group.DeactivateElements.Add(weeds);
        m_group.Deactivate(0.3f);
        m_host.StepSeconds(0.4f);
        Assert.False(weeds.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_middle_anchor_is_the_mean_of_the_local_positions()
    {
        // An empty anchor list gives zero rather than a division by a count of zero.
        Assert.Equal(Vector3.Zero, m_group.GetMiddleAnchorPosition());

        m_group.AnimationAnchors.Add(Anchor(Vector3.Zero));
        m_group.AnimationAnchors.Add(Anchor(new Vector3(2, 4, 0)));

        Assert.Equal(new Vector3(1, 2, 0), m_group.GetMiddleAnchorPosition());
    }

    [Fact]
    public void Anchors_set_from_renderers_scale_the_effect_to_half_the_sprite()
    {
        var renderer = Renderer("tower", alpha: 1f);
        // The expected scale is half the sprite's size in units: 300 by 100 pixels at 100 pixels a
        // unit is 3 by 1, which gives 1.5 by 0.5.
        renderer.Sprite = new Sprite("tower", Texture.Solid("tower", 300, 100, Color.White));
        // This anchor must be gone afterwards, which shows that the method replaces the lists
        // instead of adding to them.
        m_group.AnimationAnchors.Add(Anchor(Vector3.One));

        m_group.AutosetAnimAnchors(new[] { renderer });

        Assert.Equal(new[] { renderer.GameObject }, m_group.AnimationAnchors);
        Assert.Equal(new[] { new Vector3(1.5f, 0.5f, 0f) }, m_group.AnimationScales);
    }

    [Fact]
    public void Collecting_children_adds_the_active_renderers_below_each_listed_one_once()
    {
        var roof = Renderer("roof", alpha: 1f);
        var tile = ChildRenderer("tile", roof);
        var hiddenTile = ChildRenderer("hidden tile", roof);
        hiddenTile.GameObject.SetActive(false);
        var chimney = ChildRenderer("chimney", tile);
        // The tile is both listed and a child of the listed roof, so it could be added twice. The
        // chimney sits below the tile, and the inactive tile must be left out. Listed renderers
        // keep their places and found ones follow.
        m_group.ActiveElements = new List<SpriteRenderer> { roof, tile };

        m_group.CollectChildren();

        Assert.Equal(new[] { roof, tile, chimney }, m_group.ActiveElements);
    }

    [Fact]
    public void The_element_setters_store_copies()
    {
        var list = new List<SpriteRenderer> { Renderer("a", 1f) };

        m_group.ActiveElements = list;
        m_group.InactiveElements = list;
        // Both properties were given this same list, so clearing it would empty them if either had
        // kept the reference.
        list.Clear();

        Assert.Single(m_group.ActiveElements);
        Assert.Single(m_group.InactiveElements);
    }

    private static SpriteRenderer Renderer(string name, float alpha, bool active = true)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        // White with the wanted alpha, so a test that checks only alpha starts from a known
        // colour.
        renderer.Color = Color.White.WithAlpha(alpha);
        go.SetActive(active);
        return renderer;
    }

    private static SpriteRenderer ChildRenderer(string name, SpriteRenderer parent)
    {
        // Parented explicitly: the (name, transform) constructor would take the parent's transform as the child's own.
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go.AddComponent<SpriteRenderer>();
    }

    private static GameObject Anchor(Vector3 localPosition)
    {
        var anchor = new GameObject("anchor");
        anchor.Transform.LocalPosition = localPosition;
        return anchor;
    }

    /// <summary>
    /// Writes into the list passed by the test class, so m_sounds shows each played name in order.
    /// </summary>
    private sealed class RecordingSounds(List<string> played) : ISoundPlayer
    {
        public void PlaySound(string name) => played.Add(name);
    }
}
