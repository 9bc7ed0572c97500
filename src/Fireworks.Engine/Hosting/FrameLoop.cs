using Fireworks.Engine.Core;

namespace Fireworks.Engine.Hosting;

/// <summary>
/// The one place that fixes the order of a frame:
/// Start for components not yet started; device input; the physics steps due (each: FixedUpdate, the
/// physics step and its contact events); Update (animators advance here: an animation event such as the fuse
/// burning down acts within this pass, and the wait it starts counts from this frame);
/// routines; LateUpdate and the frame systems (particles, decals, cameras, sound model); deferred destroys;
/// scene-load completion. Drawing and sound output follow in the host.
/// </summary>
public static class FrameLoop
{
    /// <summary>Most physics steps one frame may run; time beyond that is dropped rather than spiralling.</summary>
    public const int MaxStepsPerFrame = 20;

    public static void RunFrame(World world, float realDeltaSeconds)
    {
        world.MakeCurrent();
        var time = world.Time;
        time.BeginFrame(realDeltaSeconds);

        world.RunStarts();
        foreach (var input in world.SystemsOf<IInputSystem>()) input.PollInput();

        int steps = 0;
        while (time.FixedAccumulator + 1e-9 >= time.FixedDeltaTime && time.FixedDeltaTime > 0f)
        {
            if (steps++ == MaxStepsPerFrame)
            {
                time.FixedAccumulator = 0;
                break;
            }
            time.FixedAccumulator -= time.FixedDeltaTime;
            time.BeginFixedStep();
            try
            {
                world.RunFixedUpdates();
                foreach (var physics in world.SystemsOf<IFixedStepSystem>()) physics.FixedStep(time.FixedDeltaTime);
            }
            finally
            {
                time.EndFixedStep();
            }
        }

        world.RunUpdates();
        world.Routines.RunPass();
        world.RunLateUpdates();
        foreach (var system in world.SystemsOf<IFrameSystem>()) system.AfterUpdate(time.DeltaTime, time.UnscaledDeltaTime);
        world.RunDestroys();
        // What the new scene's creation steps destroy goes in this frame too, before it ever starts.
        if (world.Scenes.CompletePendingLoad()) world.RunDestroys();
        world.AssertCallbackInvariants();
    }
}
