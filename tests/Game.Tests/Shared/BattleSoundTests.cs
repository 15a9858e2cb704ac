/*
 * Judges battle sound by the samples of the game's mix as well as by the list of played cues. A
 * test starts from an empty BattleField, attaches a MixCapture if it measures samples, places
 * units and then calls BattleField.Fight. Blows are read from hit points and clangs from sample
 * onsets, and both are timed in seconds of captured mix, so they can be compared directly. The
 * capture therefore has to be attached before the fight, and the time at which the fight starts is
 * noted so that earlier sounds can be left out.
 */
using Kestrovar.Game.Tests.Combat;
using Kestrovar.Platform;
using Kestrovar.Platform.Audio;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests.Shared;

/// <summary>Battles heard through the game's mix: steps, clangs and many shots at once.</summary>
public sealed class BattleSoundTests
{
    private static readonly Vector3 Front = new(0f, Ground.UnitHeight, 0f);
    /// <summary>
    /// At 1e5 a float still resolves steps of about 0.008, so a blow remains visible as a drop in
    /// Blows while the unit can take many of them.
    /// </summary>
    private const float Tough = 1e5f;

    /// <summary>
    /// Raises the maximum together with the current hit points so the unit starts full, and hands
    /// back the same unit so the call can wrap the one that places it.
    /// </summary>
    private static PlayerController Tougher(PlayerController unit)
    {
        unit.MaxHP = unit.currentHp = Tough;
        return unit;
    }

