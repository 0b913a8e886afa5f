using System.Globalization;
using Velmora;

namespace Framework.Tests.Base;

[Collection(ProcessStateCollection.Name)]
public sealed class TextFormatTests
{
    [Fact]
    public void Substitutes_placeholders_with_width_format_and_escaped_braces()
    {
        Assert.Equal("Message 'a' not allow no handler.", Utility.Text.Format("Message '{0}' not allow no handler.", "a"));
        Assert.Equal("{b}   7|1.50", Utility.Text.Format("{{{1}}}{0,4}|{2:0.00}", 7, "b", 1.5));
        Assert.Equal(
            "0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15",
            Utility.Text.Format("{0} {1} {2} {3} {4} {5} {6} {7} {8} {9} {10} {11} {12} {13} {14} {15}", 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15));
        Assert.Equal("null: ''", Utility.Text.Format("null: '{0}'", (string?)null));
    }

    [Fact]
    public void Null_format_fails_before_arguments_are_read()
    {
        var error = Assert.Throws<VelmoraException>(() => Utility.Text.Format(null, new Exploding()));
        Assert.Equal("Format is invalid.", error.Message);
    }

    [Fact]
    public void Numbers_ignore_the_current_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            var commaDecimals = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            commaDecimals.NumberFormat.NumberDecimalSeparator = ",";
            commaDecimals.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = commaDecimals;
            Assert.Equal("1.5 1,000", Utility.Text.Format("{0} {1:N0}", 1.5, 1000));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    private sealed class Exploding
    {
        public override string ToString() => throw new InvalidOperationException("argument was read");
    }
}
