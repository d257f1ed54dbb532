namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The card-spot side of the level's panel: in the table's lower right corner a small face-down stack of fake cards
/// and, beside it, the skip button, which raises <c>OnSkipCardButtonClick</c> on a press. The level shows the side
/// for a deck with fake cards and reads the button's world position from here (the skip hint rings it). The button
/// carries the tutorial anchor of the skip button, so the fake-card lesson's arrow finds it.
/// <para>Life: built under the level by <see cref="Build"/>, hidden until the level shows it; it goes with the level.</para>
/// </summary>
public sealed class CardspotSkipPanel : Component
{
    public const string SkipTerm = "common/cardspot_skip_button";

    /// <summary>The button's size on the table, in world units.</summary>
    public static readonly Vector2 ButtonSize = new(2.4f, 1f);

    private const int SortingOrder = 30;

    public GameObject? m_fakeStack;
    public CardspotSkipButton? m_button;
    public WorldText? m_label;

    /// <summary>Where the skip hint rings the button.</summary>
    public Vector3 SkipButtonPosition => m_button is { } b && b.IsAlive() ? b.Transform.Position : Transform.Position;

    /// <summary>Whether the side shows (the deck has fake cards).</summary>
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The side under <paramref name="level"/>, at the table's lower right corner, hidden; presses go to <paramref name="events"/>.</summary>
    public static CardspotSkipPanel Build(Transform level, EventHolder events, Vector3 corner)
    {
        ArgumentNullException.ThrowIfNull(events);
        var go = new GameObject("SkipPanel", level);
        go.Transform.LocalPosition = corner;
        var panel = go.AddComponent<CardspotSkipPanel>();
        var stack = new GameObject("FakeCards", go.Transform);
        stack.Transform.LocalPosition = new Vector3(-1.9f, 0.3f, 0f);
        for (var i = 0; i < 3; i++)
        {
            var card = LevelKindPieces.AddRenderer(new GameObject("Card" + i.ToString(CultureInfo.InvariantCulture), stack.Transform), LevelKindPieces.CardBack, 1.1f, 1.7f);
            card.SortingOrder = SortingOrder + i;
            card.Transform.LocalPosition = new Vector3(-0.08f * i, 0.08f * i, -0.01f * i);
        }

        panel.m_fakeStack = stack;
        var buttonObject = new GameObject("Skip", go.Transform);
        var back = buttonObject.AddComponent<SpriteRenderer>();
        back.Sprite = UISkin.ButtonPicture("btn_green");
        back.DrawMode = SpriteDrawMode.Sliced;
        back.Size = ButtonSize;
        back.SortingOrder = SortingOrder;
        buttonObject.AddComponent(new BoxCollider2D { Size = ButtonSize });
        buttonObject.AddComponent(new TutorialAnchor(TutorialAnchorNames.HudSkipCard) { WorldSize = ButtonSize });
        var button = buttonObject.AddComponent<CardspotSkipButton>();
        button.Events = events;
        panel.m_button = button;
        var label = new GameObject("Label", buttonObject.Transform).AddComponent<WorldText>();
        label.FontSize = 0.42f;
        label.SortingOrder = SortingOrder + 1;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        label.Text = label.Term(SkipTerm);
        panel.m_label = label;
        go.SetActive(false);
        return panel;
    }

    public void Show(bool shown) => GameObject.SetActive(shown);
}

/// <summary>The skip button on the table: a press and release on it raises <c>OnSkipCardButtonClick</c> and drops every selection.</summary>
public sealed class CardspotSkipButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool m_pressed;

    public EventHolder? Events { get; set; }

    public void OnPointerDown(PointerEventData eventData) => m_pressed = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!m_pressed)
        {
            return;
        }

        m_pressed = false;
        Press();
    }

    /// <summary>What a press does.</summary>
    public void Press()
    {
        Events?.OnSkipCardButtonClick();
    }
}
