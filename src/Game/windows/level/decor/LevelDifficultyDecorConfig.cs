using Lanternmoor.Game.UI.Utility.LevelDifficultyDecor.Model;
using DecorRecord = Lanternmoor.Game.UI.Utility.LevelDifficultyDecor.Model.LevelDifficultyDecorModel;

namespace Lanternmoor.Game;

/// <summary>
/// The decoration records of the level windows, one per kind of level, as a resource: an object template at
/// <see cref="LevelDifficultyDecorService.CONFIG_PATH"/> whose root carries this component.
/// </summary>
public sealed class LevelDifficultyDecorConfig : Component
{
    public List<DecorRecord> Models { get; } = new();

    /// <summary>Records the shipped resource with its four records (the skin's frames and ribbons by difficulty, and the one-shot level's violet).</summary>
    public static void Register() => TemplateRegistry.RegisterShared(LevelDifficultyDecorService.CONFIG_PATH, Build);

    public static GameObject Build()
    {
        var config = new LevelDifficultyDecorConfig();
        var go = new GameObject(nameof(LevelDifficultyDecorConfig));
        go.AddComponent(config);
        config.Models.Add(Record(LevelDifficultyDecorType.EasyLevel, UISkin.HeaderPlate, UISkin.Panel, false));
        config.Models.Add(Record(LevelDifficultyDecorType.HardLevel, InterfaceSkin.HardHeader, InterfaceSkin.HardPanel, true));
        config.Models.Add(Record(LevelDifficultyDecorType.VeryHardLevel, InterfaceSkin.VeryHardHeader, InterfaceSkin.VeryHardPanel, true));
        config.Models.Add(Record(LevelDifficultyDecorType.OneShotLevel, InterfaceSkin.VeryHardHeader, InterfaceSkin.VeryHardPanel, true));
        return go;
    }

    private static DecorRecord Record(LevelDifficultyDecorType type, string header, string body, bool texture) => new()
    {
        Type = type,
        HeaderImage = UISkin.Picture(header, UIKit.Pill),
        HeaderTextureImage = texture ? UISkin.Picture("glow") : null,
        NeedExtraTexture = texture,
        BodyImage = UISkin.Picture(body),
    };
}
