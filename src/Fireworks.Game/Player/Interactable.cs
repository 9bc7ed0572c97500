using Fireworks.Engine.Physics;

namespace Fireworks.Game.Player;

/// <summary>A world object the player and fireworks act on: props, balloons, targets, stations, collectibles.</summary>
public sealed partial class Interactable : Component
{
    /// <summary>What kind of interactable this is.</summary>
    public WhatThis whatIsThis;

    public bool canBePickedUp;
    public bool canInteract;

    /// <summary>Its collision volumes; the target disables entry 0 when hit.</summary>
    public Collider[] allColliders = [];

    public Rigidbody? rb;

    /// <summary>Reacts to an explosion of the given power nearby.</summary>
    public void Exploded(int power) { }

    /// <summary>Reacts to an explosion inside its trigger volume.</summary>
    public void ExplodedFromInside(Vector3 pos, int power) { }

    public void HitByFirecracker() { }

    public void PopBalloon() { }

    public void HitTarget() { }

    /// <summary>Uses the object (a loaded mortar base fires).</summary>
    public void Activate() { }

    /// <summary>The verb shown while the player aims at it.</summary>
    public string GetUseType() => "";

    /// <summary>Offset used when the player places it.</summary>
    public Vector3 GetPlacementDirection() => Vector3.Zero;
}
