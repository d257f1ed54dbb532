using System.Text;
using Lanternmoor.Engine.Crypto;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// The identifier this device gives the game, used as the profile of a first start. It is derived from the
/// machine identifier with a key of our own rather than being the machine identifier itself: the identifier
/// becomes the prefix of every stored key and travels with the cloud save, and the machine identifier must not
/// leave the machine. Two games on one machine get unrelated identifiers; one game always gets the same one.
/// A machine without an identifier gets a random one, kept in the preferences so that it stays the same.
/// </summary>
public static class DeviceIdentifier
{
    /// <summary>Unprefixed preference that keeps the random identifier of a machine that reports none.</summary>
    public const string FALLBACK_KEY = "device_unique_identifier";

    private static readonly string[] s_machineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    // Fixed for this game; changing it would move every player of a first start to a new profile.
    private static readonly byte[] s_applicationKey = Convert.FromHexString("6c616e7465726e6d6f6f722d70726f66");

    public static string Get(Preferences store)
    {
        var machine = ReadMachineId();
        if (machine is not null)
        {
            return Derive(machine);
        }

        var kept = store.GetString(FALLBACK_KEY, string.Empty);
        if (kept.Length > 0)
        {
            return kept;
        }

        var random = Convert.ToHexStringLower(SecureRandom.GetBytes(16));
        store.SetString(FALLBACK_KEY, random);
        return random;
    }

    /// <summary>The identifier for a machine identifier: 32 hexadecimal digits.</summary>
    public static string Derive(string machineId)
    {
        var mac = HmacSha256.HashData(Encoding.ASCII.GetBytes(machineId.Trim()), s_applicationKey);
        return Convert.ToHexStringLower(mac.AsSpan(0, 16));
    }

    private static string? ReadMachineId()
    {
        foreach (var path in s_machineIdFiles)
        {
            try
            {
                var text = SmallTextFile.Read(path)?.Trim() ?? string.Empty;
                if (text.Length > 0 && text.All(Uri.IsHexDigit))
                {
                    return text;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable file is as good as none: the next one, or the kept random identifier, serves.
            }
        }

        return null;
    }
}
