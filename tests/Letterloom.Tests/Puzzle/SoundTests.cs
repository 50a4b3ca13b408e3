/*
 * Checks the sounds by comparing the clip paths the fixture collects in f.Played, in order, with
 * what a trace should cause. Traces left unreleased keep the word from being judged, so only
 * letter tones are collected. Two tests follow the shuffle button's scale through a press, and the
 * last reads the WAV samples themselves, because the timing it checks lies in the recordings and
 * not in code.
 */
using Letterloom.Scenes;
using Letterloom.State;
using static Letterloom.Tests.Puzzle.PlayFieldFixture;

namespace Letterloom.Tests.Puzzle;

/// <summary>The play field's sounds: a tone per traced letter, the level sounds, and silence when sound is off.</summary>
public class SoundTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_nine_letter_trace_plays_tones_1_to_7_then_7_twice()
    {
        f.AddLevel(1, new W("abcdefghi", 0, 4, true)).Start();

        // The trace stays open so that no sound from judging the word joins the tones.
        f.Trace("abcdefghi", release: false);

        // The tone number stops at 7, so the eighth and ninth letters repeat it.
        string[] expected = [.. Enumerable.Range(1, 7).Select(i => "Sounds/Letter_" + i), "Sounds/Letter_7", "Sounds/Letter_7"];
        Assert.Equal(expected, f.Played);
    }

    [Fact]
    public void With_sound_off_nothing_of_the_field_plays()
    {
        // A saved word makes the restore run as well, so its chime is covered by the silence
        // check.
        Informations.LatestLevel_FoundWords = ["ACT"];
        Informations.SoundOn = false;
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();

        // The four traces cover a word the level lacks, one already found, a new one and the one
        // that completes the level.
        f.Trace("cat");
        f.Trace("act");
        f.Trace("cats");
        f.Trace("sat");
        f.Field.WordManager.soundManager.PlayClickSound();

        // Shows that the occasions for sound really came up; without it an idle field would pass
        // as silent.
        Assert.True(f.Scene.Completed);
        Assert.Empty(f.Played);
    }

    [Fact]
    public void Sound_switched_back_on_plays_at_the_very_next_sound()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        Informations.SoundOn = false;
        f.Trace("c", release: false);
        Informations.SoundOn = true;
        f.Host.DragTo(PositionOf(f.LettersFor("a")[0]));

        // The silent C still counted as the first letter, so the A plays tone 2 and not tone 1.
        Assert.Equal(["Sounds/Letter_2"], f.Played);
    }

    [Fact]
    public void A_pressed_button_grows_by_a_tenth_and_returns_exactly_to_its_scale_at_start()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        var mix = f.Field.MixButton.GameObject;
        var start = mix.Transform.LocalScale;

        f.Host.PointerDown(Letterloom.Engine.Hosting.HeadlessHost.Centre(mix));
        Assert.Equal(start * ButtonScaleEffect.ScaleSize, mix.Transform.LocalScale);
        f.Host.PointerUp();
        // Compared without tolerance, so a scale that drifted slightly with each press would fail.
        Assert.Equal(start, mix.Transform.LocalScale);
    }

    [Fact]
    public void A_trace_begun_on_the_shuffle_button_leaves_it_at_its_own_scale_when_it_shows_again()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        var mix = f.Field.MixButton.GameObject;
        var start = mix.Transform.LocalScale;

        // The first point presses the button and so enlarges it; the trace then hides it while it
        // is still enlarged.
        f.TraceThrough([Letterloom.Engine.Hosting.HeadlessHost.Centre(mix), .. f.LettersFor("sat").Select(PositionOf)]);
        f.Host.Frame();

        Assert.True(mix.ActiveSelf);
        Assert.Equal(start, mix.Transform.LocalScale);
        Assert.Contains("SAT", f.Words.WordDictionary_Found.Keys);
    }

    [Fact]
    public void The_level_complete_sound_waits_until_the_last_words_chime_has_rung_out()
    {
        // Both play at the moment the last word is accepted.
        var correct = Letterloom.Engine.Audio.AudioClip.FromWav("Level_1", File.ReadAllBytes(Path.Combine(RepoPaths.Resources, "Sounds", "Level_1.wav")));
        var complete = Letterloom.Engine.Audio.AudioClip.FromWav("Level_3", File.ReadAllBytes(Path.Combine(RepoPaths.Resources, "Sounds", "Level_3.wav")));

        // The chime has rung out once it stays 20 dB under its peak; the fanfare starts where it first reaches 40 dB under its own.
        var peak = correct.Samples.Max(s => Math.Abs((int)s));
        // 20 dB is a factor of 10 in amplitude and 40 dB a factor of 100: with a peak of 20000 the
        // limits are 2000 and 200.
        var lastLoud = Array.FindLastIndex(correct.Samples, s => Math.Abs((int)s) > peak / 10);
        var completePeak = complete.Samples.Max(s => Math.Abs((int)s));
        var firstHeard = Array.FindIndex(complete.Samples, s => Math.Abs((int)s) > completePeak / 100);

        // Each index is divided by its own clip's sample rate, so the times compare even if the
        // rates differ.
        Assert.True(firstHeard / (float)complete.SampleRate >= lastLoud / (float)correct.SampleRate,
            $"the fanfare starts at {firstHeard / (float)complete.SampleRate:F2} s, the chime rings until {lastLoud / (float)correct.SampleRate:F2} s");
    }
}
