namespace Lanternmoor.Engine;

/// <summary>Marks a scene-owned resource that is an asset: released only by a full unload or by releasing unused assets.</summary>
public interface ISceneAsset : IDisposable
{
}
