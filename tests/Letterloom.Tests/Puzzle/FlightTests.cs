/*
 * Checks letters in flight, from spawn through landing on a grid box to their return to the pool,
 * and checks that pooled objects come back in order and with their state cleared. xUnit builds a
 * new instance per test, so a test starts with a fresh fixture, a started level and full pools
 * minus the wheel's letters. Time passes only when a test steps the headless host by frames or
 * seconds, so a landing can be asserted only after enough simulated time has run. Positions use a
 * y axis that points up.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.State;
using static Letterloom.Tests.Puzzle.PlayFieldFixture;

namespace Letterloom.Tests.Puzzle;

/// <summary>Flying letters and the pools that hand them out and take them back.</summary>
public class FlightTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    /// <summary>
    /// The nine-letter word fills row 8 from edge to edge, so any column there is a real word box,
    /// and it takes nine letters from the wheel pool. AB gives row 4 two boxes that no other word
    /// touches.
    /// </summary>
    public FlightTests() => f.AddLevel(1, new W("abcdefghi", 0, 8, true), new W("ab", 0, 4, true)).Start();

    public void Dispose() => f.Dispose();

    private ObjectPooler Pools => f.Words.objectPooler;

    private static Vector2 At(BoxScript box)
    {
        var p = box.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void The_pools_are_stocked_when_the_field_is_created_waiting_hidden_at_their_places()
    {
        Assert.Equal(40, Pools.AnimationLetterPool.Count);
        Assert.Equal(20 - 9, Pools.LetterPool.Count);
        Assert.Equal(20, Pools.LinePool.Count);
        Assert.All(Pools.AnimationLetterPool, o => Assert.False(o.ActiveSelf));
        Assert.All(Pools.AnimationLetterPool, o => Assert.Same(Pools.AnimationLetterPoolObject, o.Parent));
        Assert.All(Pools.LinePool, o => Assert.Equal(Informations.CorrectColor, o.GetComponent<Image>().Color));
        // Pooled letters are inactive, so the search must include inactive objects to find their
        // component.
        Assert.All(Pools.AnimationLetterPool, o => Assert.Same(Pools, o.GetComponentInChildren<AnimationLetter>(includeInactive: true).objectPooler));
    }

    [Fact]
    public void A_flight_from_300_below_lands_exactly_on_its_box_on_the_first_frame_after_about_059_s()
    {
        // A frame lets the layout place the boxes before their positions are read as flight
        // targets.
        f.Host.Frame();
        var box = f.Box(3, 8);
        var target = At(box);
        f.Words.SpawnAnimLetter("d", box, target - new Vector2(0, 300), target, false);
        var flying = f.Words.objectPooler.AnimationLetterPoolObject.Parent.Parent.FindDescendant(WordManager.FlightLayerName).GetChild(0);
        var letter = flying.GetComponentInChildren<AnimationLetter>();
        Assert.Equal("D", letter.Letter.Value);

        var frames = 0;
        // The cap of 100 frames makes a letter that never lands fail the range check below instead
        // of hanging the run.
        while (letter.IsFlying && frames < 100)
        {
            f.Host.Frame();
            frames++;
        }

        // This is simulated time, frames times the host's fixed step, so the speed of the machine
        // does not matter.
        Assert.InRange(frames * f.Host.FrameTime, 0.58f, 0.62f);
        Assert.Equal(new Vector3(target, 0), flying.Transform.Position);
        Assert.Equal("D", box.Letter);
        Assert.False(box.TipBox);
        Assert.Equal("Disappear", letter.animator.LastTrigger);
    }

    [Fact]
    public void A_hint_letter_makes_its_box_a_tip_box()
    {
        var box = f.Box(0, 4);
        var button = f.Field.GiveLetterButton.Transform.Position;
        f.Words.SpawnAnimLetter("a", box, new Vector2(button.X, button.Y), At(box), true);
        f.Host.Run(0.7f);

        Assert.True(box.TipBox);
        Assert.Equal("A", box.DisplayedLetter.Value);
        Assert.Equal(Informations.CorrectColor, box.BackgroundImage.Color);
    }

    [Fact]
    public void Forty_one_letters_in_flight_take_the_whole_stock_and_one_new_and_all_come_back()
    {
        f.Host.Frame();
        // One more than the stock of 40. The column wraps with i % 9, so boxes repeat: columns 0
        // to 4 receive five letters and columns 5 to 8 receive four.
        var boxes = Enumerable.Range(0, 41).Select(i => f.Box(i % 9, 8)).ToList();
        var layer = GameObject.Find(WordManager.FlightLayerName);

        // No word contains X, so a box that took over the flying letter would fail the solution
        // letter check below.
        foreach (var box in boxes) f.Words.SpawnAnimLetter("x", box, At(box) - new Vector2(0, 400), At(box), false);

        Assert.Empty(Pools.AnimationLetterPool);
        Assert.Equal(41, layer.ChildCount);
        // The last child is the forty-first letter, made after the pool ran empty. It is kept to
        // prove that it joins the stock too.
        var extra = layer.GetChild(40);

        f.Host.Run(0.65f);
        // A landing box shows its own solution letter.
        Assert.All(boxes, b => Assert.Equal(b.TipLetter, b.DisplayedLetter.Value));
        Assert.All(boxes, b => Assert.Equal("Correct", b.animator.LastTrigger));
        Assert.False(extra.GetComponentInChildren<AnimationLetter>().IsFlying);
        f.Host.Run(0.55f);

        Assert.Equal(41, Pools.AnimationLetterPool.Count);
        Assert.Equal(0, layer.ChildCount);
        Assert.Contains(extra, Pools.AnimationLetterPool);
        Assert.All(Pools.AnimationLetterPool, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void Objects_come_back_out_in_the_order_they_were_returned()
    {
        var a = Pools.GetLineFromPool();
        var b = Pools.GetLineFromPool();
        Pools.ReturnLineToThePool(b);
        Pools.ReturnLineToThePool(a);

        // Taking two of the 20 lines left 18 ahead of the returned pair. Draining those brings b
        // and then a to the front.
        for (var i = 0; i < 18; i++) Pools.GetLineFromPool();

        Assert.Same(b, Pools.GetLineFromPool());
        Assert.Same(a, Pools.GetLineFromPool());
    }

    [Fact]
    public void A_wheel_letter_taken_back_is_blank_and_free_when_handed_out_again()
    {
        // Leaving the pointer down keeps the letters selected, so the returned letter still
        // carries a used state to be cleared.
        f.Trace("abc", release: false);
        var taken = f.Words.SelectedLetters[0];
        var script = taken.GetComponentInChildren<LetterScript>();

        // The letter joins the back of the queue behind the 11 spare ones, which are drawn off
        // until it is next.
        Pools.ReturnLetterToThePool(taken);
        while (Pools.LetterPool.Peek() != taken) Pools.GetLetterFromPool();
        var again = Pools.GetLetterFromPool();

        Assert.Same(taken, again);
        Assert.False(script.Used);
        Assert.Equal("", script.Letter);
        Assert.Equal("", script.DisplayedLetter.Value);
        Assert.Equal(LetterScript.NormalColor, script.LetterBackground.Color);
    }

    [Fact]
    public void A_flight_that_does_not_rise_still_lands()
    {
        var box = f.Box(8, 8);
        // The start is 150 above the box, so the letter has to travel downwards.
        f.Words.SpawnAnimLetter("i", box, At(box) + new Vector2(-200, 150), At(box), false);

        f.Host.Run(0.7f);

        Assert.Equal("I", box.Letter);
    }

    [Fact]
    public void A_box_revealed_by_a_hint_and_then_found_keeps_its_letter_and_colour_and_pops_again()
    {
        var box = f.Box(0, 4);
        var button = f.Field.GiveLetterButton.Transform.Position;
        f.Words.SpawnAnimLetter(box.TipLetter, box, new Vector2(button.X, button.Y), At(box), true);
        f.Host.Run(0.7f);
        // Counted after the hint has landed, so the check at the end sees only the pop caused by
        // finding the word.
        var pops = box.animator.TriggerCount;

        f.Trace("ab");
        f.Host.Run(0.7f);

        Assert.True(box.TipBox);
        Assert.Equal("A", box.DisplayedLetter.Value);
        Assert.Equal(Informations.CorrectColor, box.BackgroundImage.Color);
        Assert.Equal(pops + 1, box.animator.TriggerCount);
        Assert.Equal("Correct", box.animator.LastTrigger);
    }
}
