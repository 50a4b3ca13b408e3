// The names the game keeps exactly as they were designed: the components' and records' own field names (camelCase
// public fields, _camelCase private ones), the legacy Turkish names and the all-lower-case classes. Every other name
// follows the naming rules in .editorconfig, which the build checks as errors. A name joins this list only when the
// design gives it; the three classes listed whole (every member of theirs is a designed name) come first.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Letterloom.Services.Legacy.editdil")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Letterloom.Services.Legacy.sifirlama")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Letterloom.Services.totalscore")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.AnimationLetter.MovingVector")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.AnimationLetter.ShouldMove")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.AnimationLetter._transform")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.AnimationLetter.animator")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.AnimationLetter.boxToTrigger")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.AnimationLetter.isTip")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.AnimationLetter.objectPooler")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.BoxScript.animator")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.LetterScript.MovingVector")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.LetterScript.ShouldMove")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.LetterScript._transform")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.LetterScript.animator")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.LetterScript.wordManager")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.LevelData.wordList")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.PlacedWord.directionToRight")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.PlacedWord.length")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.PlacedWord.originX")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.PlacedWord.originY")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.PlacedWord.word")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordInScene.emptyBoxCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordInScene.emptyBoxes")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordInScene.placedWord")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.animationSquareStartingWidth")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.boxGridSpacing")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.boxGridStartingX")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.boxGridStartingY")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.boxStartingWidth")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.circleScript")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.maxHeightForBoxes")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.maxWidthForBoxes")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.objectPooler")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.playSceneManager")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.puandeger")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Puzzle.WordManager.soundManager")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Gift.collected")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Gift.completed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Gift.currentAmount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Gift.giftText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Gift.goalAmount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Gift.rewardAmount")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftManager.menuSceneManager")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.audioSource")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.collectButton")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.gift")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.giftAnimationText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.giftAnimator")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.giftCollectAnimationClip")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.giftCollectAnimationObject")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.menuSceneManager")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.visualCollectButton")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.visualCollectButtonText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.visualCollectedImage")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.visualCollectedText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.visualGiftSlider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.visualGiftText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.GiftScript.visualRewardText")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Quest.collected")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Quest.completed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Quest.currentAmount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Quest.goalAmount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Quest.questListIndex")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Quest.questText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Quest.questType")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Quest.rewardAmount")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestManager.menuSceneManager")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.audioSource")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.collectButton")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.menuSceneManager")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.quest")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.questAnimationText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.questAnimator")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.questCollectAnimationClip")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.questCollectAnimationObject")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.visualCollectButton")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.visualCollectButtonText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.visualCollectedImage")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.visualCollectedText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.visualQuestSlider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.visualQuestText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.QuestScript.visualRewardText")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Wheel.CarkManager._currentLerpRotationTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Wheel.CarkManager._finalAngle")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Wheel.CarkManager._isStarted")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Wheel.CarkManager._sectorsAngles")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Wheel.CarkManager._startAngle")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Wheel.CarkManager.bilardobakiye")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Wheel.CarkManager.jackpotsound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Rewards.Wheel.CarkManager.tebriktxt")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.ButtonScaleEffect._normal")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.ButtonScaleEffect._scale")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.ButtonScaleEffect._transform")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.MenuSceneManager.bakiye")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.MenuSceneManager.enging")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.MenuSceneManager.giftManager")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.MenuSceneManager.questManager")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.MenuSceneManager.trimg")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.PlaySceneManager.wordManager")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.SceneController.soundManager")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.SceneController.timeManager")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.SoundManager.audioSource_General")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.SoundManager.audioSource_Letters")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Scenes.SoundManager.audioSource_Level")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Services.AdManager.instance")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Services.AdsManager.instance")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Services.LeaderBoardSettings.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Services.LeaderBoardSettings.leaderboardAndroid")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Services.LeaderBoardSettings.leaderboardID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Letterloom.Services.LeaderBoardSettings.leaderboardIOS")]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Letterloom.Services.Legacy.DilSecimi.ingilizcebuton")]
