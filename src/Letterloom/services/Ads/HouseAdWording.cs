/*
 * Supplies the title, tagline and badge text of the made-up game advertised in the house video,
 * which RewardedVideoLayout.Build reads through Current and places in the scene.
 */
namespace Letterloom.Services.Ads;

/// <summary>The words of the house video played when no advertiser's is at hand: the game it shows, in the player's language.</summary>
public sealed record HouseAdWording(string Title, string Tagline, string FreeToPlay)
{
    /// <summary>
    /// Has the same nine language keys as AdWording's table; add a language to both, so that the
    /// advert and the frame around it can be picked in the same one.
    /// </summary>
    private static readonly Dictionary<string, HouseAdWording> ByLanguage = new()
    {
        ["English"] = new("Pebble Garden", "Stack stones. Grow calm.", "Free to play"),
        ["Dutch"] = new("Kiezeltuin", "Stapel stenen. Vind rust.", "Gratis spelen"),
        ["French"] = new("Jardin de galets", "Empilez les galets. Trouvez le calme.", "Jeu gratuit"),
        ["German"] = new("Kieselgarten", "Steine stapeln. Ruhe finden.", "Kostenlos spielen"),
        ["Italian"] = new("Giardino di sassi", "Impila i sassi. Trova la calma.", "Gioco gratuito"),
        ["Norwegian"] = new("Steinhagen", "Stable steiner. Finn roen.", "Gratis å spille"),
        ["Russian"] = new("Сад камней", "Складывайте камни. Обретайте покой.", "Играйте бесплатно"),
        ["Spanish"] = new("Jardín de piedras", "Apila piedras. Encuentra la calma.", "Juego gratuito"),
        ["Turkish"] = new("Çakıl Bahçesi", "Taşları diz. Huzuru bul.", "Ücretsiz oyna"),
    };

    public static IReadOnlyDictionary<string, HouseAdWording> All => ByLanguage;

    /// <summary>
    /// Looked up at each read; Build reads it once, so a finished screen keeps its advert text.
    /// </summary>
    public static HouseAdWording Current => ServiceLanguage.Pick(ByLanguage);
}
