namespace Lanternmoor.Engine;

public enum UnloadSceneOptions
{
    /// <summary>The scene's objects are destroyed; assets it created stay until unused assets are released.</summary>
    None,

    /// <summary>The scene's objects are destroyed and the assets the scene owns are released with them.</summary>
    UnloadAllEmbeddedSceneObjects,
}
