using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Scenes.PlayField;

/// <summary>
/// The play field as scene content: the grid above, the current-word display in the middle, the letter wheel at the
/// bottom with the shuffle button and the two hint buttons, the layer flying letters are drawn on, the pools'
/// waiting places, and the components that run it (added last, in the order they must awake).
/// </summary>
public static class PlayFieldBuilder
{
    public static PlayField Build(GameObject canvas, SoundManager sound)
    {
        var accent = PlayFieldLook.Accent;
        var root = Ui.Fill("PlayField", canvas);

        // Grid: BoxContainer's parent is what the layout moves; its rows stack top row first.
        var gridArea = Ui.Node("GridArea", root, PlayFieldLook.GridOrigin, new Vector2(Canvas.Width, 0));
        var grid = Ui.Node("Grid", gridArea, Vector2.Zero, Vector2.Zero);
        var boxContainer = Ui.Node("BoxContainer", grid, Vector2.Zero, Vector2.Zero);
        var rows = boxContainer.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = WordManager.boxGridSpacing;
        rows.FitToContent = true;
        for (var i = 0; i < WordManager.LineBoxCount; i++)
        {
            var row = Ui.Node("Row", boxContainer, Vector2.Zero, Vector2.Zero).AddComponent<HorizontalLayoutGroup>();
            row.Spacing = WordManager.boxGridSpacing;
            row.FitToContent = true;
        }
        var (message, messageText) = LevelMessage(gridArea);

        // Current word: a pill in the accent that grows with the word and shakes when it is wrong.
        var display = Ui.Node("CurrentWord", root, PlayFieldLook.WordDisplayPosition, new Vector2(Canvas.Width, PlayFieldLook.WordDisplayHeight));
        var shaker = Ui.Node("Shaker", display, Vector2.Zero, display.Transform.SizeDelta);
        var pill = Ui.Panel("Pill", shaker, Vector2.Zero, new Vector2(0, PlayFieldLook.WordDisplayHeight), accent, PlayFieldLook.WordDisplayHeight / 2);
        pill.ShadowColor = PlayFieldLook.SoftShadow;
        var pillLayout = pill.GameObject.AddComponent<HorizontalLayoutGroup>();
        pillLayout.FitToContent = true;
        Ui.Node("PadLeft", pill.GameObject, Vector2.Zero, new Vector2(PlayFieldLook.WordDisplayPadding, PlayFieldLook.WordDisplayHeight));
        var word = Ui.Label("Word", pill.GameObject, Vector2.Zero, new Vector2(0, PlayFieldLook.WordDisplayHeight), "", 64, Theme.White, GameFont.Current);
        word.RaycastTarget = false;
        Ui.Node("PadRight", pill.GameObject, Vector2.Zero, new Vector2(PlayFieldLook.WordDisplayPadding, PlayFieldLook.WordDisplayHeight));
        pill.RaycastTarget = false;
        var displayAnimator = display.AddComponent<Animator>().On("Wrong", PlayFieldAnimations.WordWrong(accent))
            .On(WordManager.BonusWordTrigger, PlayFieldAnimations.WordBonus(accent));
        var pillFit = display.AddComponent<WordDisplayPill>();
        pillFit.Pill = pill;
        pillFit.Word = word;

        // Wheel: a soft disc; letters and trace lines share one container; the compass reaches from centre to rim.
        var wheel = Ui.Node("Wheel", root, PlayFieldLook.WheelCentre, new Vector2(PlayFieldLook.WheelDiameter, PlayFieldLook.WheelDiameter));
        var disc = Ui.Panel("Disc", wheel, Vector2.Zero, wheel.Transform.SizeDelta, PlayFieldLook.WheelFace, PlayFieldLook.WheelDiameter / 2);
        disc.ShadowColor = PlayFieldLook.SoftShadow;
        disc.ShadowOffset = new Vector2(0, -10);
        var letterContainer = Ui.Node("LetterContainerCircle", wheel, Vector2.Zero, wheel.Transform.SizeDelta);
        var compass = Ui.Node("PlacingLine", wheel, Vector2.Zero, new Vector2(PlayFieldLook.LetterRadius, 4));
        compass.Transform.Pivot = CircleScript.PlacingLineNormalPivot;
        compass.Transform.LocalPosition = Vector3.Zero;

        // Shuffle button in the middle of the wheel (hidden while a trace is in progress).
        var mix = Ui.CircleButton("Button_Mix", wheel, Vector2.Zero, PlayFieldLook.ShuffleSize, accent with { A = 34 });
        mix.GetComponent<Image>().ShadowColor = Color32.Clear;
        var mixIcon = Ui.Picture("Icon", mix.GameObject, Vector2.Zero, PlayFieldIcons.Shuffle, new Vector2(72, 72));
        mixIcon.Color = accent;
        mixIcon.RaycastTarget = false;
        mix.GameObject.AddComponent<ButtonScaleEffect>();

        // Hint buttons below the grid on either side of the wheel, so their letters rise to the boxes.
        var (giveLetter, letterPrice) = HintButton("Button_GiveLetter", root, PlayFieldLook.LetterHintPosition, 1, accent);
        var (giveWord, wordPrice) = HintButton("Button_GiveWord", root, PlayFieldLook.WordHintPosition, 3, accent);
        if (Informations.PU_LetterPrice > 0) letterPrice.Value = Informations.PU_LetterPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Informations.PU_WordPrice > 0) wordPrice.Value = Informations.PU_WordPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Flying letters are drawn above the whole field.
        var flights = Ui.Fill(WordManager.FlightLayerName, root);

