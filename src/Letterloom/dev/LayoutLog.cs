using System.Globalization;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Puzzle;

namespace Letterloom.Dev;

/// <summary>
/// For window tests and layout work: with LETTERLOOM_DEBUG_LAYOUT=1 the scenes log where their buttons and wheel
/// letters stand, in canvas units (origin bottom left, y up), once each has been shown long enough to be at rest:
/// "Layout: PlayButton at 540 640", "Layout: letter 0 N at 378 420".
/// </summary>
public sealed class LayoutLog : Component
{
    public const string Variable = "LETTERLOOM_DEBUG_LAYOUT";

    /// <summary>Seconds an object is shown before it counts as at rest (opening animations are over).</summary>
    public const float RestTime = 1f;

    public List<string> ObjectNames = new();
    public WordManager wordManager;

    private readonly Dictionary<string, double> shownSince = new();
    private readonly HashSet<string> logged = new();
    private double lettersSince = -1;
    private bool lettersLogged;

    public static bool Requested => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Adds the log to a scene when the variable asks for it.</summary>
    public static void AddTo(GameObject owner, WordManager words, params string[] names)
    {
        if (!Requested) return;
        var log = owner.AddComponent<LayoutLog>();
        log.wordManager = words;
        log.ObjectNames.AddRange(names);
    }

    protected override void Update()
    {
        foreach (var name in ObjectNames)
        {
            var o = GameObject.Find(name);
            if (o == null) { shownSince.Remove(name); logged.Remove(name); continue; }
            // A screen that is still fading in (or waiting, see-through, before it does) is not at rest yet.
            if (!FullyShown(o)) { shownSince.Remove(name); continue; }
            if (!shownSince.TryGetValue(name, out var since)) { shownSince[name] = Time.Now; continue; }
            if (logged.Contains(name) || Time.Now - since < RestTime) continue;
            logged.Add(name);
            Device.Log.Info($"Layout: {name} at {Centre(o)}");
        }
        LogLetters();
    }

    private void LogLetters()
    {
        if (wordManager?.LettersInScene == null || lettersLogged || wordManager.LettersInScene.Count == 0) return;
        if (lettersSince < 0) { lettersSince = Time.Now; return; }
        if (Time.Now - lettersSince < RestTime) return;
        lettersLogged = true;
        for (var i = 0; i < wordManager.LettersInScene.Count; i++)
        {
            var letter = wordManager.LettersInScene[i].GetComponentInChildren<LetterScript>(includeInactive: true);
            Device.Log.Info($"Layout: letter {i} {letter.Letter} at {Centre(letter._transform.GameObject)}");
        }
    }

    private static bool FullyShown(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<Engine.UI.CanvasGroup>() is { } group && (group.Alpha < 1f || !group.Interactable)) return false;
        return true;
    }

    private static string Centre(GameObject o)
    {
        var c = o.Transform.GetWorldCorners();
        var m = (c[0] + c[2]) / 2;
        return string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(m.X)} {MathF.Round(m.Y)}");
    }
}
