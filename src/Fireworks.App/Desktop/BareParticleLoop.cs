/*
 * Opens a window of its own, steps the world and draws its active particle systems as textured
 * quads, returning one time in milliseconds per frame. Run owns the window and the texture: the
 * texture is made after the window, since it needs the graphics context, and is unloaded before
 * the window closes, even when a frame throws. Quads only emits vertices, so it must be called
 * between Rlgl.Begin and Rlgl.End.
 */
using System.Diagnostics;
using Fireworks.Engine.Core;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// The floor under the renderer's cost, for benchmarks: the world's particles drawn by a plain raylib loop
/// (no scene, no post effects, one additive batch of camera-facing quads built on the CPU) in a window of
/// the game's default size, the world stepping as usual.
/// </summary>
internal static class BareParticleLoop
{
    /// <summary>Runs <paramref name="frames"/> frames and gives each one's time, present to present.</summary>
    public static List<double> Run(World world, int frames)
    {
        if (DesktopWindow.DisplayProblem() is { } problem) throw new InvalidOperationException($"cannot open a window: {problem}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight, DesktopWindow.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("cannot open a window (is there a display?)");
        var texture = ParticleSprites.Spark();
        var times = new List<double>(frames);
        try
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++)
            {
                FrameLoop.RunFrame(world, Raylib.GetFrameTime());
                var render = world.System<RenderWorld>();
                // Rebuilt each frame, after the world has stepped, so that it follows the camera's
                // latest output. The cast keeps the aspect ratio from being an integer division.
                var view = new ViewCamera(render.Brain.Output, (float)DesktopWindow.DefaultWidth / DesktopWindow.DefaultHeight);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                view.Begin();
                Raylib.BeginBlendMode(BlendMode.Additive);
                Rlgl.SetTexture(texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                foreach (var ps in render.ActiveParticles) Quads(ps, view);
                Rlgl.End();
                // Goes back to raylib's default texture, so later drawing does not pick up the
                // spark.
                Rlgl.SetTexture(0);
                Raylib.EndBlendMode();
                Raylib.EndMode3D();
                Raylib.EndDrawing();
                // Read after EndDrawing, which swaps the buffers, so a sample covers stepping,
                // drawing and any wait for the display.
                times.Add(clock.Elapsed.TotalMilliseconds);
                clock.Restart();
            }
        }
        finally
        {
            Raylib.UnloadTexture(texture);
            Raylib.CloseWindow();
        }
        return times;
    }

    private static void Quads(ParticleSystem ps, in ViewCamera view)
    {
        // Vectors are rows here, so the left matrix applies first: simulation to world, then the
        // mirror.
        var toWorld = ps.SimulationToWorld * Space.Mirror;
        for (int i = 0; i < ps.ParticleCount; i++)
        {
            var p = Vector3.Transform(ps.PositionOf(i), toWorld);
            // Corners lie half a size from the centre along each axis: a size of 0.2 reaches 0.1
            // each way.
            float half = ps.SizeOf(i) * 0.5f;
            var r = view.Right * half;
            var u = view.Up * half;
            var c = Space.ToBytes(ps.ColorOf(i));
            // rlgl keeps the current colour for the vertices that follow, so one call serves all
            // four corners. Each texture coordinate must likewise come before its vertex, and the
            // corners go round the edge in order, or the quad would cross itself.
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(p.X + r.X + u.X, p.Y + r.Y + u.Y, p.Z + r.Z + u.Z);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(p.X - r.X + u.X, p.Y - r.Y + u.Y, p.Z - r.Z + u.Z);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(p.X - r.X - u.X, p.Y - r.Y - u.Y, p.Z - r.Z - u.Z);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(p.X + r.X - u.X, p.Y + r.Y - u.Y, p.Z + r.Z - u.Z);
        }
    }
}
