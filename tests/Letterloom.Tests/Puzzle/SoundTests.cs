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

        f.Trace("abcdefghi", release: false);

        string[] expected = [.. Enumerable.Range(1, 7).Select(i => "Sounds/Letter_" + i), "Sounds/Letter_7", "Sounds/Letter_7"];
        Assert.Equal(expected, f.Played);
    }

    [Fact]
    public void With_sound_off_nothing_of_the_field_plays()
    {
        Informations.LatestLevel_FoundWords = ["ACT"];
        Informations.SoundOn = false;
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();

        f.Trace("cat");
        f.Trace("act");
        f.Trace("cats");
        f.Trace("sat");
        f.Field.WordManager.soundManager.PlayClickSound();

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
        Assert.Equal(start, mix.Transform.LocalScale);
    }

    [Fact]
    public void A_trace_begun_on_the_shuffle_button_leaves_it_at_its_own_scale_when_it_shows_again()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        var mix = f.Field.MixButton.GameObject;
        var start = mix.Transform.LocalScale;

        f.TraceThrough([Letterloom.Engine.Hosting.HeadlessHost.Centre(mix), .. f.LettersFor("sat").Select(PositionOf)]);
        f.Host.Frame();

        Assert.True(mix.ActiveSelf);
        Assert.Equal(start, mix.Transform.LocalScale);
        Assert.Contains("SAT", f.Words.WordDictionary_Found.Keys);
    }
}
