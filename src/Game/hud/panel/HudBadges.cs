namespace Lanternmoor.Game;

/// <summary>The red badges on the HUD's buttons to star building and the puzzle, and their registration while a panel shows.</summary>
public static class HudBadges
{
    /// <summary>Puts a hidden badge in the button's top right corner and keeps it in <paramref name="into"/>.</summary>
    public static UIBuilder Badge(UIBuilder button, ContentOperationsType type, List<ContentOperationsUIElement> into)
    {
        var element = new ContentOperationsUIElement { m_currentType = type };
        button.Add(element);
        button.Child("Badge", b => b.Anchor(AnchorPreset.TopRight).Size(44, 44).Position(-18, -18)
            .Image(UISkin.Picture("badge_red"), Color.White, raycastTarget: false).Active(false).Do(x => element.m_counterObject = x.GameObject));
        into.Add(element);
        return button;
    }

    public static void Register(HudContext context, List<ContentOperationsUIElement> badges)
    {
        if (context.ContentOperations is { } service)
        {
            badges.ForEach(service.RegisterNewElement);
        }
    }

    public static void Unregister(HudContext context, List<ContentOperationsUIElement> badges)
    {
        if (context.ContentOperations is { } service)
        {
            badges.ForEach(service.DeRegisterElement);
        }
    }
}
