using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Services.Ads;
using Letterloom.Services.GameServices;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Dev;

/// <summary>
/// Developer scenes that show the services' screens over a game background, without touching the save or the
/// leaderboard files: "AdPreview" (a video two seconds in), "AdLeavePreview" (the leave question), "AdRewardPreview"
/// (the reward card), "LeaderboardPreview" (a board of sample players) and "LeaderboardEmptyPreview".
/// "--language NAME" picks the language of their frames.
/// </summary>
public static class ServicePreviews
{
    public static void Register(Runtime runtime)
    {
        runtime.RegisterScene("AdPreview", () => Video(2f, askToLeave: false));
        runtime.RegisterScene("AdLeavePreview", () => Video(2f, askToLeave: true));
        runtime.RegisterScene("AdRewardPreview", () => Video(5f, askToLeave: false));
        runtime.RegisterScene("LeaderboardPreview", () => Leaderboard(SampleBoard()));
        runtime.RegisterScene("LeaderboardEmptyPreview", () => Leaderboard([]));
    }

    private static void Backdrop()
    {
        if (LanguageTable.TryFind(LaunchOptions.Language, out var row)) Informations.CurrentLanguage = row.Name;
        var canvas = Canvas.Create("Canvas");
        var picture = Device.Resources.LoadTexture("Backgrounds/Bg_1");
        var bg = Ui.Picture("Background", canvas, Vector2.Zero, picture, Canvas.Size);
        bg.Transform.StretchToParent();
        var title = Ui.Label("Title", canvas, new Vector2(0, 700), new Vector2(900, 160), "Letterloom", 130, Theme.White, Theme.NumberFont);
        title.ShadowColor = Theme.Shadow;
    }

    private static void Video(float at, bool askToLeave)
    {
        Backdrop();
        var ad = new RewardedAd(AdSettings.ChestUnitId);
        var video = ad.ShowForPreview(AdSettings.DefaultVideoSeconds);
        video.SkipTo(at);
        if (askToLeave) video.AskToLeave();
        // Held still where it was put, so a screenshot shows exactly this moment.
        video.Enabled = false;
        video.Parts.Reel.Enabled = false;
    }

    private static void Leaderboard(IReadOnlyList<LeaderboardEntry> entries)
    {
        Backdrop();
        var player = PlayerProfile.FromOperatingSystem();
        var board = entries.Select(e => e.PlayerId == "you" ? e with { PlayerId = player.Id, PlayerName = player.DisplayName } : e)
            .OrderByDescending(e => e.Score).ToList();
        LeaderboardScreen.Open(GameServicesSettings.LeaderboardId, board, player);
    }

    /// <summary>Made-up players for the preview only; the real board holds the players of this computer.</summary>
    private static List<LeaderboardEntry> SampleBoard() =>
    [
        new("p1", "Mira", 18_420, new DateTime(2026, 3, 12)),
        new("p2", "Jonas", 15_907, new DateTime(2026, 3, 9)),
        new("p3", "Aylin", 12_655, new DateTime(2026, 3, 13)),
        new("you", "", 9_314, new DateTime(2026, 3, 14)),
        new("p5", "Léa", 7_020, new DateTime(2026, 2, 27)),
        new("p6", "Sven", 4_388, new DateTime(2026, 3, 1)),
        new("p7", "Giulia", 2_760, new DateTime(2026, 2, 19)),
        new("p8", "Pablo", 905, new DateTime(2026, 3, 3)),
    ];
}
