using System.Numerics;

namespace Letterloom.Engine.Animation;

/// <summary>What a track animates on its target object.</summary>
public enum AnimProperty
{
    /// <summary>Local scale x, y (value X, Y).</summary>
    Scale,
    /// <summary>Anchored position x, y (value X, Y).</summary>
    Position,
    /// <summary>Rotation about z in degrees (value X).</summary>
    Rotation,
    /// <summary>The graphic's colour, channels 0..1 (value X, Y, Z, W).</summary>
    Color,
    /// <summary>Opacity 0..1 (value X): of the object's canvas group if it has one, else of its graphic's colour.</summary>
    Alpha,
    /// <summary>Shown when the value X is above 0.5.</summary>
    Active,
}

public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear);

/// <summary>One animated property of one object, found by a path of child names below the animator ("" for itself).</summary>
public sealed class Track
{
    public Track(string path, AnimProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs keys");
        Path = path ?? "";
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Path { get; }
    public AnimProperty Property { get; }
    /// <summary>Keys in time order; each key's ease shapes the segment that ends at it.</summary>
    public Keyframe[] Keys { get; }
    public float End => Keys[^1].Time;

    public Vector4 Evaluate(float time)
    {
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var b = Keys[i];
            if (time > b.Time) continue;
            var a = Keys[i - 1];
            var t = b.Time <= a.Time ? 1f : (time - a.Time) / (b.Time - a.Time);
            return Vector4.Lerp(a.Value, b.Value, Easing.Apply(b.Ease, t));
        }
        return Keys[^1].Value;
    }

    public static Keyframe K(float time, float x, Ease ease = Ease.Linear) => new(time, new Vector4(x, 0, 0, 0), ease);
    public static Keyframe K(float time, float x, float y, Ease ease = Ease.Linear) => new(time, new Vector4(x, y, 0, 0), ease);
    public static Keyframe K(float time, Maths.Color32 c, Ease ease = Ease.Linear) => new(time, c.ToVector4(), ease);

    /// <summary>A uniform scale track from (time, scale) pairs.</summary>
    public static Track Scale(string path, Ease ease, params (float t, float s)[] keys) =>
        new(path, AnimProperty.Scale, keys.Select(k => new Keyframe(k.t, new Vector4(k.s, k.s, 1, 0), ease)).ToArray());

    public static Track Alpha(string path, Ease ease, params (float t, float a)[] keys) =>
        new(path, AnimProperty.Alpha, keys.Select(k => new Keyframe(k.t, new Vector4(k.a, 0, 0, 0), ease)).ToArray());

    public static Track Rotation(string path, Ease ease, params (float t, float deg)[] keys) =>
        new(path, AnimProperty.Rotation, keys.Select(k => new Keyframe(k.t, new Vector4(k.deg, 0, 0, 0), ease)).ToArray());

    public static Track Move(string path, Ease ease, params (float t, float x, float y)[] keys) =>
        new(path, AnimProperty.Position, keys.Select(k => new Keyframe(k.t, new Vector4(k.x, k.y, 0, 0), ease)).ToArray());

    public static Track Active(string path, params (float t, bool on)[] keys) =>
        new(path, AnimProperty.Active, keys.Select(k => new Keyframe(k.t, new Vector4(k.on ? 1 : 0, 0, 0, 0), Ease.Step)).ToArray());
}

/// <summary>A named set of tracks; its length is the end of its longest track unless given.</summary>
public sealed class AnimationClip
{
    private readonly List<Track> tracks = new();
    private float? length;
    // The longest track's end, worked out once: animators ask for it every frame of every clip they play.
    private float? tracksEnd;

    public AnimationClip(string name, float? length = null)
    {
        Name = name;
        this.length = length;
    }

    public string Name { get; }
    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Seconds the clip lasts; routines that wait for a clip wait this long.</summary>
    public float Length => length ?? (tracksEnd ??= tracks.Count == 0 ? 0f : tracks.Max(t => t.End));

    public AnimationClip Add(Track track)
    {
        tracks.Add(track);
        tracksEnd = null;
        return this;
    }

    public override string ToString() => $"Clip {Name} ({Length:0.###} s)";
}
