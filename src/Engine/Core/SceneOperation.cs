using System.Runtime.CompilerServices;

namespace Lanternmoor.Engine;

/// <summary>A pending scene load or unload; completes at the start of the frame that performs it. Awaitable.</summary>
public sealed class SceneOperation
{
    private readonly TaskCompletionSource<Scene?> m_done = new();

    internal SceneOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public event Action<SceneOperation>? Completed;

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The scene loaded by a load operation; null for an unload or a failed load.</summary>
    public Scene? Scene { get; private set; }

    public Task<Scene?> Task => m_done.Task;

    public TaskAwaiter<Scene?> GetAwaiter() => m_done.Task.GetAwaiter();

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[SceneManager] completion handler of '{SceneName}'");
        }

        m_done.TrySetResult(scene);
    }
}
