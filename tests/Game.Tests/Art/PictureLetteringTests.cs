using Lanternmoor.Tools.ScenarioGenerator;
using System.Text.RegularExpressions;

namespace Lanternmoor.Game.Tests.Art;

/// <summary>
/// A picture drawn in code carries no words: a player of any language meets it, so lettering on one is at most a
/// single sign (a digit, a plus, a compass's N, a toy block's letter), never a word such as "SOAP".
/// </summary>
public sealed class PictureLetteringTests
{
    private static readonly Regex s_lettering = new(@"\.(?:Text|Label|DrawText)\(\s*""(?<text>[^""]*)""", RegexOptions.CultureInvariant);

    [Fact]
    public void No_picture_drawn_in_code_carries_a_word()
    {
        var art = Path.Combine(ScenarioFiles.FindRepositoryRoot(AppContext.BaseDirectory), "src", "Game", "art");
        var words = new List<string>();
        foreach (var file in Directory.EnumerateFiles(art, "*.cs", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match m in s_lettering.Matches(lines[i]))
                {
                    if (m.Groups["text"].Value.Count(char.IsLetter) > 1)
                    {
                        words.Add($"{Path.GetRelativePath(art, file)}:{i + 1}: \"{m.Groups["text"].Value}\"");
                    }
                }
            }
        }

        Assert.True(words.Count == 0, "pictures lettered with words:\n" + string.Join("\n", words));
    }
}
