using System.Collections;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;

namespace Letterloom.Services.GameServices;

/// <summary>
/// The leaderboard over the game. It opens with a short animation, scrolls when the board is long, and closes with
/// its button or Escape. It belongs to the scene it was opened in.
/// </summary>
public sealed class LeaderboardScreen : Component
{
    private LeaderboardParts parts;
    private bool closing;

    /// <summary>The screen on show, or null.</summary>
    public static LeaderboardScreen Current { get; private set; }

    /// <summary>Forgets the open screen, as a fresh process would. Tests only.</summary>
    public static void ForgetForTests() => Current = null;

    public LeaderboardParts Parts => parts;

    /// <summary>Opens the screen for a board; an open one is replaced, so two never stack.</summary>
    public static LeaderboardScreen Open(string leaderboardId, IReadOnlyList<LeaderboardEntry> entries, PlayerProfile player)
    {
        if (Current != null && !Current.IsDestroyed) GameObject.Destroy(Current.parts.Root);
        var parts = LeaderboardLayout.Build(LeaderboardWording.Current, entries ?? [], player);
        var screen = parts.Root.AddComponent<LeaderboardScreen>();
        screen.parts = parts;
        parts.CloseButton.OnClick.AddListener(screen.Close);
        parts.Animator.SetTrigger(LeaderboardLayout.OpenTrigger);
        Current = screen;
        Engine.Platform.Device.Log.Info($"Leaderboard {leaderboardId} shown with {entries?.Count ?? 0} entries");
        return screen;
    }

    public void Close()
    {
        if (closing) return;
        closing = true;
        parts.Animator.SetTrigger(LeaderboardLayout.CloseTrigger);
        StartCoroutine(GoAfterClosing());
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Close();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    private IEnumerator GoAfterClosing()
    {
        yield return Wait.ForClip(parts.ClosingClip);
        GameObject.Destroy(parts.Root);
    }
}
