namespace Letterloom.State;

/// <summary>
/// One language of the game: its index (<c>CurrentLanguageInt</c>), its name (<c>CurrentLanguage</c>, also the key of
/// its translation and level resources), its font index (<c>CurrentFontIndex</c>) and the two-letter device language
/// codes that choose it on a first run.
/// </summary>
public sealed record LanguageRow(int Index, string Name, int FontIndex, IReadOnlyList<string> DeviceLanguageCodes);
