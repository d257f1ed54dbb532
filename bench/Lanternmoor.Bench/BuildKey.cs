using System.Security.Cryptography;
using System.Text;

namespace Lanternmoor.Bench;

/// <summary>
/// A short name for one build of the given types' assemblies: the same for the same compiled files, different once
/// any of them is rebuilt from other sources (their module version ids, which the compiler derives from their contents).
/// </summary>
internal static class BuildKey
{
    public static string Of(params Type[] types)
    {
        var ids = types.Select(t => t.Assembly).Distinct().Select(a => a.ManifestModule.ModuleVersionId.ToString("N")).Order(StringComparer.Ordinal);
        var hash = SHA256.HashData(Encoding.ASCII.GetBytes(string.Join(",", ids)));
        return Convert.ToHexString(hash, 0, 8).ToLowerInvariant();
    }
}
