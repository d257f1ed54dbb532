namespace Lanternmoor.Game;

/// <summary>The old-style level-begin banner, a scene object under the window manager; so far it keeps what it is to show.</summary>
public class LevelBegin : ObjectWindow
{
    public string? MainSprite { get; private set; }

    public IReadOnlyList<string> SubSprites { get; private set; } = Array.Empty<string>();

    public Action? OnFinish { get; private set; }

    public void SetData(string? main, List<string>? subSprites, Action? onFinish)
    {
        MainSprite = main;
        SubSprites = subSprites?.ToArray() ?? Array.Empty<string>();
        OnFinish = onFinish;
    }
}
