/*
 * Checks what ray casts, sphere casts and sphere overlaps report: which collider, at what
 * distance, with what normal, and under which layer masks and trigger settings. Many cases share
 * the row of unit boxes that Lane sets up along the x axis, so the expected numbers follow from
 * the box faces half a unit either side of their centres. The others build their own bodies to
 * cover compound bodies, flat convex meshes and the different collider shapes.
 */
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>A wall on layer 3 at x = 5, a trigger zone on layer 16 at x = 2, a body on layer 8 at x = 8.</summary>
    private static PhysicsScene Lane()
    {
        var s = new PhysicsScene();
        // Gravity goes off before the step below, or the Firework body would begin to fall away
        // from the axis that the casts run along.
        s.Physics.Gravity = Vector3.Zero;
        s.StaticBox(new Vector3(5f, 0f, 0f), layer: 3, name: "Wall");
        s.StaticBox(new Vector3(2f, 0f, 0f), trigger: true, layer: 16, name: "Burn");
        s.Box(new Vector3(8f, 0f, 0f), layer: 8, name: "Firework");
        s.Steps(1);
        return s;
    }

    /// <summary>
    /// The near faces lie at 2 - 0.5 = 1.5 (Burn), 4.5 (Wall) and 7.5 (Firework). A mask has one
    /// bit per layer, so 1 &lt;&lt; 3 | 1 &lt;&lt; 8 admits Wall and Firework, and the nearer one
    /// wins. Layer 1 is empty in the lane, so the last row expects no hit and its distance is not
    /// looked at.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Collide, "Burn", 1.5f)]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Ignore, "Wall", 4.5f)]
    [InlineData(1 << 8, QueryTriggers.Collide, "Firework", 7.5f)]
    [InlineData(1 << 3 | 1 << 8, QueryTriggers.Collide, "Wall", 4.5f)]
    [InlineData(1 << 1, QueryTriggers.Collide, null, 0f)]
    public void RayCastFindsTheClosestColliderTheMaskAllows(int mask, QueryTriggers triggers, string? expected, float distance)
    {
        var s = Lane();
        bool found = s.Physics.Raycast(Vector3.Zero, MathX.Right, out var hit, 20f, mask, triggers);
        Assert.Equal(expected is not null, found);
        if (!found) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(distance, 0f, 0f), hit.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-MathX.Right, hit.Normal, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void RayCastStopsAtItsLengthAndIgnoresWhatItStartsIn()
    {
        var s = Lane();
        // The ray ends a tenth of a unit short of Burn's face at 1.5.
        Assert.False(s.Physics.Raycast(Vector3.Zero, MathX.Right, 1.4f));
        // This ray starts at the centre of Burn, so the collider around its origin has to be
        // passed over for Wall to come first.
        Assert.True(s.Physics.Raycast(new Vector3(2f, 0f, 0f), MathX.Right, out var hit, 20f));
        Assert.Equal("Wall", hit.Collider.Name);
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Collide, "Burn")]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Ignore, "Wall")]
    [InlineData(1 << 8, QueryTriggers.Collide, "Firework")]
    public void SphereCastHonoursMasksAndTriggers(int mask, QueryTriggers triggers, string expected)
    {
        var s = Lane();
        // The sphere's centre travels at y = 0.9, 0.4 above the tops of the boxes, so it meets an
        // upper edge instead of a face. At contact the centre is 0.3 before the edge (0.3, 0.4 and
        // 0.5 form a right triangle), which gives a normal of about (-0.6, 0.8, 0) and explains
        // the bound of -0.5 below.
        Assert.True(s.Physics.SphereCast(new Vector3(0f, 0.9f, 0f), 0.5f, MathX.Right, out var hit, 20f, mask, triggers));
        Assert.Equal(expected, hit.Collider.Name);
        Assert.True(hit.Normal.X < -0.5f, $"normal {hit.Normal} should face the caster");
    }

    [Fact]
    public void SphereCastDownReportsTheGroundDistance()
    {
        var s = new PhysicsScene();
        s.Floor(tag: "Dirt");
        Assert.True(s.Physics.SphereCast(new Vector3(0f, 2f, 0f), 0.5f, -MathX.Up, out var hit, 10f));
        // The distance is how far the centre travels, not the gap to the surface at the start:
        // from y = 2 down to y = 0.5, where the sphere rests on the floor. The hit point lies on
        // the surface itself, at y = 0.
        Assert.Equal(1.5f, hit.Distance, 2);
        Assert.Equal("Dirt", hit.Collider.Tag);
        Assert.True(hit.Normal.Y > 0.99f);
        Assert.Equal(0f, hit.Point.Y, 2);
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Collide, "Burn,Wall")]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Ignore, "Wall")]
    [InlineData(1 << 16, QueryTriggers.Collide, "Burn")]
    [InlineData(1 << 8, QueryTriggers.Collide, "")]
    public void SphereOverlapAndCheckHonourMasksAndTriggers(int mask, QueryTriggers triggers, string expected)
    {
        var s = Lane();
        // The sphere reaches from x = 2.3 to 4.7, so it dips 0.2 into both Burn (up to 2.5) and
        // Wall (from 4.5) but stays well short of Firework at 7.5.
        var centre = new Vector3(3.5f, 0f, 0f);
        // Sorted by name, so this check does not depend on the order in which the query returns
        // its hits.
        var found = s.Physics.OverlapSphere(centre, 1.2f, mask, triggers).Select(c => c.Name).Order();
        Assert.Equal(expected, string.Join(",", found));
        // CheckSphere has to agree with the overlap: true exactly when something was expected.
        Assert.Equal(expected.Length > 0, s.Physics.CheckSphere(centre, 1.2f, mask, triggers));
    }

    [Fact]
    public void SphereOverlapReturnsEveryColliderOfACompoundBody()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var rocket = new GameObject("Rocket");
        rocket.AddComponent<Rigidbody>();
        rocket.AddComponent<CylinderCollider>(c => c.Height = 1f);
        var fuse = new GameObject("Fuse");
        fuse.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.1f;
            c.Height = 0.5f;
        });
        // Both children are attached before the root is spawned, so the one Spawn call below
        // brings in the whole compound.
        fuse.Transform.SetParent(rocket.Transform);
        fuse.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var burn = new GameObject("BurnZone");
        burn.AddComponent<SphereCollider>(c => c.IsTrigger = true);
        burn.Transform.SetParent(rocket.Transform);
        s.World.Spawn(rocket);

        // No step has run since the spawn, so the colliders must be open to queries at once. The
        // count of 3 includes the trigger, which the default arguments let through.
        var found = s.Physics.OverlapSphere(Vector3.Zero, 1.5f);
        Assert.Equal(3, found.Length);
        var body = rocket.GetComponent<Rigidbody>()!;
        // The child colliders have no body of their own and must report the one on the root.
        Assert.All(found, c => Assert.Same(body, c.AttachedRigidbody));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void ConvexMeshWithoutVolumeStandsInAsTheBoxOfItsPoints(int points)
    {
        var s = new PhysicsScene();
        // The points share y = 0, so no choice of them encloses a volume. The first two are
        // opposite corners and already span the full 2 by 2 box.
        var flat = new Vector3[] { new(-1f, 0f, -1f), new(1f, 0f, 1f), new(1f, 0f, -1f), new(-1f, 0f, 1f) };
        var sheet = new GameObject("Sheet");
        sheet.Transform.Position = new Vector3(0f, 1f, 0f);
        sheet.AddComponent<ConvexMeshCollider>(c => c.Points = flat[..points]);
        // Kinematic, so the step below does not let the sheet drop from y = 1.
        sheet.AddComponent<Rigidbody>(rb => rb.IsKinematic = true);
        s.World.Spawn(sheet);
        s.Steps(1);
        Assert.Contains(s.World.Log.Lines, l => l.Contains("stands in as the box", StringComparison.Ordinal));
        Assert.True(s.Physics.Raycast(new Vector3(0f, 3f, 0f), -MathX.Up, out var hit, 5f));
        // The substitute box may be given a little thickness: its top can lie up to 0.03 above the
        // plane of the points.
        Assert.InRange(hit.Point.Y, 1f, 1.03f);
    }

    [Fact]
    public void EveryColliderKindAnswersRayCasts()
    {
        var s = new PhysicsScene();
        var kinds = new Action<GameObject>[]
        {
            go => go.AddComponent<BoxCollider>(),
            go => go.AddComponent<SphereCollider>(),
            go => go.AddComponent<CapsuleCollider>(c => c.Direction = ColliderAxis.X),
            go => go.AddComponent<CylinderCollider>(),
            go => go.AddComponent<ConvexMeshCollider>(c => c.Points =
            [
                new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0f, -0.5f, 0.5f), new(0f, 0.5f, 0f),
            ]),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var go = new GameObject($"Kind{i}");
            // Three units apart while the shapes are about two wide, so a ray straight down meets
            // its own shape and not a neighbour.
            go.Transform.Position = new Vector3(i * 3f, 0f, 0f);
            // The scale has to reach the collision shape as well. The mesh's apex at 0.5 becomes y
            // = 1, and the range checked below expects the other kinds to top out there too.
            go.Transform.LocalScale = new Vector3(2f);
            kinds[i](go);
            s.World.Spawn(go);
        }
        for (int i = 0; i < kinds.Length; i++)
        {
            Assert.True(s.Physics.Raycast(new Vector3(i * 3f, 5f, 0f), -MathX.Up, out var hit, 10f), $"kind {i}");
            Assert.Equal($"Kind{i}", hit.Collider.Name);
            Assert.InRange(hit.Point.Y, 0.9f, 1.05f);
        }
    }
}
