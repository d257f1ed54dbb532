/*
 * Checks how the shape of the screen decides device classes, scales, offsets, text sizes and
 * safe-area shifts. Pure calculations are called directly, while tests of components first create
 * a HeadlessHost of the wanted size, because the components take their answer from that host's
 * screen. Components are given their lists and targets before they are activated or before the
 * next frame runs, and the results are then read from the RectTransforms and labels. Each host
 * belongs to one test and is disposed at its end.
 */
namespace Lanternmoor.Game.Tests.UI.Tools;

public sealed class LayoutToolTests
{
    /// <summary>
    /// The classes depend on width divided by height, not on pixel counts. Only 2268 by 1080, a
    /// ratio of 2.1, is classed differently for scaling and for placing. 1280 by 1024, a ratio of
    /// 1.25, matches no class and gives None for both.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, DeviceType.Iphone7To8, DeviceType.Iphone7To8)]
    [InlineData(2400, 1080, DeviceType.Iphone10To13, DeviceType.Iphone10To13)]
    [InlineData(2340, 1080, DeviceType.Iphone10To13, DeviceType.Iphone10To13)]
    [InlineData(2268, 1080, DeviceType.WideAndroid, DeviceType.SemiWideAndroid)]
    [InlineData(2160, 1080, DeviceType.SemiWideAndroid, DeviceType.SemiWideAndroid)]
    [InlineData(2048, 1536, DeviceType.Ipad, DeviceType.Ipad)]
    [InlineData(2388, 1668, DeviceType.IpadBig, DeviceType.IpadBig)]
    [InlineData(2000, 1200, DeviceType.GalaxyTabA7, DeviceType.GalaxyTabA7)]
    [InlineData(1280, 1024, DeviceType.None, DeviceType.None)]
    public void Screens_fall_into_device_classes(int width, int height, DeviceType scaled, DeviceType placed)
    {
        var ratio = (float)width / height;
        Assert.Equal((scaled, placed), (DeviceTypes.ForScale(ratio), DeviceTypes.ForOffset(ratio)));
    }

