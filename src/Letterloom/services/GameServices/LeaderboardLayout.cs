/*
 * Builds the leaderboard screen as a tree of UI objects in one pass, from wording, entries and a
 * player handed in by the caller. Build lays out the veil, panel, header, column titles and masked
 * list, then calls Row for each shown entry, or EmptyNote when there are none. Ranks come from
 * list position, so the entries must arrive already sorted best first. Nothing is kept between
 * calls; what the caller needs to drive the screen goes back in a LeaderboardParts.
 */
using System.Globalization;
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Services.GameServices;

/// <summary>
/// Builds the leaderboard screen: a veil over the game, a card with a trophy header and a close button, column
/// titles, a scrolling list of places (rank, player, date, score; the local player's own row stands out) or a short
/// note while the board is empty, and who is signed in.
/// </summary>
public static class LeaderboardLayout
{
    public const string RootName = "LeaderboardScreen";
    public const string CloseButtonName = "LeaderboardCloseButton";
    /// <summary>
    /// Each trigger text serves as the clip's name and as the key it is registered under on the
    /// animator, so whoever fires it must use these constants.
    /// </summary>
    public const string OpenTrigger = "Leaderboard_Open";
    public const string CloseTrigger = "Leaderboard_Close";

    /// <summary>Over every game screen, under a playing video.</summary>
    public const int SortOrder = 9_000;

    /// <summary>Rows shown at most; the board keeps more.</summary>
    public const int MaxRows = 100;

    private const float PanelWidth = 980f, PanelHeight = 1600f, RowWidth = 900f, RowHeight = 128f;
    /// <summary>
    /// Measured from the middle of a row, which reaches 450 to either side. The column titles and
    /// the rows share these numbers, so changing one moves a title together with its values. RankX
    /// and DateX are centres; NameLeft and ScoreRight are edges, turned into centres by Left and
    /// Right.
    /// </summary>
    private const float RankX = -372f, NameLeft = -306f, NameWidth = 380f, DateX = 170f, ScoreRight = 430f;

    private static readonly Color32 Muted = new(52, 34, 64, 150);
    private static readonly Color32 Silver = new(196, 204, 220, 255);
    private static readonly Color32 Bronze = new(214, 142, 88, 255);
    private static readonly Color32 OwnRow = new(250, 226, 244, 255);
    private static readonly Color32 MedalInk = new(110, 56, 0, 255);
    private static readonly Color32 SilverInk = new(58, 64, 84, 255);

