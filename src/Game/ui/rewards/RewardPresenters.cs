namespace Lanternmoor.Game;

/// <summary>Makes a reward presenter from its template under the window layer and gives it the bus and the constants, ready for its <c>Initialize</c>.</summary>
public static class RewardPresenters
{
    public static T? Spawn<T>(string path, UIController ui, EventHolder bus)
        where T : SkeletalRewardPresenter
    {
        var go = ui.GameObject.World.Templates.Instantiate(path, ui.WindowsTransform);
        if (go?.GetComponent<T>() is not { } presenter)
        {
            Log.Error($"[RewardPresenters] The template '{path}' makes no {typeof(T).Name}");
            return null;
        }

        presenter.Bus = bus;
        go.Transform.SetAsLastSibling();
        return presenter;
    }

    /// <summary>The chest over the window layer, opened with its rewards where <paramref name="spawnPosition"/> is.</summary>
    public static ChestAnimatedRewardController? ShowChest(UIController ui, EventHolder bus, Vector3 spawnPosition, List<AchievementRewardModel> rewards, Action? onFinish)
    {
        var chest = Spawn<ChestAnimatedRewardController>(RewardPresenterTemplates.ChestPath, ui, bus);
        chest?.Initialize(spawnPosition, rewards, onFinish);
        chest?.StartRewardAnimationSequence();
        return chest;
    }
}
