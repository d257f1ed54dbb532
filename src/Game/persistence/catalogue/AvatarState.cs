namespace Lanternmoor.Game;

/// <summary>Whether one avatar was claimed (argument: the avatar identifier; 1 when claimed).</summary>
public sealed class AvatarState : LocalDataState
{
    public const string IS_AVATAR_CLAIMED = "avatar_{0}_data_is_claimed";

    public DataAccessor<int> IsAvatarClaimed { get; private set; } = null!;

    protected override void InitProperties()
    {
        IsAvatarClaimed = InitSimple(IS_AVATAR_CLAIMED, 0);
    }
}
