using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>What the host renders from: a pose and a lens.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, float FarClip)
{
    public static readonly CameraState Default = new(new Vector3(0f, 2f, -8f), Quaternion.Identity, 60f, 0.05f, 500f);

    public Vector3 Forward => Vector3.Transform(MathX.Forward, Rotation);
    public Vector3 Up => Vector3.Transform(MathX.Up, Rotation);

    public static CameraState Lerp(CameraState a, CameraState b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t,
        a.NearClip + (b.NearClip - a.NearClip) * t,
        a.FarClip + (b.FarClip - a.FarClip) * t);
}

/// <summary>
/// Picks the live virtual camera each frame and eases from the previous view over <see cref="BlendSeconds"/>
/// of real time (so switches blend while the game is paused too); a live camera that glides eases its own
/// jumps over its <see cref="VirtualCamera.GlideSeconds"/>.
/// </summary>
public sealed class CameraBrain
{
    private VirtualCamera? previous;
    private CameraState blendFrom = CameraState.Default;
    private float blendElapsed;
    private float blendLength;
    private Vector3 lastPosition;
    private bool hasShown;

    public float BlendSeconds { get; set; } = 0.4f;

    public VirtualCamera? LiveCamera { get; private set; }

    /// <summary>The view to render this frame.</summary>
    public CameraState Output { get; private set; } = CameraState.Default;

    public bool IsBlending => hasShown && blendElapsed < blendLength;

    /// <summary>Shows the live camera at once, without easing from the last view (a new scene starts on its own camera).</summary>
    internal void Cut(LiveSet<VirtualCamera> cameras)
    {
        hasShown = false;
        previous = null;
        Update(cameras, 0f);
    }

    internal void Update(LiveSet<VirtualCamera> cameras, float unscaledDt)
    {
        VirtualCamera? best = null;
        foreach (var c in cameras)
        {
            if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.MadeLiveAt > best.MadeLiveAt))
                best = c;
        }
        LiveCamera = best;
        if (best is null)
        {
            previous = null;
            return;
        }
        if (!ReferenceEquals(best, previous))
        {
            blendLength = BlendSeconds;
            if (hasShown)
            {
                blendFrom = Output;
                blendElapsed = 0f;
            }
            else blendElapsed = BlendSeconds;
            previous = best;
            hasShown = true;
        }
        else if (best.GlideSeconds > 0f && best.Transform.Position != lastPosition)
        {
            blendFrom = Output;
            blendElapsed = 0f;
            blendLength = best.GlideSeconds;
        }
        else blendElapsed += unscaledDt;
        lastPosition = best.Transform.Position;
        float t = blendLength <= 0f ? 1f : Math.Clamp(blendElapsed / blendLength, 0f, 1f);
        t = t * t * (3f - 2f * t);
        Output = t >= 1f ? best.State : CameraState.Lerp(blendFrom, best.State, t);
    }
}
