using System.Diagnostics;
using Fireworks.App;
using Fireworks.App.Desktop;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Progress;

namespace Fireworks.Bench;

/// <summary>
/// Frames per second in the desktop window (1280 x 720, v-sync off, the quality level the game starts at on this
/// GL with the picture settings that level sets: on a software GL the low level, bloom low, no FXAA, no exposure)
/// for a lit yard with L point lights and N live particles, beside the same run's empty
/// scene and the same N particles drawn by a bare raylib loop. The three take turns over a few rounds, so a
/// machine that gets busier or quieter during the run weighs on all three alike. Needs a display.
/// </summary>
internal static class RenderScene
{
    private const int Rounds = 3;
    private const int WarmupFrames = 90;
    private const int MeasuredFrames = 100;

    public static Figures Run(string[] args)
    {
        int n = Stats.PositiveInt(args, 0, "N");
        int lights = Stats.PositiveInt(args, 1, "L");
        var raw = new List<double>();
        var baseline = new Sample([], 0, 0, 0);
        var scene = new Sample([], 0, 0, 0);
        for (int round = 0; round < Rounds; round++)
        {
            raw.AddRange(BareParticleLoop.Run(Bench(s => BenchParticles.AddFountains(s, n, 2.5f)), WarmupFrames + MeasuredFrames)[WarmupFrames..]);
            baseline = Measure(_ => { }, baseline.FrameMs);
            scene = Measure(s => Yard(s, n, lights), scene.FrameMs);
        }
        return new Figures()
            .Add("fps_median", 1000.0 / Stats.Median(scene.FrameMs), "fps")
            .Add("frame_ms_p99", Stats.Percentile(scene.FrameMs, 0.99), "ms")
            .Add("baseline_fps_median", 1000.0 / Stats.Median(baseline.FrameMs), "fps")
            .Add("raw_fps_median", 1000.0 / Stats.Median(raw), "fps")
            .Add("particles_drawn", scene.Particles, "particles")
            .Add("lights_used", scene.Lights, "lights")
            .Add("draw_calls", scene.DrawCalls, "calls")
            .Add("frames", Rounds * MeasuredFrames, "frames");
    }

    private sealed record Sample(List<double> FrameMs, int Particles, int Lights, int DrawCalls);

    /// <summary>A world loading the bench scene: the yard's camera and what <paramref name="build"/> adds.</summary>
    private static World Bench(Action<Scene> build)
    {
        var world = new World(1);
        world.Scenes.Register("Bench", scene =>
        {
            var camera = scene.Create("Camera", new Vector3(0f, 4f, -10f));
            camera.Transform.LookAt(new Vector3(0f, 1f, 3f));
            camera.AddComponent<VirtualCamera>();
            build(scene);
        });
        world.Scenes.LoadSceneAsync("Bench");
        return world;
    }

    /// <summary>One round of <paramref name="build"/>'s scene; its frame times go on after those already in <paramref name="frames"/>.</summary>
    private static Sample Measure(Action<Scene> build, List<double> frames)
    {
        var world = Bench(build);
        var display = world.System<RenderWorld>().Display;
        display.VSyncCount = 0;

        var watch = new Stopwatch();
        int count = 0;
        var run = new Sample(frames, 0, 0, 0);
        DesktopHost.Run(world, new RunLimit(WarmupFrames + MeasuredFrames, null), new DesktopOptions
        {
            FramePresented = renderer =>
            {
                // The window has chosen its level by now; a new player at that level sees these.
                if (count == 0) ShowQualityPicture(display);
                if (count++ >= WarmupFrames) frames.Add(watch.Elapsed.TotalMilliseconds);
                watch.Restart();
                run = run with { Particles = renderer.ParticlesDrawn, Lights = renderer.LightsUsed, DrawCalls = renderer.DrawCalls };
            },
        });
        return run;
    }

    private static void ShowQualityPicture(DisplaySettings display)
    {
        var settings = new ThePlayerStats();
        settings.ApplyPicturePreset(display.QualityLevel);
        SettingsEffects.ShowQualityPicture(settings, display);
    }

    private static void Yard(Scene scene, int particles, int lights)
    {
        var concrete = new Material("Concrete", Color.White, Textures.Concrete) { TextureScale = new Vector2(0.25f) };
        var wood = new Material("Wood", Color.White, Textures.Wood);
        FloorTiles.Lay(scene, "Floor", concrete, new Vector2(60f, 60f));
        var crate = Meshes.Box(Vector3.One);
        for (int i = 0; i < 12; i++)
        {
            scene.Create($"Crate {i}", new Vector3((i % 6 - 2.5f) * 3f, 0.5f, 6f + (i / 6) * 3f)).AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = crate;
                r.Material = wood;
            });
        }
        // Lamps on an 8 x 4 grid over the part of the yard in view, the first L of them lit.
        for (int i = 0; i < lights; i++)
        {
            float a = i * 2.4f;
            var hue = new Color(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Cos(a + 2.1f), 0.5f + 0.5f * MathF.Cos(a + 4.2f));
            var at = new Vector3((i % 8 - 3.5f) * 3.5f, 1f, (i / 8 % 4) * 4f - 2f);
            scene.Create($"Lamp {i}", at).AddComponent<Light>(l =>
            {
                l.Color = hue;
                l.Intensity = 4f;
                l.Range = 5f;
            });
        }
        BenchParticles.AddFountains(scene, particles, 2.5f);
    }
}
