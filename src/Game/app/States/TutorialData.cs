namespace Lanternmoor.Game;

/// <summary>
/// One numbered step of the first-generation tutorials, which a window, a map or star-building component, a chapter
/// sequence or an older level kind fills and raises with <c>EventHolder.OnShowTutorial</c>. A step is done when the
/// game state holds <c>TUTORIAL_STEP_NUMBER</c> followed by <see cref="Step"/>.
/// </summary>
public class TutorialData
{
    /// <summary>The objects the step is about (to be highlighted); most producers leave it empty.</summary>
    public GameObject[]? objects { get; set; }

    /// <summary>The depth shift for highlighted objects.</summary>
    public float Z { get; set; }

    public bool IsArrow { get; set; }

    public bool NeedOkBtn { get; set; }

    /// <summary>The step's text, already localised.</summary>
    public string? Text { get; set; }

    public List<int>? Indexes { get; set; }

    public Action? Onfinish { get; set; }

    public TutorialWindowType TypeWindow { get; set; }

    public bool IsHidPanel { get; set; }

    public int IndexArrow { get; set; }

    public int Step { get; set; }
}
