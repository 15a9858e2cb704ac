/*
 * Checks that EnumWords.Parse matches a member's name whatever its case and gives null for
 * numbers, empty text, unknown words and PadButton's None, while InputAction.Fight, its enum's
 * first value, still parses.
 */
using Kestrovar.Platform;
using Xunit;

namespace Kestrovar.Platform.Tests;

public class EnumWordsTests
{
    [Theory]
    [InlineData("start", PadButton.Start)]
    [InlineData("LB", PadButton.LB)]
    [InlineData("None", null)]
    [InlineData("none", null)]
    [InlineData("None, None", null)]
    [InlineData("1", null)]
    [InlineData("-1", null)]
    [InlineData("", null)]
    [InlineData("Jump", null)]
    public void AButtonIsNamedByItsWordOnly(string text, PadButton? expected) =>
        Assert.Equal(expected, EnumWords.Parse<PadButton>(text));

    [Fact]
    public void AnEnumWhoseFirstValueIsRealStillParsesIt() =>
        Assert.Equal(InputAction.Fight, EnumWords.Parse<InputAction>("fight"));
}
