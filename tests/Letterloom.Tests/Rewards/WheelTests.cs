/*
 * Plays the prize wheel on a headless host and checks the gold, message, balance text, rotation
 * and sound. Each test builds its own WheelFixture, whose Spin queues a row of the prize table as
 * the next random draw and then calls TurnWheel, so the draw has to be queued first. Tests move
 * time on with Host.Run and Host.Frame, and the prize is paid about four seconds after the
 * request. Gold is kept in the static Informations, which the fixture resets when built and when
 * disposed, so two fixtures must not be in use at once.
 */
using System.Numerics;
using Letterloom.Engine.Hosting;
using Letterloom.Rewards.Wheel;
using Letterloom.State;

namespace Letterloom.Tests.Rewards;

public sealed class WheelTests
{
    [Theory]
    // table row, sector angle, change of gold, message
    [InlineData(0, 30, 40, "YOU WIN 40 GOLD")]
    [InlineData(1, 60, 30, "YOU WIN 30 GOLD")]
    [InlineData(2, 90, 0, "PASS")]
    [InlineData(3, 120, 100, "YOU WIN 100 GOLD")]
    [InlineData(4, 150, 20, "YOU WIN 20 GOLD")]
    [InlineData(5, 180, 50, "YOU WIN 50 GOLD")]
    [InlineData(6, 210, 10, "YOU WIN 10 GOLD")]
    [InlineData(7, 240, 30, "YOU WIN 30 GOLD")]
    [InlineData(8, 270, -25, "BANKRUPTCY : ( YOU LOSE 25 GOLD")]
    [InlineData(9, 300, 10, "YOU WIN 10 GOLD")]
    [InlineData(10, 330, 200, "YOU WIN 200 GOLD")]
    [InlineData(11, 360, 500, "JACKPOT EXCELLENT YOU WIN 500 GOLD")]
    public void Each_sector_pays_its_prize_four_seconds_after_the_spin_and_rests_there(int row, int sector, int change, string message)
    {
        using var w = new WheelFixture(gems: 300);

        w.Spin(row);
        Assert.Equal(300, Informations.Gems);
        // Stops just short of the four seconds, when nothing may be paid or announced yet; the 0.2
        // seconds further down carry the spin past its end.
        w.Host.Run(3.9f);
        Assert.Equal(300, Informations.Gems);
        Assert.Equal("", w.Cark.tebriktxt.Value);
        Assert.True(w.Cark.IsSpinning);

        w.Host.Run(0.2f);

        Assert.False(w.Cark.IsSpinning);
        Assert.Equal(300 + change, Informations.Gems);
        Assert.Equal(message, w.Cark.tebriktxt.Value);
        // Five whole turns, 1800 degrees, come before the sector angle, and the wheel turns the
        // negative way: sector 30 rests at -1830.
        Assert.Equal(-(sector + 1800f), w.Rotation);
        // The fanfare belongs to row 11 alone, so the other rows must leave it unplayed.
        Assert.Equal(row == 11, w.Services.Audio.Played.Contains("Sounds/Jackpot"));
    }

    [Theory]
    [InlineData("German", 11, "JACKPOT! SUPER, DU GEWINNST 500 GOLD")]
    [InlineData("Russian", 8, "БАНКРОТ :( ВЫ ПОТЕРЯЛИ 25 ЗОЛОТА")]
    [InlineData("Turkish", 0, "40 ALTIN KAZANDIN")]
    [InlineData("Turkish", 2, "PAS")]
    public void The_prize_and_the_pass_sector_speak_the_players_language_in_its_font(string language, int row, string message)
    {
        using var w = new WheelFixture(gems: 300, language: language);
        var font = Informations.FontList[Informations.CurrentFontIndex];
        var pass = w.Cark.Circle.FindDescendant("Sector_90").FindDescendant("Label").GetComponent<Letterloom.Engine.UI.Text>();
        Assert.Equal(Informations.CurrentTranslations[TranslationIndex.WheelPass], pass.Value);
        // Comparing with the translation table alone would also pass if that table held the
        // English word.
        Assert.NotEqual("PASS", pass.Value);
        Assert.Same(font, pass.Font);

        w.Spin(row);
        w.Host.Run(4.1f);

        Assert.Equal(message, w.Cark.tebriktxt.Value);
        Assert.Same(font, w.Cark.tebriktxt.Font);
    }