    [Fact]
    public void A_wide_screen_is_scaled_and_placed_by_its_own_entries_the_later_of_two_winning()
    {
        // The ratio 2.1 is chosen because its scale class is WideAndroid and its offset class
        // SemiWideAndroid, so a helper that asked for the wrong class would pick the wrong entry.
        using var host = new HeadlessHost(width: 2268, height: 1080);
        host.StepFrame();
        var element = UIBuilder.Element("element").Size(10, 10).Rect;
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var scale = holder.AddComponent<DeviceUIScaleHelper>();
        // The 0.5 and 0.8 entries both match, and the later one overwrites the earlier, giving
        // 0.8. The 0.7 entry belongs to the offset class and must not be used for scale.
        scale.m_deviceScaleModelList.Add(Entry(DeviceType.WideAndroid, element, 0.5f));
        scale.m_deviceScaleModelList.Add(Entry(DeviceType.SemiWideAndroid, element, 0.7f));
        scale.m_deviceScaleModelList.Add(Entry(DeviceType.WideAndroid, element, 0.8f));
        // This matching entry has no RectTransform and must be passed over without an exception.
        scale.m_deviceScaleModelList.Add(new DeviceScaleModel { DeviceType = DeviceType.WideAndroid, UIScalableModels = { new UIScalableModel() } });
        var offset = holder.AddComponent<DeviceUIOffsetHelper>();
        offset.m_deviceOffsetList.Add(new DeviceOffsetModel { DeviceType = DeviceType.SemiWideAndroid, UIOffsetModels = { new UIOffsetModel { m_rectTransform = element, Offset = new Vector3(30, 40, 9) } } });

        // Activation is what makes both helpers apply their lists, so the lists have to be
        // complete by now.
        holder.SetActive(true);

        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), element.LocalScale);
        Assert.Equal(new Vector2(30, 40), element.AnchoredPosition);
    }

    /// <summary>
    /// 1450 by 1000 is exactly 1.45, where the buttons still shrink but the texts do not. At 1.44
    /// both change, and at about 1.78 neither does.
    /// </summary>
    [Theory]
    [InlineData(1450, 1000, true, false)]
    [InlineData(1440, 1000, true, true)]
    [InlineData(1920, 1080, false, false)]
    public void At_ratio_one_and_forty_five_the_buttons_shrink_but_the_window_texts_stay(int width, int height, bool buttonsShrink, bool textsCapped)
    {
        using var host = new HeadlessHost(width: width, height: height);
        host.StepFrame();
        var button = UIBuilder.Element("button").Size(10, 10).Rect;
        // The target and scale are set in the initializer because the object is already active
        // when the component is added.
        var buttons = new GameObject("buttons").AddComponent(new IngameButtonsScaleHelper { m_ipadScaleSize = new Vector3(0.85f, 0.85f, 1f), m_objectsToScale = { button } });
        var window = UIBuilder.Element("Panel");
        window.Child("Header", h => h.Child("Title", t => t.Text("Level Complete", 80, Color.White).AutoSize(20, 80)));
        window.Child("Content", c => c.Child("Body", t => t.Text("Well done", 60, Color.White).AutoSize(20, 60)));
        window.GameObject.SetActive(false);
        UIIpadScaler.AddToWindow(window);
        window.GameObject.SetActive(true);
        host.StepFrame();

        Assert.Equal(buttonsShrink ? 0.85f : 1f, button.LocalScale.X);
        var labels = window.GameObject.GetComponentsInChildren<Label>();
        // The order is that of the hierarchy, Header before Content: the title's maximum drops
        // from 80 to 56 and the body's from 60 to 34.
        Assert.Equal(textsCapped ? new[] { 56f, 34f } : new[] { 80f, 60f }, labels.Select(l => l.FontSizeMax));
        Assert.NotNull(buttons);
    }

    [Fact]
    public void The_safe_area_moves_the_side_controls_by_part_of_the_inset()
    {
        Assert.Equal((0f, 0f), UISafeArea.Offsets(new Rect(0, 0, 2400, 1080), 2400, 1920));
        // The area starts 88 pixels in and reaches the right edge at 2400, so only the left side
        // has an inset. Those 88 pixels equal 70.4 units on a canvas 1920 wide, and the control
        // moves by 38.4 of them.
        var (left, right) = UISafeArea.Offsets(new Rect(88, 0, 2400 - 88, 1080), 2400, 1920);
        Assert.Equal(38.4f, left, 3);
        Assert.Equal(0f, right);

        using var host = new HeadlessHost(width: 2400, height: 1080);
        host.World.Screen.SafeAreaOverride = new Rect(88, 0, 2400 - 176, 1080);
        var canvas = UIBuilder.Element("layout").Size(1920, 1080);
        var leftControl = UIBuilder.Element("left").Size(10, 10).Rect;
        var gone = UIBuilder.Element("gone").Size(10, 10).Rect;
        var rightControl = UIBuilder.Element("right").Size(10, 10).Rect;
        var safe = canvas.GameObject.AddComponent<UISafeArea>();
        // A destroyed element and a null come before the live one, so the loop has to get past
        // both to move it.
        safe.m_leftElementsForOffset.AddRange(new[] { gone, null, leftControl });
        safe.m_rightElementsForOffset.Add(rightControl);
        EngineObject.DestroyImmediate(gone.GameObject);

        host.StepFrame();

        Assert.Equal(38.4f, leftControl.AnchoredPosition.X, 3);
        // Here both sides have an inset of 88 pixels. The right control moves by the same amount
        // in the negative direction, towards the middle.
        Assert.Equal(-38.4f, rightControl.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_desktop_window_is_safe_all_over()
    {
        using var host = new HeadlessHost(width: 1024, height: 768);
        host.StepFrame();
        // No override is set here, so the safe area must equal the whole window.
        Assert.Equal(new Rect(0, 0, 1024, 768), host.World.Screen.SafeArea);
    }

    [Fact]
    public void Edges_anchors_and_pivots_are_set_one_at_a_time()
    {
        using var host = new HeadlessHost();
        var rt = UIBuilder.Element("rt").Anchor(AnchorPreset.Stretch).Rect;
        rt.SetLeft(10);
        rt.SetRight(20);
        rt.SetTop(30);
        rt.SetBottom(40);
        // On stretched anchors OffsetMin holds left and bottom as given, while OffsetMax holds
        // right and top negated: 20 and 30 become -20 and -30.
        Assert.Equal((new Vector2(10, 40), new Vector2(-20, -30)), (rt.OffsetMin, rt.OffsetMax));
        rt.SetLeftTopPivot();
        Assert.Equal(new Vector2(0, 1), rt.Pivot);
        rt.SetAnchorMiddle();
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f)), (rt.AnchorMin, rt.AnchorMax, rt.Pivot));
    }

    private static DeviceScaleModel Entry(DeviceType type, RectTransform element, float scale) =>
        new() { DeviceType = type, UIScalableModels = { new UIScalableModel { m_rectTransform = element, Scale = new Vector3(scale, scale, 1f) } } };
}
