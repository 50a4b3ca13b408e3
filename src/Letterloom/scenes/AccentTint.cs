using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.State;

namespace Letterloom.Scenes;

/// <summary>The accent tint of a scene: each listed image takes the accent colour and keeps an opacity of its own.</summary>
public static class AccentTint
{
    public static void Apply(IReadOnlyList<Image> images, IReadOnlyList<int> alphas)
    {
        if (images == null) return;
        var accent = Informations.CorrectColor;
        for (var i = 0; i < images.Count; i++)
        {
            if (alphas == null || i >= alphas.Count)
            {
                // A scene with fewer opacities than images is a scene fault; the rest keep their own colour.
                Device.Log.Error($"Accent tint: no opacity for image {i} of {images.Count}; the remaining images keep their colour.");
                return;
            }
            if (images[i] != null) images[i].Color = accent.WithAlpha((byte)Math.Clamp(alphas[i], 0, 255));
        }
    }
}
