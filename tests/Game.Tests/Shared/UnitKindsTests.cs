/*
 * Checks the table behind UnitKinds: its three rows and the lookups by enum value, by level-table
 * letter and by save word. The first two lookups throw on an input they do not know, while an
 * unknown save word falls back to the near kind.
 */
using Kestrovar.Game.Shared;

namespace Kestrovar.Game.Tests.Shared;

public sealed class UnitKindsTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_kind_outside_the_three_fails_instead_of_reading_as_near(int value) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => UnitKinds.Of((TYPE_PLAYER)value));

    [Theory]
    [InlineData("x")]
    [InlineData("")]
    [InlineData("N")]
    public void A_level_table_letter_other_than_n_f_p_fails_instead_of_reading_as_magic(string letter) =>
        Assert.Throws<ArgumentException>(() => UnitKinds.FromTableLetter(letter));

    [Theory]
    [InlineData("near", TYPE_PLAYER.ATK_NEAR)]
    [InlineData("far", TYPE_PLAYER.ATK_FAR)]
    [InlineData("phep", TYPE_PLAYER.ATK_PHEP)]
    [InlineData("fra", TYPE_PLAYER.ATK_NEAR)]
    public void A_saved_word_reads_as_its_kind_and_a_misspelt_one_as_near(string word, TYPE_PLAYER kind) =>
        Assert.Equal(kind, UnitKinds.FromSaveWord(word).Type);

    [Fact]
    public void Every_kind_has_its_own_row_in_its_own_place()
    {
        // The order counts as well as the content.
        Assert.Equal([TYPE_PLAYER.ATK_NEAR, TYPE_PLAYER.ATK_FAR, TYPE_PLAYER.ATK_PHEP], UnitKinds.All.Select(k => k.Type));
        // Same compares references, so a lookup has to hand back the very row held in All, not an
        // equal copy.
        Assert.All(UnitKinds.All, k => Assert.Same(k, UnitKinds.Of(k.Type)));
        Assert.All(UnitKinds.All, k => Assert.Same(k, UnitKinds.FromTableLetter(k.TableLetter)));
        Assert.All(UnitKinds.All, k => Assert.Same(k, UnitKinds.FromSaveWord(k.SaveWord)));
    }
}
