/*
 * Drives the menu scene in a headless game and checks how its panels, buttons and keys behave.
 * xUnit builds the class anew for each case, so the constructor boots a game of its own and
 * Dispose ends it. A test acts by taps, key presses or direct calls on the menu, moves game time
 * on with Host.Run or Host.Frame, and then reads the state of the panels or the current scene.
 * Checks made right after a call, with no frame between, demand that the change happens within the
 * call itself; those around a clip's length pin down when a panel hides.
 */
using Letterloom.Scenes;
using Letterloom.State;

namespace Letterloom.Tests.Scenes;

/// <summary>The menu's panels: the pop-up and the language list open, fill and close on their clips.</summary>
public class MenuTests : IDisposable
{
    private readonly GameFixture game = new();

    public MenuTests() => game.Boot();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FirstStart_ShowsNoLevelsDone_FiveHundredGold_AndTheDeviceLanguagesFlag()
    {
        var menu = game.Menu;
        Assert.True(Informations.CurrentlyInMenuScene);
        Assert.Same(menu.FontList, Informations.FontList);
        Assert.Equal(("Levels completed", "0", "Keep going!"), (menu.MiddleCompletedText.Value, menu.MiddleLatestLevelText.Value, menu.MiddleLevelText.Value));
        Assert.Equal("500", menu.bakiye.Value);
        // Same asks for the very picture object from the flag list, so an equal copy on the button
        // would fail.
        Assert.Same(menu.LangFlagImageList[0], menu.LangCurrentButtonImage.Picture);
        Assert.Equal(9, menu.LangFlagImageList.Count);
        Assert.DoesNotContain("Sounds/Click", game.Played);
        // The alpha of CorrectColor is replaced by 255 before comparing, so the image must show
        // that colour at full alpha whatever alpha the constant holds.
        Assert.Equal(Informations.CorrectColor.WithAlpha(255), menu.ChangeColorList_Image[0].Color);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(MenuSceneManager.QuestContent, 11)]
    [InlineData(MenuSceneManager.GiftContent, 11)]
    public void PopUp_OpensWithItsList_AndHidesAfterItsClosingClip(int content, int rows)
    {
        var menu = game.Menu;
        menu.PopUp_Open(content);
        game.Host.Frame();
        Assert.True(menu.PopUpContainer.ActiveSelf);
        // Quest and gift rows are both counted in the quest manager's container, 11 each; contents
        // 0 and 3 must leave it empty.
        Assert.Equal(rows, menu.questManager.ContainerTransform.ChildCount);

        game.Tap("CloseButton");
        // The two runs bracket the end of the closing clip: 0.05 s short of its length the panel
        // must still be there, and 0.1 s later, 0.05 s past it, it must be gone.
        game.Host.Run(menu.PopUp_ClosingAnimationClip.Length - 0.05f);
        Assert.True(menu.PopUpContainer.ActiveSelf);
        game.Host.Run(0.1f);
        Assert.False(menu.PopUpContainer.ActiveSelf);
    }

    [Fact]
    public void ClosingTheGiftCalendar_AfterCollecting_ClearsTheBadgeAtOnce()
    {
        var menu = game.Menu;
        Assert.True(menu.NotificationImage_Gift.ActiveSelf);
        menu.PopUp_Open(MenuSceneManager.GiftContent);
        game.Host.Run(0.4f);
        // The gift is marked collected straight in the state, without tapping it, so the badge can
        // only learn of it when the pop-up closes.
        Informations.GiftList[0].collected = true;

        menu.PopUp_Close();

        // No frame runs after PopUp_Close, so the badge and its frame must go within that call and
        // not with the closing clip.
        Assert.False(menu.NotificationImage_Gift.ActiveSelf);
        Assert.False(menu.NotificationFrameImage_Gift.ActiveSelf);
    }

