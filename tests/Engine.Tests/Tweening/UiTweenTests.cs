/*
 * Runs tweens on a panel's colour, fill, fade, size and anchored position in one headless host,
 * then checks them halfway and at the end. The linear ones must read exactly half at 0.5 s, and
 * the rest are checked once their second has passed.
 */
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Engine.Tests.Tweening;

public sealed class UiTweenTests : HostTests
{
    [Fact]
    public void Colour_alpha_fill_size_and_anchored_position_of_ui_elements_tween()
    {
        var go = new GameObject("panel", null, new RectTransform());
        var rect = (RectTransform)go.Transform;
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        image.FillAmount = 0f;
        group.Alpha = 0f;
        image.TweenColor(Color.Red, 1f).SetEase(Ease.Linear);
        image.TweenFill(1f, 1f).SetEase(Ease.Linear);
        group.TweenFade(1f, 1f).SetEase(Ease.Linear);
        rect.TweenSize(new Vector2(340f, 20f), 1f);
        rect.TweenAnchorPosX(-206f, 1f).SetUnscaled();
        m_host.StepSeconds(0.5f);
        Assert.Equal(0.5f, image.FillAmount, 3);
        Assert.Equal(0.5f, group.Alpha, 3);
        // Green goes from 1 in the starting white to 0 in red, so it reads 0.5 here.
        Assert.Equal(0.5f, image.Color.G, 3);
        m_host.StepSeconds(0.5f);
        Assert.Equal((1f, 1f, Color.Red), (image.FillAmount, group.Alpha, image.Color));
        Assert.Equal(new Vector2(340f, 20f), rect.Size);
        Assert.Equal(-206f, rect.AnchoredPosition.X);
        // Finished tweens must have gone: nothing is left to kill.
        Assert.Equal(0, Tweens.Kill(image));
    }
}
