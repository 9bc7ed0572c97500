/*
 * Builds the stand, workbench, show desk, golden capybaras and egg once, as static fields of the
 * class are initialised. Each build method starts a PropRig, hangs the drawn pieces on its model
 * and the lamps on its root, adds one solid collider and marks the lowest point. PropRig.Build
 * comes last, because it merges the model pieces that share a material and records the solid
 * colliders present at that moment. Coordinates are relative to the prop's pivot near its middle,
 * so mesh sizes, piece positions, collider and bottom depth have to change together.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Templates;

namespace Fireworks.Game.Content.Props;

// The firework stand, the construction table, the golden capybaras and the easter egg.
public static partial class PropTemplates
{
    /// <summary>
    /// Static initialisers in a file run from top to bottom, so these meshes and the textures below
    /// must stay above the template fields; moved under them, the build methods would read null.
    /// </summary>
    private static readonly Mesh CounterMesh = Meshes.Box(new Vector3(2.4f, 1f, 0.7f));
    private static readonly Mesh StallPostMesh = Meshes.Box(new Vector3(0.08f, 2.9f, 0.08f));
    private static readonly Mesh AwningMesh = Meshes.Box(new Vector3(2.7f, 0.05f, 1.3f));
    private static readonly Mesh ShelfMesh = Meshes.Box(new Vector3(2.3f, ShelfThickness, 0.35f));
    private static readonly Mesh BulbMesh = Meshes.Sphere(0.035f, 8, 6);
    private static readonly Mesh StockMesh = Meshes.Cylinder(0.05f, 0.22f, 10);
    private static readonly Mesh BenchTopMesh = Meshes.Box(new Vector3(1.8f, 0.08f, 0.9f));
    private static readonly Mesh BenchLegMesh = Meshes.Box(new Vector3(0.08f, 0.85f, 0.08f));
    private static readonly Mesh JarMesh = Meshes.Cylinder(0.06f, 0.14f, 12);
    private static readonly Mesh ToolboxMesh = Meshes.Box(new Vector3(0.45f, 0.18f, 0.22f));
    private static readonly Mesh HighlightMesh = Meshes.Box(new Vector3(1.9f, 0.02f, 1f));
    private static readonly Mesh DeskTopMesh = Meshes.Box(new Vector3(1.2f, 0.06f, 0.6f));
    private static readonly Mesh LaptopBaseMesh = Meshes.Box(new Vector3(0.36f, 0.02f, 0.25f));
    private static readonly Mesh LaptopScreenMesh = Meshes.Box(new Vector3(0.36f, 0.24f, 0.015f));
    private static readonly Mesh FiringBoxMesh = Meshes.Box(new Vector3(0.3f, 0.1f, 0.18f));
    private static readonly Mesh SwitchMesh = Meshes.Box(new Vector3(0.03f, 0.02f, 0.03f));
    private static readonly Mesh CableReelMesh = Meshes.Cylinder(0.12f, 0.1f, 14);
    private static readonly Mesh CapyBodyMesh = Meshes.Capsule(0.13f, 0.42f, 14, 8);
    private static readonly Mesh CapyHeadMesh = Meshes.Box(new Vector3(0.14f, 0.14f, 0.2f));
    private static readonly Mesh CapyLegMesh = Meshes.Cylinder(0.03f, 0.1f, 8);
    private static readonly Mesh CapyEarMesh = Meshes.Sphere(0.025f, 8, 6);
    private static readonly Mesh EggMesh = Meshes.Sphere(0.09f, 16, 12);

    private static readonly Texture AwningTexture = Textures.Paint("Awning", 39, (n, u, v) =>
    {
        // Six stripes run across u, red on even numbers: u = 0.1 gives stripe 0, red, and u = 0.2
        // gives stripe 1, yellow.
        bool red = ((int)MathF.Floor(u * 6f) & 1) == 0;
        float k = 0.85f + (n.Fbm(u, v, 8, 3) - 0.5f) * 0.2f;
        return red ? new Color(0.8f * k, 0.08f * k, 0.1f * k) : new Color(0.95f * k, 0.85f * k, 0.3f * k);
    });

    private static readonly Texture EggTexture = Textures.Paint("Egg", 40, (n, u, v) =>
    {
        // Seven bands share four colours, so the remainder wraps the index: band 4 is pink again,
        // and v = 1, which gives band 7, still lands on the last colour.
        int band = (int)MathF.Floor(v * 7f);
        Color[] colors = [new(0.95f, 0.4f, 0.6f), new(0.4f, 0.8f, 0.95f), new(0.98f, 0.9f, 0.35f), new(0.5f, 0.9f, 0.45f)];
        bool dot = Textures.Dist(u * 12f) < 0.12f && Textures.Dist(v * 7f - 0.5f) < 0.12f;
        return dot ? Color.White : colors[band % colors.Length];
    });

    /// <summary>
    /// Building the stand also builds its wares' look-alikes, through StockStand, so the ware
    /// templates are needed as soon as this class initialises.
    /// </summary>
    public static readonly GameObject FireworkStand = BuildFireworkStand();
    public static readonly GameObject ConstructionTable = BuildConstructionTable();
    public static readonly GameObject EasterEgg = BuildEasterEgg();
    public static readonly GameObject ShowDesk = BuildShowDesk();

    /// <summary>The golden capybara of an area.</summary>
    public static GameObject Capybara(WhatThis kind) => kind switch
    {
        WhatThis.capySlab => CapySlab,
        WhatThis.capyAlley => CapyAlley,
        WhatThis.capyPit => CapyPit,
        _ => CapyHangar,
    };

    /// <summary>
    /// The four differ only in their kind, which goes into the object's name and the Interactable.
    /// Capybara returns the hangar one for any kind it doesn't list, so a new area needs both a
    /// field here and a case there.
    /// </summary>
    private static readonly GameObject CapySlab = BuildCapybara(WhatThis.capySlab);
    private static readonly GameObject CapyAlley = BuildCapybara(WhatThis.capyAlley);
    private static readonly GameObject CapyPit = BuildCapybara(WhatThis.capyPit);
    private static readonly GameObject CapyHangar = BuildCapybara(WhatThis.capyHangar);

    // A market stall under a striped awning, its shelves stocked, lit by a string of bulbs.
    private static GameObject BuildFireworkStand()
    {
        // Kinematic, so physics does not move it, and usable but not to be picked up. The posts
        // set the extent: 2.9 tall and centred at 0.25, they run from -1.2 to 1.7, which the
        // collider and the bottom marker repeat.
        var rig = new PropRig("FireworkStand", WhatThis.fireworkStand, "Wood", 200f, kinematic: true, use: true);
        PropRig.Part(rig.Model, "Counter", CounterMesh, PropLooks.Wood, new Vector3(0f, -0.7f, 0f));
        foreach (float x in new[] { -1.25f, 1.25f })
        foreach (float z in new[] { -0.35f, 0.9f })
            PropRig.Part(rig.Model, "Post", StallPostMesh, PropLooks.Wood, new Vector3(x, 0.25f, z));
        PropRig.Part(rig.Model, "Awning", AwningMesh, new Material("Awning", Color.White, AwningTexture), new Vector3(0f, 1.7f, 0.25f), new Vector3(-8f, 0f, 0f));
        // These heights are shelf centres, while wares rest on the top face, 0.02 higher; the
        // depth of 0.75 must match ShelfDepth, or the wares would stand off their shelves.
        foreach (float y in ShelfHeights) PropRig.Part(rig.Model, "Shelf", ShelfMesh, PropLooks.Wood, new Vector3(0f, y, 0.75f));
        // Must precede Build: it adds the wares to the model, where pieces sharing a material are
        // merged, and fills the prop's standPoints. The selection points go on the root, which
        // keeps their marks out of the merge.
        StockStand(rig);
        // Made once outside the loop, so the thirteen bulbs share three materials and end up as
        // three merged meshes.
        Material[] bulbs = [PropLooks.Glow("Bulb red", new Color(1f, 0.2f, 0.15f), 5f), PropLooks.Glow("Bulb gold", new Color(1f, 0.75f, 0.3f), 5f), PropLooks.Glow("Bulb green", new Color(0.3f, 1f, 0.4f), 5f)];
        for (int i = 0; i < 13; i++)
        {
            // Bulbs hang 0.2 apart from -1.2 to 1.2. The half sine makes the string sag: the end
            // bulbs are at 1.5 and the middle one, i = 6, at 1.42.
            float x = -1.2f + i * 0.2f;
            PropRig.Part(rig.Model, "Bulb", BulbMesh, bulbs[i % bulbs.Length], new Vector3(x, 1.5f - 0.08f * MathF.Sin(i / 12f * MathF.PI), -0.4f));
        }
        PropRig.Lamp(rig.Root, "StallLight", new Vector3(0f, 1.3f, -0.6f), new Color(1f, 0.7f, 0.4f), 3.5f, 6f);
        rig.Solid<BoxCollider>(c =>
        {
            c.Size = new Vector3(2.5f, 2.9f, 1.4f);
            c.Center = new Vector3(0f, 0.25f, 0.3f);
        });
        rig.Bottom(1.2f);
        return rig.Build();
    }

    // A workbench with powder jars and tools, under a lamp; its name floats above it until the player is close.
    private static GameObject BuildConstructionTable()
    {
        // The pivot is at mid-leg height: legs 0.85 tall reach down to -0.425 and up into the top,
        // whose surface is at 0.47. Things standing on it are placed at 0.47 plus half their
        // height, such as a jar at 0.54.
        var rig = new PropRig("ConstructionTable", WhatThis.constructionTable, "Wood", 120f, kinematic: true, use: true);
        PropRig.Part(rig.Model, "Top", BenchTopMesh, PropLooks.Wood, new Vector3(0f, 0.43f, 0f));
        foreach (float x in new[] { -0.8f, 0.8f })
        foreach (float z in new[] { -0.38f, 0.38f })
            PropRig.Part(rig.Model, "Leg", BenchLegMesh, PropLooks.DarkMetal, new Vector3(x, 0f, z));
        Color[] powders = [new(1f, 0.2f, 0.1f), new(0.2f, 0.5f, 1f), new(0.3f, 1f, 0.3f), new(1f, 0.85f, 0.2f), new(0.8f, 0.3f, 1f)];
        // Each jar has a glow material of its own, so the jars stay separate pieces when the model
        // is merged.
        for (int i = 0; i < powders.Length; i++)
            PropRig.Part(rig.Model, "Jar", JarMesh, PropLooks.Glow($"Powder {i}", powders[i], 0.6f), new Vector3(-0.7f + i * 0.15f, 0.54f, 0.28f));
        PropRig.Part(rig.Model, "Toolbox", ToolboxMesh, PropLooks.BarrelRed, new Vector3(0.5f, 0.56f, 0.2f));
        PropRig.Part(rig.Model, "Tube", StockMesh, FireworkLooks.RedWrap, new Vector3(0.05f, 0.55f, -0.15f), new Vector3(0f, 0f, 90f));
        PropRig.Lamp(rig.Root, "BenchLamp", new Vector3(0f, 1.5f, 0f), new Color(1f, 0.85f, 0.6f), 3f, 5f);
        // Lies on the top from 0.47 to 0.49 and sticks out 0.05 on every side. It hangs on the
        // root, outside the model Build merges, and starts hidden; the prop holds it in randomGOS
        // so it can be switched later.
        var highlight = PropRig.Part(rig.Root, "Highlight", HighlightMesh, PropLooks.Glow("Highlight", new Color(0.3f, 0.8f, 1f), 1.5f), new Vector3(0f, 0.48f, 0f));
        highlight.SetActive(false);
        var label = FireworkRig.Child(rig.Root, "Label", new Vector3(0f, 1.4f, 0f));
        rig.Prop.extraText = label.AddComponent<UiText3D>(t =>
        {
            t.FontSize = 0.22f;
            t.Color = new Color(1f, 0.9f, 0.6f);
        });
        // Must sit on the same object as the UiText3D, which it looks up in Start to write the
        // translated name; no text is set here.
        label.AddComponent<ConstructionTableLabel>();
        rig.Solid<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.8f, 0.95f, 0.9f);
            c.Center = new Vector3(0f, 0.02f, 0f);
        });
        rig.Prop.randomGOS = [highlight];
        rig.Bottom(0.45f);
        return rig.Build();
    }

    // A folding desk with a laptop showing the show's timeline, a firing box with its row of lit switches and a
    // reel of firing cable, under a work lamp.
    private static GameObject BuildShowDesk()
    {
        // Borrows the workbench's leg mesh, so changing that mesh alters both props. The thinner
        // top has its surface at 0.46, on which the laptop and firing box rest.
        var rig = new PropRig("ShowDesk", WhatThis.showDesk, "Metal", 60f, kinematic: true, use: true);
        PropRig.Part(rig.Model, "Top", DeskTopMesh, PropLooks.Galvanised, new Vector3(0f, 0.43f, 0f));
        foreach (float x in new[] { -0.55f, 0.55f })
        foreach (float z in new[] { -0.25f, 0.25f })
            PropRig.Part(rig.Model, "Leg", BenchLegMesh, PropLooks.DarkMetal, new Vector3(x, 0f, z));
        PropRig.Part(rig.Model, "Laptop", LaptopBaseMesh, PropLooks.DarkMetal, new Vector3(-0.25f, 0.47f, 0f));
        // The screen's centre is half its height above the laptop base's top at 0.48, near the
        // back edge, before it is tilted.
        PropRig.Part(rig.Model, "Screen", LaptopScreenMesh, PropLooks.Glow("Show screen", new Color(0.35f, 0.6f, 1f), 1.6f), new Vector3(-0.25f, 0.6f, 0.12f), new Vector3(-15f, 0f, 0f));
        PropRig.Part(rig.Model, "FiringBox", FiringBoxMesh, PropLooks.BarrelRed, new Vector3(0.3f, 0.51f, -0.05f));
        var lit = PropLooks.Glow("Firing switch", new Color(0.3f, 1f, 0.35f), 3f);
        // Five switches from x = 0.19 to 0.41 centre on the box at 0.3, and 0.57 puts them on its
        // upper face at 0.56.
        for (int i = 0; i < 5; i++) PropRig.Part(rig.Model, "Switch", SwitchMesh, lit, new Vector3(0.19f + i * 0.055f, 0.57f, -0.05f));
        PropRig.Part(rig.Model, "Reel", CableReelMesh, PropLooks.BarrelRed, new Vector3(0.42f, 0.05f, 0.1f), new Vector3(0f, 0f, 90f));
        PropRig.Lamp(rig.Root, "DeskLamp", new Vector3(0f, 1.4f, 0f), new Color(0.7f, 0.8f, 1f), 2.5f, 4.5f);
        rig.Solid<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.2f, 0.95f, 0.6f);
            c.Center = new Vector3(0f, 0.02f, 0f);
        });
        rig.Bottom(0.45f);
        return rig.Build();
    }

    // A little golden capybara sitting still, with a faint glint that gives it away up close.
    private static GameObject BuildCapybara(WhatThis kind)
    {
        // Can be picked up rather than used, unlike the stations, yet is kinematic, so it stays
        // where a scene puts it.
        var rig = new PropRig($"GoldenCapybara {kind}", kind, "Metal", 2f, kinematic: true, pickUp: true);
        // The quarter turn lays the upright capsule along z, with the head at the positive end.
        PropRig.Part(rig.Model, "Body", CapyBodyMesh, PropLooks.Gold, euler: new Vector3(90f, 0f, 0f));
        PropRig.Part(rig.Model, "Head", CapyHeadMesh, PropLooks.Gold, new Vector3(0f, 0.07f, 0.3f));
        foreach (float x in new[] { -0.05f, 0.05f })
        {
            PropRig.Part(rig.Model, "Ear", CapyEarMesh, PropLooks.Gold, new Vector3(x, 0.15f, 0.24f));
            // Nested in the ear loop, so each side gets one ear and two legs; x * 1.6 sets the
            // legs wider, at 0.08. They reach down to -0.19, the depth given to Bottom.
            foreach (float z in new[] { -0.15f, 0.15f })
                PropRig.Part(rig.Model, "Leg", CapyLegMesh, PropLooks.Gold, new Vector3(x * 1.6f, -0.14f, z));
        }
        PropRig.Lamp(rig.Root, "Glint", new Vector3(0f, 0.3f, 0f), new Color(1f, 0.8f, 0.35f), 1.2f, 1.8f);
        rig.Solid<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.28f, 0.32f, 0.62f);
            c.Center = new Vector3(0f, 0f, 0.05f);
        });
        rig.Bottom(0.19f);
        return rig.Build();
    }

    // A painted egg, tucked away in one area.
    private static GameObject BuildEasterEgg()
    {
        var rig = new PropRig("EasterEgg", WhatThis.easterEgg, "Untagged", 0.2f, kinematic: true, pickUp: true);
        // The stretch is on the piece, not the root, so the collider keeps its radius. The drawn
        // egg is 0.09 across its half-width and 0.117 in half-height; the sphere of 0.1 lies
        // between them.
        PropRig.Part(rig.Model, "Egg", EggMesh, new Material("Painted egg", Color.White, EggTexture) { TextureScale = new Vector2(0.6f), Smoothness = 0.7f })
            .Transform.LocalScale = new Vector3(1f, 1.3f, 1f);
        rig.Solid<SphereCollider>(c => c.Radius = 0.1f);
        rig.Bottom(0.115f);
        return rig.Build();
    }
}
