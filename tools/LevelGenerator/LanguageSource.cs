namespace Letterloom.Tools.LevelGenerator;

/// <summary>Where one language's words come from. Sources are named as <see cref="SourcePaths"/> resolves them, each with its real encoding.</summary>
/// <param name="FrequencyList">Frequency list, most common first: a JSON array of words or a text file of one word a line.</param>
/// <param name="Hunspell">Hunspell dictionary without extension (…/index for index.aff and index.dic); null when the plain lists decide.</param>
/// <param name="WordLists">Plain word lists (Debian wordlists) a word must also be on.</param>
/// <param name="HeadwordStems">Hunspell dictionary whose stems mark headwords, where the checking dictionary is a plain list.</param>
/// <param name="OffensiveLists">Lists of offensive words (JSON arrays or one word a line).</param>
/// <param name="CapitalisedNouns">Nouns are written capitalised (German): accept a capitalised-only word when its root is a noun.</param>
/// <param name="RenumberFlagZero">The affix file uses flag 0, which the checker ignores; renumber it when loading.</param>
/// <param name="AccentPairs">Plain letters that subtitles write for the language's special letters ("simdi" for "şimdi"): a form that is far rarer than its spelling with the special letter is a misspelling.</param>
public sealed record LanguageSource(
    string Language,
    SourceFile FrequencyList,
    string Hunspell,
    SourceFile[] WordLists,
    string HeadwordStems,
    SourceFile[] OffensiveLists,
    bool CapitalisedNouns = false,
    bool RenumberFlagZero = false,
    string AccentPairs = "");
