using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// A long exposure's trails, at the scene's size and range. While it gathers, each frame's sparks are drawn into
/// the trails (against the scene's own depth, which the trails' target shares) keeping the brighter light in every
/// channel (GL's max blend), and the trails are added onto the scene, whose surfaces, sky and smoke stay this
/// frame's: what stands still stays sharp, and a flash lights the scene only while it lasts. Once the take's
/// time is up the last gathered picture stands, and nothing is drawn until the take ends.
/// </summary>
internal sealed class ExposureTarget : IDisposable
{
    private const int GlOne = 1, GlFuncAdd = 0x8006;

    private RenderTexture2D trails;
    private int take = -1;
    private bool holding;

    /// <summary>The scene target still holds the take's last gathered picture.</summary>
    public bool Holds(LongExposure exposure, RenderTexture2D scene) =>
        holding && take == exposure.Take && trails.Depth.Id == scene.Depth.Id;

    /// <summary>Draws this frame's sparks (by <paramref name="drawSparks"/>) into the take's trails and adds the trails onto <paramref name="scene"/>.</summary>
    public void Gather(RenderTexture2D scene, LongExposure exposure, Action drawSparks)
    {
        int w = scene.Texture.Width, h = scene.Texture.Height;
        bool fresh = take != exposure.Take || trails.Texture.Width != w || trails.Texture.Height != h || trails.Depth.Id != scene.Depth.Id;
        if (fresh)
        {
            RenderTargets.UnloadSharing(trails);
            trails = RenderTargets.HdrOver(scene);
        }
        take = exposure.Take;

        Raylib.BeginTextureMode(trails);
        if (fresh) ClearColour(w, h);
        drawSparks();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(scene);
        Rlgl.SetBlendFactors(GlOne, GlOne, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        RenderTargets.Blit(trails.Texture, w, h);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        holding = true;
    }

    /// <summary>The scene target was drawn over by something else: the next frame draws afresh.</summary>
    public void Forget() => holding = false;

    // Clears the colour alone: the depth is the scene's, which the sparks are tested against.
    private static void ClearColour(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangle(0, 0, w, h, Raylib_cs.Color.Blank);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => RenderTargets.UnloadSharing(trails);
}
