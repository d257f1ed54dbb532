namespace Lanternmoor.Game;

/// <summary>The bag of the level preview and level-complete windows, set by their templates: its holder, its rig and the names of its clips.</summary>
[Serializable]
public class BagUpgradeModel
{
    public const string SKIN_SWAP_TRIGGER = "skin_2";
    public const string BAG_00_SKIN = "Bag_0";
    public const string BAG_01_SKIN = "Bag_1";
    public const string BAG_02_SKIN = "Bag_2";
    public const string BAG_03_SKIN = "Bag_3";
    public const string BAG_04_SKIN = "Bag_4";
    public const string BAG_05_SKIN = "Bag_5";

    public GameObject? m_bagsAnimationHolder;
    public SkeletonGraphic? m_animatedSkeleton;
    public string m_bounceAnimationClip = BagRig.Bounce;
    public string m_changeAnimationClip = BagRig.Change;
    public string m_changeIdleAnimationClip = BagRig.ChangeIdle;

    /// <summary>The skin of a rewards level: 1 to 5 their bag, every other the empty one.</summary>
    public static string SkinOf(int index) => index switch
    {
        1 => BAG_01_SKIN,
        2 => BAG_02_SKIN,
        3 => BAG_03_SKIN,
        4 => BAG_04_SKIN,
        5 => BAG_05_SKIN,
        _ => BAG_00_SKIN,
    };
}
