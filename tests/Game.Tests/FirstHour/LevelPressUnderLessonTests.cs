using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.FirstHour;

/// <summary>
/// The map's hints that point at the town (the first and second visits, the reminder after the chapter) never
/// swallow a press on a level button, even one under the hint's box: the press opens that level's preview, and the
/// hint steps aside unstored, to come back at a later arrival on the map. Such a hint does not dim the map.
/// </summary>
public sealed class LevelPressUnderLessonTests : GameRunTests
{
    private TutorialController Tutorial => m_run.App.TutorialController!;

    private UIController UI => m_run.App.UIController;

    /// <summary>Stands for the first level button that the hint's box lies over.</summary>
    private const int UnderTheBox = -1;

    /// <summary>The lesson, the levels won before, whether the chapter's closing story was seen, the level pressed (from 0).</summary>
    public static TheoryData<string, int, bool, int> Hints => new()
    {
        { GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, 2, false, 2 },
        { GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, 12, true, 11 },
        { GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, 12, true, UnderTheBox },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void A_press_on_a_level_button_under_a_hint_opens_the_levels_preview(string lesson, int levels, bool chapterSeen, int pressed)
    {
        m_run.WaitForMenu();
        m_run.Progress(levels: levels, puzzle: 0);
        m_run.WithoutGreetingOffers();
        State.SetState(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, lesson == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND ? 0 : 1);
        if (chapterSeen)
        {
            m_run.ChapterEndSeen();
        }

        Data.m_levelDataController.SetStarCount(30);
        m_run.PlayToMap();
        Assert.True(m_run.CloseArrivalPopupsUntil(() => Tutorial.CurrentTutorialName == lesson && UI.IsTutorialPanelActive, 3000),
            $"the hint did not show: tutorial {Tutorial.m_isActiveTutorial} '{Tutorial.CurrentTutorialName}'");
        Host.StepSeconds(1f);
        Assert.False(UI.m_tutorialPanelUI!.m_blackPanel!.ActiveInHierarchy, "the hint dims the map it lets the player use");

        var buttons = Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Picture && r.Owner?.GetComponentInParent<MapElement>() is not null)
            .GroupBy(r => r.Owner!.GetComponentInParent<MapElement>()!.LevelNumber)
            .Select(g => (Number: g.Key, Picture: g.OrderByDescending(r => r.Bounds.Width * r.Bounds.Height).First()))
            .ToList();
        if (pressed == UnderTheBox)
        {
            var box = Host.LastFrame.Where(r => r.Owner?.GetComponent<TutorialPanelElement>() is not null).Select(r => r.Bounds).First();
            var under = buttons.Where(l => box.Contains(l.Picture.Center) && l.Number <= levels).Select(l => l.Number).DefaultIfEmpty(UnderTheBox).First();
            Assert.True(under != UnderTheBox, $"no level button lies under the hint's box at {box}");
            pressed = under;
        }

        var button = buttons.First(l => l.Number == pressed).Picture;
        Host.Click(button.Center);
        Assert.True(Host.StepUntil(() => m_run.World.FindObjectOfType<LevelPreviewWindow>() is not null, 90),
            $"the press on level {pressed + 1} opened nothing: tutorial {Tutorial.m_isActiveTutorial} '{Tutorial.CurrentTutorialName}', panel {UI.IsTutorialPanelActive}");
        Host.StepFrames(3);

        // The preview's own lesson may follow; the hint to the town does not stay.
        Assert.NotEqual(lesson, Tutorial.CurrentTutorialName);
        Assert.Equal(0, State.GetStateIntValue(lesson, 0));
    }
}
