namespace Fireworks.Engine.Core;

/// <summary>A world-wide service that hooks into the frame (physics, input devices, particles, audio).</summary>
public interface IWorldSystem;

/// <summary>Reads devices and raises input events, once a frame before the physics steps.</summary>
public interface IInputSystem : IWorldSystem
{
    void PollInput();
}

/// <summary>Advances by one physics step, after every FixedUpdate of that step, and raises its contact events.</summary>
public interface IFixedStepSystem : IWorldSystem
{
    void FixedStep(float dt);
}

/// <summary>Runs after the after-update pass of each frame (particles, animation, cameras, sound model).</summary>
public interface IFrameSystem : IWorldSystem
{
    void AfterUpdate(float dt, float unscaledDt);
}
