namespace Letterloom.Engine.Core;

/// <summary>
/// Decides, frame by frame, whether the picture must be drawn again: when the tree's <see cref="PictureSignature"/>
/// differs from the one last drawn, when input arrived, or when the backend says the window needs it (resized,
/// exposed, focus, full screen, a picture that finished loading). A scene at rest is then not drawn nor presented,
/// while its frames, routines and timers run on as before.
/// </summary>
public sealed class DrawGate
{
    private ulong drawnSignature, lastSignature;
    private bool everDrawn, invalidated;

    /// <summary>Frames that were drawn, and frames left undrawn, since the gate was made.</summary>
    public int DrawnFrames { get; private set; }
    public int SkippedFrames { get; private set; }

    /// <summary>Asks for the next frame to be drawn whatever the tree looks like.</summary>
    public void Invalidate() => invalidated = true;

    /// <summary>Whether the frame just stepped must be drawn; counts it either way.</summary>
    public bool ShouldDraw(Runtime runtime)
    {
        var signature = PictureSignature.Of(runtime);
        runtime.TreeUnchanged = everDrawn && signature == lastSignature;
        lastSignature = signature;
        var draw = !everDrawn || invalidated || runtime.InputArrivedThisFrame || signature != drawnSignature;
        if (!draw)
        {
            SkippedFrames++;
            return false;
        }
        everDrawn = true;
        invalidated = false;
        drawnSignature = signature;
        DrawnFrames++;
        return true;
    }
}
