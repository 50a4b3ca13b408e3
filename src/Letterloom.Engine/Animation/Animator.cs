using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;

namespace Letterloom.Engine.Animation;

/// <summary>
/// Answers named triggers by playing clips on its object and the objects below it. Several clips may play at once;
/// when two animate the same property of the same object, the one triggered later wins. A finished clip leaves its
/// last values in place.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> triggers = new(StringComparer.Ordinal);
    private readonly List<Playback> playing = new();
    private readonly HashSet<(GameObject, AnimProperty)> taken = new();

    /// <summary>Makes <paramref name="trigger"/> play <paramref name="clip"/>.</summary>
    public Animator On(string trigger, AnimationClip clip)
    {
        triggers[trigger] = clip;
        return this;
    }

    public AnimationClip? GetClip(string trigger) => triggers.GetValueOrDefault(trigger);
    public bool IsPlaying => playing.Count > 0;
    public IEnumerable<string> PlayingClips => playing.Select(p => p.Clip.Name);

    /// <summary>The last trigger set, for tests and diagnostics.</summary>
    public string? LastTrigger { get; private set; }
    public int TriggerCount { get; private set; }

    public void SetTrigger(string name)
    {
        LastTrigger = name;
        TriggerCount++;
        if (!triggers.TryGetValue(name, out var clip)) return;
        var p = new Playback(clip, this);
        // Letters, boxes and flights trigger clips many times a second: one reused set, no closures.
        if (playing.Count > 0)
        {
            taken.Clear();
            p.AddTargetsTo(taken);
            foreach (var other in playing) other.Drop(taken);
        }
        for (var i = playing.Count - 1; i >= 0; i--)
            if (playing[i].Clip == clip || playing[i].IsEmpty) playing.RemoveAt(i);
        playing.Add(p);
        p.Apply(0f);
    }

    internal void Advance(float dt)
    {
        for (var i = 0; i < playing.Count; i++)
        {
            var p = playing[i];
            p.Time += dt;
            // The same tolerance as timed waits: a clip ends on the frame that a routine waiting its length resumes.
            if (p.Time + 1e-6 >= p.Clip.Length) p.Time = Math.Max(p.Time, p.Clip.Length);
            p.Apply((float)p.Time);
        }
        playing.RemoveAll(p => p.Time >= p.Clip.Length);
    }

    private sealed class Playback
    {
        private readonly List<(Track Track, GameObject Target)> bound;

        public Playback(AnimationClip clip, Animator owner)
        {
            Clip = clip;
            bound = new List<(Track, GameObject)>(clip.Tracks.Count);
            for (var i = 0; i < clip.Tracks.Count; i++)
            {
                var t = clip.Tracks[i];
                var target = owner.GameObject.FindPath(t.Path);
                if (target != null) bound.Add((t, target));
            }
        }

        public AnimationClip Clip { get; }
        public double Time;
        public bool IsEmpty => bound.Count == 0;
        public void AddTargetsTo(HashSet<(GameObject, AnimProperty)> set)
        {
            foreach (var (track, target) in bound) set.Add((target, track.Property));
        }

        /// <summary>Lets go of what a later clip takes over.</summary>
        public void Drop(HashSet<(GameObject, AnimProperty)> taken)
        {
            for (var i = bound.Count - 1; i >= 0; i--)
                if (taken.Contains((bound[i].Target, bound[i].Track.Property))) bound.RemoveAt(i);
        }

        public void Apply(float time)
        {
            foreach (var (track, target) in bound)
            {
                if (target.IsDestroyed) continue;
                var v = track.Evaluate(time);
                var tr = target.Transform;
                switch (track.Property)
                {
                    case AnimProperty.Scale: tr.LocalScale = new Vector3(v.X, v.Y, 1); break;
                    case AnimProperty.Position: tr.AnchoredPosition = new Vector2(v.X, v.Y); break;
                    case AnimProperty.Rotation: tr.Rotation = v.X; break;
                    case AnimProperty.Color:
                        var g = target.GetComponent<Graphic>();
                        if (g != null) g.Color = Color32.FromVector4(v);
                        break;
                    case AnimProperty.Alpha:
                        var group = target.GetComponent<CanvasGroup>();
                        if (group != null) group.Alpha = v.X;
                        else if (target.GetComponent<Graphic>() is { } graphic)
                            graphic.Color = graphic.Color.WithAlpha((byte)Math.Clamp(MathF.Round(v.X * 255f), 0, 255));
                        break;
                    case AnimProperty.Active: target.SetActive(v.X > 0.5f); break;
                }
            }
        }
    }
}
