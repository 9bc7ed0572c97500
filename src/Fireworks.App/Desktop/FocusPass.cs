using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>A camera's soft focus, drawn only while a focus distance is set: the scene through focus.fs into a target of its own.</summary>
internal sealed class FocusPass : IDisposable
{
    /// <summary>The widest spread, in pixels of the scene target, of what is far out of focus.</summary>
    private const float Spread = 9f;

    private readonly ShaderUniforms shader = new(ShaderLibrary.Load(null, "focus.fs"));
    private RenderTexture2D target;

    public RenderTexture2D Apply(RenderTexture2D scene, float focus, in CameraState view)
    {
        int w = scene.Texture.Width, h = scene.Texture.Height;
        if (target.Texture.Width != w || target.Texture.Height != h)
        {
            RenderTargets.Unload(target);
            target = RenderTargets.Hdr(w, h, depth: false);
        }
        Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(shader.Shader);
        shader.Set("depthTexture", scene.Depth);
        shader.Set("texel", new Vector2(1f / w, 1f / h));
        shader.Set("nearClip", view.NearClip);
        shader.Set("farClip", view.FarClip);
        shader.Set("focus", focus);
        shader.Set("spread", Spread);
        RenderTargets.Blit(scene.Texture, w, h);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        return target;
    }

    public void Dispose()
    {
        RenderTargets.Unload(target);
        shader.Unload();
    }
}
