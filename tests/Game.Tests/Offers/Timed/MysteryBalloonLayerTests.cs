/*
 * Runs the game's UI, puts the balloon on the effects layer, optionally raises a window or a
 * lesson, and casts a ray at the balloon's button to see what would take the tap. The constructor
 * first clears the start's panels, which could otherwise cover the balloon.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Offers.Timed;

/// <summary>The balloon floats over its scene but behind whatever window or lesson comes up.</summary>
public sealed class MysteryBalloonLayerTests : WindowRunTests
{
    public MysteryBalloonLayerTests()
    {
        // A scene with nothing up but its HUD, as the star-building and puzzle scenes are: the start's panels are put away.
        m_run.Step(8);
        var panels = m_run.UI.m_panel!;
        for (var i = 0; i < panels.ChildCount; i++)
        {
            panels.GetChild(i).GameObject.SetActive(false);
        }

        m_run.ShowHud();
    }

    /// <summary>
    /// "nothing" matches no case of the switch, so the balloon is left uncovered.
    /// </summary>
    public static TheoryData<string> Covers => new() { "nothing", "a window", "a lesson" };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_tap_on_the_balloon_reaches_it_only_while_nothing_is_up_over_the_scene(string cover)
    {
        var balloon = m_run.App.Container.InstantiateTemplate(GlobalConst.UIMysteryBalloonPopupPath, m_run.UI.Effects)!.GetComponent<MysteryBalloonPopup>()!;
        switch (cover)
        {
            case "a window":
                m_run.Bus.OnShowSafeWindow(true, () => { });
                break;
            case "a lesson":
                m_run.Bus.ShowTutorialPanel(new TutorialStepData { WindowType = TutorialWindowType.Central, Text = "Look at the balloon!", HaveOkButton = true });
                break;
        }

        // Lets the balloon and its cover come up before the button's position is read.
        m_run.Step(8);
        var rect = ((RectTransform)balloon.m_viewModel.m_adButton!.Transform).WorldRect;
        var hits = new List<RaycastResult>();
        UISystem.For(m_run.World).Raycast(new Vector2((rect.XMin + rect.XMax) / 2f, (rect.YMin + rect.YMax) / 2f), hits);

        // Something must be hit in each case; an empty list would prove nothing about the order.
        Assert.NotEmpty(hits);
        var front = hits[0].GameObject.Transform;
        // Compares two truths, so it checks both directions: uncovered, the front hit belongs to
        // the balloon; covered, it must not. The message lists the hits from the front backwards.
        Assert.True(cover == "nothing" == front.IsChildOf(balloon.Transform), string.Join(" < ", hits.Select(h => PathOf(h.GameObject.Transform))));
    }

    private static string PathOf(Transform t) => t.Parent is { } p ? PathOf(p) + "/" + t.GameObject.Name : t.GameObject.Name;
}
