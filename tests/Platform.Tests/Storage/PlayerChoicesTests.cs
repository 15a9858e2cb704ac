/*
 * Checks that player choices survive a reload from the same folder and that unusable file content
 * gives the defaults, false and 1. xUnit builds a new instance of the class per test case, so each
 * case starts with its own empty folder, and Dispose removes it afterwards.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Tests.Storage;

public sealed class PlayerChoicesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [Fact]
    public void Choices_are_kept_in_their_own_file_for_the_next_run()
    {
        var choices = PlayerChoices.Load(folder.Path, NullLog.Instance);
        Assert.False(choices.Fullscreen);
        Assert.Equal(1, choices.BattleSpeed);
        choices.SetFullscreen(true);
        choices.SetBattleSpeed(2);

        // Nothing is closed or flushed before this second load, so both setters must have reached
        // the disk by now.
        var next = PlayerChoices.Load(folder.Path, NullLog.Instance);
        Assert.True(next.Fullscreen);
        Assert.Equal(2, next.BattleSpeed);
        Assert.Equal([PlayerChoices.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The cases cover text that does not parse, a root that is not an object, values of the wrong
    /// type, and speeds of 7 and 2.5.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"fullscreen\": \"yes\", \"battleSpeed\": 7}")]
    [InlineData("{\"fullscreen\": 1, \"battleSpeed\": \"2\"}")]
    [InlineData("{\"battleSpeed\": 2.5}")]
    public void A_file_that_is_not_sound_gives_the_defaults(string content)
    {
        File.WriteAllText(folder.File(PlayerChoices.FileName), content);
        var choices = PlayerChoices.Load(folder.Path, NullLog.Instance);
        Assert.False(choices.Fullscreen);
        Assert.Equal(1, choices.BattleSpeed);
    }

    public void Dispose() => folder.Dispose();
}
