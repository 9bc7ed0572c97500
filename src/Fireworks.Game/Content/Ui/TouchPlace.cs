using Fireworks.Engine.Input;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>Moves its element to another place while the touch overlay shows, out of the way of its sticks and keys.</summary>
public sealed class TouchPlace : Component
{
    public Vector2 touchPosition;
    private UiRect rect = null!;
    private Vector2 ownPosition;

    protected override void Awake()
    {
        rect = GetComponent<UiRect>()!;
        ownPosition = rect.Position;
    }

    protected override void Update() => rect.Position = World.System<InputSystem>().Overlay.Visible ? touchPosition : ownPosition;
}
