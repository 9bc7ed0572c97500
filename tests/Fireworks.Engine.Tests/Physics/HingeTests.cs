/*
 * Checks that a HingeJoint keeps a body at a fixed distance from its pivot, and how it behaves
 * when it has nothing valid to hold. The pivot lies at the world origin in the swinging tests, so
 * the length of the body's position is the arm length and can be checked directly.
 */
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Tests.Physics;

public class HingeTests
{
    [Fact]
    public void HingedBodySwingsAboutItsAnchorUntilTheHingeIsRemoved()
    {
        var s = new PhysicsScene();
        var fuse = new GameObject("Fuse");
        fuse.Transform.Position = new Vector3(1f, 0f, 0f);
        fuse.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f));
        fuse.AddComponent<Rigidbody>();
        var hinge = fuse.AddComponent<HingeJoint>(h =>
        {
            // The anchor is in the body's own space: from x = 1, an offset of -1 puts the pivot at
            // the origin. With no connected body the hinge holds to the world, and the z axis
            // keeps the swing in the xy plane.
            h.Anchor = new Vector3(-1f, 0f, 0f);
            h.Axis = new Vector3(0f, 0f, 1f);
        });
        s.World.Spawn(fuse);

        // Samples the swing five times over a second, so a stretched arm is noticed along the way
        // and not just at the end.
        for (int i = 0; i < 5; i++)
        {
            s.Seconds(0.2f);
            var p = fuse.Transform.Position;
            Assert.InRange(p.Length(), 0.95f, 1.05f);
            Assert.InRange(MathF.Abs(p.Z), 0f, 0.01f);
        }
        Assert.True(fuse.Transform.Position.Y < -0.2f, "it should have swung down");

        s.World.Destroy(hinge);
        s.Seconds(1f);
        Assert.True(fuse.Transform.Position.Length() > 2f, "once let go it falls freely");
    }

    [Fact]
    public void HingeToAnotherBodyWaitsForThatBody()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        var post = new GameObject("Post");
        post.AddComponent<BoxCollider>();
        var postBody = post.AddComponent<Rigidbody>(rb => rb.IsKinematic = true);
        var door = new GameObject("Door");
        door.Transform.Position = new Vector3(1f, 0f, 0f);
        door.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f));
        door.AddComponent<Rigidbody>();
        door.AddComponent<HingeJoint>(h =>
        {
            h.ConnectedBody = postBody;
            h.Anchor = new Vector3(-1f, 0f, 0f);
            h.Axis = new Vector3(0f, 0f, 1f);
        });
        // The door is spawned before the post it hangs from, so its hinge first has to wait for a
        // body that is not in the world yet.
        s.World.Spawn(door);
        s.Steps(3);
        s.World.Spawn(post);
        s.Seconds(1f);
        // Unheld, the door would fall about 5 units in this time. Its inner face swings at radius
        // 0.75, clear of the post's corner at about 0.71.
        Assert.InRange(door.Transform.Position.Length(), 0.9f, 1.1f);
    }

    /// <summary>
    /// False leaves the lid with neither a Rigidbody nor a connected body; true connects the hinge
    /// to the lid's own body. Both must log a warning and keep stepping.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HingeWithoutABodyOrConnectedToItsOwnWarnsAndHoldsNothing(bool ownBody)
    {
        var s = new PhysicsScene();
        var lid = new GameObject("Lid");
        lid.AddComponent<BoxCollider>();
        var body = ownBody ? lid.AddComponent<Rigidbody>() : null;
        lid.AddComponent<HingeJoint>(h => h.ConnectedBody = body);
        s.World.Spawn(lid);
        s.Steps(3);
        Assert.Contains(s.World.Log.Lines, l => l.Contains("holds nothing"));
    }
}