    [Fact]
    public void LanguageButton_Toggles_AndTheCloseWaitsTheOpeningClip()
    {
        var menu = game.Menu;
        game.Tap("LangButton");
        Assert.True(menu.LangSelectionOpen);
        Assert.True(menu.LangBlur.ActiveSelf);
        game.Host.Run(0.5f);

        // A tap on the veil closes the list too.
        game.Tap("LangBlur");
        // The flag flips with the tap while the container stays active. The hiding is timed by the
        // opening clip's length, hence the checks 0.05 s before and after it.
        Assert.False(menu.LangSelectionOpen);
        Assert.True(menu.LangOptionsContainer.ActiveSelf);
        game.Host.Run(menu.LangOpenAnimationClip.Length - 0.05f);
        Assert.True(menu.LangOptionsContainer.ActiveSelf);
        game.Host.Run(0.1f);
        Assert.False(menu.LangOptionsContainer.ActiveSelf);
        Assert.False(menu.LangBlur.ActiveSelf);
    }

    [Fact]
    public void ReopeningWhileClosing_LeavesThePanelsShown()
    {
        var menu = game.Menu;
        // OpenLangSelection is a toggle, so three calls mean open, close, open. With no frame
        // between them, the hide that the closing call put off is still due when the list opens
        // again; the pop-up goes through the same sequence below.
        menu.OpenLangSelection();
        menu.OpenLangSelection();
        menu.OpenLangSelection();
        menu.PopUp_Open(0);
        menu.PopUp_Close();
        menu.PopUp_Open(0);

        // Gives a hide left over from the closing calls time to arrive; if reopening did not
        // cancel it, a panel would vanish here.
        game.Host.Run(0.5f);

        Assert.True(menu.LangSelectionOpen);
        Assert.True(menu.LangOptionsContainer.ActiveSelf);
        Assert.True(menu.PopUpContainer.ActiveSelf);
    }

    [Fact]
    public void WheelButton_OpensTheWheelOverTheMenu()
    {
        game.Tap("WheelButton");

        Assert.NotNull(Letterloom.Engine.Core.GameObject.Find("WheelScreen"));
        Assert.Contains("Sounds/Click", game.Played);
    }

    [Fact]
    public void Escape_ClosesTheLanguageList()
    {
        game.Tap("LangButton");
        game.Host.Run(0.5f);

        game.Host.Press(Letterloom.Engine.Input.Key.Escape);

        Assert.False(game.Menu.LangSelectionOpen);
    }

    [Fact]
    public void Enter_StartsTheLevel_ButNotUnderAnOpenPanel()
    {
        // First half: with the quest panel open, Enter must do nothing, and the half second after
        // it gives a wrongly started scene change time to show. Second half: once Escape has
        // closed the panel, the same key must lead to the play scene, which proves that the panel
        // was what held it back.
        game.Menu.PopUp_Open(MenuSceneManager.QuestContent);
        game.Host.Frame();
        game.Host.Press(Letterloom.Engine.Input.Key.Enter);
        game.Host.Run(0.5f);
        Assert.Equal(GameScenes.Menu, game.Scene);

        game.Host.Press(Letterloom.Engine.Input.Key.Escape);
        game.Host.Run(0.5f);
        game.Host.Press(Letterloom.Engine.Input.Key.Enter);
        game.Host.Run(0.5f);
        Assert.Equal(GameScenes.Play, game.Scene);
    }

    [Fact]
    public void Enter_DoesNotStartTheLevel_UnderTheWheel()
    {
        game.Tap("WheelButton");
        game.Host.Run(0.5f);

        game.Host.Press(Letterloom.Engine.Input.Key.Enter);
        game.Host.Run(0.5f);

        Assert.Equal(GameScenes.Menu, game.Scene);

        // Escape closes the wheel, as its close button does.
        game.Host.Press(Letterloom.Engine.Input.Key.Escape);
        game.Host.Run(0.5f);
        Assert.Null(Letterloom.Engine.Core.GameObject.Find("WheelScreen"));
    }

