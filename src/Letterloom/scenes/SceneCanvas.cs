using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Scenes;

/// <summary>
/// Hides a scene's canvas while a full-screen video plays, and shows it again. The canvas stays active, only unseen,
/// out of the pointer's reach and not interactable: deactivating it would stop the routines of everything on it (the
/// restore of found words, the wrong-word reset, flying letters on their way back to the pool) and keep the play
/// field from seeing the release of the press that asked for the video.
/// </summary>
public static class SceneCanvas
{
    public static void HideForVideo(GameObject canvas)
    {
        if (canvas == null) return;
        var cover = Cover(canvas);
        cover.Alpha = 0f;
        cover.BlocksRaycasts = false;
        cover.Interactable = false;
    }

    /// <summary>Shows the canvas, whether it was hidden for a video or deactivated.</summary>
    public static void Show(GameObject canvas)
    {
        if (canvas == null) return;
        canvas.SetActive(true);
        var cover = Cover(canvas);
        cover.Alpha = 1f;
        cover.BlocksRaycasts = true;
        cover.Interactable = true;
    }

    public static bool IsShown(GameObject canvas) =>
        canvas != null && canvas.ActiveInHierarchy && canvas.GetComponent<CanvasGroup>() is not { Alpha: <= 0f };

    private static CanvasGroup Cover(GameObject canvas) => canvas.GetComponent<CanvasGroup>() ?? canvas.AddComponent<CanvasGroup>();
}
