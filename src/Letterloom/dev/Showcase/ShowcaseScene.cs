/*
 * Builds a demonstration screen entirely in code and offers it to the runtime as a named scene.
 * Register hands over Build, which loads the fonts, creates the canvas and calls one builder per
 * section, from the title down to the ticker. The builders share no fields: each gets the canvas
 * and, where it draws text, the fonts, and places its elements by fixed offsets from the parent's
 * centre. Whatever happens after building comes from the components they attach, such as
 * PressScale, ClickCounter, Hopper and Ticker.
 */
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Dev.Showcase;

/// <summary>
/// A screen that exercises everything the renderer draws: gradients, rounded panels with soft shadows and outlines,
/// pictures, text in all nine languages, a button that grows while pressed and counts clicks, an element moved by
/// a waiting routine, an animator trigger, a faded group and a masked ticker.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register(Runtime runtime) => runtime.RegisterScene(Name, Build);

    private static void Build()
    {
        // Fonts come first because the builders need them; the next line takes entry 0, so an
        // empty list fails here before anything is created.
        var fonts = Theme.LoadFonts();
        var latin = fonts[0];
        var canvas = Canvas.Create("Canvas");

        // The background is created before everything else so that the glows and sections lie over
        // it.
        var background = Ui.Panel("Background", canvas, Vector2.Zero, Canvas.Size, Theme.Accent);
        background.Transform.StretchToParent();
        background.BottomColor = Theme.AccentDark;
        Glow(canvas, "GlowA", new Vector2(-420, 700), 520);
        Glow(canvas, "GlowB", new Vector2(460, -80), 640);
        Glow(canvas, "GlowC", new Vector2(-300, -760), 420);

        BuildTitle(canvas, latin);
        BuildLanguagePanel(canvas, fonts);
        BuildButtonRow(canvas, latin);
        BuildHopper(canvas);
        BuildTiles(canvas, latin);
        BuildTicker(canvas, latin);
    }

    private static void Glow(GameObject parent, string name, Vector2 position, float diameter)
    {
        // A corner radius of half the side turns the square panel into a circle: 520 across gives
        // a radius of 260. Alpha 20 of 255 leaves it about 8 % opaque.
        Ui.Panel(name, parent, position, new Vector2(diameter, diameter), Color32.White.WithAlpha(20), diameter / 2);
    }

    private static void BuildTitle(GameObject canvas, FontAsset font)
    {
        var emblem = Ui.Picture("Emblem", canvas, new Vector2(-330, 830), EmblemPicture(), new Vector2(104, 104));
        // Half of the 104-unit side, which crops the square picture to a disc; change the two
        // together.
        emblem.CornerRadius = 52;
        emblem.ShadowColor = Theme.Shadow;
        var title = Ui.Label("Title", canvas, new Vector2(60, 830), new Vector2(700, 140), "Letterloom", 120, Theme.White, font);
        title.ShadowColor = Theme.Shadow;
        title.ShadowOffset = new Vector2(0, -6);
        Ui.Label("Subtitle", canvas, new Vector2(0, 742), new Vector2(900, 56), "Renderer showcase", 44, Theme.AccentLight, font);
    }

    private static void BuildLanguagePanel(GameObject canvas, List<FontAsset> fonts)
    {
        const float rowHeight = 100;
        var panel = Ui.Panel("LanguagePanel", canvas, new Vector2(0, 170), new Vector2(960, 1060), Theme.Paper, 48);
        panel.ShadowColor = Theme.Shadow;
        panel.ShadowOffset = new Vector2(0, -14);
        panel.BottomColor = Theme.PaperShade;
        var header = Ui.Label("Header", panel.GameObject, new Vector2(0, 470), new Vector2(860, 60), "Every language, every letter", 42, Theme.Ink, fonts[0]);
        header.CharacterSpacing = 1.5f;

        var samples = LanguageSamples.All;
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            // Rows step down from 390 to -410 for nine samples. The first row's top edge, 390 + 50
            // = 440, just meets the bottom of the header at 470 - 30.
            var y = 390 - i * rowHeight;
            var row = Ui.Node("Row_" + s.Language, panel.GameObject, new Vector2(0, y), new Vector2(880, rowHeight));
            // The rule sits on the row's top edge, so it separates a row from the one above; the
            // first row has only the header above it and gets none.
            if (i > 0) Ui.Panel("Rule", row, new Vector2(0, rowHeight / 2), new Vector2(880, 3), Theme.PaperShade, 1.5f);
            // With a single font loaded, index 1 becomes 0, so the Russian row is still built,
            // with the first font, instead of throwing.
            var font = fonts[Math.Clamp(s.FontIndex, 0, fonts.Count - 1)];
            // Name and sample share the row without overlapping: the name spans 8 to 44 above the
            // centre, the sample -40 to 8.
            Ui.Label("Name", row, new Vector2(0, 26), new Vector2(880, 36), s.NativeName, 28, Theme.Accent, font, TextAlign.MiddleLeft);
            Ui.Label("Line", row, new Vector2(0, -16), new Vector2(880, 48), s.Line, 38, Theme.Ink, font, TextAlign.MiddleLeft);
        }
    }

    private static void BuildButtonRow(GameObject canvas, FontAsset font)
    {
        var button = Ui.TextButton("ShowcaseButton", canvas, new Vector2(-170, -470), new Vector2(440, 150), "Tap me",
            Theme.Gold, Theme.Ink, 60, font);
        var face = button.GetComponent<Image>();
        face.BottomColor = Theme.GoldDark;
        face.OutlineColor = Color32.White.WithAlpha(150);
        face.OutlineWidth = 5;
        face.ShadowOffset = new Vector2(0, -10);
        // PressScale sets the button's scale back to exactly 1 on release, so a different resting
        // scale given here would be lost after the first press.
        button.GameObject.AddComponent<PressScale>();
        var sound = button.GameObject.AddComponent<AudioSource>();

        var badge = Ui.Panel("Badge", canvas, new Vector2(290, -470), new Vector2(170, 170), Theme.White, 85);
        badge.OutlineColor = Theme.Accent;
        badge.OutlineWidth = 8;
        badge.ShadowColor = Theme.Shadow;
        var count = Ui.Label("Count", badge.GameObject, new Vector2(0, 10), new Vector2(130, 90), "0", 72, Theme.Accent, font);
        Ui.Label("Caption", badge.GameObject, new Vector2(0, -48), new Vector2(130, 32), "clicks", 26, Theme.Ink, font);
        var animator = badge.GameObject.AddComponent<Animator>();
        // Both tracks last 0.38 seconds and end on their starting values, scale 1 and rotation 0,
        // so a finished pop leaves the badge as it was and repeated clicks do not add up.
        animator.On(ClickCounter.PopTrigger, new AnimationClip("BadgePop")
            .Add(Track.Scale("", Ease.OutBack, (0f, 1f), (0.12f, 1.28f), (0.38f, 1f)))
            .Add(Track.Rotation("", Ease.OutQuad, (0f, 0f), (0.08f, -12f), (0.2f, 9f), (0.38f, 0f))));

        // The counter gets its label, animator and sound before Clicked is added as a listener, so
        // no click can reach it half set up. ClickClip is null when the sound could not be read.
        var counter = button.GameObject.AddComponent<ClickCounter>();
        counter.CountLabel = count;
        counter.Badge = animator;
        counter.Sound = sound;
        counter.ClickClip = LoadClick();
        button.OnClick.AddListener(counter.Clicked);
    }

    private static AudioClip LoadClick()
    {
        try
        {
            return Device.Resources.LoadAudio("Sounds/Click");
        }
        catch (InvalidDataException e)
        {
            Device.Log.Error($"Showcase click sound unreadable: {e.Message}");
            return null;
        }
    }

    private static void BuildHopper(GameObject canvas)
    {
        var track = Ui.Panel("HopTrack", canvas, new Vector2(0, -660), new Vector2(900, 22), Color32.White.WithAlpha(60), 11);
        foreach (var x in new[] { -380f, 0f, 380f })
            Ui.Panel("Stop", track.GameObject, new Vector2(x, 0), new Vector2(36, 36), Color32.White.WithAlpha(110), 18);
        // The ball is a child of the canvas while the stops are children of the track. Its start
        // at -380 matches the first stop only because the track is centred at x = 0, so move both
        // together.
        var ball = Ui.Panel("Hopper", canvas, new Vector2(-380, -620), new Vector2(64, 64), Theme.Gold, 32);
        ball.BottomColor = Theme.GoldDark;
        ball.ShadowColor = Theme.Shadow;
        ball.ShadowOffset = new Vector2(0, -12);
        ball.GameObject.AddComponent<Hopper>();
    }

    private static void BuildTiles(GameObject canvas, FontAsset font)
    {
        var letters = "LOOM";
        // One tilt in degrees per letter; a longer word needs more entries, or the lookup below
        // runs out of range.
        float[] turns = [-8f, 4f, -3f, 7f];
        for (var i = 0; i < letters.Length; i++)
        {
            // Centres fall at -225, -75, 75 and 225, symmetric about the middle with gaps of 30
            // between 120-unit tiles. Another letter count needs a new starting offset.
            var tile = Ui.Panel("Tile_" + i, canvas, new Vector2(-225 + i * 150, -800), new Vector2(120, 120), Theme.Paper, 26);
            tile.BottomColor = Theme.PaperShade;
            tile.OutlineColor = Theme.AccentLight;
            tile.OutlineWidth = 4;
            tile.ShadowColor = Theme.Shadow;
            tile.Transform.Rotation = turns[i];
            Ui.Label("Letter", tile.GameObject, new Vector2(0, 4), new Vector2(100, 100), letters[i].ToString(), 78, Theme.Accent, font);
            // The last tile sits in a faded group: the whole tile, letter included, at once.
            if (i == letters.Length - 1) tile.GameObject.AddComponent<CanvasGroup>().Alpha = 0.55f;
        }
    }

    private static void BuildTicker(GameObject canvas, FontAsset font)
    {
        var window = Ui.Panel("TickerWindow", canvas, new Vector2(0, -915), new Vector2(760, 58), Color32.Black.WithAlpha(70), 29);
        // The mask belongs to the fixed window and the movement to the strip inside it; a Ticker
        // on the window would carry the mask along with the text.
        window.GameObject.AddComponent<RectMask>();
        var strip = Ui.Node("Strip", window.GameObject, Vector2.Zero, new Vector2(1200, 58));
        var text = Ui.Label("News", strip, Vector2.Zero, new Vector2(1200, 58),
            "Anti-aliased edges  •  soft shadows  •  gradients  •  masks  •  any size of text", 32, Theme.White, font);
        // Keeps the text at size 32 instead of letting it be reduced to fit its box.
        text.ShrinkToFit = false;
        // Starting from 0, the strip moves left until it passes -600, then jumps by 1200 to about
        // 600. At the default speed of 90 a full lap takes about 13 seconds.
        strip.AddComponent<Ticker>().Span = 1200;
    }

    /// <summary>A small picture made in memory: a gold disc with a lighter centre, to show pictures and their rounded corners.</summary>
    private static Texture EmblemPicture()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Adding 0.5 samples the pixel's middle. Subtracting 0.35 rather than 0.5 for y
                // puts the lightest point off centre, near row 22 of 64.
                var dx = (x + 0.5f) / size - 0.5f;
                var dy = (y + 0.5f) / size - 0.35f;
                // Doubling the distance reaches full GoldDark half a picture width, 32 pixels,
                // from the light point; the minimum holds farther pixels at 1.
                var d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy) * 2f);
                var c = Color32.Lerp(new Color32(255, 236, 170), Theme.GoldDark, d);
                // Four bytes per pixel, row after row: x = 1, y = 2 starts at (2 * 64 + 1) * 4 =
                // 516.
                var i = (y * size + x) * 4;
                pixels[i] = c.R;
                pixels[i + 1] = c.G;
                pixels[i + 2] = c.B;
                // Every pixel is opaque, corners included; the round outline comes from the corner
                // radius set in BuildTitle.
                pixels[i + 3] = 255;
            }
        return Texture.FromPixels("ShowcaseEmblem", size, size, pixels);
    }
}
