using Letterloom.Engine.UI;
using Microsoft.Xna.Framework;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// What the drawing walk draws into: the renderer's painters and batch in the game, a recorder in tests. Every
/// draw goes through the scissor in effect when it is made.
/// </summary>
public interface IDrawTarget
{
    /// <summary>The clip in target pixels.</summary>
    Rectangle Scissor { get; set; }

    /// <param name="rect">The element's rectangle in its own frame.</param>
    void Draw(Image image, (Vector2 Min, Vector2 Max) rect, in Matrix3x2 toPixels, in Matrix3x2 canvasToPixels, in Matrix3x2 world, float alpha);

    void Draw(Text text, (Vector2 Min, Vector2 Max) rect, in Matrix3x2 toPixels, in Matrix3x2 canvasToPixels, in Matrix3x2 world, float alpha);
}
