/*
 * Checks what Physics.Raycast hits, at what distance, and which colliders it passes over. Each
 * test first builds a PhysicsScene, whose engine is the one the static Physics calls work on, then
 * places shapes and casts rays along the X axis. Distances follow from the geometry, mostly from a
 * start at x = -10. Only the last test steps the world, to show that rays do not depend on a step.
 */
using Kestrovar.Platform;
using static Kestrovar.Platform.Tests.ShapeCase;

namespace Kestrovar.Platform.Tests;

public class RaycastTests
{
    private static readonly Vector3 TwoCube = new(2, 2, 2);

    /// <summary>
    /// The box turned by 45 degrees reaches 1.414 along Z, so at z = 1.2 its surface is at x =
    /// -0.214. The capsule of length 4 has cap centres at y = 1.5 and -1.5; at y = 1.8 the ray is
    /// 0.3 above one, and sqrt(0.25 - 0.09) = 0.4 is the half width there.
    /// </summary>
    public static TheoryData<string, ShapeCase, Vector3, float> Hits => new()
    {
        { "sphere", Sphere(0.5f, Vector3.Zero), new(-10, 0, 0), 9.5f },
        { "turned box beyond its unturned edge", Box(TwoCube, Vector3.Zero, new(0, 45, 0)), new(-10, 0, 1.2f), 10f - (1.4142135f - 1.2f) },
        { "capsule side", Capsule(0.5f, 4, 1, Vector3.Zero), new(-10, 1f, 0), 9.5f },
        { "capsule cap", Capsule(0.5f, 4, 1, Vector3.Zero), new(-10, 1.8f, 0), 10f - 0.4f },
        { "capsule along z, end on", Capsule(0.5f, 4, 2, Vector3.Zero, new(0, 90, 0)), new(-10, 0, 0), 8f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_ray_along_x_enters_each_shape_at_its_surface(string name, ShapeCase target, Vector3 origin, float distance)
    {
        _ = new PhysicsScene();
        var go = target.Build("target");
        // The direction has length 3, yet the distance must come back in world units and not in
        // multiples of that vector.
        Assert.True(Physics.Raycast(new Ray(origin, new Vector3(3, 0, 0)), out var hit), name);
        Assert.Same(go, hit.collider.gameObject);
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(origin.X + distance, hit.point.X, 3);
    }

    [Fact]
    public void The_nearest_solid_collider_is_hit_past_triggers_disabled_and_hidden_ones()
    {
        _ = new PhysicsScene();
        Sphere(0.5f, new(-6, 0, 0)).Build("trigger", trigger: true);
        Sphere(0.5f, new(-5, 0, 0)).Build("disabled").GetComponent<Collider>()!.enabled = false;
        Sphere(0.5f, new(-4, 0, 0)).Build("hidden").SetActive(false);
        // Built before the near sphere, so the order of creation cannot decide the hit.
        Box(TwoCube, new(3, 0, 0)).Build("far");
        Sphere(0.5f, new(0, 0, 0)).Build("near");
        Sphere(0.5f, new(0, 3, 0)).Build("aside");
        var ray = new Ray(new Vector3(-10, 0, 0), Vector3.UnitX);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("near", hit.collider.name);
        Assert.Equal(new Vector3(-0.5f, 0, 0), hit.point);
        // The surface is 9.5 away: a limit of 9 misses it, and a limit equal to the distance still
        // hits.
        Assert.False(Physics.Raycast(ray, out _, 9f));
        Assert.True(Physics.Raycast(ray, out _, 9.5f));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_finds_what_lies_beyond_it()
    {
        _ = new PhysicsScene();
        Box(TwoCube, Vector3.Zero).Build("around");
        Sphere(0.5f, new(5, 0, 0)).Build("beyond");
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit));
        Assert.Equal("beyond", hit.collider.name);
        // Nothing lies this way but the inner face of the box, and leaving a collider is not a
        // hit.
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitX), out _));
    }

    [Fact]
    public void A_ray_sees_objects_where_they_are_now_not_where_the_last_step_left_them()
    {
        var scene = new PhysicsScene();
        var moved = Sphere(0.5f, Vector3.Zero).Build("moved", body: true);
        // The step comes before the move so that any pose kept by the world would be the old one
        // at the origin.
        scene.Step();
        moved.transform.position = new Vector3(0, 5, 0);
        Assert.False(Physics.Raycast(new Ray(new Vector3(-10, 0, 0), Vector3.UnitX), out _));
        Assert.True(Physics.Raycast(new Ray(new Vector3(-10, 5, 0), Vector3.UnitX), out _));
    }
}
