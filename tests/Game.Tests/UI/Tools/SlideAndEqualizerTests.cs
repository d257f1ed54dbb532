/*
 * Covers two small UI tools: a tween that slides an element in and out, and equalizers that give a
 * group of labels one font size. The slide tests step the host's clock and compare the local
 * position with the enter, rest and exit positions set by the Slide helper. The equalizer test
 * needs no steps, since the sizes are read straight after the call or the activation that applies
 * them.
 */
namespace Lanternmoor.Game.Tests.UI.Tools;

public sealed class SlideAndEqualizerTests : HostTests
{
    [Fact]
    public void A_slide_with_an_automatic_exit_leaves_three_and_a_half_seconds_after_it_was_asked_in()
    {
        var slide = Slide(delay: 0.5f, duration: 1f, autoExit: 3f);
        slide.EnterTween();
        Assert.Equal(new Vector3(0, -160, 0), slide.Transform.LocalPosition);

        m_host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(0, -160, 0), slide.Transform.LocalPosition);
        // The clock now stands at 3.4 s. The exit is due at 3.5 s, the 0.5 s delay plus 3 s, so
        // the wait does not start from the end of the entry at 1.5 s.
        m_host.StepSeconds(2.9f);
        Assert.Equal(Vector3.Zero, slide.Transform.LocalPosition);
        m_host.StepSeconds(0.2f);
        Assert.True(slide.Transform.LocalPosition.Y > 0f);
        // At 4.6 s the one-second exit begun at 3.5 s is over.
        m_host.StepSeconds(1f);
        Assert.Equal(new Vector3(0, 300, 0), slide.Transform.LocalPosition);
    }

    [Fact]
    public void Without_an_automatic_exit_the_element_stays_until_asked_out()
    {
        // An autoExit of zero means no automatic exit, not an immediate one.
        var slide = Slide(delay: 0f, duration: 0.5f, autoExit: 0f);
        slide.EnterTween();
        m_host.StepSeconds(10f);
        Assert.Equal((Vector3.Zero, Vector3.One), (slide.Transform.LocalPosition, slide.Transform.LocalScale));

        slide.ExitTween();
        m_host.StepSeconds(1.1f);
        Assert.Equal(new Vector3(0, 300, 0), slide.Transform.LocalPosition);
    }

    [Fact]
    public void Equalizers_give_the_smallest_size_and_half_of_it()
    {
        var sizes = new[] { 36f, 28f, 40f };
        // ToList matters: the query would otherwise build new labels each time it is read, and the
        // checks would not see the equalized ones.
        var labels = sizes.Select(Label).ToList();
        var equalizer = new GameObject("eq").AddComponent<TextFontSizeEqualizer>();
        equalizer.InitializeTextList(labels);
        Assert.All(labels, l => Assert.Equal(28f, l.FontSizeMax));

        var fixedLabels = sizes.Select(Label).ToList();
        var half = new GameObject("half");
        // This equalizer works on activation, so its list is filled while the object is inactive.
        // Half of the smallest size, 28, gives 14.
        half.SetActive(false);
        half.AddComponent<TMPAutoSizeEqualizer>().m_textsList.AddRange(fixedLabels);
        half.SetActive(true);
        Assert.All(fixedLabels, l => Assert.Equal(14f, l.FontSizeMax));

        var empty = new GameObject("empty").AddComponent<TextFontSizeEqualizer>();
        var late = Label(20f);
        empty.SetLateTextFontSize(late);
        // With no texts to measure there is no smallest size, and a late label gets 999 as its
        // maximum with auto size on.
        Assert.Equal((true, 999f), (late.AutoSize, late.FontSizeMax));
    }

    /// <summary>A label whose auto size can only be <paramref name="size"/>.</summary>
    private static Label Label(float size)
    {
        var label = UIBuilder.Element("label").Size(400, 100).Text("word", size, Color.White).GameObject.GetComponent<Label>()!;
        label.FontSizeMin = size;
        label.FontSizeMax = size;
        return label;
    }

    private static UISlideTween Slide(float delay, float duration, float autoExit)
    {
        var slide = UIBuilder.Element("row").Size(100, 100).GameObject.AddComponent<UISlideTween>();
        slide.enterPosition = new Vector3(0, -160, 0);
        slide.enterScale = Vector3.One;
        slide.targetScale = Vector3.One;
        slide.exitPosition = new Vector3(0, 300, 0);
        slide.exitScale = Vector3.One;
        slide.enterDelay = delay;
        slide.enterDuration = duration;
        slide.exitDuration = 1f;
        slide.autoExitAfter = autoExit;
        return slide;
    }
}
