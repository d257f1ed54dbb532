namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The two first-time lessons of the solo card spot. The first card-spot level runs "Cardspot_Tutorial" with the first
/// true item at fixed places of the two cards' layouts; the first level with fake cards after it runs
/// "Cardspot_Fake_Tutorial" and puts a fake card on the deck right after the first deal, so the lesson can point at
/// the skip button. While a lesson's step shows, the clocks stand; its pointing steps highlight the first pair.
/// </summary>
public partial class LevelCardspot
{
    public const string FAKE_CARD_NAME = "fakeCard";

    public void PrepareTutorial()
    {
        if (m_cardController is not { } cards || m_currentObjectives.Count == 0 || cards.GetCount(0) < 2)
        {
            return;
        }

        var pair = m_currentObjectives[0];
        var deck = cards.GetCardList(0);
        if (StoredState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_CARDSPOT, 0) == 0)
        {
            Events.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_CARDSPOT, 0);
            SwapPlaces(pair[0], deck[0], 0);
            SwapPlaces(pair[1], deck[1], 3);
        }
        else if (m_builder?.Plan.Fakes >= 1 && StoredState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE, 0) == 0)
        {
            Events.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE, 0);
            SwapPlaces(pair[0], deck[0], 5);
            SwapPlaces(pair[1], deck[1], 5);
            if (!FakeCardOnTop && deck.FirstOrDefault(c => c.IsFakeCard) is { } fake)
            {
                fake.GameObject.Name = FAKE_CARD_NAME;
                cards.SetCardIndex(fake, 0, 1, true);
                cards.RecalculateStackPosition(0);
                if (cards.GetTop(0) is { } top)
                {
                    top.Forward = GlobalConst.FACE_DOWN;
                }
            }
        }
    }

    /// <summary>The first deal has arrived: a running lesson goes on to its next step.</summary>
    public void TutorialStep()
    {
        if (Tutorial is not { IsActive: true })
        {
            return;
        }

        Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_CARDSPOT, 0);
        Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE, 0);
    }

    public void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        if (name != GlobalConst.TUTORIAL_KEY_CARDSPOT && name != GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE)
        {
            return;
        }

        HoldClocksForLesson(isActive);

        var points = (name == GlobalConst.TUTORIAL_KEY_CARDSPOT && index == 1) || (name == GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE && index == 2);
        if (isActive && points && m_currentObjectives.Count > 0)
        {
            var objects = m_currentObjectives[0].Select(e => e.GameObject).ToList();
            Events.TutorialHighliteObjects(objects);
            Events.TutorialHighliteObjectsByArrow(objects, true);
        }
    }

    // The pair's element trades places on its card with the card's item at the given place of the layout.
    private static void SwapPlaces(HO_Element element, Card card, int place)
    {
        if (place >= card.CardItems.Count)
        {
            return;
        }

        var other = card.CardItems[place];
        if (ReferenceEquals(other, element) || !card.CardItems.Contains(element))
        {
            return;
        }

        var a = element.Transform.LocalPosition;
        element.Transform.LocalPosition = other.Transform.LocalPosition;
        other.Transform.LocalPosition = a;
    }
}
