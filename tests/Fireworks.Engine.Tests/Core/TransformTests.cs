/*
 * Checks the geometry and hierarchy of transforms on objects outside any world: Euler angles in
 * degrees, parenting, LookAt and component lookup. Unrotated, a transform faces +z. Near compares
 * vectors by distance, as rotations don't come back bit for bit.
 */
namespace Fireworks.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The same tolerance of 0.0001 serves positions, directions and angles in degrees.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw right turns forward to +x
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]   // negative pitch looks up
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_as_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    /// <summary>
    /// The angles lie within 0 to 360 and the pitch within 90 degrees of level (300 is -60). Beyond
    /// that a second triple describes the same rotation, and the one read back could differ.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 250f, 5f)]
    [InlineData(300f, 45f, 170f)]
    public void Euler_angles_read_back_what_was_set(float x, float y, float z)
    {
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.EulerAngles);
        // z is applied first, then x, then y
        var composed = MathX.Euler(0, y, 0) * MathX.Euler(x, 0, 0) * MathX.Euler(0, 0, z);
        Near(Vector3.Transform(Vector3.UnitX, composed), t.Right);
    }

    [Fact]
    public void Child_follows_parent_and_set_parent_can_keep_the_world_pose_or_the_local_one()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(10, 0, 1);

        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(10, 0, 1), child.Position);
        // The child is 1 unit along +z from a parent whose right now points to -z, so it lies 1
        // unit to the parent's left. Dividing by the scale of 2 gives -0.5 on local x.
        Near(new Vector3(-0.5f, 0, 0), child.LocalPosition);

        var other = new GameObject("o").Transform;
        other.LocalPosition = new Vector3(0, 0, 1);
        other.SetParent(parent, worldPositionStays: false);
        // The local pose is kept instead: (0, 0, 1) scaled by 2 and turned by 90 degrees is (2, 0,
        // 0), added to the parent's 10.
        Near(new Vector3(12, 0, 0), other.Position);
        Near(new Vector3(1, 0, 0), other.Forward);
        Assert.Same(parent, other.Parent);
        Assert.Equal(2, parent.ChildCount);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var t = new GameObject().Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 5));
        Near(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(4, 5, 1));
        // From (1, 1, 1) to (4, 5, 1) the direction is (3, 4, 0), or (0.6, 0.8, 0) once
        // normalised.
        Near(Vector3.Normalize(new Vector3(3, 4, 0)), t.Forward);
        // Forward alone would also accept an upside-down pose, so up is checked as well.
        Assert.True(t.Up.Y > 0f);
    }

    [Fact]
    public void Finding_components_on_self_children_and_nearest_ancestor()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);
        var top = root.AddComponent<Marker>();
        var near = mid.AddComponent<Marker>();

        Assert.Same(near, leaf.GetComponentInParent<Marker>());
        // The search upwards begins at the object itself, so the root finds its own marker. The
        // leaf has none yet and gets the nearest one above it.
        Assert.Same(top, root.GetComponentInParent<Marker>());
        Assert.Null(leaf.GetComponent<Marker>());
        Assert.Same(top, root.GetComponentInChildren<Marker>());
        mid.SetActive(false);
        var deep = leaf.AddComponent<Marker>();
        // Switching off mid hides the leaf's marker too, although the leaf's own flag is still on,
        // so only the root's is left.
        Assert.Single(root.GetComponentsInChildren<Marker>());
        // Results run from the root downwards. The path given to Find is relative to the root and
        // leaves out its name.
        Assert.Equal([top, near, deep], root.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
    }

    private sealed class Marker : Component;
}
