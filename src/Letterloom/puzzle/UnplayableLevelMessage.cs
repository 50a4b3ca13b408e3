namespace Letterloom.Puzzle;

/// <summary>The short line the play field shows when a level file cannot be played, in the game's nine languages.</summary>
public static class UnplayableLevelMessage
{
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal)
    {
        ["English"] = "This level could not be loaded.",
        ["Dutch"] = "Dit level kon niet worden geladen.",
        ["French"] = "Ce niveau n'a pas pu être chargé.",
        ["German"] = "Dieses Level konnte nicht geladen werden.",
        ["Italian"] = "Impossibile caricare questo livello.",
        ["Norwegian"] = "Dette nivået kunne ikke lastes inn.",
        ["Russian"] = "Не удалось загрузить этот уровень.",
        ["Spanish"] = "No se pudo cargar este nivel.",
        ["Turkish"] = "Bu bölüm yüklenemedi.",
    };

    public static string For(string language) =>
        language != null && Texts.TryGetValue(language, out var text) ? text : Texts["English"];
}
