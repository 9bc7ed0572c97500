using Fireworks.Engine.Input;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Photo;

// The free camera: it flies in real time (time may stand still) with the walk and look controls, rises and
// sinks, and goes faster or slower; a sphere cast stops it short of walls, floors and props, and it stays
// within reach of where the player stands.
public sealed partial class PhotoMode
{
    public const float FlySpeed = 4f;
    public const float Reach = 60f;
    public const float CameraRadius = 0.25f;

    /// <summary>How far short of a surface the camera's sphere stops.</summary>
    private const float Skin = 0.02f;

    /// <summary>Higher than any camera of a scene, so the free camera is the one shown.</summary>
    public const int CameraPriority = 100;

    /// <summary>What the camera cannot pass: the level and the props in it.</summary>
    public static readonly int SolidMask = 1 << Layers.Level | 1 << Layers.Interactables | 1 << Layers.Default;

    private VirtualCamera? camera;
    private Vector3 anchor;
    private float yaw, pitch;

    public Transform? CameraTransform => camera?.Transform;

    private void StartCamera()
    {
        var eye = player!.camLook!;
        anchor = eye.Position;
        var euler = eye.EulerAngles;
        (yaw, pitch) = (euler.Y, euler.X > 180f ? euler.X - 360f : euler.X);
        var go = (GameObject.Scene ?? World.Scenes.ActiveScene).Create("PhotoCamera", eye.Position);
        go.Transform.Rotation = eye.Rotation;
        camera = go.AddComponent<VirtualCamera>(c =>
        {
            c.Lens.FieldOfView = fieldOfView;
            c.Priority = CameraPriority;
        });
        // The player's hands (and what they hold) would hang in the air before the free camera.
        player.hands.GameObject.SetActive(false);
    }

    private void StopCamera()
    {
        if (camera is not null) World.Destroy(camera.GameObject);
        camera = null;
        player?.hands.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!active || camera is null) return;
        float dt = Time.UnscaledDeltaTime;
        var overlay = World.System<InputSystem>().Overlay;
        // Look as the player looks, in real seconds; the panel's pointer does not turn the view.
        if (!World.System<Engine.UI.UiSystem>().WantsPointer)
        {
            float look = (player?.lookSpeed ?? 120f) * (Progress.ThePlayerStats.script?.lookSensitivity ?? 1f) * dt;
            yaw += overlay.GetAxisRaw(DeviceAxisFeed.MouseX) * look;
            pitch = Math.Clamp(pitch - overlay.GetAxisRaw(DeviceAxisFeed.MouseY) * look, -89f, 89f);
        }
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        camera.Transform.Rotation = rotation;
        var walk = new Vector2(overlay.GetAxisRaw(DeviceAxisFeed.Horizontal), overlay.GetAxisRaw(DeviceAxisFeed.Vertical));
        float lift = (Held("Rise") ? 1f : 0f) - (Held("Sink") ? 1f : 0f);
        var move = Vector3.Transform(new Vector3(walk.X, 0f, walk.Y), rotation) + Vector3.UnitY * lift;
        if (move.LengthSquared() < 1e-6f) return;
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        float speed = FlySpeed * (Held("Fast") ? 4f : 1f) * (Held("Slow") ? 0.25f : 1f);
        Fly(move * speed * dt);
    }

    /// <summary>Moves the camera by <paramref name="step"/>, stopping short of anything solid and within reach of the player.</summary>
    public void Fly(Vector3 step)
    {
        if (camera is null) return;
        var from = camera.Transform.Position;
        float length = step.Length();
        if (length < 1e-6f) return;
        var direction = step / length;
        var physics = World.System<PhysicsWorld>();
        if (physics.SphereCast(from, CameraRadius, direction, out var hit, length + Skin, SolidMask, QueryTriggers.Ignore))
            length = Math.Max(0f, hit.Distance - Skin);
        var to = from + direction * length;
        var away = to - anchor;
        if (away.Length() > Reach) to = anchor + Vector3.Normalize(away) * Reach;
        camera.Transform.Position = to;
    }
}
