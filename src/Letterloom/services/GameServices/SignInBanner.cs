/*
 * Builds the greeting in Show and then drives it from Update, which derives the pill's height from
 * the elapsed time alone. Show must hand over the pill before the first Update, which uses it
 * unchecked. The banner destroys its own root when its time is up, so callers have nothing to
 * clean up.
 */
using System.Globalization;
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Services.GameServices;

/// <summary>
/// The short greeting after sign-in: a pill that slides up from the bottom edge, stays a moment and slides back. It
/// never takes the pointer and lives across a scene change, so it cannot get in the way of the game.
/// </summary>
public sealed class SignInBanner : Component
{
    public const string RootName = "SignInBanner";
    /// <summary>
    /// Counts both slides: 2.6 s less twice 0.35 s leaves 1.9 s at rest.
    /// </summary>
    public const float ShowSeconds = 2.6f;
    private const float SlideSeconds = 0.35f;
    private const float Shown = -850f, Hidden = -1060f;

    private RectTransform pill;
    private float time;

    public static void Show(string playerName)
    {
        var words = LeaderboardWording.Current;
        var root = Canvas.Create(RootName, LeaderboardLayout.SortOrder + 500);
        GameObject.DontDestroyOnLoad(root);
        var face = Ui.Panel("Pill", root, new Vector2(0, Hidden), new Vector2(760, 112), new Color32(36, 20, 56, 230), 56);
        face.ShadowColor = Theme.Shadow;
        face.OutlineColor = Theme.AccentLight.WithAlpha(140);
        face.OutlineWidth = 3;
        face.RaycastTarget = false;
        var avatar = Ui.Panel("Avatar", face.GameObject, new Vector2(-318, 0), new Vector2(80, 80), Theme.Accent, 40);
        avatar.RaycastTarget = false;
        // The empty case is caught first because slicing one character from an empty string would
        // throw.
        var initial = string.IsNullOrEmpty(playerName) ? "?" : playerName[..1].ToUpper(CultureInfo.InvariantCulture);
        Ui.Label("Initial", avatar.GameObject, Vector2.Zero, new Vector2(70, 64), initial, 46, Theme.White, Theme.NumberFont);
        var text = Ui.Label("Text", face.GameObject, new Vector2(40, 0), new Vector2(620, 72),
            string.Format(CultureInfo.InvariantCulture, words.Welcome, playerName), 44, Theme.White, ServiceLanguage.Font);
        text.Alignment = TextAlign.MiddleLeft;
        root.AddComponent<SignInBanner>().pill = face.Transform;
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        var slideIn = Math.Clamp(time / SlideSeconds, 0f, 1f);
        // Stays 0 until 2.25 s (2.6 - 0.35), then reaches 1 at 2.6 s.
        var slideOut = Math.Clamp((time - ShowSeconds + SlideSeconds) / SlideSeconds, 0f, 1f);
        // The slides never overlap, so t stays within 0 and 1. At 2.425 s slideOut is 0.5, t is 1
        // - 0.25 = 0.75 and the pill sits at -1060 + 210 * 0.75 = -902.5.
        var t = EaseOut(slideIn) - EaseIn(slideOut);
        pill.AnchoredPosition = new Vector2(0, Hidden + (Shown - Hidden) * t);
        if (time >= ShowSeconds) GameObject.Destroy(GameObject);
    }

    private static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    private static float EaseIn(float t) => t * t;
}
