/*
 * Checks how a physics step moves a Rigidbody, with and without gravity, and which bodies it
 * leaves alone. Both tests run 50 steps of 0.02 s, one second in all, so a speed can be read
 * directly as a distance.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class BodyMotionTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void A_free_body_falls_under_gravity_and_a_kinematic_one_stays()
    {
        var falling = new GameObject("falling").AddComponent<Rigidbody>();
        var kinematic = new GameObject("kinematic").AddComponent<Rigidbody>();
        kinematic.isKinematic = true;
        scene.Step(50);
        Assert.Equal(-9.81f, falling.velocity.Y, 3);
        // Velocity first, then position, each step: 0.02^2 * 9.81 * (1 + 2 + ... + 50).
        Assert.Equal(-0.0004f * 9.81f * 1275, falling.transform.position.Y, 3);
        Assert.Equal(Vector3.Zero, kinematic.transform.position);
    }

    [Fact]
    public void Without_gravity_a_body_keeps_its_velocity_and_a_hidden_one_does_not_move()
    {
        var gliding = new GameObject("gliding").AddComponent<Rigidbody>();
        gliding.useGravity = false;
        gliding.velocity = new Vector3(2, 0, 0);
        var hidden = new GameObject("hidden").AddComponent<Rigidbody>();
        // Gravity stays on as well, so either influence would show if hidden bodies were stepped.
        hidden.velocity = new Vector3(2, 0, 0);
        hidden.gameObject.SetActive(false);
        scene.Step(50);
        Assert.Equal(2f, gliding.transform.position.X, 3);
        Assert.Equal(Vector3.Zero, hidden.transform.position);
    }
}
