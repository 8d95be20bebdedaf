/*
 * Pins down the text a string list is stored as (a Base64 header, a "|" and the elements run
 * together) and what the wallet makes of good and bad text. Two tests call ArrayPrefs directly on
 * a bare PreferenceStore. The others build a GarageScene over prepared preferences, so the list
 * passes through the wallet's own loading, and count the errors in a LogCapture. The key
 * "ownedBikes" links both halves.
 */
using Platform.Engine;
using Platform.Storage;
using Platform.Vendors.StringArray;
using Wheelstand.Garage;
using Xunit;

namespace Wheelstand.Tests.Garage;

public class OwnedBikesFormatTests
{
    /// <summary>
    /// The header spends one byte on the kind and one on the length of each element, so two names
    /// take three bytes, or four Base64 characters. Checking the raw text as well as the round trip
    /// catches a format change that writer and reader share.
    /// </summary>
    [Theory]
    [InlineData("Aw==|")]
    [InlineData("AwY=|Oldie1", "Oldie1")]
    [InlineData("AwYF|Oldie1Dirt2", "Oldie1", "Dirt2")]
    // Lengths count UTF-16 code units: "é" is one, the emoji two; a "|" inside an element is just a character.
    [InlineData("AwEAAwI=|éa|b😀", "é", "", "a|b", "😀")]
    public void Lists_are_stored_byte_for_byte_and_read_back(string stored, params string[] list)
    {
        var store = new PreferenceStore();
        Assert.True(ArrayPrefs.SetStringArray(store, "ownedBikes", list));
        Assert.Equal(stored, store.GetString("ownedBikes"));
        Assert.Equal(list, ArrayPrefs.GetStringArray(store, "ownedBikes"));
    }

    [Fact]
    public void An_element_of_255_characters_fits_and_one_of_256_fails_without_touching_the_stored_list()
    {
        var store = new PreferenceStore();
        // A length has to fit in one header byte, so 255 is the longest element that can be
        // stored.
        var longest = new string('x', 255);
        Assert.True(ArrayPrefs.SetStringArray(store, "ownedBikes", new[] { longest }));
        Assert.Equal(new[] { longest }, ArrayPrefs.GetStringArray(store, "ownedBikes"));

        using var log = new LogCapture();
        // The first element is valid on purpose: a writer that saved anything before checking the
        // whole list would show up in the last assertion.
        Assert.False(ArrayPrefs.SetStringArray(store, "ownedBikes", new[] { "Oldie1", new string('x', 256) }));
        Assert.False(ArrayPrefs.SetStringArray(store, "ownedBikes", new[] { "Oldie1", null }));
        Assert.Equal(2, log.Count(LogLevel.Error));
        Assert.Equal(new[] { longest }, ArrayPrefs.GetStringArray(store, "ownedBikes"));
    }

    public static TheoryData<string> Unreadable => new()
    {
        "",                      // no "|" at all
        "Oldie1",                // no "|" at all
        "|Oldie1",               // "|" at 0
        "Aw|",                   // "|" at 2
        "AwY|Oldie1",            // "|" at 3: fewer than four header characters
        "AAAA|",                 // kind 0, not 3
        "BgYF|Oldie1Dirt2",      // kind 6
        "AwkF|Oldie",            // the header says 9 characters, only 5 follow
        "AwYF|Oldie1Dirt",       // the second element runs one past the end
        "A@==|x",                // not Base64
        "AwYFx|Oldie1Dirt2",     // five header characters: not a whole Base64 group
        "Aw=A|",                 // padding in the middle
        "Aw Y=|Oldie1",          // white space inside the header: the decoder would skip it
        "Aw\tY=|Oldie1",
        "AwY=\n|Oldie1",
        " AwY=|Oldie1",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_owned_list_loads_empty_with_one_error_and_leaves_the_coins_alone(string stored)
    {
        // The capture opens before the scene so that errors logged while the scene is being built
        // are counted too.
        using var log = new LogCapture();
        using var scene = new GarageScene(p =>
        {
            p.SetString("ownedBikes", stored);
            p.SetInt("coins", 42);
        });
        Assert.Empty(scene.wallet.GetOwnedBikesNames());
        Assert.Equal(42, scene.wallet.GetCoins());
        Assert.Single(log.all, l => l.level == LogLevel.Error);
        // Loading leaves the unreadable text in place instead of writing an empty list over it.
        Assert.Equal(stored, scene.prefs.GetString("ownedBikes"));
        // Only the standard bike counts as owned.
        Assert.Equal(new[] { "Default" }, scene.garage.bikeButtons.Where(b => b.isBought).Select(b => b.myName));
    }

    [Fact]
    public void An_owned_list_stored_as_a_number_loads_empty_with_one_error()
    {
        using var log = new LogCapture();
        using var scene = new GarageScene(p => p.SetInt("ownedBikes", 3));
        Assert.Empty(scene.wallet.GetOwnedBikesNames());
        Assert.Single(log.all, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void A_purchase_whose_name_cannot_be_stored_still_takes_the_coins_and_makes_the_choice()
    {
        var name = new string('N', 256);
        using var scene = new GarageScene(p =>
        {
            p.SetString("ownedBikes", "AwY=|Oldie1");
            p.SetInt("coins", 100);
        });
        // Opened after the scene is built, so the one error counted below comes from the purchase.
        using var log = new LogCapture();
        scene.wallet.BoughtNewBike(new Bike { name = name, standardVersion = name, price = 30 });
        // The list in memory gains the new name while the stored list keeps its old text, because
        // 256 characters break the length limit. The plain string under "lastSelectedBike" has no
        // length header and takes the name whole.
        Assert.Equal(new[] { "Oldie1", name }, scene.wallet.GetOwnedBikesNames());
        Assert.Equal("AwY=|Oldie1", scene.prefs.GetString("ownedBikes"));
        Assert.Equal(70, scene.prefs.GetInt("coins"));
        Assert.Equal(name, scene.prefs.GetString("lastSelectedBike"));
        Assert.Single(log.all, l => l.level == LogLevel.Error);
    }
}
