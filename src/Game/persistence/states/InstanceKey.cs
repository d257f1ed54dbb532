namespace Lanternmoor.Game;

/// <summary>
/// Names one data-state instance: the state's class name and its arguments (a level number, an event
/// identifier). The text form, "LevelState#12" or "LeaderboardBotState#3#40", is the cloud entry's name, so
/// its spelling is part of the save format. Two keys are equal when the class name and every argument are
/// equal as texts: "1" and "01" are different levels.
/// </summary>
public sealed class InstanceKey : IEquatable<InstanceKey>
{
    public const string SPLITTER = "#";

    private static readonly string[] s_noArgs = Array.Empty<string>();

    /// <summary>Parses the text form; an empty or absent text gives a key with neither name nor arguments.</summary>
    public InstanceKey(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Key = null;
            Args = s_noArgs;
            return;
        }

        var pieces = text.Split(SPLITTER);
        Key = pieces[0];
        Args = pieces.Length == 1 ? s_noArgs : pieces[1..];
    }

    public InstanceKey(string? key, string[]? args)
    {
        Key = key;
        Args = args ?? s_noArgs;
    }

    /// <summary>The data-state class name; absent for a key made from an empty text.</summary>
    public string? Key { get; }

    public string[] Args { get; }

    public static implicit operator string(InstanceKey key) => key.ToString();

    public static bool operator ==(InstanceKey? left, InstanceKey? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(InstanceKey? left, InstanceKey? right) => !(left == right);

    public override string ToString() => Args.Length == 0 ? Key ?? string.Empty : Key + SPLITTER + string.Join(SPLITTER, Args);

    public bool Equals(InstanceKey? other)
    {
        if (other is null)
        {
            return false;
        }

        if (ReferenceEquals(this, other))
        {
            return true;
        }

        if (!string.Equals(Key, other.Key, StringComparison.Ordinal) || Args.Length != other.Args.Length)
        {
            return false;
        }

        for (var i = 0; i < Args.Length; i++)
        {
            if (!string.Equals(Args[i], other.Args[i], StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    public override bool Equals(object? obj) => obj is InstanceKey other && Equals(other);

    public override int GetHashCode()
    {
        var hash = Key is null ? 0 : StringComparer.Ordinal.GetHashCode(Key) * 397;
        return Args.Length == 0 ? hash : hash ^ StringComparer.Ordinal.GetHashCode(string.Join(SPLITTER, Args));
    }
}
