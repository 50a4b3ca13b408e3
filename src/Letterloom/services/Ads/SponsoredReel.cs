using System.Numerics;
using Letterloom.Engine.Core;

namespace Letterloom.Services.Ads;

/// <summary>
/// The moving picture of the house video: soft pebbles drifting up the screen, a sun that breathes and a stone stack
/// that sways. Motion comes from the reel's own clock, so every video looks alike and nothing draws on the game's
/// shared random source.
/// </summary>
public sealed class SponsoredReel : Component
{
    private readonly List<(RectTransform Shape, Vector2 Home, float Speed, float Sway, float Phase)> drifters = new();
    private float clock;

    public RectTransform Sun { get; set; }
    public RectTransform Stack { get; set; }
    public RectTransform Title { get; set; }

    /// <summary>Paused while the leave question is asked, like a real video.</summary>
    public bool Paused { get; set; }

    public void AddDrifter(RectTransform shape, float speed, float sway, float phase) =>
        drifters.Add((shape, shape.AnchoredPosition, speed, sway, phase));

    protected override void Update()
    {
        if (Paused) return;
        clock += Time.DeltaTime;
        foreach (var (shape, home, speed, sway, phase) in drifters)
        {
            // Rise and wrap from the bottom edge to the top, with a slow side-to-side sway.
            var span = 1920f + shape.Size.Y;
            var y = (home.Y + 960f + shape.Size.Y / 2 + clock * speed) % span - 960f - shape.Size.Y / 2;
            shape.AnchoredPosition = new Vector2(home.X + MathF.Sin(clock * 0.9f + phase) * sway, y);
            shape.Rotation = MathF.Sin(clock * 0.6f + phase) * 12f;
        }
        if (Sun != null)
        {
            var s = 1f + 0.04f * MathF.Sin(clock * 2.1f);
            Sun.LocalScale = new Vector3(s, s, 1);
        }
        if (Stack != null) Stack.Rotation = 3.5f * MathF.Sin(clock * 1.6f);
        if (Title != null)
        {
            // The title settles in over the first half second.
            var t = Math.Clamp(clock / 0.5f, 0f, 1f);
            var e = 1 - (1 - t) * (1 - t);
            Title.LocalScale = new Vector3(0.85f + 0.15f * e, 0.85f + 0.15f * e, 1);
        }
    }
}
