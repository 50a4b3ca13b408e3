using Letterloom.Engine.UI;
using Letterloom.State;

namespace Letterloom.Puzzle;

/// <summary>The font of the current language: <c>FontList</c>[<c>CurrentFontIndex</c>], or none while the list is not set.</summary>
public static class GameFont
{
    public static FontAsset Current
    {
        get
        {
            var list = Informations.FontList;
            var index = Informations.CurrentFontIndex;
            return list != null && index >= 0 && index < list.Count ? list[index] : null;
        }
    }
}
