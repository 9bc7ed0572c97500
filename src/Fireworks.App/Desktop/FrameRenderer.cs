using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// Makes one frame's picture: sky, lit surfaces and particles into the HDR target (smaller at low
/// quality), post effects into the window-sized picture, then the interface drawers over it. At low
/// quality the sparks are drawn at half size (over a depth-only copy of the scene) and added on top.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GpuAssets assets = new();
    private readonly SceneRenderer scene;
    private readonly ParticleRenderer particles = new();
    private readonly PostEffects post = new();
    private RenderTexture2D hdr;
    private RenderTexture2D halfSparks;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;
    private RenderTexture2D picture;

    public FrameRenderer(Log log)
    {
        scene = new SceneRenderer(assets);
        Text = TextRenderer.Load(TextRenderer.DefaultDirectory, log.Warning);
    }

    public TextRenderer Text { get; }

    /// <summary>The last finished picture, window-sized, stored upside down like every render target.</summary>
    public Texture2D Picture => picture.Texture;

    public int DrawCalls => scene.DrawCalls + particles.DrawCalls;
    public int LightsUsed => scene.LightsUsed;
    public int ParticlesDrawn => particles.QuadsDrawn;

    /// <summary>Share of the window's resolution the 3D scene is drawn at, per quality level.</summary>
    public static float RenderScale(int qualityLevel) => qualityLevel >= 2 ? 0.75f : 1f;

    public void Render(World world, int width, int height, IReadOnlyList<IDesktopUiDrawer> ui)
    {
        var render = RenderWorld.Of(world);
        var display = render.Display;
        float scale = RenderScale(display.QualityLevel);
        int w = Math.Max(16, (int)(width * scale)), h = Math.Max(16, (int)(height * scale));
        EnsureTargets(w, h, width, height);

        var view = new ViewCamera(render.Brain.Output, (float)w / h);
        scene.FogEnabled = display.FogEnabled;
        scene.ResetCounters();
        particles.ResetCounters();
        bool halfSize = HalfSizeSparks(display.QualityLevel);
        if (halfSize) DrawHalfSizeSparks(render, view, w / 2, h / 2);

        Raylib.BeginTextureMode(hdr);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        scene.DrawSky(render, view, w, h);
        view.Begin();
        scene.DrawSurfaces(render, view);
        if (!halfSize) particles.DrawAdditive(render, view, h);
        particles.DrawSmoke(render, view, p => scene.LightAt(render, p));
        Raylib.EndMode3D();
        if (halfSize)
        {
            // Plain addition: the half-size target's alpha has summed up past 1 and must not weigh in.
            Rlgl.SetBlendFactors(GlOne, GlOne, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
            RenderTargets.Blit(halfSparks.Texture, w, h);
            Raylib.EndBlendMode();
        }
        Raylib.EndTextureMode();

        post.Apply(hdr, picture, display, render.Lighting);

        Raylib.BeginTextureMode(picture);
        var surface = new UiSurface(width, height, Text);
        foreach (var drawer in ui) drawer.Draw(world, surface);
        Raylib.EndTextureMode();
    }

    public static bool HalfSizeSparks(int qualityLevel) => qualityLevel >= 2;

    private void DrawHalfSizeSparks(RenderWorld render, in ViewCamera view, int w, int h)
    {
        if (halfSparks.Texture.Width != w || halfSparks.Texture.Height != h)
        {
            RenderTargets.Unload(halfSparks);
            halfSparks = RenderTargets.Hdr(w, h, depth: true);
        }
        Raylib.BeginTextureMode(halfSparks);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        view.Begin();
        scene.DrawDepth(render, view);
        particles.DrawAdditive(render, view, h);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>Writes the last picture as a PNG.</summary>
    public void SavePicture(string path)
    {
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) throw new IOException($"cannot write the screenshot '{path}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void EnsureTargets(int sceneWidth, int sceneHeight, int width, int height)
    {
        if (hdr.Texture.Width != sceneWidth || hdr.Texture.Height != sceneHeight)
        {
            RenderTargets.Unload(hdr);
            hdr = RenderTargets.Hdr(sceneWidth, sceneHeight, depth: true);
        }
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            RenderTargets.Unload(picture);
            picture = RenderTargets.Ldr(width, height);
        }
    }

    public void Dispose()
    {
        RenderTargets.Unload(hdr);
        RenderTargets.Unload(halfSparks);
        RenderTargets.Unload(picture);
        post.Dispose();
        particles.Dispose();
        scene.Dispose();
        assets.Dispose();
        Text.Dispose();
    }
}
