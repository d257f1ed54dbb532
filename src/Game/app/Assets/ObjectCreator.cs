using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// Creates scene objects from the object templates at resource paths and hands back their <typeparamref name="T"/>
/// component; no injection. The template registry keeps each template it has looked up for the whole run.
/// </summary>
public static class ObjectCreator<T>
    where T : class
{
    /// <summary>A copy of the template at <paramref name="path"/> under <paramref name="parent"/>; null (logged once) when there is none or it lacks a <typeparamref name="T"/>.</summary>
    public static T? Create(string path, Transform? parent)
    {
        var go = World.Current.Templates.Instantiate(path, parent);
        if (go is null)
        {
            return null;
        }

        var component = go.GetComponentInChildren<T>(includeInactive: true);
        if (component is null)
        {
            Log.Error($"[ObjectCreator] The template at '{path}' has no {typeof(T).Name}.");
            EngineObject.Destroy(go);
        }

        return component;
    }

    /// <summary>Destroys the object now, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(GameObject? target, float delay = 0f) => EngineObject.Destroy(target, delay);
}
