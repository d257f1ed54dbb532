namespace Lanternmoor.Game;

/// <summary>The flower of the level-complete window, set by its template: its holder, its rig and the names of its clips.</summary>
[Serializable]
public class FlowerUpgradeModel
{
    public const string SKIN_SWAP_TRIGGER = "skin_2";
    public const string FLOWER_00_SKIN = "Flower_0";
    public const string FLOWER_01_SKIN = "Flower_1";
    public const string FLOWER_02_SKIN = "Flower_2";
    public const string FLOWER_03_SKIN = "Flower_3";

    public GameObject? m_flowerAnimationHolder;
    public SkeletonGraphic? m_animatedSkeleton;
    public string m_bounceAnimationClip = FlowerRig.Bounce;
    public string m_changeAnimationClip = FlowerRig.Change;
    public string m_changeIdleAnimationClip = FlowerRig.ChangeIdle;

    /// <summary>The skin of a rewards level: 1 to 3 their flower, every other the bud.</summary>
    public static string SkinOf(int index) => index switch
    {
        1 => FLOWER_01_SKIN,
        2 => FLOWER_02_SKIN,
        3 => FLOWER_03_SKIN,
        _ => FLOWER_00_SKIN,
    };
}

/// <summary>The flower of the level preview, set by its template: its holder, its rig and its idle clip.</summary>
[Serializable]
public class FlowerIdleModel
{
    public GameObject? m_flowerAnimationHolder;
    public SkeletonGraphic? m_animatedSkeleton;
    public string m_idleClip = FlowerRig.Idle;
}