    [Fact]
    public void PowerButton_AsksFirst_EscapeAndStayKeepTheGame_EnterQuits()
    {
        var dialog = game.Menu.QuitDialog;
        game.Tap("QuitButton");
        game.Host.Run(0.3f);
        Assert.False(Letterloom.Engine.Core.Application.QuitRequested);
        Assert.True(dialog.IsOpen);
        Assert.Equal(("Leave the game?", "Quit", "Stay"), (dialog.Question.Value, dialog.ConfirmCaption.Value, dialog.CancelCaption.Value));

        // Enter answers the question, not the play button under it; Escape says no.
        game.Host.Press(Letterloom.Engine.Input.Key.Escape);
        Assert.False(dialog.IsOpen);
        Assert.False(Letterloom.Engine.Core.Application.QuitRequested);

        game.Tap("QuitButton");
        game.Host.Run(0.3f);
        game.Tap("StayButton");
        Assert.False(dialog.IsOpen);

        // The third round takes the other answer. That the scene is still the menu afterwards
        // shows that Enter confirmed the question without also pressing the play button beneath
        // it.
        game.Tap("QuitButton");
        game.Host.Run(0.3f);
        game.Host.Press(Letterloom.Engine.Input.Key.Enter);
        game.Host.Run(0.5f);
        Assert.True(Letterloom.Engine.Core.Application.QuitRequested);
        Assert.Equal(GameScenes.Menu, game.Scene);
    }

    [Fact]
    public void ThePressOutsideTheQuestion_KeepsTheGame_AndThePlayButtonAnswersEnterAgain()
    {
        game.Tap("QuitButton");
        game.Host.Run(0.3f);

        // A point on the vertical middle line of the screen but outside the question's card;
        // pressing there counts as staying.
        game.Host.Tap(new System.Numerics.Vector2(540, 1800));
        Assert.False(game.Menu.QuitDialog.IsOpen);
        game.Host.Frame();
        game.Host.Press(Letterloom.Engine.Input.Key.Enter);
        game.Host.Run(0.5f);

        Assert.False(Letterloom.Engine.Core.Application.QuitRequested);
        Assert.Equal(GameScenes.Play, game.Scene);
    }

    [Fact]
    public void TheButtonRowKeepsItsPlaces_WhenTheChestComesAndGoes()
    {
        string[] names = ["QuestButton", "GiftButton", "WheelButton"];
        // Measures the centres afresh on each call. ToArray matters: a lazy query would be
        // evaluated only at the comparison, after the chest has appeared, and would then match
        // itself whatever had moved.
        System.Numerics.Vector2[] Places() => names.Select(n => Letterloom.Engine.Hosting.HeadlessHost.Centre(game.Object(n))).ToArray();
        var without = Places();

        // Sets the loaded flag by hand in place of a real ad; UpdateTheMenuUI then shows the
        // chest, and the frame lets the layout settle before measuring.
        Informations.Chest_RewardedAdLoaded = true;
        game.Menu.UpdateTheMenuUI();
        game.Host.Frame();
        Assert.True(game.Menu.ChestButtonObject.ActiveSelf);

        Assert.Equal(without, Places());
        var chest = Letterloom.Engine.Hosting.HeadlessHost.Centre(game.Menu.ChestButtonObject);
        // The difference is signed, so the chest must lie to the right of the three buttons, by at
        // least one button's diameter.
        Assert.All(without, p => Assert.True(chest.X - p.X >= Letterloom.Scenes.Menu.MenuButtonRow.Diameter, "the chest sits clear of the others"));
        // The row as a whole stays centred on x = 540 with the chest in it: with the first button
        // at 300, the chest would have to be between 778 and 782.
        Assert.InRange((without[0].X + chest.X) / 2, 539f, 541f);
    }

    [Theory]
    [InlineData(MenuSceneManager.QuestContent)]
    [InlineData(MenuSceneManager.GiftContent)]
    public void PopUpTitles_AreCentredOnTheirCard(int content)
    {
        game.Menu.PopUp_Open(content);
        game.Host.Run(0.5f);

        var title = game.Object("PopUp").FindDescendant("Title");
        // Checked first because the centre of an empty title would say nothing about where the
        // player sees the text.
        Assert.False(string.IsNullOrEmpty(title.GetComponent<Letterloom.Engine.UI.Text>().Value));
        Assert.InRange(Letterloom.Engine.Hosting.HeadlessHost.Centre(title).X, 539f, 541f);
    }
}
