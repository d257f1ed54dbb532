namespace Lanternmoor.Game;

/// <summary>
/// The lit place of the chapter's first piece, shown while the lesson asks for that piece to be dragged home: its
/// picture is painted when first shown, it breathes so the eye finds it, and an arrow of the lesson points at it
/// (<see cref="TutorialAnchorNames.PuzzleFirstPlace"/>). It goes when the piece is placed.
/// </summary>
public sealed class PuzzlePlaceGlow : Component
{
    /// <summary>Breaths per second.</summary>
    public const float Frequency = 0.8f;

    /// <summary>The faintest the place gets between breaths.</summary>
    public const float LowAlpha = 0.55f;

    public SpriteRenderer? m_renderer;
    public int m_chapter;
    private float m_time;

    /// <summary>Adds the place, hidden, under the picture at the piece's place.</summary>
    public static PuzzlePlaceGlow Attach(Transform picture, int chapter, Vector3 place, Vector2 size)
    {
        var go = new GameObject("FirstPlace", picture);
        go.Transform.LocalPosition = place with { Z = place.Z + 0.5f };
        var glow = go.AddComponent<PuzzlePlaceGlow>();
        glow.m_chapter = chapter;
        glow.m_renderer = go.AddComponent<SpriteRenderer>();
        glow.m_renderer.SortingOrder = -4;
        go.AddComponent(new TutorialAnchor(TutorialAnchorNames.PuzzleFirstPlace) { WorldSize = size });
        go.SetActive(false);
        return glow;
    }

    public void Show()
    {
        if (m_renderer is { Sprite: null } renderer)
        {
            renderer.Sprite = PuzzlePictures.FirstPlace(m_chapter);
        }

        m_time = 0f;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Update()
    {
        if (m_renderer is null)
        {
            return;
        }

        m_time += Time.UnscaledDeltaTime;
        var breath = (MathF.Cos(m_time * MathF.Tau * Frequency) + 1f) * 0.5f;
        m_renderer.Color = Color.White.WithAlpha(LowAlpha + ((1f - LowAlpha) * breath));
    }
}
