/*
 * Defines the menu's clips in code and binds each to its trigger on one Animator, which sits on
 * the canvas. Tracks find their objects by name path, so renaming an object in a builder means
 * changing its path here too. Build runs after the menu's parts exist, since it reads the title's
 * children to count their tiles. It runs before QuitConfirmation.Build, which looks up this same
 * Animator to add the dialog's opening clip.
 */
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;

namespace Letterloom.Scenes.Menu;

/// <summary>
/// The menu canvas's animator: the opening of the menu, its closing before a level, the pop-up panel, the language
/// list and the gold gain. Paths are below the canvas; closing clips are the ones the controller waits.
/// </summary>
public static class MenuAnimations
{
    public const string MenuOpenTrigger = "Menu_Open";

    public static Animator Build(GameObject canvas, MenuSceneManager menu, GameObject title)
    {
        // The parts arrive in a staggered order. A repeated value holds a part at its start: the
        // play button stays at scale 0 until 0.3 s, and the button row waits at -640 - 260 = -900
        // until 0.35 s. The moves end on the same Y constants the builders use, so the parts land
        // where they were laid out.
        var open = new AnimationClip(MenuOpenTrigger)
            .Add(Track.Alpha("Menu", Ease.OutQuad, (0f, 0f), (0.3f, 1f)))
            .Add(Track.Move("Menu/TopBar", Ease.OutCubic, (0f, 0, MenuTopBar.Y + 160), (0.45f, 0, MenuTopBar.Y)))
            .Add(Track.Scale("Menu/Progress", Ease.OutBack, (0f, 0.85f), (0.15f, 0.85f), (0.5f, 1f)))
            .Add(Track.Scale("Menu/PlayButton", Ease.OutBack, (0f, 0f), (0.3f, 0f), (0.65f, 1f)))
            .Add(Track.Move("Menu/ButtonsRow", Ease.OutCubic, (0f, 0, MenuButtonRow.Y - 260), (0.35f, 0, MenuButtonRow.Y - 260),
                (0.8f, 0, MenuButtonRow.Y)));
        // The title's tiles drop in one after another.
        foreach (var logo in title.Children)
        {
            var count = TitleLogo.TileCount(logo);
            for (var i = 0; i < count; i++)
            {
                // Each tile starts 0.05 s after the one before and takes 0.35 s: tile 0 grows from
                // 0.1 to 0.45 s, tile 4 from 0.3 to 0.65 s. The key at time 0 keeps a tile
                // invisible until its turn. Counting restarts for each logo, so the logos share
                // one timing.
                var t0 = 0.1f + i * 0.05f;
                open.Add(Track.Scale($"Menu/Title/{logo.Name}/Tile_{i}", Ease.OutBack, (0f, 0f), (t0, 0f), (t0 + 0.35f, 1f)));
            }
        }

        var close = new AnimationClip(MenuSceneManager.MenuCloseTrigger)
            .Add(Track.Alpha("Menu", Ease.InQuad, (0f, 1f), (0.35f, 0f)))
            .Add(Track.Scale("Menu", Ease.InQuad, (0f, 1f), (0.35f, 1.08f)));

        var popUpOpen = new AnimationClip(MenuSceneManager.PopUpOpenTrigger)
            .Add(Track.Alpha("PopUp", Ease.OutQuad, (0f, 0f), (0.2f, 1f)))
            .Add(Track.Scale("PopUp/Panel", Ease.OutBack, (0f, 0.7f), (0.35f, 1f)));
        var popUpClose = new AnimationClip(MenuSceneManager.PopUpCloseTrigger)
            .Add(Track.Alpha("PopUp", Ease.InQuad, (0f, 1f), (0.3f, 0f)))
            .Add(Track.Scale("PopUp/Panel", Ease.InBack, (0f, 1f), (0.3f, 0.8f)));

        var langOpen = new AnimationClip(MenuSceneManager.LangOpenTrigger)
            .Add(Track.Alpha("LangBlur", Ease.OutQuad, (0f, 0f), (0.25f, 1f)))
            .Add(Track.Alpha("LangOptions", Ease.OutQuad, (0f, 0f), (0.2f, 1f)))
            .Add(Track.Scale("LangOptions", Ease.OutBack, (0f, 0.6f), (0.3f, 1f)));
        var langClose = new AnimationClip(MenuSceneManager.LangCloseTrigger)
            .Add(Track.Alpha("LangBlur", Ease.InQuad, (0f, 1f), (0.3f, 0f)))
            .Add(Track.Alpha("LangOptions", Ease.InQuad, (0f, 1f), (0.3f, 0f)))
            .Add(Track.Scale("LangOptions", Ease.InBack, (0f, 1f), (0.3f, 0.7f)));

        // The label rises 40 units from GainAt, from y -110 to -70 within the top bar, while the
        // counter swells to 1.12 and settles back.
        var gain = CurrencyPopClips.Pop(MenuSceneManager.CurrencyGainTrigger, "Menu/TopBar/CurrencyGain", "Menu/TopBar/Gold",
            MenuTopBar.GainAt, rises: true);

        // The controller gets the clips themselves as well as the triggers, so a wait can follow
        // the clip's own length.
        menu.MenuCanvas_ClosingAnimationClip = close;
        menu.PopUp_ClosingAnimationClip = popUpClose;
        menu.LangOpenAnimationClip = langOpen;
        menu.CurrencyGain_AnimationClip = gain;

        var animator = canvas.AddComponent<Animator>()
            .On(MenuOpenTrigger, open)
            .On(MenuSceneManager.MenuCloseTrigger, close)
            .On(MenuSceneManager.PopUpOpenTrigger, popUpOpen)
            .On(MenuSceneManager.PopUpCloseTrigger, popUpClose)
            .On(MenuSceneManager.LangOpenTrigger, langOpen)
            .On(MenuSceneManager.LangCloseTrigger, langClose)
            .On(MenuSceneManager.CurrencyGainTrigger, gain);
        menu.CanvasAnimator = animator;
        return animator;
    }
}
