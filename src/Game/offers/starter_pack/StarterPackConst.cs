namespace Lanternmoor.Game;

/// <summary>The starter pack's game-state keys and its one limit.</summary>
public static class StarterPackConst
{
    public const string STARTER_PACK_INDEX_KEY = "starter_pack_index";
    public const string STARTER_PACK_RANDOM_AVAILABLE_KEY = "starter_pack_random_available";
    public const string STARTER_PACK_LAST_USED_INDEXES_KEY = "starter_pack_last_used_indexes";
    public const string STARTER_PACK_LAST_SKIN_NAME_KEY = "last_starter_skin_name";

    /// <summary>Written once the popup has shown; from then on a re-read of the files refreshes the map.</summary>
    public const string STARTER_PACK_SHOWN_KEY = "starter_pack_shown";

    /// <summary>Most packs remembered as recently collected.</summary>
    public const int STARTER_PACK_EXCLUDE_COUNT = 6;
}
