namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The five conveyor belts of a stack level, drawn in code: one upright rubber belt behind each stack with cross
/// slats every half unit and a hood at its top out of which the waiting items come. A belt runs by one place
/// (<see cref="MoveBelt"/>): it is set one place higher and eases back down, so its slats seem to carry the stack down.
/// <para>Life: made under the level by <see cref="Build"/>; its runs are routines of this component and end with it.</para>
/// </summary>
public sealed class ConveyorBeltAnimator : Component
{
    public const string BeltPicture = "legacy/stack_belt";
    public const string HoodPicture = "legacy/stack_hood";

    /// <summary>The belt's width and length in world units; it reaches below the screen's bottom edge.</summary>
    public const float BELT_WIDTH = 1.9f;
    public const float BELT_LENGTH = 12f;

    /// <summary>
    /// The hood's height: a low lip over the belt's top, which fits between the stacks' top place and the in-game
    /// panel's plates above the field.
    /// </summary>
    public const float HOOD_HEIGHT = 0.36f;

    /// <summary>How far one run carries the belt: one place of a stack.</summary>
    public const float STEP = 2f;

    private const float PixelsPerUnit = 100f;

    private static readonly BaseTransformAnimation s_animation = new();
    private static readonly Once s_registered = new();

    private readonly List<Routine?> m_runs = new();
    private readonly List<Vector3> m_rest = new();

    /// <summary>The belt pieces, one per stack in stack order.</summary>
    public List<Transform> m_beltList = new();

    /// <summary>
    /// The belts under <paramref name="parent"/>: belt j stands at x = <paramref name="firstX"/> + j ·
    /// <paramref name="interval"/>, its top edge at <paramref name="topY"/>, with its hood there, behind the items.
    /// </summary>
    public static ConveyorBeltAnimator Build(Transform parent, int count, float firstX, float interval, float topY)
    {
        Register();
        var root = new GameObject("Belts", parent);
        var belts = root.AddComponent<ConveyorBeltAnimator>();
        for (var j = 0; j < count; j++)
        {
            var x = firstX + (j * interval);
            var belt = new GameObject("Belt" + j.ToString(CultureInfo.InvariantCulture), root.Transform).AddComponent<SpriteRenderer>();
            belt.Sprite = PictureLibrary.LoadSprite(BeltPicture);
            belt.SortingOrder = -5;
            belt.Transform.LocalPosition = new Vector3(x, topY - (BELT_LENGTH / 2f), 5f);
            belts.m_beltList.Add(belt.Transform);
            belts.m_rest.Add(belt.Transform.LocalPosition);
            belts.m_runs.Add(null);

            // The hood stands over the belt's top and in front of the items waiting above the field.
            var hood = new GameObject("Hood" + j.ToString(CultureInfo.InvariantCulture), root.Transform).AddComponent<SpriteRenderer>();
            hood.Sprite = PictureLibrary.LoadSprite(HoodPicture);
            hood.SortingOrder = 5;
            hood.Transform.LocalPosition = new Vector3(x, topY + (HOOD_HEIGHT / 2f), -20f);
        }

        return belts;
    }

    /// <summary>Records the belt's pictures with the picture library; later calls do nothing.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        PictureLibrary.RegisterSprite(BeltPicture, PaintBelt);
        PictureLibrary.RegisterSprite(HoodPicture, PaintHood);
    }

    /// <summary>The belt of stack <paramref name="stackIndex"/> runs one place in <paramref name="duration"/> seconds; an index without a belt does nothing.</summary>
    public void MoveBelt(int stackIndex, float duration)
    {
        if (stackIndex < 0 || stackIndex >= m_beltList.Count)
        {
            return;
        }

        var belt = m_beltList[stackIndex];
        var rest = m_rest[stackIndex];
        StopRoutine(m_runs[stackIndex]);
        var from = rest + new Vector3(0f, STEP, 0f);
        belt.LocalPosition = from;
        m_runs[stackIndex] = StartRoutine(s_animation.SinusMove(belt, from, rest, duration, null));
    }

    // Dark rubber with lighter slats every half unit (so a run of two units looks seamless), and steel edges.
    private static Sprite PaintBelt()
    {
        var w = (int)(BELT_WIDTH * PixelsPerUnit);
        var h = (int)(BELT_LENGTH * PixelsPerUnit);
        using var canvas = new PictureCanvas(w, h);
        canvas.FillRect(new Rect(0, 0, w, h), Paint.Horizontal(new Rect(0, 0, w, h), Color.FromHex("#3A3F47"), Color.FromHex("#2B2F36")));
        for (var y = 0; y < h; y += 50)
        {
            canvas.FillRect(new Rect(10, y, w - 20, 12), Color.FromHex("#565D68"));
            canvas.FillRect(new Rect(10, y + 12, w - 20, 3), Color.FromHex("#22252B"));
        }

        canvas.FillRect(new Rect(0, 0, 10, h), Color.FromHex("#9AA3AD"));
        canvas.FillRect(new Rect(w - 10, 0, 10, h), Color.FromHex("#9AA3AD"));
        return canvas.ToSprite("stack_belt", pixelsPerUnit: PixelsPerUnit);
    }

    // A wooden hood with a dark mouth, out of which the waiting items slide onto the belt.
    private static Sprite PaintHood()
    {
        const int w = 230;
        const int h = (int)(HOOD_HEIGHT * PixelsPerUnit);
        using var canvas = new PictureCanvas(w, h);
        var body = new Rect(3, 3, w - 6, h - 6);
        canvas.FillRoundedRect(body, 10, Paint.Vertical(body, Color.FromHex("#B9824A"), Color.FromHex("#7E5128")));
        canvas.StrokeRoundedRect(body, 10, 4, Color.FromHex("#4E3018"));
        canvas.FillRoundedRect(new Rect(26, h - 13, w - 52, 8), 4, Color.FromHex("#1C1410"));
        canvas.FillCircle(new Vector2(16, (h / 2f) - 3), 4, Color.FromHex("#D9C9A8"));
        canvas.FillCircle(new Vector2(w - 16, (h / 2f) - 3), 4, Color.FromHex("#D9C9A8"));
        return canvas.ToSprite("stack_hood", pixelsPerUnit: PixelsPerUnit);
    }
}
