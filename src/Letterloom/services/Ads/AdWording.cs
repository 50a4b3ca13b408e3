
/*
 * Holds the text of the frame around a rewarded video, one record per language, for
 * RewardedVideoLayout.Build to write into its labels and buttons. Current hands the table to
 * ServiceLanguage.Pick, which chooses the entry, and All exposes the whole table. The records are
 * immutable, so a screen keeps the words it was built with.
 */
namespace Letterloom.Services.Ads;

/// <summary>The words of the video break's frame (the advert itself is the advertiser's and stays as it is).</summary>
public sealed record AdWording(
    string SponsoredBreak,
    string RewardInSeconds,
    string RewardEarned,
    string LeaveTitle,
    string LeaveBody,
    string KeepWatching,
    string CloseVideo)
{
    /// <summary>
    /// Keys are English language names, and the seven arguments go by position: being strings, two
    /// swapped ones would still compile. RewardInSeconds must keep its {0}, the slot for the
    /// number: "Reward in {0} s" formatted with 5 gives "Reward in 5 s".
    /// </summary>
    private static readonly Dictionary<string, AdWording> ByLanguage = new()
    {
        ["English"] = new("Sponsored break", "Reward in {0} s", "Reward earned!", "Close the video?",
            "If you leave now, you won't get the reward.", "Keep watching", "Close video"),
        ["Dutch"] = new("Gesponsorde pauze", "Beloning over {0} s", "Beloning verdiend!", "Video sluiten?",
            "Als je nu stopt, krijg je de beloning niet.", "Blijven kijken", "Video sluiten"),
        ["French"] = new("Pause sponsorisée", "Récompense dans {0} s", "Récompense obtenue !", "Fermer la vidéo ?",
            "Si vous partez maintenant, vous n'aurez pas la récompense.", "Continuer", "Fermer la vidéo"),
        ["German"] = new("Gesponserte Pause", "Belohnung in {0} s", "Belohnung verdient!", "Video schließen?",
            "Wenn du jetzt gehst, bekommst du die Belohnung nicht.", "Weiterschauen", "Video schließen"),
        ["Italian"] = new("Pausa sponsorizzata", "Ricompensa tra {0} s", "Ricompensa ottenuta!", "Chiudere il video?",
            "Se esci ora, non riceverai la ricompensa.", "Continua a guardare", "Chiudi il video"),
        ["Norwegian"] = new("Sponset pause", "Belønning om {0} s", "Belønning opptjent!", "Lukke videoen?",
            "Hvis du går nå, får du ikke belønningen.", "Fortsett å se", "Lukk videoen"),
        ["Russian"] = new("Спонсорская пауза", "Награда через {0} с", "Награда получена!", "Закрыть видео?",
            "Если выйти сейчас, награды не будет.", "Смотреть дальше", "Закрыть видео"),
        ["Spanish"] = new("Pausa patrocinada", "Recompensa en {0} s", "¡Recompensa conseguida!", "¿Cerrar el vídeo?",
            "Si sales ahora, no recibirás la recompensa.", "Seguir viendo", "Cerrar el vídeo"),
        ["Turkish"] = new("Sponsorlu mola", "Ödül {0} sn sonra", "Ödül kazanıldı!", "Video kapatılsın mı?",
            "Şimdi çıkarsan ödülü alamazsın.", "İzlemeye devam et", "Videoyu kapat"),
    };

    /// <summary>
    /// The same dictionary seen through a read-only interface, not a copy.
    /// </summary>
    public static IReadOnlyDictionary<string, AdWording> All => ByLanguage;

    /// <summary>
    /// Picks again at each read and caches nothing here.
    /// </summary>
    public static AdWording Current => ServiceLanguage.Pick(ByLanguage);
}
