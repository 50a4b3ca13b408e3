/*
 * Holds the table that ShowcaseScene.BuildLanguagePanel turns into rows, one per entry and in this
 * order.
 */
namespace Letterloom.Dev.Showcase;

/// <summary>A line in each of the game's languages, with the letters that are hardest to get right.</summary>
public static class LanguageSamples
{
    /// <summary>
    /// FontIndex picks from the list Theme.LoadFonts returns; the panel clamps it, so an index past
    /// the end gets the last font.
    /// </summary>
    public readonly record struct Sample(string Language, string NativeName, string Line, int FontIndex);

    /// <summary>
    /// Nine rows of 100 units fit the 1060-unit panel; a tenth would run past its lower edge.
    /// </summary>
    public static readonly Sample[] All =
    [
        new("English", "English", "The quick brown fox jumps over the lazy dog", 0),
        new("Dutch", "Nederlands", "Pa’s wijze lynx bezag vroom het fikse aquaduct", 0),
        new("French", "Français", "Voix ambiguë d’un cœur qui préfère les jattes de kiwis", 0),
        new("German", "Deutsch", "Zwölf Boxkämpfer jagen Viktor quer über den großen Deich", 0),
        new("Italian", "Italiano", "Più città, perché è già così: caffè e virtù", 0),
        new("Norwegian", "Norsk", "Vår sære Zulu fra badeøya spilte jo whist og quickstep", 0),
        new("Russian", "Русский", "Съешь же ещё этих мягких французских булок", 1),
        new("Spanish", "Español", "La cigüeña tocaba el saxofón detrás del palenque de paja", 0),
        new("Turkish", "Türkçe", "İyi akşamlar Şule! Işık ılık, dağ yolu çok güzel", 0),
    ];
}
