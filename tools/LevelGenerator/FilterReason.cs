namespace Letterloom.Tools.LevelGenerator;

/// <summary>Why the word filter turned a candidate away, in the order the filters run.</summary>
public enum FilterReason
{
    /// <summary>Shorter than three letters, or holds a digit, apostrophe, hyphen or other non-letter.</summary>
    NotAPlainWord,

    /// <summary>The spelling dictionary does not know it in any spelling.</summary>
    NotInDictionary,

    /// <summary>Accepted only capitalised: a proper noun.</summary>
    ProperNoun,

    /// <summary>Accepted only in upper case: an abbreviation.</summary>
    Abbreviation,

    /// <summary>The second word list does not hold it.</summary>
    NotInSecondList,

    /// <summary>A letter with no place in the game alphabet.</summary>
    ForeignLetters,

    /// <summary>Outside three to eight letters once folded.</summary>
    Length,

    /// <summary>No vowel: an abbreviation or interjection.</summary>
    NoVowel,

    /// <summary>Folds like a more common word already kept.</summary>
    Duplicate,

    /// <summary>An offensive word, a form of one (same dictionary root) or a compound holding one.</summary>
    Offensive,

    /// <summary>On the language's hand-kept blocklist (fragments, archaic forms, abbreviations, loans, interjections).</summary>
    Blocklist,

    /// <summary>A first name or place name that English subtitles use as often: a name, whatever the dictionary says.</summary>
    Name,

    /// <summary>Kept, but never a main word: an English word far more common in English subtitles (a likely loan).</summary>
    English,

    /// <summary>Written without the language's special letter where the spelling with it is far more common.</summary>
    Misspelling,

    /// <summary>Too rare for a short word: the rare three- and four-letter tokens are mostly clippings.</summary>
    Rare,
}
