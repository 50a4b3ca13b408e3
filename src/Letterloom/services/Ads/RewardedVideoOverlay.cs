using System.Globalization;
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;

namespace Letterloom.Services.Ads;

/// <summary>
/// A rewarded video playing over the whole game. It counts its seconds of game time; at the end the viewer has
/// earned the reward, a short card says so and the video closes by itself. The close button asks first, pausing the
/// video; leaving early closes it with no reward. The screen lives across scene changes, so a scene loaded behind it
/// does not cut the video short.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    /// <summary>How long the reward card stays before the video closes by itself.</summary>
    public const float RewardCardSeconds = 0.8f;

    private RewardedAd ad;
    private RewardedVideoParts parts;
    private float duration;
    private float elapsed;
    private float cardTime;
    private bool earned;
    private bool closed;
    private AdWording words;

    /// <summary>The video on screen, or null.</summary>
    public static RewardedVideoOverlay Current { get; private set; }

    /// <summary>Forgets the open video, as a fresh process would. Tests only.</summary>
    public static void ForgetForTests() => Current = null;

    public float Elapsed => elapsed;
    public float Duration => duration;
    public bool Earned => earned;
    public bool AskingToLeave => parts.LeaveCard.ActiveSelf;
    public RewardedVideoParts Parts => parts;
    internal RewardedAd Ad => ad;

    /// <summary>Puts the video of <paramref name="ad"/> on screen for <paramref name="seconds"/>.</summary>
    internal static RewardedVideoOverlay Play(RewardedAd ad, float seconds)
    {
        var words = AdWording.Current;
        var parts = RewardedVideoLayout.Build(words);
        GameObject.DontDestroyOnLoad(parts.Root);
        var overlay = parts.Root.AddComponent<RewardedVideoOverlay>();
        overlay.ad = ad;
        overlay.parts = parts;
        overlay.words = words;
        overlay.duration = seconds;
        parts.CloseButton.OnClick.AddListener(overlay.AskToLeave);
        parts.KeepWatchingButton.OnClick.AddListener(overlay.KeepWatching);
        parts.CloseVideoButton.OnClick.AddListener(overlay.Leave);
        overlay.ShowProgress();
        Current = overlay;
        return overlay;
    }

    /// <summary>The close button: after the reward it simply closes; before, it asks.</summary>
    public void AskToLeave()
    {
        if (closed) return;
        if (earned)
        {
            Close();
            return;
        }
        parts.LeaveCard.SetActive(true);
        parts.CloseButton.GameObject.SetActive(false);
        parts.Reel.Paused = true;
    }

    public void KeepWatching()
    {
        if (closed) return;
        parts.LeaveCard.SetActive(false);
        parts.CloseButton.GameObject.SetActive(true);
        parts.Reel.Paused = false;
    }

    /// <summary>Leaves the video now; before its end this forfeits the reward.</summary>
    public void Leave()
    {
        if (closed) return;
        if (!earned) Engine.Platform.Device.Log.Info($"Rewarded video of {ad.AdUnitId} closed early, after {elapsed.ToString("0.0", CultureInfo.InvariantCulture)} s");
        Close();
    }

    /// <summary>Moves the video on to <paramref name="seconds"/> (developer previews).</summary>
    internal void SkipTo(float seconds)
    {
        elapsed = Math.Clamp(seconds, 0f, duration);
        ShowProgress();
        if (elapsed >= duration - 1e-4f && !earned) Complete();
    }

    /// <summary>Takes the screen away without telling anyone (the ad was given up).</summary>
    internal void Dismiss()
    {
        closed = true;
        Finish();
    }

    protected override void Update()
    {
        if (closed) return;
        // Escape works like the on-screen buttons: it asks to leave, and at the question it goes back to the video.
        if (Input.GetKeyDown(Key.Escape))
        {
            if (AskingToLeave) KeepWatching(); else AskToLeave();
            return;
        }
        if (earned)
        {
            cardTime += Time.DeltaTime;
            var t = Math.Clamp(cardTime / 0.25f, 0f, 1f);
            var s = 0.8f + 0.2f * (1 - (1 - t) * (1 - t));
            parts.EndCard.Transform.LocalScale = new Vector3(s, s, 1);
            if (cardTime >= RewardCardSeconds - 1e-4f) Close();
            return;
        }
        if (AskingToLeave) return;
        elapsed = Math.Min(duration, elapsed + Time.DeltaTime);
        ShowProgress();
        if (elapsed >= duration - 1e-4f) Complete();
    }

    private void Complete()
    {
        earned = true;
        parts.RewardCaption.Value = words.RewardEarned;
        parts.CountdownNumber.Value = "";
        parts.EndCard.SetActive(true);
        parts.EndCard.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        ad.VideoCompleted();
    }

    private void ShowProgress()
    {
        var fraction = duration <= 0 ? 1f : elapsed / duration;
        parts.Progress.Value = fraction;
        parts.Ring.Show(fraction);
        var left = Math.Max(0, (int)MathF.Ceiling(duration - elapsed - 1e-4f));
        parts.CountdownNumber.Value = earned ? "" : left.ToString(CultureInfo.InvariantCulture);
        parts.RewardCaption.Value = string.Format(CultureInfo.InvariantCulture, words.RewardInSeconds, left);
    }

    private void Close()
    {
        if (closed) return;
        closed = true;
        Finish();
        ad.VideoClosed();
    }

    private void Finish()
    {
        if (Current == this) Current = null;
        GameObject.Destroy(parts.Root);
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}
