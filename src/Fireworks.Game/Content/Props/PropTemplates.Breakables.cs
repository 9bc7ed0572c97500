/*
 * Builds the wooden box, the bucket, the barrels and the pit sign once, as the static class
 * initialises, and keeps each as a shared template. Each builder makes a PropRig, gives it a
 * visible model and solid colliders, and lists the loose pieces that BrokenPieces.Group gathers
 * under the same root. Build comes last, because it merges the model's pieces and records the
 * solid colliders present at that moment. Static initialisers run top to bottom within one file,
 * but C# leaves the order between the files of a partial class undefined, so these builders read
 * the class's static fields only from their own file.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Piece = Fireworks.Game.Content.Props.BrokenPieces.Piece;

namespace Fireworks.Game.Content.Props;

// Props that break into pieces: the wooden box, the bucket, the barrel and the pit sign.
public static partial class PropTemplates
{
    // Shared looks first: the templates below are built from them as the class initialises.
    private const float BoxSide = 0.7f;
    private const float Board = 0.05f;
    private static readonly Mesh BoxMesh = Meshes.Box(new Vector3(BoxSide));
    /// <summary>
    /// Two centimetres longer than the box side, so a strip stands 1 cm past the crate at each end.
    /// </summary>
    private static readonly Mesh BoxEdgeMesh = Meshes.Box(new Vector3(BoxSide + 0.02f, 0.08f, 0.08f));
    private static readonly Mesh BoxBoardMesh = Meshes.Box(new Vector3(BoxSide, Board, BoxSide * 0.5f));
    private static readonly Mesh SignPostMesh = Meshes.Box(new Vector3(0.12f, 2f, 0.12f));
    private static readonly Mesh SignBoardMesh = Meshes.Box(new Vector3(1.1f, 0.3f, 0.05f));

    private static readonly Texture StripeTexture = Textures.Paint("Warning stripes", 36, (n, u, v) =>
    {
        // Bands follow lines of equal u + v: a sum of 0.1 gives band 0, red, and 0.3 gives band 1,
        // pale. Moving a whole tile along u or v shifts the band number by 4, an even step, so the
        // stripes meet across tile borders.
        bool red = ((int)MathF.Floor((u + v) * 4f) & 1) == 0;
        float k = 0.85f + (n.Fbm(u, v, 8, 3) - 0.5f) * 0.3f;
        return red ? new Color(0.75f * k, 0.1f * k, 0.08f * k) : new Color(0.9f * k, 0.88f * k, 0.8f * k);
    });

    public static readonly GameObject WoodBox = BuildWoodBox();
    public static readonly GameObject Bucket = BuildOpenDrum("Bucket", WhatThis.bucket, 0.2f, 0.32f, PropLooks.Galvanised, mass: 1.5f);
    public static readonly GameObject BlueBarrel = BuildOpenDrum("Barrel", WhatThis.barrel, 0.3f, 0.9f, PropLooks.BarrelBlue, mass: 12f);
    /// <summary>
    /// Shares its name and kind with the blue barrel; only the skin differs, so neither of those
    /// tells the two apart.
    /// </summary>
    public static readonly GameObject RedBarrel = BuildOpenDrum("Barrel", WhatThis.barrel, 0.3f, 0.9f, PropLooks.BarrelRed, mass: 12f);
    public static readonly GameObject PitSign = BuildPitSign();

    // A slatted crate; it bursts into its boards.
    private static GameObject BuildWoodBox()
    {
        var rig = new PropRig("WoodBox", WhatThis.woodBox, "Wood", 10f, kinematic: false, pickUp: true);
        rig.Solid<BoxCollider>(c => c.Size = new Vector3(BoxSide));
        PropRig.Part(rig.Model, "Crate", BoxMesh, PropLooks.Crate);
        // The strip centres lie at 0.32; with half their 0.08 thickness added they reach 0.36, 1
        // cm proud of the crate's 0.35 face, which keeps the surfaces from coinciding.
        float e = BoxSide * 0.5f - 0.03f;
        // Each pair places one strip along X and one, turned a quarter about Y, along Z. In the
        // second the z value serves as the X offset. That makes eight strips of one material,
        // which Build merges into a single mesh.
        foreach (var (y, z) in new[] { (e, e), (e, -e), (-e, e), (-e, -e) })
        {
            PropRig.Part(rig.Model, "Edge", BoxEdgeMesh, PropLooks.Wood, new Vector3(0f, y, z));
            PropRig.Part(rig.Model, "Edge", BoxEdgeMesh, PropLooks.Wood, new Vector3(z, y, 0f), new Vector3(0f, 90f, 0f));
        }
        var boards = new List<Piece>();
        // Repeats the dimensions of BoxBoardMesh, so a change to one has to be made to the other.
        var size = new Vector3(BoxSide, Board, BoxSide * 0.5f);
        float h = BoxSide * 0.5f, q = BoxSide * 0.25f;
        // Each pass adds one board for each of the six faces, twelve in all. On the top and
        // bottom, offsets of 0.175 either way let two boards 0.35 wide cover the 0.7 side exactly.
        foreach (float s in new[] { -q, q })
        {
            boards.Add(new(BoxBoardMesh, PropLooks.Crate, size, new Vector3(0f, h, s)));
            boards.Add(new(BoxBoardMesh, PropLooks.Crate, size, new Vector3(0f, -h, s)));
            boards.Add(new(BoxBoardMesh, PropLooks.Crate, size, new Vector3(h, s, 0f), new Vector3(0f, 0f, 90f)));
            boards.Add(new(BoxBoardMesh, PropLooks.Crate, size, new Vector3(-h, s, 0f), new Vector3(0f, 0f, 90f)));
            boards.Add(new(BoxBoardMesh, PropLooks.Crate, size, new Vector3(s, 0f, h), new Vector3(90f, 90f, 0f)));
            boards.Add(new(BoxBoardMesh, PropLooks.Crate, size, new Vector3(s, 0f, -h), new Vector3(90f, 90f, 0f)));
        }
        var broken = BrokenPieces.Group(rig.Root, "Wood", 0.6f, boards, speed: 3f);
        PropEmitters.Add(broken, "Splinters", PropEmitters.Splinters);
        // The drum uses the same order: the whole model first, the broken group second.
        rig.Prop.randomGOS = [rig.Model, broken];
        rig.Bottom(BoxSide * 0.5f);
        rig.Knocks();
        return rig.Build();
    }

    private const int DrumStaves = 10;

    // A bucket or an oil drum: a ring of staves around a floor, open at the top, with a trigger inside that
    // notices a firework put in it. A blast inside tears it into its staves.
    private static GameObject BuildOpenDrum(string name, WhatThis kind, float radius, float height, Material skin, float mass)
    {
        // The kind also decides behaviour here: only the bucket can be picked up, and only the
        // barrel gets three hoops below.
        var rig = new PropRig(name, kind, "Metal", mass, kinematic: false, pickUp: kind == WhatThis.bucket);
        float h = height * 0.5f, wall = 0.02f;
        // The side of a regular ten-sided ring whose flats lie at the given radius, plus 1 cm so
        // neighbours overlap at the corners. For the barrel, 2 x 0.3 x tan 18° is about 0.195,
        // giving staves about 0.205 wide.
        float staveWidth = 2f * radius * MathF.Tan(MathF.PI / DrumStaves) + 0.01f;
        var staveSize = new Vector3(staveWidth, height, wall);
        var stave = Meshes.Box(staveSize);
        var floorSize = new Vector3(radius * 1.8f, wall, radius * 1.8f);
        var floor = Meshes.Cylinder(radius, wall, DrumStaves);
        var rim = Meshes.Cylinder(radius + 0.012f, 0.03f, 20);
        var pieces = new List<Piece>();
        for (int i = 0; i < DrumStaves; i++)
        {
            float yaw = i * 360f / DrumStaves;
            float a = yaw * MathF.PI / 180f;
            // Yaw 0 faces +Z, and the sine and cosine follow the same turn as the euler angle, so
            // each stave keeps its thin side pointing outwards. The walls are separate boxes
            // rather than one cylinder because a single solid volume would fill the inside.
            var at = new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
            var euler = new Vector3(0f, yaw, 0f);
            PropRig.Part(rig.Model, "Stave", stave, skin, at, euler);
            rig.SolidBox("Wall", staveSize, at, euler);
            pieces.Add(new(stave, skin, staveSize, at, euler));
        }
        PropRig.Part(rig.Model, "Floor", floor, skin, new Vector3(0f, -h + wall * 0.5f, 0f));
        rig.SolidBox("Floor", floorSize, new Vector3(0f, -h + wall * 0.5f, 0f));
        pieces.Add(new(floor, skin, floorSize, new Vector3(0f, -h, 0f)));
        // On the barrel, where h is 0.45, the hoops sit at 0.43 and about 0.15 above and below the
        // middle; the bucket has one just under its lip.
        foreach (float y in kind == WhatThis.barrel ? new[] { h - 0.02f, h * 0.33f, -h * 0.33f } : new[] { h - 0.015f })
            PropRig.Part(rig.Model, "Rim", rim, PropLooks.DarkMetal, new Vector3(0f, y, 0f));
        rig.Trigger<CylinderCollider>("Inside", Vector3.Zero, c =>
        {
            // The staves are centred on the radius, so their inner faces lie 1 cm inside it;
            // taking off the full 2 cm wall keeps the trigger clear of them.
            c.Radius = radius - wall;
            c.Height = height - wall;
        });
        // Shares the drum's mass equally between ten staves and the floor: 12 / 11, about 1.09,
        // for each piece of a barrel.
        var broken = BrokenPieces.Group(rig.Root, "Metal", mass / (DrumStaves + 1), pieces, speed: 5f);
        var debris = PropEmitters.Add(broken, "Debris", PropEmitters.TornMetal);
        rig.Prop.randomGOS = [rig.Model, broken];
        rig.Prop.parts = [debris];
        rig.Bottom(h);
        rig.Knocks();
        return rig.Build();
    }

    // Boards nailed across a way in, marked with warning stripes; a big blast knocks them to pieces.
    private static GameObject BuildPitSign()
    {
        var rig = new PropRig("PitSign", WhatThis.pitSign, "Wood", 60f, kinematic: true);
        var stripes = new Material("Warning stripes", Color.White, StripeTexture) { TextureScale = new Vector2(0.5f) };
        var boards = new List<Piece>();
        var postSize = new Vector3(0.12f, 2f, 0.12f);
        var boardSize = new Vector3(1.1f, 0.3f, 0.05f);
        foreach (float x in new[] { -0.9f, 0.9f })
        {
            PropRig.Part(rig.Model, "Post", SignPostMesh, PropLooks.Wood, new Vector3(x, 0f, 0f));
            boards.Add(new(SignPostMesh, PropLooks.Wood, postSize, new Vector3(x, 0f, 0f)));
        }
        for (int i = 0; i < 5; i++)
        {
            // Five rows from -0.7 to 0.7 in steps of 0.35. Each row also gets a mirrored board, so
            // its two 1.1 boards overlap by 0.3 in the middle. At 0.09 deep they clear the posts'
            // front faces by 5 mm.
            var at = new Vector3(i % 2 == 0 ? -0.4f : 0.4f, -0.7f + i * 0.35f, 0.09f);
            var tilt = new Vector3(0f, 0f, i % 2 == 0 ? 4f : -5f);
            // Only the middle row is striped, so Build leaves two merged meshes, one of wood and
            // one of stripes.
            var look = i == 2 ? stripes : PropLooks.Wood;
            PropRig.Part(rig.Model, "Board", SignBoardMesh, look, at, tilt);
            PropRig.Part(rig.Model, "Board", SignBoardMesh, look, at with { X = -at.X }, -tilt);
            boards.Add(new(SignBoardMesh, look, boardSize, at, tilt));
            boards.Add(new(SignBoardMesh, look, boardSize, at with { X = -at.X }, -tilt));
        }
        rig.Solid<BoxCollider>(c =>
        {
            // One box spans posts, boards and the gaps between them, so nothing slips through
            // while the sign stands.
            c.Size = new Vector3(2f, 2f, 0.25f);
            c.Center = new Vector3(0f, 0f, 0.05f);
        });
        var broken = BrokenPieces.Group(rig.Root, "Wood", 3f, boards, speed: 4f);
        PropEmitters.Add(broken, "Splinters", PropEmitters.Splinters);
        // Unlike the box and the drum, the list holds only the broken group, not the model.
        rig.Prop.randomGOS = [broken];
        rig.Bottom(1f);
        return rig.Build();
    }
}
