namespace Lanternmoor.Game;

public static class Extensions
{
    /// <summary>The object's component of type <typeparamref name="T"/>, added first when it has none.</summary>
    public static T AddComponentOnce<T>(this GameObject obj)
        where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();
}
