using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// Particles drawn at half the scene's size: between <see cref="Begin"/> and <see cref="End"/> the smoke (and at
/// low quality the sparks) go into a clear target of their own, tested against the scene's depth brought down to
/// half size, and are then laid over the scene. A puff is soft enough that one pixel of it to four of the scene's
/// does not show, and it costs a quarter of the pixels. The target's colour is premultiplied (the smoke's weighed
/// by its coverage, the target's alpha, which is what it hides of the scene; sparks add and hide nothing).
/// </summary>
internal sealed unsafe class HalfSizeParticles : IDisposable
{
    private const int GlFramebuffer = 0x8D40, GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    private const uint GlDepthBufferBit = 0x100;
    private const int GlNearest = 0x2600, GlOne = 1, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> blitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)GlFunctions.Address("glBlitFramebuffer");

    private RenderTexture2D target;

    /// <summary>The height of the half-size target, in pixels, once <see cref="Begin"/> has made it.</summary>
    public int Height => target.Texture.Height;

    /// <summary>Clears the half-size target, takes <paramref name="scene"/>'s depth into it and starts drawing into it.</summary>
    public void Begin(RenderTexture2D scene)
    {
        int w = Math.Max(1, scene.Texture.Width / 2), h = Math.Max(1, scene.Texture.Height / 2);
        if (target.Texture.Width != w || target.Texture.Height != h)
        {
            RenderTargets.Unload(target);
            target = RenderTargets.Hdr(w, h, depth: true);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Raylib.EndTextureMode();
        // Depth is taken nearest, never averaged: each pixel keeps one of the four it covers.
        Rlgl.BindFramebuffer(GlReadFramebuffer, scene.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target.Id);
        blitFramebuffer(0, 0, scene.Texture.Width, scene.Texture.Height, 0, 0, w, h, GlDepthBufferBit, GlNearest);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the drawing and lays what was drawn over <paramref name="scene"/>.</summary>
    public void End(RenderTexture2D scene)
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(scene);
        Rlgl.SetBlendFactors(GlOne, GlOneMinusSrcAlpha, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        RenderTargets.Blit(target.Texture, scene.Texture.Width, scene.Texture.Height);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    public void Dispose() => RenderTargets.Unload(target);
}
