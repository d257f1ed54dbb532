namespace Lanternmoor.Game;

/// <summary>
/// How the HUD adapts to the screen's shape: on tablet-shaped screens (ratio 1.45 or narrower) the level's
/// booster buttons and the menu button shrink to 0.85, and on iPad-like ratios the top bar to 0.9; on screens with
/// notches the side bars keep clear of them.
/// </summary>
public static class HudLayoutTemplate
{
    public static readonly Vector3 TabletButtonScale = new(0.85f, 0.85f, 1f);
    public static readonly Vector3 TabletTopBarScale = new(0.9f, 0.9f, 1f);

    /// <summary>Adds the layout helpers to the panel's root, once its controls are built and held by the view models.</summary>
    public static void Build(UIBuilder root, InGamePanel panel)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(panel);
        var level = panel.m_commonLevelViewModel;
        var menu = panel.m_commonMenuViewModel;
        var map = panel.m_mapViewViewModel;

        var buttons = new IngameButtonsScaleHelper { m_ipadScaleSize = TabletButtonScale };
        foreach (var button in new Component?[] { level.m_buttonHint, level.m_timeFreezeHintButton, level.m_lineHintButton, menu.m_buttonMenu })
        {
            if (button is not null)
            {
                buttons.m_objectsToScale.Add(button.Transform);
            }
        }

        root.Add(buttons);

        var topBar = menu.m_commonPanel?.Transform as RectTransform;
        var scale = new DeviceUIScaleHelper();
        foreach (var device in new[] { DeviceType.Ipad, DeviceType.IpadBig })
        {
            scale.m_deviceScaleModelList.Add(new DeviceScaleModel
            {
                DeviceType = device,
                UIScalableModels =
                {
                    new UIScalableModel { m_rectTransform = topBar, Scale = TabletTopBarScale },
                    new UIScalableModel { m_rectTransform = map.m_topRow, Scale = TabletTopBarScale },
                },
            });
        }

        root.Add(scale);

        var safe = new UISafeArea();
        safe.m_leftElementsForOffset.AddRange(new[] { map.m_leftEventsPanelHolder, level.m_activeLeftBarRect });
        safe.m_rightElementsForOffset.AddRange(new[]
        {
            map.m_rightEventsPanelHolder, Corner(panel.m_botModeViewModel), Corner(panel.m_cardSpotModeViewModel),
        });
        root.Add(safe);
    }

    /// <summary>The first child of a side panel: the plate in its corner.</summary>
    private static RectTransform? Corner(SidePanelViewModel vm) =>
        vm.m_panel is { } p && p.Transform.ChildCount > 0 ? p.Transform.GetChild(0) as RectTransform : null;
}
