/*
 * Checks the drawn bikes against the fixed catalogue of names and against the geometry the rider
 * depends on. Each model must keep its anchors inside the body sprite, have a second colouring
 * under the same name with "_B" added, and allow the pose from RiderRig to touch grips, peg and
 * seat. The last test covers the fallback for a name that is not known.
 */
using System.Numerics;
using Platform.Engine;
using Wheelstand.Content.Art;
using Xunit;

namespace Wheelstand.Tests.Art;

public class BikeArtTests
{
    /// <summary>
    /// The order counts, since the first test compares it as a sequence with the models. The names
    /// also feed both theories, so a new bike must be added here to be tested.
    /// </summary>
    static readonly string[] catalogue = { "Default", "Oldie1", "Dirt2", "Roady1", "American1", "Racer1", "Dirt1", "Scoot1", "GP1", "Quad1" };

    public static IEnumerable<object[]> Models() => catalogue.Select(n => new object[] { n });

    [Fact]
    public void The_ten_catalogue_models_are_drawn_in_price_order()
    {
        Assert.Equal(catalogue, BikeArt.models.Select(m => m.name));
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Each_model_has_both_colour_entries_and_its_anchors_inside_the_body(string name)
    {
        var m = BikeArt.Model(name);
        // Both entries share one model, so anchors cannot differ between colours; only the sprites
        // and the main colour do.
        Assert.Same(m, BikeArt.Model(name + "_B"));
        Assert.NotSame(BikeArt.Body(name), BikeArt.Body(name + "_B"));
        Assert.NotSame(BikeArt.Wheel(name), BikeArt.Wheel(name + "_B"));
        Assert.NotEqual(BikeArt.Color1(name), BikeArt.Color1(name + "_B"));

        var body = BikeArt.Body(name);
        Assert.Equal(Vector2.Zero, m.backWheel);
        // Anchors are measured from the back wheel, so a zero height puts both wheel centres on
        // one level.
        Assert.Equal(0f, m.frontWheel.Y);
        foreach (var anchor in new[] { m.frontWheel, m.backWheel, m.seat, m.handlebar, m.footPeg, m.exhaust })
        {
            var px = m.ToPixels(anchor);
            Assert.InRange(px.X, 0, body.width);
            Assert.InRange(px.Y, 0, body.height);
        }
        // The body's pivot is the back wheel's centre, the point every anchor is measured from.
        var pivot = m.ToPixels(Vector2.Zero);
        Assert.Equal(pivot.X / body.width, body.pivot.X, 4);
        // Pixel rows count down from the top while the sprite's pivot counts up from the bottom.
        // With a height of 200, a centre at row 150 gives a pivot of 0.25.
        Assert.Equal(1 - pivot.Y / body.height, body.pivot.Y, 4);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void The_seated_rider_reaches_the_grips_and_the_peg(string name)
    {
        var m = BikeArt.Model(name);
        var pose = RiderRig.For(m);
        // The tip of the lower arm stands for the hand. The 0.01 tolerance is one pixel at 100
        // pixels per unit; joints inside the body are held ten times tighter.
        Assert.True(Vector2.Distance(pose.Tip(RiderBone.LowerArm), m.handlebar) < 0.01f, $"{name}: hand misses the grip");
        Assert.True(Vector2.Distance(pose.Tip(RiderBone.Boot), m.footPeg) < 0.01f, $"{name}: boot misses the peg");
        Assert.Equal(m.seat, pose.hip);
        // Every joint meets the part it hangs on.
        Assert.True(Vector2.Distance(pose.Tip(RiderBone.UpperArm), pose.Position(RiderBone.LowerArm)) < 1e-3f);
        Assert.True(Vector2.Distance(pose.Tip(RiderBone.UpperLeg), pose.Position(RiderBone.LowerLeg)) < 1e-3f);
        Assert.True(Vector2.Distance(pose.Tip(RiderBone.LowerLeg), pose.Position(RiderBone.Boot)) < 1e-3f);
        Assert.True(Vector2.Distance(pose.Tip(RiderBone.Torso), pose.Position(RiderBone.UpperArm)) < 1e-3f);
    }

    [Fact]
    public void An_unknown_entry_draws_the_default_bike_and_says_so()
    {
        var lines = new List<LogLine>();
        void Listen(LogLine line) => lines.Add(line);
        // The log event is static and outlives the test, so the handler is removed in the finally
        // block even when the assertion fails.
        Log.lineWritten += Listen;
        try
        {
            // The unknown name must give the very same model object as the default, not an equal
            // copy.
            Assert.Same(BikeArt.Model("Default"), BikeArt.Model("NoSuchBike"));
        }
        finally
        {
            Log.lineWritten -= Listen;
        }
        // Other lines may be logged meanwhile; one warning that quotes the missing name is enough.
        Assert.Contains(lines, l => l.level == LogLevel.Warning && l.message.Contains("\"NoSuchBike\""));
    }
}
