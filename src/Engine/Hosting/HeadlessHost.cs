namespace Lanternmoor.Engine;

/// <summary>
/// The host without a window: every frame is exactly 1/30 s on a fake clock, input is injected by the
/// caller, and what would be drawn is recorded so tests can ask what is on screen: which texts, pictures
/// and buttons were drawn in the last frame and where (screen pixels, origin bottom left, y up), and
/// press a button by name or label.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float FrameSeconds = 1f / 30f;

    public HeadlessHost(HostOptions? options = null, FakeClock? clock = null, int width = 1920, int height = 1080)
        : base(clock ?? new FakeClock(), new RecordingRenderBackend(width, height), options)
    {
        Clock = (FakeClock)World.WallClock;
        World.App.IsHeadless = true;
    }

    public FakeClock Clock { get; }

    public RecordingRenderBackend Recorder => (RecordingRenderBackend)Backend;

    public InputState Input => World.Input;

    /// <summary>What the last frame drew, in drawing order.</summary>
    public IReadOnlyList<DrawRecord> LastFrame => Render.LastFrame;

    /// <summary>Texts drawn in the last frame, in drawing order.</summary>
    public IReadOnlyList<string> VisibleTexts
    {
        get
        {
            var texts = new List<string>();
            foreach (var r in Render.LastFrame)
            {
                if (r.Kind == DrawRecordKind.Text && r.Text is not null)
                {
                    texts.Add(r.Text);
                }
            }

            foreach (var c in Recorder.LastFrame)
            {
                if (c.Kind == DrawKind.Text && c.Text is not null)
                {
                    texts.Add(c.Text);
                }
            }

            return texts;
        }
    }

    /// <summary>Names of the pictures drawn in the last frame, in drawing order.</summary>
    public IReadOnlyList<string> VisiblePictures =>
        Render.LastFrame.Where(r => r.Kind == DrawRecordKind.Picture && r.Sprite is not null).Select(r => r.Sprite!.Name).ToList();

    /// <summary>Buttons drawn in the last frame (their target graphic or anything below them), front-most last.</summary>
    public IReadOnlyList<VisibleButton> VisibleButtons
    {
        get
        {
            var result = new List<VisibleButton>();
            var seen = new HashSet<Button>();
            foreach (var r in Render.LastFrame)
            {
                var button = r.Owner?.GetComponentInParent<Button>();
                if (button is null || !button.IsActiveAndEnabled || !seen.Add(button))
                {
                    continue;
                }

                var bounds = ButtonBounds(button);
                var label = button.GetComponentInChildren<Label>();
                result.Add(new VisibleButton(button.Name, label?.ShownText, bounds, button.IsInteractable(), button));
            }

            return result;
        }
    }

    public bool IsTextVisible(string text) => VisibleTexts.Any(t => t.Contains(text, StringComparison.Ordinal));

    /// <summary>The first text of the last frame containing <paramref name="text"/>, or null.</summary>
    public DrawRecord? FindText(string text)
    {
        foreach (var r in Render.LastFrame)
        {
            if (r.Kind == DrawRecordKind.Text && r.Text is not null && r.Text.Contains(text, StringComparison.Ordinal))
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>The last-drawn (front-most) picture of that name, "(Clone)" ignored, or null.</summary>
    public DrawRecord? FindPicture(string name)
    {
        var wanted = SpriteAtlas.StripClone(name);
        for (var i = Render.LastFrame.Count - 1; i >= 0; i--)
        {
            var r = Render.LastFrame[i];
            if (r.Kind == DrawRecordKind.Picture && r.Sprite is not null && SpriteAtlas.StripClone(r.Sprite.Name) == wanted)
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>A visible button by object name or label text, or null.</summary>
    public VisibleButton? FindButton(string nameOrLabel)
    {
        var buttons = VisibleButtons;
        foreach (var b in buttons)
        {
            if (b.Name == nameOrLabel)
            {
                return b;
            }
        }

        foreach (var b in buttons)
        {
            if (b.Label == nameOrLabel)
            {
                return b;
            }
        }

        return null;
    }

    /// <summary>
    /// Presses and releases the visible button with that object name or label at its centre. Throws,
    /// listing what is visible, when there is no such button; the press goes through the normal hit test,
    /// so a button covered by something else is not clicked. A button under a <see cref="PressShield"/> (a window
    /// still opening) is clicked once the shield went, as a player waits for it, or after <see cref="ShieldWaitSeconds"/>.
    /// </summary>
    public void ClickButton(string nameOrLabel)
    {
        if (Render.FramesDrawn == 0)
        {
            StepFrame();
        }

        var button = FindButton(nameOrLabel)
            ?? throw new InvalidOperationException($"No visible button '{nameOrLabel}'. Visible: {string.Join(", ", VisibleButtons)}");
        var waited = 0f;
        while (waited < ShieldWaitSeconds && PressShield.Covers(World, button.Bounds.Center))
        {
            StepFrame();
            waited += FrameSeconds;
            button = FindButton(nameOrLabel) ?? button;
        }

        Click(button.Bounds.Center);
    }

    /// <summary>The longest <see cref="ClickButton"/> waits for a shield over its button to go.</summary>
    public const float ShieldWaitSeconds = 3f;

    /// <summary>Runs one 1/30 s frame: the fake clock moves first, then the world runs.</summary>
    public void StepFrame()
    {
        Clock.Advance(FrameSeconds);
        Step(FrameSeconds);
    }

    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            StepFrame();
        }
    }

    /// <summary>Steps frames until the scaled or real seconds have passed (rounded up to whole frames).</summary>
    public void StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps until the condition holds; false when it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            StepFrame();
        }

        return condition();
    }

    /// <summary>Runs frames until the task completes (or the limit), then returns it for inspection.</summary>
    public Task RunUntilComplete(Task task, int maxFrames = 3000)
    {
        StepUntil(() => task.IsCompleted, maxFrames);
        return task;
    }

    /// <summary>A press and release at a screen point (pixels, origin bottom left) over two frames.</summary>
    public void Click(Vector2 screenPoint) => PressAndRelease(held => Input.SetPointer(screenPoint, held));

    /// <summary>Moves the pointer without pressing (hover), over one frame.</summary>
    public void MovePointer(Vector2 screenPoint)
    {
        Input.SetPointer(screenPoint, held: false);
        StepFrame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> even frames to <paramref name="to"/>, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Input.SetPointer(from, held: true);
        StepFrame();
        for (var i = 1; i <= steps; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), held: true);
            StepFrame();
        }

        Input.SetPointer(to, held: false);
        StepFrame();
    }

    /// <summary>A key press and release over two frames.</summary>
    public void PressKey(Key key) => PressAndRelease(held => Input.SetKey(key, held));

    /// <summary>Holds with <paramref name="hold"/> for one frame, then lets go for the next.</summary>
    private void PressAndRelease(Action<bool> hold)
    {
        hold(true);
        StepFrame();
        hold(false);
        StepFrame();
    }

    /// <summary>Types characters in one frame (into the focused text field).</summary>
    public void TypeText(string text)
    {
        foreach (var c in text)
        {
            Input.Type(c);
        }

        StepFrame();
    }

    protected override void BeforeFrame()
    {
        World.Screen.ReadFrom(Backend);
        InputFrame.BeforeUpdate(World);
    }

    private Rect ButtonBounds(Button button)
    {
        if (button.TargetGraphic is { } target)
        {
            foreach (var r in Render.LastFrame)
            {
                if (r.Owner == target.GameObject)
                {
                    return r.Bounds;
                }
            }
        }

        var any = false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in Render.LastFrame)
        {
            if (r.Owner is not null && r.Owner.Transform.IsChildOf(button.Transform))
            {
                any = true;
                min = Vector2.Min(min, r.Bounds.Min);
                max = Vector2.Max(max, r.Bounds.Max);
            }
        }

        return any ? Rect.MinMax(min.X, min.Y, max.X, max.Y) : button.Transform is RectTransform rt ? rt.WorldRect : default;
    }
}