    /// <summary>
    /// A null player is allowed: no row is marked as own and the footer says nobody is signed in.
    /// No click handler is attached and no animation is started here; the close button, the
    /// animator and the closing clip are returned for the caller to use.
    /// </summary>
    public static LeaderboardParts Build(LeaderboardWording words, IReadOnlyList<LeaderboardEntry> entries, PlayerProfile player)
    {
        var font = ServiceLanguage.Font;
        var root = Canvas.Create(RootName, SortOrder);
        var screen = Ui.Fill("Screen", root);
        screen.AddComponent<CanvasGroup>();
        screen.AddComponent<Image>().Color = Theme.Veil;

        // The name "Panel" is also the target of the scale tracks in Animations; rename both
        // together or the card loses its opening and closing zoom.
        var panel = Ui.Panel("Panel", screen, new Vector2(0, -10), new Vector2(PanelWidth, PanelHeight), Theme.Paper, 60);
        panel.BottomColor = Theme.PaperShade;
        panel.ShadowColor = Theme.Shadow;
        panel.ShadowOffset = new Vector2(0, -16);
        var p = panel.GameObject;

        // The header's centre is at 800 - 170 = 630, so its 300 units of height span 480 to 780
        // and leave a 20-unit rim below the panel's top, matching the 20 on each side.
        var header = Ui.Panel("Header", p, new Vector2(0, PanelHeight / 2 - 170), new Vector2(PanelWidth - 40, 300), Theme.Accent, 50);
        header.BottomColor = Theme.AccentDark;
        header.RaycastTarget = false;
        Trophy(header.GameObject, new Vector2(0, 62));
        var title = Ui.Label("Title", header.GameObject, new Vector2(0, -50), new Vector2(700, 92), words.Title, 72, Theme.White, font);
        title.ShadowColor = new Color32(60, 0, 50, 150);
        Ui.Label("Subtitle", header.GameObject, new Vector2(0, -114), new Vector2(700, 52), words.Subtitle, 40, new Color32(255, 228, 246, 255), font);

        var close = Ui.CircleButton(CloseButtonName, header.GameObject, new Vector2(PanelWidth / 2 - 110, 88), 104, Theme.White.WithAlpha(60));
        close.GetComponent<Image>().ShadowColor = Color32.Clear;
        Ui.Picture("Glyph", close.GameObject, Vector2.Zero, SceneIcons.Close, new Vector2(52, 52));

        var columns = Ui.Node("Columns", p, new Vector2(0, PanelHeight / 2 - 370), new Vector2(RowWidth, 60));
        Ui.Label("Rank", columns, new Vector2(RankX, 0), new Vector2(90, 50), "#", 36, Muted, Theme.NumberFont);
        Left(Ui.Label("Player", columns, Vector2.Zero, new Vector2(NameWidth, 50), words.Player, 36, Muted, font), NameLeft);
        Ui.Label("Date", columns, new Vector2(DateX, 0), new Vector2(200, 50), words.Date, 36, Muted, font);
        Right(Ui.Label("Score", columns, Vector2.Zero, new Vector2(200, 50), words.Score, 36, Muted, font), ScoreRight);

        // The list spans -670 to 410 in the panel, between the column titles, centred at 430, and
        // the footer, centred at -738. Changing its height or offset needs a check against both.
        var view = Ui.Node("List", p, new Vector2(0, -130), new Vector2(RowWidth + 40, 1080));
        view.AddComponent<Image>().Color = Color32.Clear;
        view.AddComponent<RectMask>();
        var rows = new GameObject("Rows", view);
        rows.Transform.SizeDelta = new Vector2(RowWidth, 10);
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14;
        // The starting height of 10 does not matter once the group fits itself to its rows. With
        // 14 between rows of 128, a full board of 100 comes to 12,800 + 1,386 = 14,186 units,
        // scrolled behind a view of 1080.
        layout.FitToContent = true;
        view.AddComponent<ScrollRect>().Content = rows.Transform;

        // Needs at least one language code in the list; the culture shapes only the dates and the
        // scores, not the rank numbers.
        var culture = CultureFor(ServiceLanguage.Current.DeviceLanguageCodes[0]);
        // Takes the first entries in the order given, without sorting. A player placed below
        // MaxRows therefore gets no row of their own.
        var shown = entries.Take(MaxRows).ToList();
        // Equal scores still get successive ranks, since the rank is just the index plus one. The
        // own row is matched by player id, so a namesake is not highlighted.
        for (var i = 0; i < shown.Count; i++) Row(rows, i + 1, shown[i], player != null && shown[i].PlayerId == player.Id, words, font, culture);
        if (shown.Count == 0)
        {
            // Column titles over an empty list would label nothing, so they are hidden. The note
            // hangs on the view rather than on the rows, which keeps it out of the vertical
            // layout.
            columns.SetActive(false);
            EmptyNote(view, words, font);
        }

        // The display name is an argument and not part of the format, so braces in it appear as
        // typed.
        var footerText = player == null ? words.NotSignedIn : string.Format(CultureInfo.InvariantCulture, words.SignedInAs, player.DisplayName);
        Ui.Label("SignedIn", p, new Vector2(0, -PanelHeight / 2 + 62), new Vector2(RowWidth, 52), footerText, 36, Muted, font);

        var (animator, closing) = Animations(screen);
        return new LeaderboardParts(root, rows, close, animator, closing);
    }

