/*
 * Runs typed names through ProfileNameFilter, checking Clean for what the field shows while typing
 * and Final for what is stored.
 */
namespace Lanternmoor.Game.Tests.FirstHour;

/// <summary>What the name field keeps of what is typed, and what is stored.</summary>
public sealed class NameEntryTests
{
    /// <summary>
    /// A trailing space survives only in the field, so a second word can still be typed. The signs
    /// × and ÷ sit among the accented Latin letters in Unicode, so a plain range check would let
    /// them through.
    /// </summary>
    [Theory]
    [InlineData("Ann Lee", "Ann Lee", "Ann Lee")]
    [InlineData("Ann ", "Ann ", "Ann")]
    [InlineData(" Ann", "Ann", "Ann")]
    [InlineData("Ann  Lee", "Ann Lee", "Ann Lee")]
    [InlineData("An!n Lee?", "Ann Lee", "Ann Lee")]
    [InlineData("Jörg-Ünal_2", "Jörg-Ünal_2", "Jörg-Ünal_2")]
    [InlineData("Олена Ґонта", "Олена Ґонта", "Олена Ґонта")]
    [InlineData("Élodie Lefèvre-Çaron", "Élodie Lefèvre-Çaron", "Élodie Lefèvre-Çaron")]
    [InlineData("João Núñez Niccolò Œuvray", "João Núñez Niccolò Œuvray", "João Núñez Niccolò Œuvray")]
    [InlineData("2×3÷Ann", "23Ann", "23Ann")]
    [InlineData("Ann\U0001F600", "Ann", "Ann")]
    [InlineData("   ", "", "")]
    public void The_field_keeps_letters_and_single_spaces_where_they_stand(string typed, string kept, string stored)
    {
        Assert.Equal(kept, ProfileNameFilter.Clean(typed));
        Assert.Equal(stored, ProfileNameFilter.Final(typed));
    }
}
