using Fireworks.Engine.Core;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Storage;
using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// Makes one frame's picture: <see cref="Render"/> draws sky, lit surfaces and particles into the HDR target
/// (smaller at low quality) and makes the bloom (and, for a smaller scene, its anti-aliased picture);
/// <see cref="Present"/> composes the picture straight into the window with the interface drawers over it. A screenshot composes the same frame into a texture
/// instead. What the quality level or the frame budget has drawn at half size (the smoke; at low quality the
/// sparks too) is laid over the scene by <see cref="HalfSizeParticles"/>. While a long exposure is active the
/// picture shows the light it has gathered instead of the frame.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GpuAssets assets = new();
    private readonly SceneRenderer scene;
    private readonly ParticleRenderer particles = new();
    private readonly PostEffects post = new();
    private RenderTexture2D hdr;
    private readonly ExposureTarget exposure = new();
    private readonly FocusPass focus = new();

    /// <summary>The scene as the picture shows it: the frame's, or the frame through the camera's focus.</summary>
    private RenderTexture2D shown;
    private readonly HalfSizeParticles halfSize = new();
    private RenderTexture2D picture;
    private DisplaySettings display = new();
    private SceneLighting lighting = new();
    private PicturePreset preset = PicturePreset.For(0, false);

    /// <summary>The light on smoke where it is, in the world being drawn; made once rather than every frame.</summary>
    private readonly Func<Vector3, Vector3> smokeLight;
    private RenderWorld? rendering;

    public FrameRenderer(Log log)
    {
        scene = new SceneRenderer(assets);
        smokeLight = p => scene.LightAt(rendering!, p);
        Text = TextRenderer.Load(TextRenderer.DefaultDirectory, log.Warning);
    }

    public TextRenderer Text { get; }

    /// <summary>The quality level's bounds as the last frame drew them.</summary>
    public PicturePreset Preset => preset;

    public int DrawCalls => scene.DrawCalls + particles.DrawCalls;
    public int LightsUsed => scene.LightsUsed;
    public int ParticlesDrawn => particles.QuadsDrawn;

    /// <summary>Whether the window's GL shades on the CPU; its low quality level is cheaper still.</summary>
    public bool SoftwareRenderer { get; init; }

    /// <summary>
    /// Draws the live frame of <paramref name="world"/>; its picture's brightness is followed from frame to frame,
    /// and its display settings are told what the frame budget did.
    /// </summary>
    public void Render(World world, int width, int height)
    {
        level.Seconds = world.Time.UnscaledDeltaTime;
        level.Covered = LoadingCover.Shown(world);
        var settings = world.System<RenderWorld>().Display;
        Render(world, width, height, batchProps: true, settings, scaled: true, level);
        settings.Budget = Budget.Shown(preset);
    }

    /// <summary>Where each live picture's mean luminance goes, when the run asked for it.</summary>
    public LuminanceStats? LuminanceStats
    {
        get => level.Stats;
        init => level = new PictureLevel { Stats = value };
    }

    private readonly PictureLevel level = new();

    /// <summary>The scale the live scene is drawn at, following the frame time.</summary>
    public FrameBudget Budget { get; } = new();

    /// <summary>
    /// Draws the <see cref="Rehearsal"/> world once with <paramref name="live"/>'s settings at its size, so every
    /// program and state the live world's frames can use is built now; the next frame draws over it.
    /// </summary>
    public void Rehearse(World live, int width, int height)
    {
        rehearsal ??= Rehearsal.Build(SceneRenderer.MaxLightsPerDraw, SceneRenderer.SlotStep);
        // The half-size smoke the budget may ask for later is drawn now; the frames behind the cover draw it whole.
        Render(rehearsal, width, height, batchProps: false, live.System<RenderWorld>().Display, scaled: true, level: null, rehearsing: true);
    }

    private World? rehearsal;

    /// <summary>
    /// Draws <paramref name="world"/> as <paramref name="settings"/> ask, <paramref name="scaled"/> by the frame
    /// budget or at the quality level's full scale. A thumbnail's own little world draws its props one by one:
    /// the game's world keeps the prop batches.
    /// </summary>
    private void Render(World world, int width, int height, bool batchProps, DisplaySettings settings, bool scaled, PictureLevel? level, bool rehearsing = false)
    {
        var render = world.System<RenderWorld>();
        rendering = render;
        display = settings;
        lighting = render.Lighting;
        preset = PicturePreset.For(display.QualityLevel, SoftwareRenderer);
        float scale = scaled ? Math.Clamp(Budget.Scale, preset.LeastRenderScale, preset.RenderScale) : preset.RenderScale;
        int w = Math.Max(16, (int)(width * scale)), h = Math.Max(16, (int)(height * scale));
        EnsureTarget(w, h);

        // A long exposure done gathering shows its picture as it stands: nothing new is drawn.
        if (render.Exposure is { Active: true, Gathering: false } && exposure.Holds(render.Exposure, hdr))
        {
            Show(render, width, height, level);
            return;
        }
        bool gathering = render.Exposure.Gathering;
        if (!render.Exposure.Active) exposure.Forget();

        var view = new ViewCamera(render.Brain.Output, (float)w / h);
        scene.FogEnabled = display.FogEnabled;
        scene.LightsPerDraw = preset.LightsPerSurface;
        scene.ResetCounters();
        particles.ResetCounters();
        particles.Merge = preset.Merge;
        // Gathered sparks are drawn apart from the scene, whole-size.
        bool halfSparks = preset.HalfSizeSparks && !gathering;
        bool halfSmoke = preset.Smoke != SmokeSize.Whole && (rehearsing || (scaled ? Budget.HalfSizeSmoke(preset) : preset.Smoke == SmokeSize.HalfAlways));

        Raylib.BeginTextureMode(hdr);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        view.Begin();
        scene.DrawSurfaces(render, view, batchProps);
        if (!halfSparks && !gathering) particles.DrawAdditive(render, view, h);
        if (!halfSmoke) particles.DrawSmoke(render, view, smokeLight);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        if (halfSparks || halfSmoke) DrawHalfSize(render, view, halfSparks, halfSmoke);

        if (gathering)
            exposure.Gather(hdr, render.Exposure, () =>
            {
                view.Begin();
                particles.DrawAdditive(render, view, h, brightest: true);
                Raylib.EndMode3D();
            });
        Show(render, width, height, level);
    }

    // The scene as shown (through the camera's focus when one is set), its bloom and the live picture's gain.
    private void Show(RenderWorld render, int width, int height, PictureLevel? level)
    {
        shown = display.FocusDistance > 0f ? focus.Apply(hdr, display.FocusDistance, render.Brain.Output) : hdr;
        post.Prepare(shown, display, lighting, width, height, level);
    }

    /// <summary>Composes the rendered frame into the window, the interface over it, and shows it.</summary>
    public void Present(World world, int width, int height, IReadOnlyList<IDesktopUiDrawer> ui)
    {
        Raylib.BeginDrawing();
        Compose(world, width, height, ui);
        Raylib.EndDrawing();
    }

    private void Compose(World world, int width, int height, IReadOnlyList<IDesktopUiDrawer> ui)
    {
        post.Compose(shown, width, height, display, lighting);
        var surface = new UiSurface(width, height, Text);
        foreach (var drawer in ui) drawer.Draw(world, surface);
    }

    // Sparks, then smoke over them (as in the scene's own target), at half size.
    private void DrawHalfSize(RenderWorld render, in ViewCamera view, bool sparks, bool smoke)
    {
        halfSize.Begin(hdr);
        view.Begin();
        if (sparks) particles.DrawAdditive(render, view, halfSize.Height);
        if (smoke) particles.DrawSmoke(render, view, smokeLight);
        Raylib.EndMode3D();
        halfSize.End(hdr);
    }

    /// <summary>Composes the last rendered frame (with its interface) into a texture and writes it as a PNG.</summary>
    public void SavePicture(string path, World world, int width, int height, IReadOnlyList<IDesktopUiDrawer> ui)
    {
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            RenderTargets.Unload(picture);
            picture = RenderTargets.Ldr(width, height);
        }
        Raylib.BeginTextureMode(picture);
        Compose(world, width, height, ui);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            // Raylib's own export reports success whatever the disk did; the PNG is made in memory and written here, checked.
            AtomicFile.Write(path, Png(image) ?? throw new IOException("raylib made no PNG"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot write the screenshot {Echo.Quote(path)}: {OutputPaths.Reason(e)}", e);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe byte[]? Png(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data is null) return null;
        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    /// <summary>Renders a small world of its own into a square picture, without any interface, as RGBA rows top first.</summary>
    public unsafe byte[] Snapshot(World world, int size)
    {
        var keptDisplay = display;
        exposure.Forget();
        Render(world, size, size, batchProps: false, world.System<RenderWorld>().Display, scaled: false, level: null);
        if (picture.Texture.Width != size || picture.Texture.Height != size)
        {
            RenderTargets.Unload(picture);
            picture = RenderTargets.Ldr(size, size);
        }
        Raylib.BeginTextureMode(picture);
        post.Compose(shown, size, size, display, lighting);
        Raylib.EndTextureMode();
        display = keptDisplay;
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return new Span<byte>(image.Data, size * size * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void EnsureTarget(int sceneWidth, int sceneHeight)
    {
        if (hdr.Texture.Width == sceneWidth && hdr.Texture.Height == sceneHeight) return;
        RenderTargets.Unload(hdr);
        hdr = RenderTargets.Hdr(sceneWidth, sceneHeight, depth: true);
    }

    public void Dispose()
    {
        RenderTargets.Unload(hdr);
        exposure.Dispose();
        focus.Dispose();
        halfSize.Dispose();
        RenderTargets.Unload(picture);
        post.Dispose();
        particles.Dispose();
        scene.Dispose();
        assets.Dispose();
        Text.Dispose();
    }
}
