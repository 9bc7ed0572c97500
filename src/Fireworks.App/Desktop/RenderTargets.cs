using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>Off-screen targets: HDR (half-float colour, optional depth) for the scene and bloom, 8-bit for the picture.</summary>
internal static class RenderTargets
{
    public static RenderTexture2D Hdr(int width, int height, bool depth) => Hdr(width, height, depth ? null : 0u);

    /// <summary>An HDR target of <paramref name="scene"/>'s size drawing against its depth (for what is drawn apart from it).</summary>
    public static RenderTexture2D HdrOver(RenderTexture2D scene) => Hdr(scene.Texture.Width, scene.Texture.Height, scene.Depth.Id);

    /// <summary>Unloads a target made by <see cref="HdrOver"/>, leaving the depth it shares to its owner.</summary>
    public static void UnloadSharing(RenderTexture2D target)
    {
        if (target.Id == 0) return;
        Rlgl.FramebufferAttach(target.Id, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Unload(target);
    }

    // A depth of null makes the target its own, 0 none, any other the one of that id (shared).
    private static RenderTexture2D Hdr(int width, int height, uint? depth)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) throw new InvalidOperationException("cannot create a framebuffer");
        Rlgl.EnableFramebuffer(fbo);
        unsafe
        {
            var target = new RenderTexture2D
            {
                Id = fbo,
                Texture = new Texture2D
                {
                    Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR16G16B16A16, 1),
                    Width = width,
                    Height = height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR16G16B16A16,
                },
            };
            Rlgl.FramebufferAttach(fbo, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (depth != 0)
            {
                // A texture, not a renderbuffer: a camera's soft focus reads how far each pixel is.
                target.Depth = new Texture2D { Id = depth ?? Rlgl.LoadTextureDepth(width, height, false), Width = width, Height = height, Mipmaps = 1 };
                Rlgl.FramebufferAttach(fbo, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            }
            bool complete = Rlgl.FramebufferComplete(fbo);
            Rlgl.DisableFramebuffer();
            if (!complete) throw new InvalidOperationException("the HDR framebuffer is incomplete on this GL");
            Prepare(target.Texture);
            return target;
        }
    }

    public static RenderTexture2D Ldr(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Prepare(target.Texture);
        return target;
    }

    public static void Unload(RenderTexture2D target)
    {
        if (target.Id == 0) return;
        if (target.Texture.Format == PixelFormat.UncompressedR16G16B16A16)
        {
            // Unloading the framebuffer also frees its depth attachment.
            Rlgl.UnloadTexture(target.Texture.Id);
            Rlgl.UnloadFramebuffer(target.Id);
        }
        else Raylib.UnloadRenderTexture(target);
    }

    /// <summary>
    /// The size to draw a window of <paramref name="width"/> x <paramref name="height"/> at: the window's own, shrunk
    /// (keeping its shape) to fit within the monitor, so a window made larger than any screen costs no more memory.
    /// A monitor of unknown size (0) sets no bound.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int maxWidth, int maxHeight)
    {
        if (maxWidth <= 0 || maxHeight <= 0 || (width <= maxWidth && height <= maxHeight)) return (width, height);
        float scale = MathF.Min((float)maxWidth / width, (float)maxHeight / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>Draws a target's picture over the whole of the current one (targets are stored upside down).</summary>
    public static void Blit(Texture2D source, int width, int height) =>
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);

    private static void Prepare(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
