/*
 * Times frames while scripted input drives the player through the test yard among burning
 * fireworks. Walk builds a complete stage, lights the fireworks, starts the input and steps one
 * frame; Run then passes the host to Warmup. The measured repeats each get a new stage, since a
 * used one would have its fireworks partly burnt.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Testing;

namespace Fireworks.Bench;

/// <summary>Frame cost while the player walks a wide circle through its test yard and 20 lit fireworks go off around it.</summary>
internal static class PlayerWalk
{
    private const int Repeats = 3;
    private const int Fireworks = 20;
    private const float Seconds = 10f;

    private static readonly GameObject[] Products =
        [FireworkTemplates.Razzle, FireworkTemplates.Potion, FireworkTemplates.MoltenFountain, FireworkTemplates.Roman, FireworkTemplates.SevenSalute, FireworkTemplates.Dreamer];

    public static Figures Run(string[] args)
    {
        // This stage serves only as warm-up and is then discarded; the measured ones go straight
        // to timing, so the burn is caught from its start.
        Warmup.Run(Walk());
        var medians = new List<double>();
        for (int r = 0; r < Repeats; r++) medians.Add(Warmup.MedianFrameMs(Walk(), HeadlessHost.FramesFor(Seconds)));
        // The spread is the slowest repeat's median minus the fastest's, which shows how far the
        // repeats agree.
        return new Figures()
            .Add("frame_ms_median", Stats.Median(medians), "ms")
            .Add("frame_ms_spread", medians.Max() - medians.Min(), "ms")
            .Add("repeats", Repeats, "runs");
    }

    /// <summary>The yard booted as the game boots, its fireworks lit and the player walking and turning.</summary>
    private static HeadlessHost Walk()
    {
        var stage = new GameStage(seed: 17, scene: PlayerTestScene.Name, rethrowCallbackErrors: false);
        var world = stage.World;
        var scene = world.Scenes.ActiveScene;
        for (int i = 0; i < Fireworks; i++)
        {
            // Two rows of ten, 1.3 apart: i = 13 stands at x = -2.1, z = 5.8.
            var at = new Vector3(-6f + (i % 10) * 1.3f, 0f, 4.5f + (i / 10) * 1.3f);
            // Every entry in Products must carry a Firework component, or this call fails on null.
            scene.Instantiate(Products[i % Products.Length], at, Quaternion.Identity).GetComponent<Firework>()!.Activate();
        }
        // Holding forward movement and a steady turn together is what bends the walk into a
        // circle.
        world.System<InputSystem>().Play(InputScript.Parse("0.8 axis Vertical 1\n0.8 axis Mouse X 0.25"));
        stage.StepFrame();
        return stage.Host;
    }
}
