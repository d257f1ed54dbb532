namespace Lanternmoor.Game;

/// <summary>
/// What the countdown icons of the side bars share: the timer text, the three closing stages (regular, closing
/// soon under the first repeat time, closing under the second) and the lookups of a colour's look and a state's clip.
/// </summary>
public static class MapIconLooks
{
    public const string END_TIME_TEXT = "--:--";

    /// <summary>Whole seconds left, as the side bars show them ("4:59", "12 s" and so on).</summary>
    public static string TimerText(LocalizationService localization, TimeSpan remaining) => Fmt.Countdown(localization, MathF.Truncate((float)remaining.TotalSeconds));

    /// <summary>
    /// The stage a tick leads to, given the stage last shown (<paramref name="milestone"/>: 0 regular, R1 closing soon,
    /// R2 closing): closing soon strictly between R2 and R1 minutes, closing strictly under R2, each only once; false when
    /// the stage does not change (also at exactly R1 or R2 minutes).
    /// </summary>
    public static bool TryNextStage(TimeSpan remaining, int milestone, int repeatTime1, int repeatTime2, out SpecialOfferStateType state, out int newMilestone)
    {
        var minutes = remaining.TotalMinutes;
        if (minutes < repeatTime1 && minutes > repeatTime2 && milestone != repeatTime1)
        {
            (state, newMilestone) = (SpecialOfferStateType.ClosingSoonAnimation, repeatTime1);
            return true;
        }

        if (minutes < repeatTime2 && milestone != repeatTime2)
        {
            (state, newMilestone) = (SpecialOfferStateType.ClosingAnimation, repeatTime2);
            return true;
        }

        (state, newMilestone) = (SpecialOfferStateType.None, milestone);
        return false;
    }

    /// <summary>The colour of a stage: orange while closing soon, red while closing, the plain one otherwise.</summary>
    public static SaleColorType ColorOf(SpecialOfferStateType state) => state switch
    {
        SpecialOfferStateType.ClosingSoonAnimation => SaleColorType.OrangeColor,
        SpecialOfferStateType.ClosingAnimation => SaleColorType.RedColor,
        _ => SaleColorType.JustColor,
    };

    /// <summary>The first look of that colour, or none.</summary>
    public static SaleTimeData? ModelFor(IEnumerable<SaleTimeData>? models, SaleColorType color) => models?.FirstOrDefault(m => m.SaleColorType == color);

    /// <summary>The first clip of that state, or none.</summary>
    public static AnimationClip? ClipFor(SpecialOfferAnimationContainer? container, SpecialOfferStateType state) =>
        container?.AnimationStatesData?.FirstOrDefault(d => d.OfferStateType == state)?.AnimationClip;

    /// <summary>Plays a state clip, by its name, on track 1 of a rig, looping.</summary>
    public static void PlayStateClip(SkeletonGraphic? rig, AnimationClip clip) => rig?.SetAnimation(1, clip.Name, true);

    /// <summary>Plays the container's clip of that state on track 1 of a rig, looping; nothing where the state has none.</summary>
    public static void PlayState(SkeletonGraphic? rig, SpecialOfferAnimationContainer? container, SpecialOfferStateType state)
    {
        if (ClipFor(container, state) is { } clip)
        {
            PlayStateClip(rig, clip);
        }
    }

    /// <summary>A skin of a rig (the prefix of the look followed by the colour's suffix), back in its setup pose.</summary>
    public static void ApplySkin(SkeletonGraphic? rig, string skinName)
    {
        if (rig?.Skeleton is not { } skeleton)
        {
            return;
        }

        skeleton.SetSkin(skinName);
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>A colour's look on a countdown icon: the rig's skin (<paramref name="skinPrefix"/> and the look's suffix) and the timer's font.</summary>
    public static void ApplyLook(SaleTimeData look, string skinPrefix, SkeletonGraphic? rig, Label? timer)
    {
        ApplySkin(rig, skinPrefix + look.SkinName);
        if (timer is not null)
        {
            timer.FontMaterial = look.FontStyleMaterial;
        }
    }

    /// <summary>The name of the animation on a rig's track, or none.</summary>
    public static string? PlayingOn(SkeletonGraphic? rig, int track) => rig?.State?.GetCurrent(track)?.Animation?.Name;

    /// <summary>
    /// Plays <paramref name="name"/> once on the rig's track 0, unless it is playing there already; when it has played,
    /// <paramref name="then"/> runs once (the icons that play their clips in turn start the next one there).
    /// </summary>
    public static void PlayOnce(SkeletonGraphic? rig, string name, Action then)
    {
        if (rig?.State is not { } state || PlayingOn(rig, 0) == name)
        {
            return;
        }

        var entry = state.SetAnimation(0, name, false);
        if (entry is null)
        {
            return;
        }

        void Played(TrackEntry played)
        {
            played.Complete -= Played;
            then();
        }

        entry.Complete += Played;
    }
}
