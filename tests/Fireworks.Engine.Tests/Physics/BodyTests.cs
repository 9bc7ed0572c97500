/*
 * Drives rigid bodies through small simulated scenes and checks where they end up, how fast they
 * move and whether they sleep. A test builds its own PhysicsScene, adds objects, advances it with
 * Steps or Seconds, then reads Transform and Rigidbody back. Writes made between steps play the
 * part of game code, so their place relative to the next step matters. CompoundTests follows the
 * same pattern for which body a collider belongs to. The expected numbers rest on a 0.02 s step, a
 * floor whose top is at y = 0, and unit boxes where no size is given.
 */
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void BoxFallsAndRestsOnStaticFloor()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 3f, 0f));
        var rb = box.GetComponent<Rigidbody>()!;
        s.Steps(10);
        Assert.True(box.Transform.Position.Y < 3f, "the box should fall under gravity");
        s.Seconds(4f);
        // A unit box on a floor at y = 0 has its centre at 0.5; the range leaves room for slight
        // sinking and a small gap.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(0.15f, 1f)]
    [InlineData(0.1f, 0.6f)]
    public void TallTubeStandsUprightWherePlaced(float radius, float height)
    {
        var s = new PhysicsScene();
        s.Floor();
        var tube = new GameObject("Tube");
        // The position is the tube's centre, so half the height plus 0.01 starts it just clear of
        // the floor: a height of 1 gives y = 0.51.
        tube.Transform.Position = new Vector3(0f, height / 2f + 0.01f, 0f);
        tube.AddComponent<CylinderCollider>(c =>
        {
            c.Radius = radius;
            c.Height = height;
        });
        tube.AddComponent<Rigidbody>(rb => rb.Mass = 0.3f);
        s.World.Spawn(tube);
        s.Seconds(3f);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows a tilt of about 2.5 degrees.
        Assert.True(Vector3.Dot(tube.Transform.Up, MathX.Up) > 0.999f, $"tilted to {tube.Transform.EulerAngles}");
        Assert.True(new Vector2(tube.Transform.Position.X, tube.Transform.Position.Z).Length() < 0.01f);
    }

    [Fact]
    public void StackOfCratesStandsStillAndSleeps()
    {
        var s = new PhysicsScene();
        s.Floor();
        var crates = new List<Rigidbody>();
        // Centres run from 0.5 to 5.5 in steps of one box height, so the crates start face to face
        // with no drop between them.
        for (int i = 0; i < 6; i++) crates.Add(s.Box(new Vector3(0f, 0.5f + i, 0f)).GetComponent<Rigidbody>()!);
        // Keeps the highest turning speed seen over the 150 steps, because a brief wobble would be
        // gone by the time the final state is read.
        float fastestTurn = 0f;
        for (int step = 0; step < 150; step++)
        {
            s.Steps(1);
            foreach (var c in crates) fastestTurn = MathF.Max(fastestTurn, c.AngularVelocity.Length());
        }
        var top = crates[^1].Transform.Position;
        Assert.True(new Vector2(top.X, top.Z).Length() < 0.01f, $"the top crate drifted to {top}");
        Assert.True(fastestTurn < 0.3f, $"crates rocked at {fastestTurn} rad/s");
        Assert.All(crates, c => Assert.True(c.IsSleeping));
    }

    [Fact]
    public void KinematicBodiesIgnoreForcesAndGravityButFollowTheirTransformAndPush()
    {
        var s = new PhysicsScene();
        s.Floor();
        var platform = s.Box(new Vector3(0f, 2f, 0f), kinematic: true, name: "Platform");
        var rb = platform.GetComponent<Rigidbody>()!;
        // Tries an impulse, a plain force and a torque as a velocity change; the exact equality
        // below holds if none of them, nor gravity, leaves a trace.
        rb.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        rb.AddForce(new Vector3(50f, 0f, 0f));
        rb.AddTorque(new Vector3(0f, 10f, 0f), ForceMode.VelocityChange);
        s.Seconds(1f);
        Assert.Equal(new Vector3(0f, 2f, 0f), platform.Transform.Position);
        Assert.Equal(Vector3.Zero, rb.Velocity);

        // The crate spans x 1.1 to 2.1. The platform's right face goes from 0.5 to 2.0 in the
        // sweep below, so it meets the crate on the way and should leave its centre near 2.5.
        var crate = s.Box(new Vector3(1.6f, 0.5f, 0f), name: "Crate");
        s.Seconds(0.5f);
        platform.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // Lets the jump down to floor level take effect by itself, before the sweep of 0.05 per
        // step (2.5 units a second) begins.
        s.Steps(1);
        for (int i = 0; i < 30; i++)
        {
            platform.Transform.Position += new Vector3(0.05f, 0f, 0f);
            s.Steps(1);
        }
        // Adding 0.05 thirty times in floats does not give exactly 1.5, hence the tolerance.
        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), platform.Transform.Position, new Vector3Comparer(1e-4f));
        Assert.True(crate.Transform.Position.X > 2.4f, $"the moving platform should push the crate: {crate.Transform.Position}");
    }

    [Fact]
    public void ForceModesScaleWithMassAsDocumented()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        // Gives the four bodies the same mass of 2 and places them 3 apart, so the unit boxes do
        // not touch and the force mode is what differs.
        Rigidbody Make(float x)
        {
            var rb = s.Box(new Vector3(x, 0f, 0f)).GetComponent<Rigidbody>()!;
            rb.Mass = 2f;
            rb.AngularDrag = 0f;
            return rb;
        }
        var impulse = Make(0f);
        var change = Make(3f);
        var force = Make(6f);
        var acceleration = Make(9f);
        impulse.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        change.AddForce(new Vector3(4f, 0f, 0f), ForceMode.VelocityChange);
        // Read before a step has run: these two modes change Velocity at once. The impulse is
        // divided by mass, 4 / 2 = 2, while the velocity change ignores it and gives 4.
        Assert.Equal(2f, impulse.Velocity.X, 4);
        Assert.Equal(4f, change.Velocity.X, 4);

        force.AddForce(new Vector3(100f, 0f, 0f));
        acceleration.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Acceleration);
        // A continuous force waits for the next step. That step then adds 100 / 2 * 0.02 = 1 for
        // the force and 100 * 0.02 = 2 for the acceleration, which leaves mass out.
        Assert.Equal(0f, force.Velocity.X);
        s.Steps(1);
        Assert.Equal(100f / 2f * 0.02f, force.Velocity.X, 3);
        Assert.Equal(100f * 0.02f, acceleration.Velocity.X, 3);
    }

    [Fact]
    public void AngularSpeedIsLimitedUntilTheLimitIsRaised()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var rb = s.Box(Vector3.Zero).GetComponent<Rigidbody>()!;
        rb.AngularDrag = 0f;
        // Asks for 500 rad/s, far above the default limit, so the value read after the step is the
        // limit itself.
        rb.AddTorque(new Vector3(0f, 500f, 0f), ForceMode.VelocityChange);
        s.Steps(1);
        Assert.Equal(7f, rb.AngularVelocity.Length(), 3);

        // Raising the limit does not bring back the speed already cut off, so a second torque is
        // needed to reach the new one.
        rb.MaxAngularVelocity = 100f;
        rb.AddTorque(new Vector3(0f, 500f, 0f), ForceMode.VelocityChange);
        s.Steps(1);
        Assert.Equal(100f, rb.AngularVelocity.Length(), 2);
    }

    /// <summary>
    /// The expected speed is 10 * (1 - distance / 4), held at zero from the radius outwards:
    /// distance 1 gives 7.5, 2 gives 5, and 4 and 5 give 0. Distance is taken to the body's centre,
    /// and with a mass of 1 the impulse equals the speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 7.5f)]
    [InlineData(2f, 0f, 5f)]
    [InlineData(4f, 0f, 0f)]
    [InlineData(5f, 0f, 0f)]
    public void ExplosionImpulseFallsOffLinearlyToZeroAtTheRadius(float distance, float upward, float expected)
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var rb = s.Box(new Vector3(distance, 0f, 0f), size: 0.2f).GetComponent<Rigidbody>()!;
        rb.Mass = 1f;
        rb.AddExplosionForce(10f, Vector3.Zero, 4f, upward, ForceMode.Impulse);
        Assert.Equal(expected, rb.Velocity.Length(), 3);
        // A body at rest has no direction to check, so the cases that expect zero skip this.
        if (expected > 0f) Assert.True(rb.Velocity.X > 0f);
    }

    [Fact]
    public void ExplosionUpwardModifierLiftsBodiesLevelWithTheCentre()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var rb = s.Box(new Vector3(2f, 0f, 0f), size: 0.2f).GetComponent<Rigidbody>()!;
        // The upward modifier bends the direction but not the strength. Aiming from 2 below the
        // centre gives a direction of (2, 2), hence equal X and Y, while the speed is still 10 *
        // (1 - 2 / 4) = 5 from the true distance.
        rb.AddExplosionForce(10f, Vector3.Zero, 4f, 2f, ForceMode.Impulse);
        var v = rb.Velocity;
        Assert.Equal(5f, v.Length(), 3);
        Assert.Equal(v.X, v.Y, 3);
    }

    [Fact]
    public void GameMovesOfASleepingBodyAreFollowedAndPushesWakeIt()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 0.5f, 0f));
        var rb = box.GetComponent<Rigidbody>()!;
        s.Seconds(3f);
        Assert.True(rb.IsSleeping);

        // Writes the transform of a sleeping body directly. One step later it must be awake at the
        // new place and have fallen by less than 0.1, not been put back where it slept.
        box.Transform.Position = new Vector3(4f, 3f, 0f);
        s.Steps(1);
        Assert.False(rb.IsSleeping);
        Assert.InRange(box.Transform.Position.Y, 2.9f, 3f);
        Assert.Equal(4f, box.Transform.Position.X, 3);
        s.Seconds(3f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(rb.IsSleeping);

        rb.Velocity = new Vector3(2f, 0f, 0f);
        // Five steps at 2 units a second cover 0.2 at most; friction with the floor takes some of
        // that, so the check asks for 0.1.
        s.Steps(5);
        Assert.True(box.Transform.Position.X > 4.1f, "a velocity set on a sleeping body must move it");
    }

    [Fact]
    public void SleepNeverStopsABodyPushedEveryStep()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var box = s.Box(Vector3.Zero);
        var rb = box.GetComponent<Rigidbody>()!;
        // Without gravity or contacts the body goes to sleep, so the pusher has to wake it as well
        // as keep it awake.
        s.Seconds(3f);
        Assert.True(rb.IsSleeping);

        var pusher = box.AddComponent<Pusher>();
        // Adds just 0.001 to the speed per step. Were the body put to sleep between pushes, these
        // gains would be lost and the total of 0.05 * 4 = 0.2 would not be reached.
        pusher.force = new Vector3(0.05f, 0f, 0f);
        s.Seconds(4f);
        Assert.False(rb.IsSleeping);
        Assert.Equal(0.05f * 4f, rb.Velocity.X, 2);
    }

    /// <summary>
    /// Pushes its own body again in each FixedUpdate, since a plain force acts for one step.
    /// </summary>
    private sealed class Pusher : Component
    {
        public Vector3 force;

        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(force);
    }

    [Fact]
    public void RestingBodyTurnedIntoKinematicTriggerStaysPutAndComesBackGently()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 0.5f, 0f));
        var rb = box.GetComponent<Rigidbody>()!;
        var collider = box.GetComponent<BoxCollider>()!;
        s.Seconds(2f);
        var rest = box.Transform.Position;

        // No step runs between these four writes, so the box is not simulated as a falling trigger
        // with nothing under it. The way back below likewise makes it solid before the next step.
        rb.IsKinematic = true;
        rb.UseGravity = false;
        collider.IsTrigger = true;
        rb.Velocity = Vector3.Zero;
        s.Seconds(0.5f);
        Assert.Equal(rest, box.Transform.Position);

        collider.IsTrigger = false;
        rb.IsKinematic = false;
        rb.UseGravity = true;
        s.Seconds(1f);
        // Becoming dynamic again may let the box settle slightly, so this allows 0.05 where the
        // kinematic phase had to match exactly.
        Assert.True(Vector3.Distance(rest, box.Transform.Position) < 0.05f, $"moved to {box.Transform.Position}");
        Assert.True(rb.Velocity.Length() < 0.1f);
    }

    /// <summary>
    /// True lets a dynamic box settle and then turns it kinematic; false spawns it kinematic and
    /// moves it before its first step. Either way the move falls in the same frame as the change.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BodyMovedInTheFrameItTurnsKinematicOrAppearsArrivesAtRest(bool turned)
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 0.25f, 0f), size: 0.5f, kinematic: !turned);
        var rb = box.GetComponent<Rigidbody>()!;
        if (turned)
        {
            s.Seconds(1f);
            rb.IsKinematic = true;
        }
        // Read as motion, 2 units along x in one 0.02 s step would be 100 units a second. The body
        // must take this as a placement and report zero velocity.
        box.Transform.Position = new Vector3(2f, 1f, 0f);
        s.Steps(1);

        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.Equal(new Vector3(2f, 1f, 0f), rb.Position);
    }

    [Fact]
    public void TriggerTurnedSolidCatchesWhatItHolds()
    {
        var s = new PhysicsScene();
        var shelf = s.StaticBox(new Vector3(0f, 0f, 0f), size: 1f, trigger: true, name: "Shelf");
        var box = s.Box(new Vector3(0f, 1.5f, 0f), size: 0.5f);
        // After five steps the box is still in the air above the shelf's top at 0.5, so the
        // trigger turns solid before they touch. The box then rests at 0.5 + 0.25 = 0.75.
        s.Steps(5);
        shelf.GetComponent<BoxCollider>()!.IsTrigger = false;
        s.Seconds(2f);
        Assert.InRange(box.Transform.Position.Y, 0.7f, 0.78f);
    }

    /// <summary>
    /// Breaks the same contact in two ways: by moving the box to a layer that already ignores the
    /// floor's, or by changing the layer matrix under a box that stays on its layer.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SleepingBodyFallsThroughAtOnceWhenTheFloorNoLongerMeetsIt(bool byLayerChange)
    {
        var s = new PhysicsScene();
        s.Floor();
        if (byLayerChange) s.Physics.IgnoreLayerCollision(0, 5);
        var box = s.Box(new Vector3(0f, 0.5f, 0f), layer: byLayerChange ? 0 : 5);
        s.Seconds(2f);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);

        if (byLayerChange) box.Layer = 5;
        else s.Physics.IgnoreLayerCollision(0, 5);
        s.Seconds(0.5f);
        // Free fall at 9.81 covers about 1.2 in half a second and this needs 1.0, so the box has
        // to wake almost at once.
        Assert.True(box.Transform.Position.Y < -0.5f, $"still held up at {box.Transform.Position}");
    }

    [Fact]
    public void TemplateCopiesKeepAuthoredSettingsAndGetTheirOwnBodies()
    {
        var s = new PhysicsScene();
        s.Floor();
        // The template itself is not spawned; the two instances made from it are what the world
        // simulates.
        var template = new GameObject("Crate");
        template.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(2f, 1f, 1f);
            // Raises the box by half its height so that its bottom lies at the object's origin.
            // That is why the copy resting on the floor is expected near y = 0 and not 0.5.
            b.Center = new Vector3(0f, 0.5f, 0f);
        });
        template.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = 3f;
            rb.Drag = 0.5f;
            rb.MaxAngularVelocity = 50f;
        });
        var a = s.World.Instantiate(template, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        var b = s.World.Instantiate(template, new Vector3(5f, 2f, 0f), Quaternion.Identity);
        var rbA = a.GetComponent<Rigidbody>()!;
        Assert.Equal(3f, rbA.Mass);
        Assert.Equal(0.5f, rbA.Drag);
        Assert.Equal(50f, rbA.MaxAngularVelocity);
        Assert.Equal(new Vector3(2f, 1f, 1f), a.GetComponent<BoxCollider>()!.Size);

        // An impulse of 3 on the copied mass of 3 gives a speed of 1. The other copy must stay at
        // x = 5, which shows that the two do not share a body.
        rbA.AddForce(new Vector3(3f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(1f, rbA.Velocity.X, 4);
        s.Seconds(2f);
        Assert.InRange(b.Transform.Position.Y, -0.03f, 0.02f);
        Assert.Equal(5f, b.Transform.Position.X, 2);
        Assert.True(a.Transform.Position.X > 0.3f);
    }

    [Fact]
    public void NothingMovesWhileTimeStandsStill()
    {
        var s = new PhysicsScene();
        var box = s.Box(new Vector3(0f, 5f, 0f));
        // Stops time in two ways: host time passing at a scale of zero, and a direct step of zero
        // length. Neither may move the box, not even by rounding.
        s.World.Time.TimeScale = 0f;
        s.Host.Advance(1f);
        s.Physics.FixedStep(0f);
        Assert.Equal(new Vector3(0f, 5f, 0f), box.Transform.Position);
        s.World.Time.TimeScale = 1f;
        s.Host.Advance(0.5f);
        Assert.True(box.Transform.Position.Y < 4f);
    }

    [Fact]
    public void SameSetupRepeatsExactly()
    {
        // Builds a fresh scene per call and, being static, captures nothing from the test, so the
        // two runs share no local state.
        static Vector3 Run()
        {
            var s = new PhysicsScene();
            s.Floor();
            GameObject last = null!;
            // The offsets stagger the boxes so that they strike each other off centre. The last
            // one, from (0.4, 21.9, 0.3), lands on the pile, so a difference in earlier contacts
            // can reach its final position, which is compared exactly.
            for (int i = 0; i < 20; i++) last = s.Box(new Vector3(i % 3 * 0.4f, 1f + i * 1.1f, i % 2 * 0.3f), size: 0.8f);
            s.Seconds(3f);
            return last.Transform.Position;
        }
        Assert.Equal(Run(), Run());
    }
}

/// <summary>
/// Treats two points as equal when they lie within the tolerance of each other, measured as a
/// straight distance and not per axis.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Points that compare equal must share a hash code, and nearby points can have different
    /// components, so one constant serves for all of them.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

/// <summary>
/// Checks which Rigidbody a collider belongs to as parents, bodies and supports change between
/// steps.
/// </summary>
public class CompoundTests
{
    [Fact]
    public void ChildColliderDetachedFromItsBodyBecomesStaticAndABodyGivenToItTakesItOver()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var shell = new GameObject("Shell");
        shell.AddComponent<Rigidbody>();
        shell.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        var piece = new GameObject("Piece");
        piece.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f));
        piece.Transform.SetParent(shell.Transform);
        piece.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        s.World.Spawn(shell);
        var pieceCollider = piece.GetComponent<BoxCollider>()!;
        s.Steps(1);
        Assert.Same(shell.GetComponent<Rigidbody>(), pieceCollider.AttachedRigidbody);

        // With no parent and no body of its own the piece becomes a static collider. The ray cast
        // below confirms that it can still be hit, and at its new place.
        piece.Transform.SetParent(null);
        s.Steps(1);
        Assert.Null(pieceCollider.AttachedRigidbody);
        piece.Transform.Position = new Vector3(3f, 0f, 0f);
        s.Steps(1);
        Assert.True(s.Physics.Raycast(new Vector3(3f, 2f, 0f), -MathX.Up, out var hit, 5f));
        Assert.Same(pieceCollider, hit.Collider);

        var own = piece.AddComponent<Rigidbody>();
        s.Steps(1);
        Assert.Same(own, pieceCollider.AttachedRigidbody);
        // Ten steps at 5 units a second carry the piece about 1 along z. The shell must stay at
        // the origin, since it no longer owns this collider.
        own.AddForce(new Vector3(0f, 0f, 5f), ForceMode.VelocityChange);
        s.Steps(10);
        Assert.True(piece.Transform.Position.Z > 0.5f);
        Assert.Equal(Vector3.Zero, shell.Transform.Position);
    }

    [Fact]
    public void RemovingTheOnlyBodyLetsChildCollidersJoinTheNextBodyUp()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var firework = new GameObject("Firework");
        var body = firework.AddComponent<Rigidbody>();
        firework.AddComponent<BoxCollider>();
        var fuse = new GameObject("Fuse");
        fuse.AddComponent<CapsuleCollider>(c => c.Radius = 0.05f);
        // The fuse has its own body beneath another one, and the nearest body owns the collider.
        // Once it is destroyed, ownership passes up to the firework's body.
        var fuseBody = fuse.AddComponent<Rigidbody>();
        fuse.Transform.SetParent(firework.Transform);
        s.World.Spawn(firework);
        s.Steps(1);
        var fuseCollider = fuse.GetComponent<CapsuleCollider>()!;
        Assert.Same(fuseBody, fuseCollider.AttachedRigidbody);

        s.World.Destroy(fuseBody);
        s.Steps(2);
        Assert.Same(body, fuseCollider.AttachedRigidbody);
    }

    [Fact]
    public void StaticColliderMovedByGameCodeCarriesWhatRestsOnIt()
    {
        var s = new PhysicsScene();
        var lift = s.StaticBox(new Vector3(0f, -0.5f, 0f), size: 1f, name: "Lift");
        var box = s.Box(new Vector3(0f, 0.25f, 0f), size: 0.5f);
        s.Seconds(2f);
        // Takes the support away through its transform alone, without touching the box, which must
        // then drop by more than 0.75 in half a second.
        lift.Transform.Position = new Vector3(0f, -10f, 0f);
        s.Seconds(0.5f);
        Assert.True(box.Transform.Position.Y < -0.5f, "a sleeping box must fall once its support has gone");
    }
}
