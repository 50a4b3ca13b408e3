/*
 * Tests BonusWordList at two levels: Parse on bytes in memory, and For, which finds a language's
 * file through Device.Resources and keeps the result. Each test gets its own resource root with a
 * Words folder, removed afterwards. A bad file must never throw; it yields an empty list, and the
 * log tells why.
 */
using System.Text;
using Letterloom.Engine.Platform;
using Letterloom.Engine.Resources;
using Letterloom.Puzzle;

namespace Letterloom.Tests.Puzzle;

/// <summary>Reading a language's bonus word list: its lines, and the files that cannot be a list.</summary>
public class BonusWordListTests : IDisposable
{
    private readonly TestServices t = Device.UseForTests();
    private readonly string root = Path.Combine(Path.GetTempPath(), "letterloom-words-" + Guid.NewGuid().ToString("N"));

    public BonusWordListTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Words"));
        // The field initializer has already called UseForTests, so this replaces the store in
        // Device with one rooted in the test's folder. Lists cached by an earlier test must not
        // survive this setup, since the tests reuse "English" with different files.
        Device.Resources = new ResourceStore(root);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string ListFile(string language) => Path.Combine(root, "Words", "Words_" + language + ".txt");

    [Fact]
    public void Lines_that_are_no_word_of_three_to_eight_capitals_are_left_out_and_counted()
    {
        // Six lines are kept, CAT despite its carriage return. The five counted as rejected are
        // "cat", "AB", the nine-letter line, "CA T" and "C4T"; the blank line is skipped without
        // being counted.
        var list = BonusWordList.Parse(Encoding.UTF8.GetBytes("BIRD\nCAT\r\ncat\nAB\nABCDEFGHI\nCA T\nC4T\n\nDOG\nİĞNE\nКОТ\nABCDEFGH\n"));

        Assert.Equal(6, list.Count);
        foreach (var word in new[] { "BIRD", "CAT", "DOG", "İĞNE", "КОТ", "ABCDEFGH" }) Assert.True(list.Contains(word), word);
        // Contains is case-sensitive and answers false for null instead of throwing.
        foreach (var word in new[] { "cat", "AB", "ABCDEFGHI", "C4T", "", null }) Assert.False(list.Contains(word), word ?? "null");
        Assert.Contains(t.Log.Errors, e => e.Contains("5 lines"));
        // Out of order ("İĞNE" and "КОТ" sort after "DOG", "ABCDEFGH" before it): sorted on loading, so every word is found.
        Assert.Contains(t.Log.Infos, i => i.Contains("not in order"));
    }

    [Fact]
    public void A_list_is_read_once_per_language()
    {
        File.WriteAllText(ListFile("English"), "CAT\n");
        var first = BonusWordList.For("English");
        File.WriteAllText(ListFile("English"), "DOG\n");

        // The file now says DOG, so getting the same object with CAT in it shows that the second
        // call did not read the file again.
        Assert.Same(first, BonusWordList.For("English"));
        Assert.True(BonusWordList.For("English").Contains("CAT"));
    }

    /// <summary>
    /// Each row gives a language, a way to damage its file and the expected log text. The second
    /// file is not valid UTF-8, the third is one byte over the limit, and null in the last row
    /// means that a missing list for that language must log no error.
    /// </summary>
    public static TheoryData<string, Action<string>, string> DamagedFiles => new()
    {
        { "English", _ => { }, "missing" },
        { "English", path => File.WriteAllBytes(path, [0x43, 0x41, 0x54, 0x0A, 0xC3, 0x28, 0x0A]), "cannot be read" },
        { "English", path => { using var s = File.Create(path); s.SetLength(BonusWordList.MaxFileBytes + 1); }, "bytes long" },
        { "Klingon", _ => { }, null },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_list_that_is_missing_damaged_or_oversized_gives_no_bonus_words_and_a_log_line(string language, Action<string> damage, string logged)
    {
        // Must come before For, whose first result for a language is kept.
        damage(ListFile(language));

        var list = BonusWordList.For(language);

        Assert.Equal(0, list.Count);
        Assert.False(list.Contains("CAT"));
        if (logged != null) Assert.Contains(t.Log.Infos.Concat(t.Log.Errors), e => e.Contains("Words/Words_" + language) && e.Contains(logged));
        else Assert.Empty(t.Log.Errors);
    }
}
