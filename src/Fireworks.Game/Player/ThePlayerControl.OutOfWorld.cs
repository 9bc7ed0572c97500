using Fireworks.Engine.Physics;

namespace Fireworks.Game.Player;

// The player is never removed for leaving the world: it is put back at the scene's start point, at rest.
public sealed partial class ThePlayerControl : IFellOutOfWorldHandler
{
    public void OnFellOutOfWorld()
    {
        var scene = GameObject.Scene!;
        if (rb is not null) rb.Velocity = Vector3.Zero;
        SetPosition(scene.StartPoint, new Vector3(0f, scene.StartYaw, 0f));
    }
}
