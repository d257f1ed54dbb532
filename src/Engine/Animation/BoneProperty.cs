namespace Lanternmoor.Engine.Animation;

/// <summary>What a key line of a skeletal animation turns, moves or scales (relative to the setup pose).</summary>
public enum BoneProperty
{
    /// <summary>Degrees added to the setup rotation.</summary>
    Rotate,

    /// <summary>Units added to the setup x.</summary>
    TranslateX,

    /// <summary>Units added to the setup y.</summary>
    TranslateY,

    /// <summary>Factor on the setup scale, both axes.</summary>
    Scale,
}