        // Where pooled objects wait, hidden.
        var pools = Ui.Node("Pools", root, Vector2.Zero, Vector2.Zero);
        var flyingPlace = Ui.Node("AnimationLetterPool", pools, Vector2.Zero, Vector2.Zero);
        var letterPlace = Ui.Node("LetterPool", pools, Vector2.Zero, Vector2.Zero);
        var linePlace = Ui.Node("LinePool", pools, Vector2.Zero, Vector2.Zero);

        // The components, in the order they awake: the word manager's lists, then the pools, then the wheel placer.
        var wordManager = new GameObject("WordManager", root).AddComponent<WordManager>();
        var pooler = new GameObject("ObjectPooler", root).AddComponent<ObjectPooler>();
        var circle = wheel.AddComponent<CircleScript>();

        pooler.AnimationLetterTemplate = FlyingLetterPrefab.Create();
        pooler.LetterTemplate = WheelLetterPrefab.Create();
        pooler.LineTemplate = TraceLinePrefab.Create();
        pooler.AnimationLetterPoolObject = flyingPlace;
        pooler.LetterPoolObject = letterPlace;
        pooler.LinePoolObject = linePlace;

        circle.PlacingLine = compass;
        circle.PlacingLineRect = compass.Transform;

        wordManager.BoxContainer = boxContainer;
        wordManager.BoxTemplate = BoxPrefab.Create();
        wordManager.LetterContainerCircle = letterContainer;
        wordManager.CurrentLetterTextObject = word;
        wordManager.CurrentWordContainerImage = pill;
        wordManager.CurrentLetterAnimator = displayAnimator;
        wordManager.Button_Mix = mix.GameObject;
        wordManager.Button_GiveLetter = giveLetter.GameObject;
        wordManager.Button_GiveWord = giveWord.GameObject;
        wordManager.circleScript = circle;
        wordManager.objectPooler = pooler;
        wordManager.soundManager = sound;
        wordManager.LevelMessage = message;
        wordManager.LevelMessageText = messageText;
        mix.OnClick.AddListener(wordManager.MixTheLetters);
        var bonus = BonusWordsBuilder.Build(root, wordManager, sound);
        // The button sits under the flying letters, which land on it; its list covers everything.
        bonus.GameObject.SetAsLastSibling();
        wordManager.Button_Bonus.SetSiblingIndex(flights.SiblingIndex);

        return new PlayField(root, wordManager, pooler, circle, grid, mix, giveLetter, letterPrice, giveWord, wordPrice, flights, messageText);
    }

    /// <summary>A white round button showing one or three small "?" tiles, with its price in a pill below.</summary>
    private static (Button Button, Text Price) HintButton(string name, GameObject parent, Vector2 position, int tiles, Color32 accent)
    {
        var button = Ui.CircleButton(name, parent, position, PlayFieldLook.HintSize, PlayFieldLook.Face);
        button.GetComponent<Image>().ShadowColor = PlayFieldLook.SoftShadow;
        button.GameObject.AddComponent<ButtonScaleEffect>();
        var tileSize = tiles == 1 ? 62f : 34f;
        var gap = 5f;
        var width = tiles * tileSize + (tiles - 1) * gap;
        for (var i = 0; i < tiles; i++)
        {
            var x = -width / 2 + tileSize / 2 + i * (tileSize + gap);
            var tile = Ui.Panel("Tile", button.GameObject, new Vector2(x, 4), new Vector2(tileSize, tileSize), accent, tileSize * 0.24f);
            tile.RaycastTarget = false;
            var mark = Ui.Label("Mark", tile.GameObject, new Vector2(0, 1), new Vector2(tileSize, tileSize), "?", tileSize * 0.78f, Theme.White);
            mark.RaycastTarget = false;
        }

        var tag = Ui.Panel("PriceTag", button.GameObject, new Vector2(0, -PlayFieldLook.HintSize / 2 - 10), new Vector2(132, 46), Theme.Ink with { A = 220 }, 23);
        tag.RaycastTarget = false;
        var coin = Ui.Picture("Coin", tag.GameObject, new Vector2(-40, 0), RewardIcons.Coin, new Vector2(34, 34));
        coin.RaycastTarget = false;
        var price = Ui.Label("Price", tag.GameObject, new Vector2(16, 1), new Vector2(76, 40), "", 32, Theme.White, Theme.NumberFont);
        price.RaycastTarget = false;
        return (button, price);
    }

    /// <summary>The short message that takes the grid's place when the level cannot be played; hidden otherwise.</summary>
    private static (GameObject Panel, Text Text) LevelMessage(GameObject gridArea)
    {
        var panel = Ui.Panel("LevelMessage", gridArea, new Vector2(0, WordManager.boxGridStartingY), new Vector2(780, 240), PlayFieldLook.Face, 36);
        panel.ShadowColor = PlayFieldLook.SoftShadow;
        var text = Ui.Label("Text", panel.GameObject, Vector2.Zero, new Vector2(700, 190), "", 54, PlayFieldLook.Glyph, GameFont.Current);
        text.Wrap = true;
        panel.GameObject.SetActive(false);
        return (panel.GameObject, text);
    }
}
