/*
 * Switches the language from the menu and follows the change through Informations, the menu, the
 * play scene and the save file. The main test starts a level first, so there are found words to
 * lose, then goes back to the menu, picks Russian and enters the level again to see the new texts
 * there. The others cover the title picture, picking the language already in use, and an index
 * outside the language table. Scene changes and the language list are animated, so the tests that
 * tap buttons let the host run between taps.
 */
using Letterloom.Engine.UI;
using Letterloom.State;

namespace Letterloom.Tests.Scenes;

/// <summary>Choosing a language in the menu: every text and font of both scenes follows it, and the level in progress starts over.</summary>
public class LanguageChangeTests : IDisposable
{
    private readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ChoosingRussian_MidLevel_DropsTheFoundWords_AndRelabelsBothScenesInTheCyrillicFont()
    {
        game.Boot().StartLevel(1);
        game.Trace("NOW");
        Assert.Equal(["NOW"], Informations.LatestLevel_FoundWords);
        game.Tap("HomeButton");
        // Covers the wait before the level closes and then the menu's own opening, after which its
        // buttons have their full size and can be tapped.
        game.Host.Run(0.4f + GameFixture.OpeningTime);
        Assert.Equal(GameScenes.Menu, game.Scene);

        game.Tap("LangButton");
        Assert.True(game.Menu.LangOptionsContainer.ActiveSelf);
        game.Host.Run(0.4f);
        game.Tap("Lang_Russian");

        var menu = game.Menu;
        // The menu's font list has the same order as CurrentFontIndex, where 1 is the Cyrillic
        // face.
        var cyrillic = menu.FontList[1];
        Assert.Equal(("Russian", 6, 1), (Informations.CurrentLanguage, Informations.CurrentLanguageInt, Informations.CurrentFontIndex));
        // The found words are dropped because the same level number holds other words in another
        // language. The level number itself stays.
        Assert.Empty(Informations.LatestLevel_FoundWords);
        Assert.Equal(1, Informations.LatestLevel);
        Assert.Equal("Пройдено уровней:", menu.MiddleCompletedText.Value);
        Assert.Equal("Уровень 1", menu.PlayButtonText.Value);
        // The numbers beside the texts are drawn in the same face, so no screen mixes two.
        Assert.All(new[] { menu.MiddleCompletedText, menu.MiddleLevelText, menu.PlayButtonText, menu.MiddleLatestLevelText, menu.bakiye },
            t => Assert.Same(cyrillic, t.Font));
        Assert.Same(menu.LangFlagImageList[6], menu.LangCurrentButtonImage.Picture);
        // Quest and gift texts are kept as strings in the store, so they have to be written anew
        // from the new translations; otherwise they would stay in the old language.
        Assert.Equal(Informations.CurrentTranslations[28], Informations.QuestList[0].questText);
        Assert.Equal(Informations.CurrentTranslations[15], Informations.GiftList[0].giftText);
        Assert.True(menu.enging.ActiveSelf);
        Assert.False(menu.LangSelectionOpen);
        // Name and index are saved together and must agree after a restart.
        Assert.Equal(("Russian", 6), game.Saved(() => (Informations.CurrentLanguage, Informations.CurrentLanguageInt)));

        game.Host.Run(menu.LangOpenAnimationClip.Length + 0.05f); // the list has closed
        game.Tap("PlayButton");
        game.Host.Run(0.5f);
        game.Settle();
        var play = game.Play;
        // The word now comes from the Russian level table, which shows that the puzzle has changed
        // and not just its labels.
        Assert.Equal("ТУДА", Informations.CorrectWord);
        Assert.Equal("Уровень 1", play.TopInfos_CurrentLevel.Value);
        Assert.All(new[] { play.TopInfos_CurrentLevel, play.TopInfos_CurrencyAmount, play.GiveLetterButtonText, play.GiveWordButtonText },
            t => Assert.Same(cyrillic, t.Font));
        Assert.Empty(game.Words.WordDictionary_Found);

        // The end screen's texts are checked only after a completed level, once it has opened.
        game.CompleteLevel();
        Assert.Equal("Уровень пройден!", play.ES_TopText.Value);
        Assert.All(new Text[] { play.ES_TopText, play.ES_LL_TopText, play.ES_LL_LevelText, play.ES_LL_BottomText, play.ES_NextLevelButtonText,
                play.ES_MenuButtonText, play.CurrencyGainAnimationText },
            t => Assert.Same(cyrillic, t.Font));
    }

    [Fact]
    public void Turkish_ShowsItsOwnTitle_AnyOtherLanguageTheEnglishOne()
    {
        game.Boot();
        var menu = game.Menu;
        // The methods are called directly, not through taps, so no time has to pass between the
        // two choices. The list is opened again because a choice closes it.
        menu.OpenLangSelection();
        menu.SelectLanguage(8);
        Assert.Equal(("Turkish", 0), (Informations.CurrentLanguage, Informations.CurrentFontIndex));
        Assert.Equal((true, false), (menu.trimg.ActiveSelf, menu.enging.ActiveSelf));
        Assert.Same(menu.FontList[0], menu.PlayButtonText.Font);

        menu.OpenLangSelection();
        menu.SelectLanguage(3);
        Assert.Equal((false, true), (menu.trimg.ActiveSelf, menu.enging.ActiveSelf));
        Assert.Equal("Level 1", menu.PlayButtonText.Value);
    }

    [Fact]
    public void ChoosingTheLanguageInUse_OnlyClosesTheList_AndTheLevelKeepsItsWords()
    {
        game.Boot().StartLevel(1);
        game.Trace("NOW");
        game.Tap("HomeButton");
        game.Host.Run(0.4f + GameFixture.OpeningTime);
        // The raw bytes of the file are kept, so a change to any saved field would show up below,
        // not just one to the language.
        var saved = File.ReadAllBytes(Path.Combine(game.T.DataPath, SaveManager.SaveFileName));
        var translations = Informations.CurrentTranslations;

        game.Tap("LangButton");
        game.Host.Run(0.4f);
        game.Tap("Lang_English");
        game.Host.Run(game.Menu.LangOpenAnimationClip.Length + 0.05f);

        Assert.False(game.Menu.LangSelectionOpen);
        Assert.False(game.Menu.LangOptionsContainer.ActiveSelf);
        Assert.Equal(["NOW"], Informations.LatestLevel_FoundWords);
        // The same object, not merely equal texts: the translations were not loaded again.
        Assert.Same(translations, Informations.CurrentTranslations);
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(game.T.DataPath, SaveManager.SaveFileName)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void A_LanguageButtonOutsideTheTable_ChangesNothing(int index)
    {
        game.Boot();
        // The word is put into the store by hand, so its loss would be noticed without starting a
        // level.
        Informations.LatestLevel_FoundWords.Add("NOW");

        // -1 and 9 lie just outside the table's indexes, which run from 0 (English) to 8
        // (Turkish).
        game.Menu.SelectLanguage(index);

        Assert.Equal(("English", 0), (Informations.CurrentLanguage, Informations.CurrentLanguageInt));
        Assert.Equal(["NOW"], Informations.LatestLevel_FoundWords);
        Assert.Contains(game.Log.Errors, e => e.Contains($"Language button {index} is outside the language table"));
    }
}
