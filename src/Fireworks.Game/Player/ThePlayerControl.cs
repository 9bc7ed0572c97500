using Fireworks.Engine.Physics;

namespace Fireworks.Game.Player;

/// <summary>The first-person player controller.</summary>
public sealed partial class ThePlayerControl : Component
{
    public static ThePlayerControl script = null!;

    /// <summary>The held scene object, if any.</summary>
    public GameObject? heldObject;

    /// <summary>Kind of the held firework.</summary>
    public AllFireworks heldFirework;

    /// <summary>The interactable under the aim, if any.</summary>
    public Interactable? interactLooking;

    /// <summary>Blur over the view, shown by the menu manager while the pause menu is open.</summary>
    public GameObject? blurThing;

    /// <summary>The player's body; a roman candle in the hand pushes it.</summary>
    public Rigidbody? rb;

    protected override void Awake() => script = this;

    /// <summary>Lets go of the held object.</summary>
    public void DropFirework()
    {
        heldObject = null;
        heldFirework = AllFireworks.none;
    }

    /// <summary>Pushes the player away from a blast at <paramref name="pos"/>.</summary>
    public void GotExploded(Vector3 pos) { }

    /// <summary>Pushes the player away from a mortar hit at <paramref name="pos"/>.</summary>
    public void HitByMortar(Vector3 pos) { }

    public void PauseGame() { }

    public void UnpauseGame() { }

    /// <summary>Places the player and its view.</summary>
    public void SetPosition(Vector3 pos, Vector3 rot) => Transform.Position = pos;
}
