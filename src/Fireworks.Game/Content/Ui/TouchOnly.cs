using Fireworks.Engine.Input;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>Shows its element only to a touch player: faded out until the touch overlay has seen a touch.</summary>
public sealed class TouchOnly : Component
{
    private CanvasGroup group = null!;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void Update() => group.Alpha = World.System<InputSystem>().Overlay.Visible ? 1f : 0f;
}
