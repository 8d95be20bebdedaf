/*
 * Checks the wallet's bookkeeping through a GarageScene built over chosen preferences: how the
 * balance is read, how it changes and what a purchase writes. Balance changes are compared both in
 * memory and in the store, since the two must agree after each one. The purchase test also listens
 * to the store and to the static coinsUpdated event to fix the order of the writes.
 */
using Platform.Engine;
using Wheelstand.Garage;
using Xunit;

namespace Wheelstand.Tests.Garage;

public class WalletTests
{
    [Fact]
    public void A_first_start_has_no_coins_and_only_the_standard_bike()
    {
        using var scene = new GarageScene();
        Assert.Equal(0, scene.wallet.GetCoins());
        Assert.Empty(scene.wallet.GetOwnedBikesNames());
        Assert.Equal(new[] { "Default" }, scene.garage.bikeButtons.Where(b => b.isBought).Select(b => b.myName));
    }

    [Fact]
    public void Coins_stored_as_text_start_at_0_with_a_log_line_and_stay_stored_until_the_balance_changes()
    {
        using var log = new LogCapture();
        // The text looks like a number but is not converted: a value of the wrong type counts as
        // 0.
        using var scene = new GarageScene(p => p.SetString("coins", "120"));
        Assert.Equal(0, scene.wallet.GetCoins());
        Assert.Single(log.all, l => l.level == LogLevel.Warning && l.message.Contains("\"coins\""));
        scene.t.Step(3);
        Assert.Equal("120", scene.prefs.GetString("coins"));

        // The new balance builds on the 0 in memory, not on the text, and replaces the text with a
        // whole number.
        scene.wallet.AddCoins(5);
        Assert.Equal(5, scene.prefs.GetInt("coins"));
    }

    /// <summary>
    /// A plain int sum of the first case would wrap round to a negative balance. The last case
    /// shows that a negative balance is added to normally: -10 + 25 = 15.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10000, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 5, int.MaxValue)]
    [InlineData(-10, 25, 15)]
    public void Coins_added_near_the_top_stay_at_the_top(int stored, int added, int expected)
    {
        using var scene = new GarageScene(p => p.SetInt("coins", stored));
        scene.wallet.AddCoins(added);
        Assert.Equal(expected, scene.wallet.GetCoins());
        Assert.Equal(expected, scene.prefs.GetInt("coins"));
    }

    [Fact]
    public void Taking_more_than_the_balance_leaves_it_negative()
    {
        // The wallet itself does not check for enough coins, so 3 - 10 is kept as -7.
        using var scene = new GarageScene(p => p.SetInt("coins", 3));
        scene.wallet.RemoveCoins(10);
        Assert.Equal(-7, scene.wallet.GetCoins());
        Assert.Equal(-7, scene.prefs.GetInt("coins"));
    }

    [Theory]
    [InlineData("Oldie1", "Oldie1")]
    [InlineData("Dirt1_B", "Dirt1")]
    public void A_purchase_stores_the_list_then_the_balance_then_the_choice_then_the_model_key(string entry, string model)
    {
        using var scene = new GarageScene(p => p.SetInt("coins", 1000));
        var bike = scene.garage.bikeList.bikes.Single(b => b.name == entry);
        var writes = new List<string>();
        var announced = new List<string>();
        // Subscribed after the scene is built, so start-up writes stay out of the list.
        scene.prefs.valueChanged += writes.Add;
        // Notes which keys had been written when the event fired, which places the announcement
        // between the balance and the choice.
        PlayerInventory.CoinsUpdated onCoins = () => announced.Add(string.Join(",", writes));
        PlayerInventory.coinsUpdated += onCoins;
        try { scene.wallet.BoughtNewBike(bike); }
        finally { PlayerInventory.coinsUpdated -= onCoins; }

        // The last key is the model's name, not the entry's: buying "Dirt1_B" writes "Dirt1" with
        // the value "Dirt1_B".
        Assert.Equal(new[] { "ownedBikes", "coins", "lastSelectedBike", model }, writes);
        Assert.Equal(new[] { "ownedBikes,coins" }, announced);
        Assert.Equal(new[] { entry }, scene.wallet.GetOwnedBikesNames());
        Assert.Equal(1000 - bike.price, scene.wallet.GetCoins());
        Assert.Equal(entry, scene.prefs.GetString("lastSelectedBike"));
        Assert.Equal(entry, scene.prefs.GetString(model));
    }
}