    /// <summary>Runs the frames and notes, in seconds of the mix, when each of the enemies lost hit points.</summary>
    private static List<double> Blows(GameHost host, MixCapture mix, int frames, params PlayerController[] enemies)
    {
        var blows = new List<double>();
        // The starting values are read before the first frame, so a blow landing in that frame is
        // counted too.
        var hp = enemies.Select(e => e.currentHp).ToArray();
        for (var f = 0; f < frames; f++)
        {
            host.RunFrames(1);
            for (var i = 0; i < enemies.Length; i++)
            {
                // Two hits on one enemy within a frame give one entry, while two enemies hit in
                // the same frame add the same time twice.
                if (enemies[i].currentHp < hp[i])
                    blows.Add(mix.Seconds);
                hp[i] = enemies[i].currentHp;
            }
        }
        return blows;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)] // the swings come twice as often in the mix's time
    public void A_hero_in_reach_clangs_once_per_blow_as_the_blade_lands(int speed)
    {
        using var host = BattleField.Empty();
        host.Engine.Services.Get<PlayerChoices>().SetBattleSpeed(speed);
        var board = host.Board;
        var mix = MixCapture.On(host.Engine.Audio);
        Tougher(BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front));
        var enemy = Tougher(BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, 0, Front + new Vector3(0f, 0f, 0.9f)));
        BattleField.Fight(host);
        var fight = mix.Seconds;

        var blows = Blows(host, mix, 600, enemy);

        // A clang sounds a frame or two before its blow counts: one at the very end has no blow yet.
        var end = mix.Seconds;
        // Onsets before the fight are dropped, so sounds made while starting it are not taken for
        // clangs.
        var clangs = mix.Onsets(fight).Where(c => c < end - 0.05).ToList();
        // 600 frames at 60 a second are 10 s of mix: 11 to 13 blows at normal speed, 22 to 26 at
        // double speed.
        Assert.InRange(blows.Count, 11 * speed, 13 * speed);
        // Equal counts are required before pairing by index, because one missing clang would shift
        // every later pair.
        Assert.Equal(blows.Count, clangs.Count);
        // Each clang sounds within the frame or two of its blow.
        for (var i = 0; i < blows.Count; i++)
            Assert.InRange(clangs[i] - blows[i], -0.05, 0.03);
    }

    [Fact]
    public void Several_heroes_striking_never_clang_more_often_than_they_land_blows()
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var mix = MixCapture.On(host.Engine.Audio);
        var enemies = new List<PlayerController>();
        for (var i = 0; i < 3; i++)
        {
            // The three pairs stand at x offsets of -2, 0 and 2, each hero 0.85 from its own
            // enemy.
            var at = Front + new Vector3(2f * i - 2f, 0f, 0f);
            Tougher(BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, i, at));
            enemies.Add(Tougher(BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, 0, at + new Vector3(0f, 0f, 0.85f), "Enemy" + i)));
        }
        BattleField.Fight(host);
        var fight = mix.Seconds;

        var blows = Blows(host, mix, 600, [.. enemies]);

        var clangs = mix.Onsets(fight);
        Assert.True(blows.Count >= 30, $"{blows.Count} blows");
        // Onsets closer than 0.1 s count as one, so heroes striking together give fewer clangs
        // than blows. The lower bound equals the least that a lone hero lands in the same 600
        // frames.
        Assert.InRange(clangs.Count, 11, blows.Count);
    }

    [Fact]
    public void The_footsteps_run_on_unbroken_while_one_hero_strikes_and_another_walks()
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var mix = MixCapture.On(host.Engine.Audio);
        var sound = SoundManager.instance!;
        Tougher(BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front));
        Tougher(BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, 0, Front + new Vector3(0f, 0f, 0.9f)));
        // The walker starts 6 units from its enemy along z, so it has to walk while the first
        // hero, 0.9 from its own enemy, is already striking.
        var walker = Tougher(BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front + new Vector3(4f, 0f, -3f)));
        var far = Tougher(BattleField.Enemy(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(4f, 0f, 3f), "Enemy1"));
        far.MuiTen = null;
        BattleField.Fight(host);
        var fight = mix.Seconds;

        var walkingFrames = 0;
        // One frame runs before the first check so the walk can begin. If it never begins, the
        // body is skipped and the walkingFrames check below fails.
        for (host.RunFrames(1); walker.animator!.GetBool("isRun"); host.RunFrames(1))
        {
            Assert.True(sound.Runner_Audio.isPlaying, $"the steps stopped in frame {walkingFrames} of the walk");
            // The upper limit of 1200 frames, 20 s, makes a walk that never ends fail instead of
            // looping forever.
            Assert.InRange(++walkingFrames, 1, 1200);
        }
        var arrived = mix.Seconds;
        host.RunFrames(2);

        Assert.True(walkingFrames > 120, $"walked {walkingFrames} frames");
        // Exactly one start for the whole walk: a loop started again would be listed a second
        // time.
        Assert.Single(host.Engine.Audio.Played, "Runner");
        Assert.False(sound.Runner_Audio.isPlaying);
        // A loop restarted every frame repeats the first 16.7 ms of the step: the mix would match itself a frame later.
        Assert.InRange(mix.PeriodicityAt(1 / 60.0, fight + 0.2, arrived), -0.5, 0.5);
    }

    [Fact]
    public void At_double_speed_the_steps_loop_at_the_quicker_stride_of_the_legs()
    {
        using var host = BattleField.Empty();
        // The speed is set before the fight, so the loop below can demand the quick clip from its
        // first tick.
        host.Engine.Services.Get<PlayerChoices>().SetBattleSpeed(2);
        var board = host.Board;
        var mix = MixCapture.On(host.Engine.Audio);
        var sound = SoundManager.instance!;
        var walker = Tougher(BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front));
        Tougher(BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, 0, Front + new Vector3(0f, 0f, 5f)));
        BattleField.Fight(host);
        // Past the click of the Fight button.
        host.RunFrames(6);
        var from = mix.Seconds;

        var walkingTicks = 0;
        for (; walker.animator!.GetBool("isRun"); host.RunFrames(1))
        {
            Assert.Same(SoundCues.RunnerFast, sound.Runner_Audio.clip);
            Assert.InRange(++walkingTicks, 1, 600);
        }
        var arrived = mix.Seconds;

        Assert.True(walkingTicks > 30, $"walked {walkingTicks} ticks");
        // The mix is the quick stride over and over, unbroken from one stride to the next (up to the loop's last fade).
        var stride = SoundCues.RunnerFast.length;
        // Each sample is compared with the one a stride later, so the span stops a stride before
        // arrival; otherwise walking would be compared with what follows it. A result of 1 means
        // that each stride equals the next.
        Assert.InRange(mix.PeriodicityAt(stride, from, arrived - stride - 0.05), 0.999, 1.001);
    }

    [Fact]
    public void Switching_to_double_speed_mid_walk_changes_the_stride_once()
    {
        using var host = BattleField.Empty();
        var choices = host.Engine.Services.Get<PlayerChoices>();
        var board = host.Board;
        var sound = SoundManager.instance!;
        var walker = Tougher(BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front));
        Tougher(BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, 0, Front + new Vector3(0f, 0f, 5f)));
        BattleField.Fight(host);
        // The walk must already be under way at normal speed, or there would be no stride to
        // change.
        host.RunFrames(20);
        Assert.Same(SoundCues.Runner, sound.Runner_Audio.clip);

        choices.SetBattleSpeed(2);
        host.RunFrames(20);

        Assert.True(walker.animator!.GetBool("isRun"));
        Assert.Same(SoundCues.RunnerFast, sound.Runner_Audio.clip);
        // Both strides are listed as "Runner", so two entries mean one start for each clip and no
        // restarts in between.
        Assert.Equal(2, host.Engine.Audio.Played.Count(cue => cue == "Runner"));
    }

    [Fact]
    public void A_full_board_firing_with_the_plane_and_the_robot_stays_under_full_scale()
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var mix = MixCapture.On(host.Engine.Audio);
        TYPE_PLAYER[] kinds = [TYPE_PLAYER.ATK_FAR, TYPE_PLAYER.ATK_PHEP, TYPE_PLAYER.ATK_NEAR];
        // Fifteen heroes in three rows of five, one kind to a row, face five enemies 3 units ahead
        // of the front row.
        for (var column = 0; column < 5; column++)
        {
            for (var row = 0; row < 3; row++)
                Tougher(BattleField.Hero(board, kinds[row], column, Front + new Vector3(1.1f * column - 2.2f, 0f, -1.1f * row)));
        }
        for (var i = 0; i < 5; i++)
            Tougher(BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, 9, Front + new Vector3(1.1f * i - 2.2f, 0f, 3f), "Enemy" + i));
        BattleField.Fight(host);
        // The battle gets a second to start firing, so the two skills come on top of the other
        // shots.
        host.RunSeconds(1f);
        host.Click("RobotSkill_Btn");
        host.Click("MayBaySkill_Btn");
        host.RunSeconds(6f);

        var played = host.Engine.Audio.Played;
        // A low peak proves nothing if the guns stayed silent, so the three attack cues must have
        // played.
        Assert.Contains("GunShoot", played);
        Assert.Contains("FarAttack", played);
        Assert.Contains("NearAttack", played);
        // Peak is the largest absolute sample of the whole capture, so a single sample over the
        // limit fails the test.
        Assert.True(mix.Peak < PeakLimiter.Ceiling + 1e-4f, $"peak {mix.Peak}");
    }
}
