
/*
 * Holds the leaderboard and sign-in texts as one record per language, in a table built once when
 * the type is first used. Readers go through Current, which lets ServiceLanguage choose a record
 * from that table; SignInBanner takes its greeting this way. SignedInAs and Welcome are format
 * patterns whose {0} marks where the name goes, so each translation can place it where its grammar
 * wants it.
 */
namespace Letterloom.Services.GameServices;

/// <summary>The words of the leaderboard screen and the sign-in banner.</summary>
public sealed record LeaderboardWording(
    string Title,
    string Subtitle,
    string Player,
    string Score,
    string Date,
    string Empty,
    string EmptyHint,
    string SignedInAs,
    string NotSignedIn,
    string You,
    string Welcome)
{
    /// <summary>
    /// Arguments are positional and all strings, so two swapped texts still compile and simply show
    /// in the wrong place; keep the order of the record's parameters. Welcome goes through
    /// string.Format: "Hoş geldin, {0}" with Ada gives "Hoş geldin, Ada". Without {0} the name
    /// would vanish, and a stray brace would throw.
    /// </summary>
    private static readonly Dictionary<string, LeaderboardWording> ByLanguage = new()
    {
        ["English"] = new("Leaderboard", "All-time score", "Player", "Score", "Date", "No scores yet",
            "Finish a level to get on the board.", "Signed in as {0}", "Not signed in", "You", "Welcome, {0}"),
        ["Dutch"] = new("Ranglijst", "Totale score", "Speler", "Score", "Datum", "Nog geen scores",
            "Voltooi een level om op de lijst te komen.", "Ingelogd als {0}", "Niet ingelogd", "Jij", "Welkom, {0}"),
        ["French"] = new("Classement", "Score total", "Joueur", "Score", "Date", "Aucun score pour l'instant",
            "Terminez un niveau pour entrer au classement.", "Connecté : {0}", "Non connecté", "Vous", "Bienvenue, {0}"),
        ["German"] = new("Bestenliste", "Gesamtpunktzahl", "Spieler", "Punkte", "Datum", "Noch keine Punkte",
            "Schließe ein Level ab, um in die Liste zu kommen.", "Angemeldet als {0}", "Nicht angemeldet", "Du", "Willkommen, {0}"),
        ["Italian"] = new("Classifica", "Punteggio totale", "Giocatore", "Punti", "Data", "Ancora nessun punteggio",
            "Completa un livello per entrare in classifica.", "Accesso come {0}", "Accesso non effettuato", "Tu", "Ciao, {0}"),
        ["Norwegian"] = new("Toppliste", "Total poengsum", "Spiller", "Poeng", "Dato", "Ingen poeng ennå",
            "Fullfør et nivå for å komme på listen.", "Logget inn som {0}", "Ikke logget inn", "Du", "Velkommen, {0}"),
        ["Russian"] = new("Таблица лидеров", "Общий счёт", "Игрок", "Очки", "Дата", "Пока нет результатов",
            "Пройдите уровень, чтобы попасть в таблицу.", "Вы вошли как {0}", "Вход не выполнен", "Вы", "Привет, {0}"),
        ["Spanish"] = new("Clasificación", "Puntuación total", "Jugador", "Puntos", "Fecha", "Aún no hay puntuaciones",
            "Completa un nivel para entrar en la clasificación.", "Sesión iniciada como {0}", "Sin sesión iniciada", "Tú", "Hola, {0}"),
        ["Turkish"] = new("Lider Tablosu", "Toplam puan", "Oyuncu", "Puan", "Tarih", "Henüz puan yok",
            "Tabloya girmek için bir bölüm bitir.", "{0} olarak giriş yapıldı", "Giriş yapılmadı", "Sen", "Hoş geldin, {0}"),
    };

    /// <summary>
    /// A read-only view of the same dictionary, not a copy.
    /// </summary>
    public static IReadOnlyDictionary<string, LeaderboardWording> All => ByLanguage;

    /// <summary>
    /// Picks again on every read, as nothing is cached here; keep the record in a local when
    /// several texts must match.
    /// </summary>
    public static LeaderboardWording Current => ServiceLanguage.Pick(ByLanguage);
}
