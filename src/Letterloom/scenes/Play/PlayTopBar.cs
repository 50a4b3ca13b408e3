using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Puzzle;
using Letterloom.UI;

namespace Letterloom.Scenes.Play;

/// <summary>
/// The play scene's top bar: back to the menu, the gold counter with its gain and spent pops, the level label, the
/// reward chest (while offered) and the sound switch. It stays above the end screen, so the reward is seen landing.
/// </summary>
public static class PlayTopBar
{
    public const float Y = 885f;
    public static readonly Vector2 GoldAt = new(-296, 0);
    public static readonly Vector2 GainAt = GoldAt + new Vector2(0, -100);
    /// <summary>A row lower than the gain, so a hint's "-250" and the level's "+50" shown together never overlap.</summary>
    public static readonly Vector2 SpentAt = GoldAt + new Vector2(0, -200);

    public static GameObject Build(GameObject canvas, PlaySceneManager play, WordManager wordManager)
    {
        var bar = Ui.Node("TopBar", canvas, new Vector2(0, Y), new Vector2(1080, 150));
        bar.AddComponent<Engine.UI.CanvasGroup>();

        var home = SceneUi.GlassButton("HomeButton", bar, new Vector2(-480, 0), 96, SceneIcons.Home, 56);
        home.OnClick.AddListener(play.ReturnToMenu);

        var gold = SceneUi.GlassPill("Gold", bar, GoldAt, new Vector2(236, 92));
        Ui.Picture("Coin", gold.GameObject, new Vector2(-80, 0), SceneIcons.Coin, new Vector2(72, 72)).RaycastTarget = false;
        play.TopInfos_CurrencyAmount = Ui.Label("Amount", gold.GameObject, new Vector2(30, 0), new Vector2(160, 72), "0", 52,
            Theme.White, Theme.NumberFont);
        play.TopInfos_CurrencyAmount.ShadowColor = Theme.Shadow;

        var level = SceneUi.GlassPill("Level", bar, Vector2.Zero, new Vector2(260, 92));
        play.TopInfos_CurrentLevel = Ui.Label("Label", level.GameObject, Vector2.Zero, new Vector2(228, 70), "", 48, Theme.White);
        play.TopInfos_CurrentLevel.ShadowColor = Theme.Shadow;

        var chest = SceneUi.IconButton("ChestButton", bar, new Vector2(330, 0), 96, Theme.Paper, SceneIcons.Chest, 74);
        chest.GetComponent<Engine.UI.Image>().BottomColor = Theme.PaperShade;
        chest.OnClick.AddListener(play.PlayChestAd);
        play.ChestButtonObject = chest.GameObject;
        chest.GameObject.SetActive(false);

        var sound = SceneUi.GlassButton("SoundButton", bar, new Vector2(480, 0), 96, null, 0);
        play.SoundOnImage = Glyph(sound.GameObject, "SoundOn", SceneIcons.SoundOn);
        play.SoundOffImage = Glyph(sound.GameObject, "SoundOff", SceneIcons.SoundOff);
        sound.OnClick.AddListener(play.SoundOnOff);

        var (gainHolder, gainText) = CurrencyPop.Build(bar, "CurrencyGain", GainAt, gain: true);
        play.CurrencyGainAnimationObject = gainHolder;
        play.CurrencyGainAnimationText = gainText;
        var (spentHolder, spentText) = CurrencyPop.Build(bar, "CurrencySpent", SpentAt, gain: false);
        wordManager.TopInfos_CurrencyAnimationObject = spentHolder;
        wordManager.TopInfos_CurrencyAnimationText = spentText;
        return bar;
    }

    private static GameObject Glyph(GameObject parent, string name, Engine.UI.Texture picture)
    {
        var image = Ui.Picture(name, parent, Vector2.Zero, picture, new Vector2(62, 62));
        image.RaycastTarget = false;
        return image.GameObject;
    }
}
