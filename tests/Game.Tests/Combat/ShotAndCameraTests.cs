/*
 * Plays short battles and camera moves in a hosted game and checks what they leave behind: whom a
 * shot hits and what it pays, the coin label a struck box shows, and the limits of the battle
 * camera. The combat tests place units on an empty field, overwrite their hit points and arms, and
 * only then start the fight, so the first blow already meets the prepared values. The camera tests
 * boot a whole level and compare the view before and after the battle starts. Each test disposes
 * its own host.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Combat;

public class ShotAndCameraTests
{
    private static readonly Vector3 Front = new(0f, Ground.UnitHeight, 0f);

    [Fact]
    public void A_shot_passes_its_own_side_hits_the_first_enemy_once_and_wears_its_shooters_level_colour()
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        // The archer, the friend and the enemy have levels 5, 0 and 2, so the index used in each
        // check below tells whose level decides.
        var archer = BattleField.Hero(board, TYPE_PLAYER.ATK_FAR, 5, Front);
        archer.MaxHP = archer.currentHp = 1e12f;
        var friend = BattleField.Hero(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(0f, 0f, 1f));
        // Clearing MuiTen on the friend, and below on the enemy, keeps the arrow found by name the
        // archer's own.
        friend.MuiTen = null;
        var enemy = BattleField.Enemy(board, TYPE_PLAYER.ATK_FAR, 2, Front + new Vector3(0f, 0f, 3f));
        enemy.MuiTen = null;
        enemy.MaxHP = enemy.currentHp = 1e12f;
        BattleField.Fight(host);

        Assert.True(host.RunUntil(() => GameObject.Find("MuiTen_Arrow(Clone)") is not null, 1f));
        var shot = GameObject.Find("MuiTen_Arrow(Clone)")!;
        host.RunFrames(1);
        Assert.Equal(ProjectileTemplates.LevelTrail[5], shot.GetComponent<TrailRenderer>()!.startColor);
        Assert.True(host.RunUntil(() => enemy.currentHp < 1e12f, 1.4f));
        // The extra time lets a second hit or a lingering arrow show up in the checks below.
        host.RunSeconds(0.3f);

        Assert.Equal(friend.MaxHP, friend.currentHp);
        // Damage goes by the shooter's level, coins by the level of the enemy hit. Near 1e12 a
        // float moves in steps of 65536, so the comparison allows a difference of 1e6.
        Assert.Equal(1e12f - enemy.listDamageFar_PlayerByLevel[5], enemy.currentHp, 1e12f * 1e-6f);
        Assert.Equal((long)enemy.listCoinGift_PlayerByLevel[2], board.CoinGetInLevel);
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void A_heros_touch_shows_the_coin_box_its_gift_for_a_second()
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 3, Front);
        var box = BattleField.CoinBox(board, 1, new Vector3(0f, 1.24f, 0.9f));
        box.MaxHP = box.currentHp = 1e9f;
        BattleField.Fight(host);
        Assert.True(host.RunUntil(() => box.GiftCoin_Txt!.gameObject.activeSelf, 2f));
        // The label reads the hero's table at 1, the number the box was made with, while the coins
        // below come from the box's table at 3, the hero's level. The coins are a lower bound, as
        // further touches may have paid too.
        Assert.Equal(CoinGift.Label(hero.listCoinGift_PlayerByLevel[1]), box.GiftCoin_Txt!.text);
        Assert.True(host.RunUntil(() => box.currentHp < 1e9f, 2f));
        Assert.True(board.CoinGetInLevel >= (long)box.listCoinGift_PlayerByLevel[3]);
    }

    [Fact]
    public void The_battle_camera_stays_off_while_placing_and_takes_over_the_view_without_a_jump()
    {
        using var host = GameHost.BootToLevel();
        var camera = Camera.main!.transform;
        var control = camera.GetComponent<CameraControll>()!;
        var (place, turn) = (camera.position, camera.rotation);
        host.Drag(new Vector2(100f, 600f), new Vector2(400f, 500f));
        Assert.False(control.enabled);
        Assert.Equal(place, camera.position);

        host.Click("Fight_Btn");
        host.RunFrames(3);
        Assert.True(control.enabled);
        Assert.True(Vector3.Distance(place, camera.position) < 1e-3f, $"moved to {camera.position}");
        // A dot product of 0.99999 means the two rotations differ by about half a degree at most.
        Assert.True(Quaternion.Dot(turn, camera.rotation) > 0.99999f);
    }

    [Fact]
    public void Orbiting_keeps_the_pitch_within_20_to_80_degrees_and_zoom_within_5_to_20()
    {
        using var host = GameHost.BootToLevel();
        var camera = Camera.main!.transform;
        var control = camera.GetComponent<CameraControll>()!;
        host.Click("Fight_Btn");
        // Both drags ask for more turn than the range holds, so the pitch comes to rest on a
        // limit: first 80, then 20.
        host.Drag(new Vector2(270f, 300f), new Vector2(270f, 950f), 0.5f);
        Assert.InRange(camera.eulerAngles.X, 79.9f, 80.1f);
        host.Drag(new Vector2(270f, 950f), new Vector2(270f, 0f), 0.5f);
        Assert.InRange(camera.eulerAngles.X, 19.9f, 20.1f);

        for (var i = 0; i < 30; i++)
        {
            host.Engine.Input.AddScroll(1f);
            host.RunFrames(1);
        }
        Assert.Equal(5f, control.distance);
    }

    [Fact]
    public void The_right_stick_turns_the_battle_camera_and_the_triggers_zoom_it_within_its_limits()
    {
        using var host = GameHost.BootToLevel();
        var camera = Camera.main!.transform;
        var control = camera.GetComponent<CameraControll>()!;
        host.TapPad(PadButton.Start);
        var yaw = camera.eulerAngles.Y;

        host.Engine.Input.SetStick(PadStick.Right, new Vector2(1f, 1f));
        host.RunSeconds(0.5f);
        host.Engine.Input.SetStick(PadStick.Right, Vector2.Zero);
        // Takes the shorter way round the circle: from 350 to 10 degrees gives (10 - 350 + 540) %
        // 360 - 180 = 20, not 340.
        var turned = MathF.Abs((camera.eulerAngles.Y - yaw + 540f) % 360f - 180f);
        Assert.True(turned > 20f, $"turned {turned} degrees");
        host.RunSeconds(1f);
        Assert.InRange(camera.eulerAngles.X, 19.9f, 80.1f);

        var distance = control.distance;
        host.Engine.Input.SetPadButton(PadButton.RT, true);
        host.RunSeconds(0.3f);
        Assert.True(control.distance < distance);
        host.RunSeconds(3f);
        Assert.Equal(5f, control.distance);
        // RT is let go first so that the triggers do not pull against each other; LT then has
        // three seconds to go from 5 to 20.
        host.Engine.Input.SetPadButton(PadButton.RT, false);
        host.Engine.Input.SetPadButton(PadButton.LT, true);
        host.RunSeconds(3f);
        Assert.Equal(20f, control.distance);
    }
}
