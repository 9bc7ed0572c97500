using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>One frame's view: the brain's camera state as raylib wants it, with matrices for culling and the sky.</summary>
internal readonly struct ViewCamera
{
    public ViewCamera(CameraState state, float aspect)
    {
        State = state;
        Position = Space.ToRaylib(state.Position);
        var forward = Space.ToRaylib(state.Forward);
        var up = Space.ToRaylib(state.Up);
        Camera = new Camera3D(Position, Position + forward, up, state.FieldOfView, CameraProjection.Perspective);
        View = Matrix4x4.CreateLookAt(Position, Position + forward, up);
        Projection = Matrix4x4.CreatePerspectiveFieldOfView(
            Math.Clamp(state.FieldOfView, 1f, 179f) * MathX.Deg2Rad, aspect, state.NearClip, state.FarClip);
        ViewProjection = View * Projection;
        Frustum = new Frustum(ViewProjection);
    }

    public CameraState State { get; }
    public Camera3D Camera { get; }

    /// <summary>In raylib space.</summary>
    public Vector3 Position { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }

    /// <summary>Camera right and up in raylib space, for billboards.</summary>
    public Vector3 Right => new(View.M11, View.M21, View.M31);
    public Vector3 Up => new(View.M12, View.M22, View.M32);

    /// <summary>The view's frustum, in raylib space.</summary>
    public Frustum Frustum { get; }

    /// <summary>False when a sphere (raylib space) lies wholly outside the view frustum.</summary>
    public bool Sees(Vector3 centre, float radius) => Frustum.Sees(centre, radius);

    public void Begin()
    {
        // Must precede BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(State.NearClip, State.FarClip);
        Raylib.BeginMode3D(Camera);
    }
}
