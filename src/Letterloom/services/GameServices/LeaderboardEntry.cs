namespace Letterloom.Services.GameServices;

/// <summary>One player's place on a leaderboard: their best reported total and when it was reported.</summary>
public sealed record LeaderboardEntry(string PlayerId, string PlayerName, long Score, DateTime Date);
