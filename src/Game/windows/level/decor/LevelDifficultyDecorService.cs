using Lanternmoor.Game.UI.Utility.LevelDifficultyDecor.Model;
using DecorRecord = Lanternmoor.Game.UI.Utility.LevelDifficultyDecor.Model.LevelDifficultyDecorModel;

namespace Lanternmoor.Game;

/// <summary>The decoration of a level window for a level's difficulty, or for a one-shot level.</summary>
public interface ILevelDifficultyDecorService
{
    DecorRecord? GetLevelDifficultyModel(LevelDifficulty levelDifficulty, bool isOneShot);
}

/// <summary>
/// Serves the level windows' decorations from one resource, read once when the container initialises the
/// service and then let go; the records stay in the service's map. Bound, but no window asks it yet: the level
/// windows dress themselves from their <see cref="LevelDifficultyDecorContainer"/>.
/// </summary>
public sealed class LevelDifficultyDecorService : ILevelDifficultyDecorService, IInitializable
{
    public const string CONFIG_PATH = "Configs/Decoration/Level/LevelDifficultyDecorConfig";
    public const string MissingConfigMessage = "[LevelDifficultyDecorService] model config is NULL";

    private readonly Dictionary<LevelDifficultyDecorType, DecorRecord> m_availableConfigs = new();
    private readonly Func<GameObject?> m_load;

    /// <summary>Reads the resource from the templates of the world the container serves.</summary>
    [Inject]
    public LevelDifficultyDecorService(World world)
        : this(() => world.Templates.Instantiate(CONFIG_PATH))
    {
    }

    /// <summary>Reads the resource from <paramref name="load"/> (tests).</summary>
    public LevelDifficultyDecorService(Func<GameObject?> load)
    {
        m_load = load;
    }

    public IReadOnlyDictionary<LevelDifficultyDecorType, DecorRecord> AvailableConfigs => m_availableConfigs;

    public void Initialize()
    {
        var resource = m_load();
        var config = resource?.GetComponent<LevelDifficultyDecorConfig>();
        if (config is null)
        {
            Log.Warning(MissingConfigMessage);
            Release(resource);
            return;
        }

        foreach (var model in config.Models)
        {
            if (!m_availableConfigs.TryAdd(model.Type, model))
            {
                Log.Error($"[LevelDifficultyDecorService] A second decoration of {model.Type} is left out.");
            }
        }

        Release(resource);
    }

    public DecorRecord? GetLevelDifficultyModel(LevelDifficulty levelDifficulty, bool isOneShot)
    {
        var key = isOneShot ? LevelDifficultyDecorType.OneShotLevel : levelDifficulty switch
        {
            LevelDifficulty.VeryHard => LevelDifficultyDecorType.VeryHardLevel,
            LevelDifficulty.Hard => LevelDifficultyDecorType.HardLevel,
            _ => LevelDifficultyDecorType.EasyLevel,
        };
        if (m_availableConfigs.TryGetValue(key, out var model))
        {
            return model;
        }

        Log.Error($"[LevelDifficultyDecorService] No decoration of {key}.");
        return null;
    }

    private static void Release(GameObject? resource)
    {
        if (resource is not null && !resource.IsDestroyed)
        {
            EngineObject.Destroy(resource);
        }
    }
}
