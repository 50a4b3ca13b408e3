/*
 * Covers level XML from parsing to play. Some tests hand text straight to the reader and inspect
 * the words it returns; the others write a file through the fixture, start that level and look at
 * the grid, the log and the saved state. A level file must be added before the start, because
 * starting loads it. A file that cannot be played has to leave no level data, one logged reason
 * and a message on screen, while progress and gems stay as they were.
 */
using Letterloom.Puzzle;
using Letterloom.State;
using static Letterloom.Tests.Puzzle.PlayFieldFixture;

namespace Letterloom.Tests.Puzzle;

/// <summary>Level files as the game reads them, and what the play field does with one it cannot play.</summary>
public class LevelFileTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The shared word list, CAT across from (2, 4), which the variants below must match after
    /// reading.
    /// </summary>
    private const string Words = "<wordList><PlacedWord><word>cat</word><length>3</length><originX>2</originX><originY>4</originY>"
        + "<directionToRight>true</directionToRight></PlacedWord></wordList>";

    /// <summary>
    /// The variants describe the same word. The prefixed one also reorders the fields, omits the
    /// length and writes the flag as 1; the last adds a comment, unknown elements and attributes,
    /// and spaces around the flag.
    /// </summary>
    [Theory]
    [InlineData("<LevelData>" + Words + "</LevelData>")]
    [InlineData("<LevelData xmlns=\"urn:letterloom:levels\">" + Words + "</LevelData>")]
    [InlineData("<LevelData xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\">" + Words + "</LevelData>")]
    [InlineData("<lv:LevelData xmlns:lv=\"urn:x\"><lv:wordList><lv:PlacedWord><lv:directionToRight>1</lv:directionToRight><lv:originY>4</lv:originY>"
        + "<lv:word>cat</lv:word><lv:originX>2</lv:originX></lv:PlacedWord></lv:wordList></lv:LevelData>")]
    [InlineData("<?xml version=\"1.0\"?><!-- v2 --><LevelData version=\"2\"><author>x</author><wordList><note/><PlacedWord extra=\"y\">"
        + "<originX>2</originX><directionToRight> true </directionToRight><hint>feline</hint><originY>4</originY><word>cat</word><length>3</length>"
        + "</PlacedWord></wordList></LevelData>")]
    public void Namespaces_field_order_and_unknown_elements_read_the_same(string xml)
    {
        var word = Assert.Single(LevelFileReader.Read(xml).wordList);

        Assert.Equal(("cat", 2, 4, true), (word.word, word.originX, word.originY, word.directionToRight));
    }

    [Fact]
    public void Missing_numbers_and_flag_keep_their_defaults()
    {
        var word = Assert.Single(LevelFileReader.Read("<LevelData><wordList><PlacedWord><word>go</word></PlacedWord></wordList></LevelData>").wordList);

        Assert.Equal((0, 0, 0, false), (word.length, word.originX, word.originY, word.directionToRight));
    }

    [Fact]
    public void A_document_type_declaration_is_refused_and_nothing_outside_is_read()
    {
        // The word's text is an entity that refers to a file on disk, so reading the word would
        // mean opening that file.
        var xml = "<!DOCTYPE LevelData [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><LevelData><wordList><PlacedWord><word>&e;</word>"
            + "</PlacedWord></wordList></LevelData>";

        // Assert.Throws accepts only this exact type, so a raw XML exception from the parser would
        // fail the test.
        Assert.Throws<FormatException>(() => LevelFileReader.Read(xml));
    }

    [Fact]
    public void Lower_case_words_are_stored_shown_and_matched_in_upper_case_and_the_text_decides_the_length()
    {
        // length 9 in the file for a three-letter word: the text's three letters count.
        f.AddLevel(1, new W("cat", 2, 4, true, Length: 9), new W("act", 3, 5, false, Length: 1)).Start();

        Assert.Equal(["CAT", "ACT"], f.Words.WordDictionary.Keys);
        Assert.Equal("CAT", Informations.CurrentLevelData.wordList[0].word);
        // The wheel is dealt from the first word, and sorting makes the check independent of the
        // letters' order.
        Assert.Equal(["A", "C", "T"], f.Letters.Select(l => l.Letter).Order());
        // Three boxes for each word, less the one they share at (3, 4).
        Assert.Equal(5, f.Words.EmptyBoxesInScene.Count);
        // CAT ends at column 4. Had the file's length of 9 been used, the word would have run on
        // through this box.
        Assert.False(f.Box(5, 4).BackgroundImage.Enabled);
        // This is the third box of ACT, which a length of 1 would have left out.
        Assert.Equal("T", f.Box(3, 3).TipLetter);

        f.Trace("cat");
        Assert.Contains("CAT", f.Words.WordDictionary_Found.Keys);
    }

    /// <summary>
    /// A row holds a label, the file's text and a fragment the logged reason must contain. Null
    /// text means that no file is written. Rows and columns run from 0 to 8, so CATS across from
    /// column 6 would need column 9, CATS down from row 2 would need row -1, and row 9 lies above
    /// the top. The repeated word differs only in case, because words are compared in upper case.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "absent", null, "is missing" },
        { "not XML", "<LevelData><wordList>", "cannot be read" },
        { "another root", "<Level><wordList/></Level>", "root element is Level" },
        { "no word list", "<LevelData/>", "has no words" },
        { "empty word list", "<LevelData><wordList/></LevelData>", "has no words" },
        { "placed word without word", "<LevelData><wordList><PlacedWord><originX>1</originX></PlacedWord></wordList></LevelData>", "PlacedWord 1 has no word" },
        { "empty word", LevelXml(new W("cat", 0, 0, true), new W("", 1, 1, true)), "word 2 is empty" },
        { "word twice", LevelXml(new W("cat", 0, 4, true), new W("CAT", 0, 6, true)), "CAT occurs twice" },
        { "across past the right edge", LevelXml(new W("cats", 6, 4, true)), "outside the 9 × 9 grid" },
        { "down past the bottom", LevelXml(new W("cats", 2, 2, false)), "outside the 9 × 9 grid" },
        { "origin above the top", LevelXml(new W("cat", 2, 9, true)), "outside the 9 × 9 grid" },
        { "number that is not one", "<LevelData><wordList><PlacedWord><word>cat</word><originX>two</originX></PlacedWord></wordList></LevelData>", "originX of PlacedWord 1" },
        // Built as a tree first, this took 16 to 22 seconds (the time grew with the square of the depth).
        { "nested a hundred thousand deep", "<LevelData><wordList>" + string.Concat(Enumerable.Repeat("<a>", 100_000))
            + string.Concat(Enumerable.Repeat("</a>", 100_000)) + "</wordList></LevelData>", "nest deeper than" },
        { "far longer than any level", LevelXml(new W("cat", 0, 0, true)).Replace("</LevelData>", "<pad>" + new string('x', 3 << 20) + "</pad></LevelData>"), "bytes long" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_level_file_is_logged_and_the_field_shows_a_message_instead_of_a_half_built_level(string what, string xml, string reason)
    {
        if (xml != null) f.AddLevel(7, xml);
        // Progress is set before the start so that a failed load which cleared it would be
        // noticed.
        Informations.LatestLevel_FoundWords = ["CAT"];

        f.Start(7);
        f.Host.Run(1f);
        // Running for a second and tapping first shows that the failed state holds through later
        // frames and input, not just right after loading.
        f.Host.Tap(new System.Numerics.Vector2(540, 520));

        // Exactly one error may name the level; a second report for the same file fails here.
        var line = Assert.Single(f.T.Log.Errors, e => e.Contains("Levels/Levels_English/Level_7", StringComparison.Ordinal));
        Assert.Contains(reason, line);
        Assert.Null(Informations.CurrentLevelData);
        Assert.True(f.Words.LevelMessage.ActiveSelf, what);
        Assert.Equal("This level could not be loaded.", f.Field.MessageText.Value);
        Assert.Empty(f.Words.LettersInScene);
        Assert.Null(f.Words.BoxGrid);
        Assert.False(f.Field.MixButton.GameObject.ActiveSelf);
        Assert.False(f.Field.GiveLetterButton.Interactable);
        Assert.DoesNotContain(f.T.Log.Errors, e => e.Contains("Word is null or empty"));
        // The saved progress of the level stays for a fixed file; nothing was completed or paid.
        Assert.Equal(["CAT"], Informations.LatestLevel_FoundWords);
        Assert.False(f.Scene.Completed);
        // 500 is the fixture's starting amount, so neither a reward nor a price was booked.
        Assert.Equal(500, Informations.Gems);
    }

    [Fact]
    public void A_hint_pressed_on_a_level_that_could_not_load_completes_nothing()
    {
        // No file was added for level 3, so the load fails as missing.
        f.Start(3);

        // The hints are called directly because the hint button cannot be pressed in this state.
        // With no words left to find, they must not treat the level as finished.
        f.Words.GiveLetter(1);
        f.Words.GiveWord(1);

        Assert.False(f.Scene.Completed);
        Assert.Equal((3, 500), (Informations.LatestLevel, Informations.Gems));
    }

    [Fact]
    public void Crossing_words_that_disagree_on_a_letter_are_reported_and_the_level_still_plays()
    {
        // Both words start at (0, 5), where one needs C and the other D.
        f.AddLevel(1, new W("cat", 0, 5, true), new W("dog", 0, 5, false)).Start();

        Assert.Contains(f.T.Log.Errors, e => e.Contains("CAT and DOG cross at (0, 5)"));
        // The later word's letter wins the shared box.
        Assert.Equal("D", f.Box(0, 5).TipLetter);
        // Unlike an unplayable file, a disagreement keeps the level data, so the level counts as
        // loaded.
        Assert.NotNull(Informations.CurrentLevelData);
    }
}
