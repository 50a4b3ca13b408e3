using Letterloom.State;

namespace Letterloom.Scenes;

/// <summary>The texts stored in the quest and gift records, which follow the language when it changes.</summary>
public static class LanguageTexts
{
    /// <summary>
    /// Quest i takes translation 28 + i and gift i translation 15 + i. Entries beyond the texts the translations hold
    /// for them keep their own.
    /// </summary>
    public static void RetitleQuestsAndGifts()
    {
        var quests = Informations.QuestList;
        for (var i = 0; quests != null && i < quests.Count && i < TranslationIndex.QuestCount; i++)
            quests[i].questText = Translated.At(TranslationIndex.FirstQuest + i);
        var gifts = Informations.GiftList;
        for (var i = 0; gifts != null && i < gifts.Count && i < TranslationIndex.GiftCount; i++)
            gifts[i].giftText = Translated.At(TranslationIndex.FirstGift + i);
    }
}
