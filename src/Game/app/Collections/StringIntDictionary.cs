/*
 * Concrete string-to-int dictionary for New; keys match case-sensitively under the default
 * comparer.
 */
namespace Lanternmoor.Game;

public sealed class StringIntDictionary : SerializableDictionary<string, int>
{
}
