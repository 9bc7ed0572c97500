namespace Fireworks.Engine.Core;

/// <summary>A world-wide service that hooks into the frame (physics, input devices, particles, audio).</summary>
public interface IWorldSystem;

/// <summary>A world system the world makes on first use: reach it with <see cref="World.System{T}"/>.</summary>
public interface IWorldSystem<TSelf> : IWorldSystem where TSelf : class, IWorldSystem<TSelf>
{
    static abstract TSelf Create(World world);
}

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

/// <summary>Runs after the after-update pass of each frame (particles, decals, cameras, sound model).</summary>
public interface IFrameSystem : IWorldSystem
{
    void AfterUpdate(float dt, float unscaledDt);
}
