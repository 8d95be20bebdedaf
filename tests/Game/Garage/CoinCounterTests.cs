/*
 * Changes the wallet in a headless garage and compares the coin label with the number of light
 * haptic impacts. A rise with the garage open counts up with ticks, while a fall, or a rise with
 * the garage closed, appears directly and silently. Each tick check is relative to a count taken
 * before the change, so earlier impacts do not matter.
 */
using Platform.UI;
using Platform.Vendors.Haptics;
using Xunit;

namespace Wheelstand.Tests.Garage;

public class CoinCounterTests
{
    static Text Counter(GarageScene scene) => scene.Find("InventoryCanvas/UIPanel/CoinsText").GetComponent<Text>()!;

    /// <summary>
    /// Read afresh at each use, so a test copies it to a local first to have a baseline.
    /// </summary>
    static int Ticks => HapticFeedback.current.CountOf(HapticFeedbackKind.LightImpact);

    [Fact]
    public void A_rise_of_250_counts_up_in_about_two_seconds_with_one_tick_per_frame()
    {
        using var scene = new GarageScene();
        scene.OpenGarage();
        var text = Counter(scene);
        var ticks = Ticks;
        scene.wallet.AddCoins(250);
        // No frame has run since AddCoins: the old value and the first tick come from the call
        // itself.
        Assert.Equal("0", text.text);
        Assert.Equal(ticks + 1, Ticks);

        var shown = new List<int>();
        // The limit of 200 frames turns a stalled counter into a failed assertion, not an endless
        // loop.
        while (text.text != "250" && shown.Count < 200)
        {
            scene.t.Step();
            shown.Add(int.Parse(text.text));
            Assert.Equal(ticks + 1 + shown.Count, Ticks);
        }
        Assert.InRange(shown.Count * TestWorld.Frame, 1.9f, 2.2f);
        // Strictly rising pairs mean that no frame ticks without showing a new number.
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.Second > p.First));
        scene.t.Step(10);
        Assert.Equal("250", text.text);
        Assert.Equal(ticks + 1 + shown.Count, Ticks);
    }

    [Fact]
    public void A_rise_of_1_shows_the_start_with_a_tick_and_the_new_value_two_seconds_later_with_another()
    {
        using var scene = new GarageScene(p => p.SetInt("coins", 7));
        scene.OpenGarage();
        var text = Counter(scene);
        var ticks = Ticks;
        scene.wallet.AddCoins(1);
        Assert.Equal(("7", ticks + 1), (text.text, Ticks));
        // Stopping one frame short pins the change to exactly the 60th frame.
        scene.t.Step(59);
        Assert.Equal(("7", ticks + 1), (text.text, Ticks));
        scene.t.Step();
        Assert.Equal(("8", ticks + 2), (text.text, Ticks));
        scene.t.Run(3f);
        Assert.Equal(("8", ticks + 2), (text.text, Ticks));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(999_999)]
    [InlineData(int.MaxValue)]
    public void Any_balance_fits_inside_the_counter_and_a_short_one_keeps_its_size(int coins)
    {
        using var scene = new GarageScene(p => p.SetInt("coins", coins));
        scene.OpenGarage();
        var text = Counter(scene);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), text.text);
        Assert.InRange(text.preferredWidth, 1f, text.rectTransform.rect.width);

        // Leaves 3 whatever the start, 7 - 4 for example, so a font shrunk for a long balance must
        // return to its full 64.
        scene.wallet.RemoveCoins(coins - 3);
        Assert.Equal("3", text.text);
        Assert.Equal(64, text.fontSize);
    }

    [Fact]
    public void A_fall_shows_at_once_without_a_tick()
    {
        using var scene = new GarageScene(p => p.SetInt("coins", 90));
        scene.OpenGarage();
        var ticks = Ticks;
        scene.wallet.RemoveCoins(40);
        Assert.Equal("50", Counter(scene).text);
        Assert.Equal(ticks, Ticks);
    }

    [Fact]
    public void A_rise_while_the_garage_is_closed_is_shown_directly_when_it_opens()
    {
        using var scene = new GarageScene(p => p.SetInt("coins", 3));
        var ticks = Ticks;
        scene.wallet.AddCoins(120);
        // Longer than the two-second count, so a count running behind the closed garage would have
        // ticked by now.
        scene.t.Run(3f);
        Assert.Equal(ticks, Ticks);
        scene.OpenGarage();
        Assert.Equal("123", Counter(scene).text);
        Assert.Equal(ticks, Ticks);
    }
}