    [Fact]
    public void The_jackpot_fanfare_keeps_quiet_when_sound_is_off()
    {
        using var w = new WheelFixture(gems: 300, soundOn: false);

        w.Spin(11);
        w.Host.Run(4.2f);

        // The prize of 500 is still paid; only the sound is left out.
        Assert.Equal(800, Informations.Gems);
        Assert.DoesNotContain("Sounds/Jackpot", w.Services.Audio.Played);
    }

    [Fact]
    public void The_balance_counts_the_cost_down_and_then_back_up_to_the_unchanged_gold()
    {
        using var w = new WheelFixture(gems: 300);
        Assert.Equal("300", w.Cark.bilardobakiye.Value);

        w.Spin(0);
        Assert.True(w.Cark.CoinsDeltaText.GameObject.ActiveSelf);
        Assert.Equal("-25", w.Cark.CoinsDeltaText.Value);

        // Halfway through the half-second run from 300 down to 275, so neither end value may show.
        w.Host.Run(0.25f);
        var midway = int.Parse(w.Cark.bilardobakiye.Value);
        Assert.InRange(midway, 276, 299);
        // Half a second later it runs back up: the video, not the gold, pays for the spin.
        w.Host.Run(0.4f);
        // At 0.65 seconds the text has turned at 275 and is on its way back to 300.
        Assert.InRange(int.Parse(w.Cark.bilardobakiye.Value), 276, 299);
        // At 1.05 seconds both half-second runs are over.
        w.Host.Run(0.4f);
        Assert.Equal("300", w.Cark.bilardobakiye.Value);
        Assert.False(w.Cark.CoinsDeltaText.GameObject.ActiveSelf);
        Assert.Equal(300, Informations.Gems);
    }

    [Theory]
    [InlineData(3, 400)]
    [InlineData(8, 275)]
    public void The_balance_runs_to_the_new_total_when_a_prize_is_paid(int row, int total)
    {
        using var w = new WheelFixture(gems: 300);
        w.Spin(row);
        // The text must hold the old balance until the prize is paid, so the count to the new
        // total has not begun here.
        w.Host.Run(4.0f);
        Assert.Equal("300", w.Cark.bilardobakiye.Value);

        w.Host.Run(0.2f);
        var midway = int.Parse(w.Cark.bilardobakiye.Value);
        // Leaves out both ends whichever way the balance runs: 301 to 399 for a total of 400, and
        // 276 to 299 for 275.
        Assert.InRange(midway, Math.Min(300, total) + 1, Math.Max(300, total) - 1);
        w.Host.Run(0.5f);
        Assert.Equal(total.ToString(), w.Cark.bilardobakiye.Value);
    }

    [Fact]
    public void A_second_request_during_a_spin_starts_over_from_the_last_rest_and_drops_the_first_prize()
    {
        using var w = new WheelFixture(gems: 300);
        w.Spin(0); // +40, rests at -30
        w.Host.Run(4.2f);
        Assert.Equal(340, Informations.Gems);

        w.Services.Random.Enqueue(10); // +200
        w.Cark.TurnWheel();
        w.Host.Run(2f);
        w.Services.Random.Enqueue(5); // +50
        w.Cark.TurnWheel();
        w.Host.Frame();
        // The new spin begins at the last rest, -30, and not at the angle reached halfway through
        // the dropped one. The wheel had stopped at -1830, which is the same position without the
        // five turns. One degree either way leaves room for the first frame's movement.
        Assert.InRange(w.Rotation, -31f, -29f);

        // Now 5.9 seconds after the dropped request, so its 200 would have been paid by this time
        // if it were still pending.
        w.Host.Run(3.9f);
        Assert.Equal(340, Informations.Gems);
        w.Host.Run(0.2f);
        Assert.Equal(390, Informations.Gems);
        Assert.Equal("YOU WIN 50 GOLD", w.Cark.tebriktxt.Value);
        // Sector 180 plus 1800 degrees, with nothing added for the earlier spins.
        Assert.Equal(-1980f, w.Rotation);
    }

