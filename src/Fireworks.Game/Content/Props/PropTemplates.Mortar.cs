/*
 * Builds the mortar base from a plate and a ring of eight upright staves, with a wall collider for
 * each so the tube stays hollow. A trigger fills the bore, a seat child marks where a shell sits,
 * and a smoke emitter stands at the mouth. The prop reaches the seat and smoke through randomGOS
 * and parts, and Build finishes the rig once these are in place.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Content.Props;

// The mortar base: a tube on a plate that takes a shell from the player's hands and fires it straight up.
public static partial class PropTemplates
{
    private const int TubeStaves = 8;
    private const float TubeRadius = 0.07f;
    private const float TubeHeight = 0.45f;
    private static readonly Mesh MortarPlateMesh = Meshes.Box(new Vector3(0.36f, 0.04f, 0.36f));
    /// <summary>
    /// Width of one side of an eight-sided ring at the tube's radius, plus 6 mm of overlap: 0.14 x
    /// tan 22.5° + 0.006, about 0.064. The builder's staveSize repeats this sum for the colliders,
    /// so change both together.
    /// </summary>
    private static readonly Mesh MortarStaveMesh = Meshes.Box(new Vector3(2f * TubeRadius * MathF.Tan(MathF.PI / TubeStaves) + 0.006f, TubeHeight, 0.012f));
    private static readonly Mesh MortarBandMesh = Meshes.Cylinder(TubeRadius + 0.012f, 0.03f, 16);

    public static readonly GameObject MortarBase = BuildMortarBase();

    private static GameObject BuildMortarBase()
    {
        var rig = new PropRig("MortarBase", WhatThis.mortarThing, "Metal", 4f, kinematic: false, pickUp: true, use: true);
        float h = TubeHeight * 0.5f;
        // Half the plate's thickness below the tube's end, so its top meets the staves at -h.
        PropRig.Part(rig.Model, "Plate", MortarPlateMesh, PropLooks.DarkMetal, new Vector3(0f, -h - 0.02f, 0f));
        rig.SolidBox("Plate", new Vector3(0.36f, 0.04f, 0.36f), new Vector3(0f, -h - 0.02f, 0f));
        var staveSize = new Vector3(2f * TubeRadius * MathF.Tan(MathF.PI / TubeStaves) + 0.006f, TubeHeight, 0.012f);
        for (int i = 0; i < TubeStaves; i++)
        {
            float yaw = i * 360f / TubeStaves;
            float a = yaw * MathF.PI / 180f;
            var at = new Vector3(MathF.Sin(a) * TubeRadius, 0f, MathF.Cos(a) * TubeRadius);
            PropRig.Part(rig.Model, "Tube", MortarStaveMesh, PropLooks.DarkMetal, at, new Vector3(0f, yaw, 0f));
            rig.SolidBox("Wall", staveSize, at, new Vector3(0f, yaw, 0f));
        }
        foreach (float y in new[] { h - 0.02f, -h + 0.05f })
            PropRig.Part(rig.Model, "Band", MortarBandMesh, PropLooks.Yellow, new Vector3(0f, y, 0f));
        // The seat aims a loaded shell's forward axis up the tube.
        var seat = Templates.FireworkRig.Child(rig.Root, "Seat", new Vector3(0f, -h + 0.08f, 0f), new Vector3(-90f, 0f, 0f));
        rig.Trigger<CylinderCollider>("Inside", Vector3.Zero, c =>
        {
            // The staves' inner faces lie at 0.064, so a radius of 0.06 keeps the trigger within
            // the bore.
            c.Radius = TubeRadius - 0.01f;
            c.Height = TubeHeight;
        });
        var smoke = PropEmitters.Add(rig.Root, "Smoke", PropEmitters.HeavySmoke, new Vector3(0f, h, 0f));
        smoke.Duration = 5f;
        // Small puffs to suit a tube 14 cm across; the gas tank uses the same smoke without this
        // change.
        smoke.StartSize = new FloatRange(0.12f, 0.25f);
        // The second slot starts empty but keeps its place, so the list has two entries from the
        // outset.
        rig.Prop.randomGOS = [seat, null];
        rig.Prop.parts = [smoke];
        // The plate's underside: h is 0.225 and the plate 0.04 thick, so 0.265 below the pivot.
        rig.Bottom(h + 0.04f);
        rig.Knocks();
        return rig.Build();
    }
}
