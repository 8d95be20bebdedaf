/*
 * Feeds single JSON lines to VendorEventCheck, which appends one entry per problem to the caller's
 * list. The tests compare the number of entries, not their wording, so a line with two faults must
 * yield two entries and an unreadable line one.
 */
using Platform.Vendors;
using Xunit;

namespace Wheelstand.Tests.Vendors;

public class VendorEventCheckTests
{
    /// <summary>
    /// The long event name has 44 characters against a limit of 40, and the cohort value 37 against
    /// 36. The fourth case counts two problems: a name starting with a digit and one with a
    /// reserved prefix. A line without parameters is accepted.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"game_end\",\"parameters\":{\"score\":\"12\"},\"userProperties\":{\"allow_ad_personalization\":\"True\"}}", 0)]
    [InlineData("{\"name\":\"ga_session\",\"parameters\":{}}", 1)]
    [InlineData("{\"name\":\"way_too_long_an_event_name_for_the_service_x\",\"parameters\":{}}", 1)]
    [InlineData("{\"name\":\"e\",\"parameters\":{\"1bad\":\"x\",\"firebase_x\":\"y\"}}", 2)]
    [InlineData("{\"name\":\"e\",\"userProperties\":{\"cohort\":\"0123456789012345678901234567890123456\"}}", 1)]
    [InlineData("not json", 1)]
    [InlineData("[1]", 1)]
    public void Firebase_lines_are_checked_against_the_published_limits(string line, int problems)
    {
        var found = new List<string>();
        VendorEventCheck.CheckFirebaseLine(line, found);
        Assert.Equal(problems, found.Count);
    }

    [Fact]
    public void Firebase_lines_with_too_many_parameters_or_too_long_a_text_break_the_limits()
    {
        // 26 parameters and a text of 101 characters each exceed their limit, 25 and 100, by one.
        // Both lines share one list, hence two problems.
        var many = "{\"name\":\"e\",\"parameters\":{" + string.Join(",", Enumerable.Range(0, 26).Select(i => $"\"p{i}\":\"v\"")) + "}}";
        var longText = "{\"name\":\"e\",\"parameters\":{\"t\":\"" + new string('x', 101) + "\"}}";
        var found = new List<string>();
        VendorEventCheck.CheckFirebaseLine(many, found);
        VendorEventCheck.CheckFirebaseLine(longText, found);
        Assert.Equal(2, found.Count);
    }

    /// <summary>
    /// The long name has 46 characters, one over the limit of 45. A deviceId is accepted when
    /// anonymized is false and is a problem when it is true; a missing name is a problem too.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"game_end_game_100_success\",\"anonymized\":false,\"deviceId\":\"x\"}", 0)]
    [InlineData("{\"name\":\"" + "a123456789b123456789c123456789d123456789e12345" + "\",\"anonymized\":false}", 1)]
    [InlineData("{\"name\":\"game_end\",\"anonymized\":true,\"deviceId\":\"x\"}", 1)]
    [InlineData("{\"anonymized\":true}", 1)]
    public void Attribution_lines_are_checked_for_name_length_and_anonymity(string line, int problems)
    {
        var found = new List<string>();
        VendorEventCheck.CheckAppsFlyerLine(line, found);
        Assert.Equal(problems, found.Count);
    }
}
