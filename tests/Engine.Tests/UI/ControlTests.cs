/*
 * Drives buttons, toggles, sliders and text fields through a headless host, the way a player would
 * with pointer and keys. A test builds its control on the shared canvas, steps a frame so that it
 * has a place on screen, sends input and then reads the control's state and what its callbacks
 * wrote to a list. The lists matter as much as the final state, because they also catch a callback
 * that ran twice, too early or in the wrong order.
 */
namespace Lanternmoor.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly UIBuilder m_canvas = UIBuilder.Canvas("C");

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Button_listeners_run_in_order_and_can_be_removed()
    {
        var journal = new List<string>();
        m_canvas.TextButton("Ok", "OK", null);
        var button = Find<Button>("Ok");
        // A named local function, because removal needs a delegate equal to the one added; two
        // conversions of the same function compare equal, while the lambdas around it could not be
        // named again.
        void Second() => journal.Add("second");
        button.OnClick.AddListener(() => journal.Add("first"));
        button.OnClick.AddListener(Second);
        button.OnClick.AddListener(() => journal.Add("third"));

        m_host.ClickButton("OK");
        button.OnClick.RemoveListener(Second);
        // The first click names the button by its label, this one by its object name. The journal
        // gets three entries, then two.
        m_host.ClickButton("Ok");

        Assert.Equal(new[] { "first", "second", "third", "first", "third" }, journal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_closed_group_ignores_clicks_and_shows_the_disabled_tint()
    {
        var clicks = 0;
        m_canvas.Child("Group", g => g.Stretch().Group().TextButton("Go", "Go", () => clicks++));
        var button = Find<Button>("Group/Go");
        m_host.StepFrame();

        button.Interactable = false;
        m_host.ClickButton("Go");
        // The tint is a transition, so frames pass before it is compared with the disabled colour.
        m_host.StepFrames(5);
        Assert.Equal(0, clicks);
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic!.TransitionColor);

        button.Interactable = true;
        // The button's own flag is on again here; the closed group above it alone has to stop the
        // click and make the query report it as not interactable.
        Find<CanvasGroup>("Group").Interactable = false;
        m_host.ClickButton("Go");
        Assert.Equal(0, clicks);
        Assert.False(m_host.FindButton("Go")!.Value.Interactable);

        Find<CanvasGroup>("Group").Interactable = true;
        m_host.ClickButton("Go");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var group = m_canvas.GameObject.AddComponent(new ToggleGroup());
        var changes = new List<string>();
        m_canvas.Child("Row", r => r.Row(20)
            .ToggleWithLabel("A", "A", true, on => changes.Add($"A={on}"), group)
            .ToggleWithLabel("B", "B", false, on => changes.Add($"B={on}"), group));
        var a = Find<Toggle>("Row/A");
        var b = Find<Toggle>("Row/B");
        m_host.StepFrame();

        m_host.ClickAt(b);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // The toggle that gives way reports before the clicked one. The exact list also shows that
        // starting with A on reported nothing.
        Assert.Equal(new[] { "A=False", "B=True" }, changes);

        // Clicking the one that is on must not turn it off until the group allows it.
        m_host.ClickAt(b);
        Assert.True(b.IsOn);

        group.AllowSwitchOff = true;
        m_host.ClickAt(b);
        Assert.False(group.AnyTogglesOn());
        Assert.False(b.Graphic!.Enabled);
    }

    [Fact]
    public void A_slider_follows_presses_and_drags_within_its_range()
    {
        var values = new List<float>();
        m_canvas.SliderBar("S", 0, 10, 0, v => values.Add(v), new Vector2(1000, 50));
        var slider = Find<Slider>("S");
        slider.WholeNumbers = true;
        m_host.StepFrame();
        // Read after the frame, since the pointer positions below are worked out from the laid out
        // rectangle.
        var rect = ((RectTransform)slider.Transform).WorldRect;

        m_host.Click(new Vector2(rect.XMin + rect.Width * 0.3f, rect.Center.Y));
        Assert.Equal(3f, slider.Value);

        // The drag ends 200 pixels past the right edge, so the value must stop at 10, which puts
        // the handle's anchor at 1.
        m_host.Drag(new Vector2(rect.XMin + rect.Width * 0.3f, rect.Center.Y), new Vector2(rect.XMax + 200, rect.Center.Y));
        Assert.Equal(10f, slider.Value);
        Assert.Equal(3f, values[0]);
        Assert.Equal(10f, values[^1]);

        var handle = (RectTransform)slider.HandleRect!;
        Assert.Equal(1f, handle.AnchorMin.X);
    }

    [Fact]
    public void A_text_field_edits_submits_and_gives_up_with_escape()
    {
        var submitted = new List<string>();
        var ended = new List<string>();
        m_canvas.TextField("Name", "Name", s => submitted.Add(s), characterLimit: 6);
        var field = Find<InputField>("Name");
        field.OnEndEdit.AddListener(s => ended.Add(s));
        m_host.StepFrame();

        m_host.ClickAt(field);
        Assert.True(field.IsFocused);
        m_host.TypeText("Alexandra");
        // The limit of 6 cuts the nine letters to "Alexan". Backspace leaves five, which makes
        // room for one more letter at the start.
        Assert.Equal("Alexan", field.Text);
        m_host.PressKey(Key.Backspace);
        m_host.PressKey(Key.Home);
        m_host.TypeText("Ж");
        Assert.Equal("ЖAlexa", field.Text);
        m_host.PressKey(Key.Enter);

        Assert.Equal(new[] { "ЖAlexa" }, submitted);
        Assert.False(field.IsFocused);

        m_host.ClickAt(field);
        m_host.TypeText("zz");
        m_host.PressKey(Key.Escape);
        // Escape brings back the text from before this edit, and still ends the edit: the second
        // entry in the list is the restored text.
        Assert.Equal("ЖAlexa", field.Text);
        Assert.Equal(new[] { "ЖAlexa", "ЖAlexa" }, ended);
    }

    [Fact]
    public void A_text_field_takes_every_stroke_of_a_frame_and_a_held_keys_repeats()
    {
        m_canvas.TextField("Name", "Name");
        var field = Find<InputField>("Name");
        m_host.StepFrame();
        m_host.ClickAt(field);
        m_host.TypeText("Alexandra");

        // A fast typist's two Backspaces, queued by the window between two frames.
        m_host.Input.QueueKeyPress(Key.Backspace);
        m_host.Input.QueueKeyPress(Key.Backspace);
        // The key is already up when the frame runs, yet both queued strokes must count: nine
        // letters become seven.
        m_host.Input.SetKey(Key.Backspace, held: false);
        m_host.StepFrame();
        Assert.Equal("Alexand", field.Text);

        // Held down: one for the press, then one for each repeat the window reports.
        m_host.Input.SetKey(Key.Backspace, held: true);
        m_host.StepFrame();
        for (var i = 0; i < 3; i++)
        {
            m_host.Input.RepeatKey(Key.Backspace);
            m_host.StepFrame();
        }

        m_host.Input.SetKey(Key.Backspace, held: false);
        m_host.StepFrame();
        // One press and three repeats take four letters from "Alexand".
        Assert.Equal("Ale", field.Text);

        m_host.Input.QueueKeyPress(Key.Left);
        m_host.Input.QueueKeyPress(Key.Left);
        m_host.Input.SetKey(Key.Left, held: false);
        m_host.StepFrame();
        m_host.TypeText("x");
        // Two strokes to the left put the caret after the "A" of "Ale", where the "x" goes in.
        Assert.Equal("Axle", field.Text);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_field_is_empty()
    {
        m_canvas.TextField("Name", "Your name");
        var field = Find<InputField>("Name");
        m_host.StepFrame();
        Assert.Contains("Your name", m_host.VisibleTexts);

        field.Text = "Ann";
        m_host.StepFrame();
        Assert.DoesNotContain("Your name", m_host.VisibleTexts);
        Assert.Contains("Ann", m_host.VisibleTexts);
    }

    /// <summary>
    /// The path starts below the canvas object. A wrong path fails here with a null reference,
    /// while a missing component comes back as null and fails in the caller.
    /// </summary>
    private T Find<T>(string path)
        where T : class => m_canvas.GameObject.Transform.Find(path)!.GameObject.GetComponent<T>()!;
}
