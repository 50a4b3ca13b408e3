/*
 * Builds the bar across the top of the menu, wires its buttons to the controller's methods and
 * stores on the controller the pieces it updates: the gold amount, the two sound glyphs, the
 * current flag and the gain pop. MenuAnimations slides the bar in to Y and animates "Gold" and
 * "CurrencyGain" by name path, so those names and positions are shared with it.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Scenes.Menu;

/// <summary>The menu's top bar: quit, the gold counter with its gain pop, the leaderboard, the sound switch and the language button.</summary>
public static class MenuTopBar
{
    public const float Y = 850f;
    /// <summary>
    /// GoldAt has to stay above GainAt: static fields are initialised in the order they are
    /// written, and GainAt adds to this one to give (-180, -110). In the other order GoldAt would
    /// still be zero and the pop would start at (0, -110).
    /// </summary>
    public static readonly Vector2 GoldAt = new(-180, 0);
    /// <summary>Where the gain pop starts, under the gold counter.</summary>
    public static readonly Vector2 GainAt = GoldAt + new Vector2(0, -110);

    public static void Build(GameObject menuRoot, MenuSceneManager menu)
    {
        var bar = Ui.Node("TopBar", menuRoot, new Vector2(0, Y), new Vector2(1080, 140));

        var quit = SceneUi.GlassButton("QuitButton", bar, new Vector2(-450, 0), 116, SceneIcons.Power, 64);
        quit.OnClick.AddListener(menu.QuitTheGame);

        var gold = SceneUi.GlassPill("Gold", bar, GoldAt, new Vector2(330, 104));
        Ui.Picture("Coin", gold.GameObject, new Vector2(-113, 0), SceneIcons.Coin, new Vector2(86, 86)).RaycastTarget = false;
        menu.bakiye = Ui.Label("Amount", gold.GameObject, new Vector2(36, 0), new Vector2(210, 80), "0", 58, Theme.White, Theme.NumberFont);
        menu.bakiye.ShadowColor = Theme.Shadow;

        var board = SceneUi.GlassButton("LeaderboardButton", bar, new Vector2(170, 0), 116, SceneIcons.Trophy, 66);
        board.OnClick.AddListener(menu.OpenLeaderboard);

        // The button gets no glyph of its own, because two pictures share its centre and the
        // controller holds both to switch between them.
        var sound = SceneUi.GlassButton("SoundButton", bar, new Vector2(310, 0), 116, null, 0);
        menu.SoundOnImage = Glyph(sound.GameObject, "SoundOn", SceneIcons.SoundOn);
        menu.SoundOffImage = Glyph(sound.GameObject, "SoundOff", SceneIcons.SoundOff);
        sound.OnClick.AddListener(menu.SoundOnOff);

        var lang = Ui.CircleButton("LangButton", bar, new Vector2(450, 0), 116, new Color32(255, 255, 255, 235));
        lang.GetComponent<Image>().ShadowColor = Theme.Shadow;
        // The first flag only fills the place at build time. At 104 across on a 116 button it
        // leaves a rim of 6 units.
        menu.LangCurrentButtonImage = Ui.Picture("Flag", lang.GameObject, Vector2.Zero, FlagPictures.All[0], new Vector2(104, 104));
        menu.LangCurrentButtonImage.RaycastTarget = false;
        SceneUi.Pressable(lang);
        lang.OnClick.AddListener(menu.OpenLangSelection);

        BuildCurrencyGain(bar, menu);
    }

    private static GameObject Glyph(GameObject parent, string name, Texture picture)
    {
        var image = Ui.Picture(name, parent, Vector2.Zero, picture, new Vector2(68, 68));
        image.RaycastTarget = false;
        return image.GameObject;
    }

    /// <summary>"+amount" in a gold pill that rises out of the gold counter.</summary>
    private static void BuildCurrencyGain(GameObject bar, MenuSceneManager menu)
    {
        // The pop is a child of the bar, so GainAt is relative to the bar, both here and in the
        // clip that moves it. It comes back inactive, and CurrencyGain.Play activates the holder
        // it is given.
        var (holder, text) = CurrencyPop.Build(bar, "CurrencyGain", GainAt, gain: true);
        menu.CurrencyGainAnimationObject = holder;
        menu.CurrencyGainAnimationText = text;
    }
}