    /// <summary>
    /// Adds one place to the list. The panel's own position is left at zero because the layout
    /// group on its parent stacks the rows.
    /// </summary>
    private static void Row(GameObject rows, int rank, LeaderboardEntry entry, bool own, LeaderboardWording words, FontAsset font, CultureInfo culture)
    {
        var face = Ui.Panel("Row" + rank, rows, Vector2.Zero, new Vector2(RowWidth, RowHeight), own ? OwnRow : Theme.White, 30);
        face.ShadowColor = new Color32(20, 0, 30, 40);
        face.ShadowOffset = new Vector2(0, -4);
        if (own)
        {
            face.OutlineColor = Theme.AccentLight;
            face.OutlineWidth = 4;
        }
        var row = face.GameObject;

        var medal = rank switch { 1 => Theme.Gold, 2 => Silver, 3 => Bronze, _ => Theme.PaperShade };
        var badge = Ui.Panel("Rank", row, new Vector2(RankX, 0), new Vector2(84, 84), medal, 42);
        badge.RaycastTarget = false;
        if (rank <= 3)
        {
            badge.OutlineColor = new Color32(255, 255, 255, 150);
            badge.OutlineWidth = 4;
        }
        // Dark numbers on the light medals, white on bronze, ink on the plain discs.
        var ink = rank switch { 1 => MedalInk, 2 => SilverInk, 3 => Theme.White, _ => Theme.Ink };
        // Three digits need the smaller size to fit the 84-unit disc; with MaxRows at 100, that is
        // rank 100 alone.
        Ui.Label("Number", badge.GameObject, Vector2.Zero, new Vector2(72, 60), rank.ToString(CultureInfo.InvariantCulture), rank < 100 ? 42 : 32,
            ink, Theme.NumberFont);

        var name = Left(Ui.Label("Name", row, Vector2.Zero, new Vector2(NameWidth, 60), entry.PlayerName, 46, Theme.Ink, NameFont(entry.PlayerName)), NameLeft);
        if (own)
        {
            // Makes room for the second line: the name moves up to 16 and the "You" label sits at
            // -30, both within the row's 64 units either side of its middle.
            name.Transform.AnchoredPosition += new Vector2(0, 16);
            Left(Ui.Label("You", row, new Vector2(0, -30), new Vector2(NameWidth, 40), words.You, 32, Theme.Accent, font), NameLeft);
        }
        Ui.Label("Date", row, new Vector2(DateX, 0), new Vector2(210, 50), entry.Date.ToString("d MMM yyyy", culture), 32, Muted, font);
        Right(Ui.Label("Score", row, Vector2.Zero, new Vector2(230, 64), Grouped(entry.Score, culture), 52, Theme.Accent, Theme.NumberFont), ScoreRight);
    }

    private static void EmptyNote(GameObject view, LeaderboardWording words, FontAsset font)
    {
        // Shown in place of rows: a grey trophy in a ring, with a title and a wrapped hint beneath
        // it.
        var note = Ui.Node("Empty", view, new Vector2(0, 120), new Vector2(RowWidth, 400));
        var ring = Ui.Panel("Ring", note, new Vector2(0, 110), new Vector2(180, 180), Theme.PaperShade, 90);
        ring.RaycastTarget = false;
        Trophy(ring.GameObject, Vector2.Zero, 0.8f, new Color32(210, 190, 214, 255));
        Ui.Label("Title", note, new Vector2(0, -50), new Vector2(RowWidth, 80), words.Empty, 56, Theme.Ink, font);
        var hint = Ui.Label("Hint", note, new Vector2(0, -130), new Vector2(RowWidth - 80, 100), words.EmptyHint, 40, Muted, font);
        hint.Wrap = true;
    }