    [Fact]
    public void Less_gold_than_a_spin_costs_refuses_it_and_leaves_the_button_off()
    {
        using var w = new WheelFixture(gems: WheelScreen.TurnCost - 1);

        // Draws the jackpot, so a spin that went ahead would show plainly in the gold, the message
        // and the rotation.
        w.Spin(11);
        w.Host.Run(4.5f);

        Assert.False(w.Cark.TurnButton.Interactable);
        Assert.False(w.Cark.IsSpinning);
        Assert.Equal(WheelScreen.TurnCost - 1, Informations.Gems);
        Assert.Equal("", w.Cark.tebriktxt.Value);
        Assert.False(w.Cark.CoinsDeltaText.GameObject.ActiveSelf);
        Assert.Equal(0f, w.Rotation);
    }

    [Fact]
    public void At_every_rest_angle_the_sector_under_the_pointer_shows_the_prize_it_pays()
    {
        using var w = new WheelFixture(gems: 300);
        var pixels = WheelArt.Face.Pixels;
        const int size = WheelArt.FaceSize;
        foreach (var (prize, row) in WheelPrizeTable.Rows.Select((p, i) => (p, i)))
        {
            // The face is turned by the rest angle; the pointer stands straight up from the hub.
            w.Cark.Circle.Transform.Rotation = prize.RestAngle;
            var label = w.Cark.Circle.FindDescendant("Sector_" + prize.SectorAngle);
            var fromHub = new Vector2(label.Transform.Position.X, label.Transform.Position.Y)
                - new Vector2(w.Cark.Circle.Transform.Position.X, w.Cark.Circle.Transform.Position.Y);
            // The label's centre must lie straight above the hub, give or take one unit.
            Assert.InRange(fromHub.X, -1f, 1f);
            Assert.True(fromHub.Y > 0);
            Assert.Equal(prize.TranslatedLabel(), label.FindDescendant("Label").GetComponent<Letterloom.Engine.UI.Text>().Value);

            // The painted sector straight up from the hub at that rotation has the row's colour.
            var faceAngle = (90f - prize.RestAngle) * MathF.PI / 180f;
            var x = (int)(size / 2f + MathF.Cos(faceAngle) * size * 0.42f);
            // Turning the face by the rest angle brings the point at 90 minus that angle to the
            // top: a rest angle of -30 samples the face at 120 degrees. The distance of 0.42 of
            // the size stays inside the edge, which is at 0.5. Pixel rows count downwards, so the
            // sine is subtracted.
            var y = (int)(size / 2f - MathF.Sin(faceAngle) * size * 0.42f);
            var i = (y * size + x) * 4;
            var expected = WheelArt.SectorColor(row);
            Assert.Equal((expected.R, expected.G, expected.B), (pixels[i], pixels[i + 1], pixels[i + 2]));
        }
    }

    [Fact]
    public void The_screen_cannot_close_while_the_wheel_turns_and_closing_keeps_the_prize()
    {
        using var w = new WheelFixture(gems: 300);
        w.Spin(3); // +100
        // Lets a frame pass, so the tap arrives with the spin under way.
        w.Host.Frame();
        w.Host.Tap(w.CloseButton);
        Assert.False(w.Screen.IsDestroyed);

        w.Host.Run(4.2f);
        w.Host.Tap(w.CloseButton);
        w.Host.Run(0.5f);

        Assert.True(w.Screen.IsDestroyed);
        // Clears the memory first, so the 400 can only come from the save.
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.Equal(400, Informations.Gems);
    }

    [Fact]
    public void The_screen_opens_anew_with_the_current_balance()
    {
        using var w = new WheelFixture(gems: 300);
        w.Spin(3);
        w.Host.Run(4.2f);
        w.Host.Tap(w.CloseButton);
        w.Host.Run(0.5f);

        var again = WheelScreen.Open(Letterloom.Engine.Core.GameObject.Find("Canvas"));
        w.Host.Frame();

        // The fixture's Cark still refers to the wheel of the closed screen, so the new one is
        // looked up.
        var cark = again.FindDescendant(CarkManager.ObjectName).GetComponent<CarkManager>();
        Assert.Equal("400", cark.bilardobakiye.Value);
        Assert.True(cark.TurnButton.Interactable);
        // The last spin ended at -1920; a new screen does not take that angle over.
        Assert.Equal(0f, cark.Circle.Transform.Rotation);
    }
}
