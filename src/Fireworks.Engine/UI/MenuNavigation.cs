using Fireworks.Engine.Core;
using Fireworks.Engine.Input;

namespace Fireworks.Engine.UI;

/// <summary>
/// Menu focus from the action set: a direction of the navigate action steps the focus once, and again after a
/// delay and then steadily while it is held; submit and cancel act once a press. Whatever drives the actions
/// drives the menus too: keys, pads, the input script, the touch overlay. It joins the world after the input
/// system, so it reads the actions as that system evaluated them in the same frame.
/// </summary>
public sealed class MenuNavigation : IInputSystem
{
    /// <summary>How far a stick must lean to count as a direction.</summary>
    public const float Threshold = 0.6f;
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.12f;

    private readonly World world;
    private readonly InputAction navigate;
    private readonly InputAction submit;
    private readonly InputAction cancel;
    private NavDirection held;
    private float repeatTimer;
    private bool submitWasDown;
    private bool cancelWasDown;

    private MenuNavigation(World world, InputAction navigate, InputAction submit, InputAction cancel)
    {
        this.world = world;
        this.navigate = navigate;
        this.submit = submit;
        this.cancel = cancel;
    }

    /// <summary>Lets the three actions move the world's menu focus from the next frame on.</summary>
    public static MenuNavigation Attach(World world, InputAction navigate, InputAction submit, InputAction cancel) =>
        world.AddSystem(new MenuNavigation(world, navigate, submit, cancel));

    public void PollInput()
    {
        var move = Step(world.Time.UnscaledDeltaTime);
        bool submitDown = submit.IsPressed(), cancelDown = cancel.IsPressed();
        bool submitNow = submitDown && !submitWasDown, cancelNow = cancelDown && !cancelWasDown;
        submitWasDown = submitDown;
        cancelWasDown = cancelDown;
        if (move != NavDirection.None || submitNow || cancelNow) world.System<UiSystem>().Act(move, submitNow, cancelNow);
    }

    // A step on entering a direction, then repeats while it is held.
    private NavDirection Step(float dt)
    {
        var now = navigate.Enabled ? Direction(navigate.ReadValue<Vector2>()) : NavDirection.None;
        if (now != held)
        {
            held = now;
            repeatTimer = RepeatDelay;
            return now;
        }
        if (now == NavDirection.None) return now;
        repeatTimer -= dt;
        if (repeatTimer > 0f) return NavDirection.None;
        repeatTimer = RepeatInterval;
        return now;
    }

    // Sticks and arrows alike read y up.
    private static NavDirection Direction(Vector2 v) =>
        v.Length() < Threshold ? NavDirection.None
        : MathF.Abs(v.X) > MathF.Abs(v.Y) ? (v.X > 0f ? NavDirection.Right : NavDirection.Left)
        : (v.Y > 0f ? NavDirection.Up : NavDirection.Down);
}