    /// <summary>A cup of plain shapes: bowl, two handles, stem and foot.</summary>
    private static void Trophy(GameObject parent, Vector2 at, float scale = 1f, Color32? color = null)
    {
        // A null colour means the full gold cup with darker lower edges and a shine; a given
        // colour produces a flat silhouette, as the empty note uses.
        var gold = color ?? Theme.Gold;
        var cup = Ui.Node("Trophy", parent, at, new Vector2(160, 150));
        cup.Transform.LocalScale = new Vector3(scale, scale, 1);
        foreach (var side in new[] { -1f, 1f })
        {
            // A clear disc with a thick outline makes a ring. Centred 52 from the middle, at the
            // bowl's edge, it shows as a handle on its outer half.
            var handle = Ui.Panel("Handle", cup, new Vector2(side * 52, 30), new Vector2(58, 58), Color32.Clear, 29);
            handle.OutlineColor = gold;
            handle.OutlineWidth = 12;
            handle.RaycastTarget = false;
        }
        var bowl = Ui.Panel("Bowl", cup, new Vector2(0, 24), new Vector2(104, 96), gold, 44);
        bowl.BottomColor = color == null ? Theme.GoldDark : gold;
        bowl.RaycastTarget = false;
        Ui.Panel("Stem", cup, new Vector2(0, -38), new Vector2(26, 40), gold, 6).RaycastTarget = false;
        var foot = Ui.Panel("Foot", cup, new Vector2(0, -62), new Vector2(86, 22), gold, 8);
        foot.BottomColor = color == null ? Theme.GoldDark : gold;
        foot.RaycastTarget = false;
        if (color == null) Ui.Panel("Shine", bowl.GameObject, new Vector2(-24, 14), new Vector2(16, 44), new Color32(255, 255, 255, 120), 8).RaycastTarget = false;
    }

    /// <summary>A player's name in the font that draws its letters: the Cyrillic font for a Cyrillic name.</summary>
    private static FontAsset NameFont(string name) =>
        name.Any(c => c is >= '\u0400' and <= '\u04FF')
            ? Engine.Platform.Device.Resources.LoadFont(Theme.FontCyrillicPath)
            : Theme.NumberFont;

    /// <summary>Thousands grouped the language's way, with a plain space where it would use a no-break one.</summary>
    private static string Grouped(long score, CultureInfo culture) =>
        score.ToString("N0", culture).Replace('\u00A0', ' ').Replace('\u202F', ' ');

    /// <summary>
    /// Aligns the text left and moves its box so that its left edge lands on the given x, keeping
    /// y. A name box 380 wide at -306 gets its centre at -306 + 190 = -116.
    /// </summary>
    private static Text Left(Text text, float leftEdge)
    {
        text.Alignment = TextAlign.MiddleLeft;
        text.Transform.AnchoredPosition = new Vector2(leftEdge + text.Transform.Size.X / 2, text.Transform.AnchoredPosition.Y);
        return text;
    }

    /// <summary>
    /// Mirror of Left for the right edge. The score title (200 wide) and the score values (230
    /// wide) get centres at 330 and 315, yet both end at 430.
    /// </summary>
    private static Text Right(Text text, float rightEdge)
    {
        text.Alignment = TextAlign.MiddleRight;
        text.Transform.AnchoredPosition = new Vector2(rightEdge - text.Transform.Size.X / 2, text.Transform.AnchoredPosition.Y);
        return text;
    }

    /// <summary>
    /// Registers both clips on the screen object and hands back the closing one as well. Only the
    /// panel is scaled, so the veil fades without shrinking; OutBack carries the card slightly past
    /// full size before it settles.
    /// </summary>
    private static (Animator Animator, AnimationClip Closing) Animations(GameObject screen)
    {
        var open = new AnimationClip(OpenTrigger)
            .Add(Track.Alpha("", Ease.OutQuad, (0f, 0f), (0.22f, 1f)))
            .Add(Track.Scale("Panel", Ease.OutBack, (0f, 0.9f), (0.34f, 1f)));
        var close = new AnimationClip(CloseTrigger)
            .Add(Track.Alpha("", Ease.InQuad, (0f, 1f), (0.2f, 0f)))
            .Add(Track.Scale("Panel", Ease.InQuad, (0f, 1f), (0.2f, 0.92f)));
        var animator = screen.AddComponent<Animator>().On(OpenTrigger, open).On(CloseTrigger, close);
        return (animator, close);
    }

    private static CultureInfo CultureFor(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            // A code that .NET rejects must not keep the board from opening, so dates and scores
            // fall back to invariant forms, such as 12,345.
            return CultureInfo.InvariantCulture;
        }
    }
}
