using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>The lens of a camera: vertical field of view in degrees and clip distances.</summary>
public sealed class LensSettings
{
    public float FieldOfView = 60f;
    public float NearClipPlane = 0.05f;
    public float FarClipPlane = 500f;
}

/// <summary>
/// A candidate view from its object's transform. The camera brain shows the live one with the highest
/// priority; among equals, the one most recently enabled or given its priority.
/// </summary>
public sealed class VirtualCamera : Component
{
    [Authored] private int priority = 10;

    public LensSettings Lens = new();

    /// <summary>
    /// Above 0, a jump of this camera's own position while it is live is eased over that many real seconds
    /// instead of cut: a viewer stepping between spots glides. 0 follows the transform exactly.
    /// </summary>
    public float GlideSeconds;

    public int Priority
    {
        get => priority;
        set
        {
            priority = value;
            if (GameObject.World is { } world) MadeLiveAt = world.System<RenderWorld>().NextCameraStamp();
        }
    }

    /// <summary>Order stamp (its world's) of the last time it was enabled or had its priority set in a world; later wins ties.</summary>
    internal long MadeLiveAt { get; private set; }

    public CameraState State => new(Transform.Position, Transform.Rotation, Lens.FieldOfView, Lens.NearClipPlane, Lens.FarClipPlane);

    protected override void OnEnable()
    {
        var render = World.System<RenderWorld>();
        MadeLiveAt = render.NextCameraStamp();
        render.Cameras.Add(this);
    }

    protected override void OnDisable() => World.System<RenderWorld>().Cameras.Remove(this);
}
