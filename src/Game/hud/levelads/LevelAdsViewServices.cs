namespace Lanternmoor.Game;

/// <summary>What the level panel's advertisement offer reads of the game beyond the bus; the application's services in a run.</summary>
public sealed class LevelAdsViewServices
{
    public LevelAdsViewServices(EventHolder events)
    {
        Events = events ?? throw new ArgumentNullException(nameof(events));
    }

    public EventHolder Events { get; }


    /// <summary>Offer bought, subscribed, or crowns left: such a player sees the crown instead of the advertisement mark.</summary>
    public Func<bool> IsRoyalClubMember { get; set; } = static () => false;

    public Func<bool> IsTutorialActive { get; set; } = static () => false;

    public Func<string?> CurrentTutorialName { get; set; } = static () => null;

    /// <summary>A sprite of the booster icon atlas by name.</summary>
    public Func<string, Sprite?> BoosterIcon { get; set; } = static name => UISkin.Icon(InterfaceAtlases.BoosterIcons, name);

    /// <summary>The HUD context's reads, the royal club and the window manager's booster atlas among them.</summary>
    public static LevelAdsViewServices From(HudContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new LevelAdsViewServices(context.Events)
        {
            IsTutorialActive = context.IsTutorialActive,
            CurrentTutorialName = context.CurrentTutorialName,
            IsRoyalClubMember = context.IsRoyalClubMember,
            BoosterIcon = context.BoosterIcon,
        };
    }
}
