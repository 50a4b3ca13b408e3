namespace Letterloom.Tools.LevelGenerator;

/// <summary>A word that passed the filter, in the game alphabet (upper case).</summary>
/// <param name="Rank">Position in the frequency list; lower is more common.</param>
/// <param name="Root">The dictionary entry the word is a form of, folded like the word; groups forms of one word.</param>
/// <param name="IsHeadword">The word is itself a dictionary entry, not only an inflected form.</param>
/// <param name="IsName">The word is also a first name or place name: fine to find, never the main word.</param>
public sealed record WordCandidate(string Text, int Rank, string Root, bool IsHeadword, bool IsName = false);
