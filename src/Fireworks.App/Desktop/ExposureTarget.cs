using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// Holds a long exposure's picture, at the scene's size and range: a take's first frame is copied in, each later
/// frame while it gathers is laid over it keeping the brighter light of the two in every channel (GL's max
/// blend), and once the take's time is up nothing more is drawn into it.
/// </summary>
internal sealed class ExposureTarget : IDisposable
{
    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006, GlMax = 0x8008;

    private RenderTexture2D target;
    private int take = -1;

    public RenderTexture2D Gather(RenderTexture2D frame, LongExposure exposure)
    {
        int w = frame.Texture.Width, h = frame.Texture.Height;
        bool resized = target.Texture.Width != w || target.Texture.Height != h;
        bool fresh = resized || take != exposure.Take;
        if (resized)
        {
            RenderTargets.Unload(target);
            target = RenderTargets.Hdr(w, h, depth: false);
        }
        take = exposure.Take;
        if (!fresh && !exposure.Gathering) return target;
        Raylib.BeginTextureMode(target);
        Rlgl.SetBlendFactors(GlOne, fresh ? GlZero : GlOne, fresh ? GlFuncAdd : GlMax);
        Raylib.BeginBlendMode(BlendMode.Custom);
        RenderTargets.Blit(frame.Texture, w, h);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return target;
    }

    public void Dispose() => RenderTargets.Unload(target);
}
