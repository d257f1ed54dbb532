namespace Lanternmoor.Game;

/// <summary>The snake offer's game-state keys ("{0}" is a group's index) and its one limit.</summary>
public static class SnakeOfferConst
{
    public const string SNAKE_SHOWN_KEY = "snake_shown";
    public const string SNAKE_OVER_KEY = "snake_over";
    public const string SNAKE_POPUP_FIRST_SHOWN_KEY = "snake_popup_first_shown";
    public const string SNAKE_START_DATETIME_KEY = "snake_start_datetime";
    public const string SNAKE_GENERATION_COUNT_KEY = "snake_generation_count";
    public const string SNAKE_GROUP_INDEX_KEY = "snake_group_index";
    public const string SNAKE_BUNDLE_INDEX_KEY = "snake_bundle_index_{0}";

    /// <summary>The reward index; the key's text says "bundle", as saved games have it.</summary>
    public const string SNAKE_REWARD_INDEX_KEY = "snake_bundle_index";
    public const string SNAKE_RANDOM_AVAILABLE_KEY = "snake_random_available_{0}";
    public const string SNAKE_LAST_USED_INDEXES_FOR_GROUP_KEY = "snake_last_used_indexes_{0}";

    /// <summary>Rewards taken in the popup and not yet granted.</summary>
    public const string SNAKE_PENDING_REWARDS_KEY = "snake_pending_rewards";

    /// <summary>Most bundles a group remembers as recently used.</summary>
    public const int SNAKE_EXCLUDE_COUNT = 3;
}
