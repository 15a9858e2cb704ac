/*
 * Claims the first daily gift and uses up two wheel spins by script, then checks the badges,
 * calendar and wheel sections of the dump.
 */
using System.Text.Json;

namespace Kestrovar.Game.Tests.Scripting;

public class RewardsDumpTests
{
    [Fact]
    public void A_script_dump_shows_the_badges_the_calendar_and_the_wheel_after_a_claim_and_two_spins()
    {
        using var host = GameHost.BootToLevel();
        // Each wait of 7 seconds gives the wheel time to stop before its prize is claimed; the
        // second spin can start only after that. The closing frame lets the panels settle before
        // the dump.
        const string script = """
            click DailyGift_Btn
            click GetGiftByDay1_Btn
            click Close_Btn
            click SpinLucky_Btn
            click TurnWheel_Btn
            wait 7
            click ClamLucky_Btn
            click TurnWheel_Btn
            wait 7
            click ClamLucky_Btn
            frames 1
            """;

        var root = host.ScriptDump(script);

        // Comparing the whole object as compact text also fixes the names and order of its
        // properties, so adding a field to the dump means changing this string.
        Assert.Equal("""{"daily":false,"spin":false}""", Compact(root.GetProperty("badges")));
        Assert.Equal("""{"openDay":1,"claimedDay":1,"claimable":false,"storedDate":"2025-03-02 01:05:09 PM"}""",
            Compact(root.GetProperty("calendar")));
        var wheel = root.GetProperty("wheel");
        Assert.Equal(0, wheel.GetProperty("spins").GetInt32());
        Assert.False(wheel.GetProperty("spinning").GetBoolean());
        // The test clock stands still, so the free spin stays three minutes away.
        Assert.Equal("02:59", wheel.GetProperty("timer").GetString());
    }

    private static string Compact(JsonElement element) => JsonSerializer.Serialize(element);
}
