namespace Lanternmoor.Game.Legacy;

/// <summary>Makes a first-generation level from its kind's template, injected by the level scene's container.</summary>
public interface ILevelTemplateSpawner
{
    /// <summary>A copy of the template at <paramref name="template"/> under <paramref name="parent"/>, and its level component; none when the template has none.</summary>
    LevelBase? Spawn(string template, Transform parent);
}
