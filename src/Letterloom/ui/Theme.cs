using Letterloom.Engine.Maths;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.UI;

/// <summary>The game's look: colours, fonts and the sizes the screens share.</summary>
public static class Theme
{
    /// <summary>The accent colour; the start-up copies the same value into the game state.</summary>
    public static readonly Color32 Accent = new(170, 0, 135, 255);
    public static readonly Color32 AccentDark = new(112, 0, 92, 255);
    public static readonly Color32 AccentLight = new(232, 120, 206, 255);
    public static readonly Color32 Gold = new(255, 196, 54, 255);
    public static readonly Color32 GoldDark = new(196, 128, 16, 255);
    public static readonly Color32 Ink = new(52, 34, 64, 255);
    public static readonly Color32 Paper = new(255, 250, 246, 255);
    public static readonly Color32 PaperShade = new(236, 226, 238, 255);
    public static readonly Color32 White = Color32.White;
    public static readonly Color32 Shadow = new(20, 0, 30, 90);
    public static readonly Color32 Veil = new(16, 6, 24, 170);
    public static readonly Color32 Success = new(64, 180, 110, 255);
    public static readonly Color32 Danger = new(220, 70, 80, 255);
    /// <summary>
    /// The orange of the play and next-level buttons, deep enough, with a firm shadow under the white caption, that
    /// the caption stands out in every face.
    /// </summary>
    public static readonly Color32 ActionTop = new(255, 188, 56, 255);
    public static readonly Color32 ActionBottom = new(230, 118, 12, 255);
    public static readonly Color32 ActionCaptionShadow = new(124, 46, 0, 230);

    public const string FontLatinPath = "Fonts/Font0";
    public const string FontCyrillicPath = "Fonts/Font1";

    /// <summary>The game's two fonts by font index: 0 for every language but Russian, 1 for Russian.</summary>
    public static List<FontAsset> LoadFonts() =>
        [Device.Resources.LoadFont(FontLatinPath), Device.Resources.LoadFont(FontCyrillicPath)];

    /// <summary>Font 0; numbers and symbols that do not depend on the language use it.</summary>
    public static FontAsset NumberFont => Device.Resources.LoadFont(FontLatinPath);
}
