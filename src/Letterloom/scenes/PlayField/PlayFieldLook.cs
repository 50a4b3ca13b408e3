using System.Numerics;
using Letterloom.Engine.Maths;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Scenes.PlayField;

/// <summary>Colours and places of the play field, in canvas units relative to the middle of the 1080 × 1920 canvas.</summary>
public static class PlayFieldLook
{
    /// <summary>The point the grid's layout position (0, 480) is measured from: the grid's rest centre lands at y 1395 of
    /// the canvas, so a full 670-unit span stays clear of the 160-unit top bar.</summary>
    public static readonly Vector2 GridOrigin = new(0, -45);

    public static readonly Vector2 WordDisplayPosition = new(0, 0);
    public const float WordDisplayHeight = 96;
    public const float WordDisplayPadding = 34;

    public static readonly Vector2 WheelCentre = new(0, -440);
    public const float WheelDiameter = 620;
    /// <summary>Distance from the wheel's centre to the letters' centres (the compass length).</summary>
    public const float LetterRadius = 218;
    public const float LetterSize = 150;
    /// <summary>The part of a letter that takes the pointer; smaller than the circle so that neighbours never overlap.</summary>
    public const float LetterHitSize = 128;

    public const float ShuffleSize = 118;
    public static readonly Vector2 LetterHintPosition = new(-420, -630);
    public static readonly Vector2 WordHintPosition = new(420, -630);
    public const float HintSize = 132;
    /// <summary>The bonus button, above the letter hint on the wheel's left.</summary>
    public static readonly Vector2 BonusPosition = new(-420, -360);

    public const float FlyingLetterSize = 96;
    public const float TraceLineWidth = 24;

    public static readonly Color32 Face = new(255, 252, 250, 240);
    public static readonly Color32 WheelFace = new(255, 250, 252, 226);
    public static readonly Color32 SoftShadow = new(14, 0, 24, 80);
    public static readonly Color32 Glyph = Theme.Ink;

    /// <summary>The accent as the start-up set it, or the theme's own before that.</summary>
    public static Color32 Accent => Informations.CorrectColor.A == 0 ? Theme.Accent : Informations.CorrectColor;
}
