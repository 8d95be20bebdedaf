/*
 * Checks how EventProperty values are written as text after a prefix and how one value is looked
 * up by name as a float. Each test builds its own properties and calls the static helpers
 * directly, so no fixture or shared state is needed. The cases that should fall back pass 7 as the
 * default, a number none of their properties holds, so a fallback cannot be mistaken for a
 * converted value.
 */
using Pomaro;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class EventPropertyTests
{
    [Fact]
    public void Text_forms_join_the_properties_after_the_prefix()
    {
        var props = new[] { new EventProperty("level", 3), new EventProperty("ok", true), new EventProperty("t", 1.5f) };
        Assert.Equal("[EventProperty] {level,3}", props[0].ToString());
        // Each property adds one space and its own ToString to the prefix, in array order.
        Assert.Equal("p [EventProperty] {level,3} [EventProperty] {ok,True} [EventProperty] {t,1.5}", EventProperty.AddToString("p", props));
        Assert.Equal("p [EventProperty] {ok,True}", EventProperty.AddToString("p", new List<EventProperty> { props[1] }));
        // The casts choose the overload, since a bare null would fit both. A null collection gives
        // the prefix back with no trailing space.
        Assert.Equal("p", EventProperty.AddToString("p", (EventProperty[]?)null));
        Assert.Equal("p", EventProperty.AddToString("p", (List<EventProperty>?)null));
    }

    [Theory]
    [InlineData("0.0125", 0.0125f)]
    [InlineData("abc", 7f)]
    [InlineData("", 7f)]
    public void A_revenue_text_is_parsed_and_anything_else_gives_the_default(string text, float expected)
    {
        // Two entries share the name, and the first one decides. With "abc" the result is 7 and
        // not 99, so a text that cannot be parsed ends the search instead of moving on to the next
        // match.
        var props = new[] { new EventProperty("network", "house"), new EventProperty("revenue", text), new EventProperty("revenue", "99") };
        Assert.Equal(expected, EventProperty.ExtractFloatValueFromArray("revenue", 7f, props));
    }

    [Fact]
    public void Numbers_convert_and_a_missing_name_or_array_gives_the_default()
    {
        Assert.Equal(3f, EventProperty.ExtractFloatValueFromArray("n", 0f, new[] { new EventProperty("n", 3) }));
        // Names match by exact case: "Revenue" does not find "revenue", so the stored 1 is
        // ignored.
        Assert.Equal(7f, EventProperty.ExtractFloatValueFromArray("Revenue", 7f, new[] { new EventProperty("revenue", 1f) }));
        Assert.Equal(7f, EventProperty.ExtractFloatValueFromArray("revenue", 7f, null));
    }

    // A value whose own conversion fails with an error of its choosing.
    sealed class Unconvertible : IConvertible
    {
        public TypeCode GetTypeCode() => TypeCode.Object;
        /// <summary>
        /// Convert.ToSingle(object) hands the work to this method, so the error comes from the
        /// value itself and is not one of the usual format, cast or overflow errors. A lookup that
        /// catches only those would let it through.
        /// </summary>
        public float ToSingle(IFormatProvider? provider) => throw new NotSupportedException();
        public bool ToBoolean(IFormatProvider? p) => throw new NotSupportedException();
        public byte ToByte(IFormatProvider? p) => throw new NotSupportedException();
        public char ToChar(IFormatProvider? p) => throw new NotSupportedException();
        public DateTime ToDateTime(IFormatProvider? p) => throw new NotSupportedException();
        public decimal ToDecimal(IFormatProvider? p) => throw new NotSupportedException();
        public double ToDouble(IFormatProvider? p) => throw new NotSupportedException();
        public short ToInt16(IFormatProvider? p) => throw new NotSupportedException();
        public int ToInt32(IFormatProvider? p) => throw new NotSupportedException();
        public long ToInt64(IFormatProvider? p) => throw new NotSupportedException();
        public sbyte ToSByte(IFormatProvider? p) => throw new NotSupportedException();
        public string ToString(IFormatProvider? p) => "unconvertible";
        public object ToType(Type t, IFormatProvider? p) => throw new NotSupportedException();
        public ushort ToUInt16(IFormatProvider? p) => throw new NotSupportedException();
        public uint ToUInt32(IFormatProvider? p) => throw new NotSupportedException();
        public ulong ToUInt64(IFormatProvider? p) => throw new NotSupportedException();
    }

    [Fact]
    public void A_revenue_emptied_later_or_failing_its_own_conversion_gives_the_default_without_throwing()
    {
        var emptied = new EventProperty("revenue", 0.5f);
        // Convert.ToSingle gives 0 for a null object, so the expected 7 means that null has to be
        // told apart from a stored zero.
        emptied.value = null!;
        Assert.Equal(7f, EventProperty.ExtractFloatValueFromArray("revenue", 7f, new[] { emptied }));
        Assert.Equal(7f, EventProperty.ExtractFloatValueFromArray("revenue", 7f, new[] { new EventProperty("revenue", new Unconvertible()) }));
    }
}
