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
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }
}
