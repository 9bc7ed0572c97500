/*
 * Paints the procedural textures once and builds the shared materials from them, through Surface
 * for textured matter, Shiny for metal and Glow for self-lit things. Static fields initialise in
 * the order they are written, so a texture must stay above the material that uses it; moved below,
 * the material would receive null. Since the materials are shared instances, changing a property
 * on one shows on every prop that holds it.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Content.Props;

/// <summary>Surfaces of the areas and their props, shared by every copy; a prop that changes its look takes its own copy.</summary>
public static class PropLooks
{
    /// <summary>
    /// Noise around a middle brightness of 0.75, with pebbles picked by a hash on a 96 by 96 grid.
    /// Where the noise is 0.5 a plain spot gets k = 0.75 and red 0.27; a pebble there is 1.25 times
    /// brighter, about 0.34.
    /// </summary>
    public static readonly Texture DirtTexture = Textures.Paint("Dirt", 31, (n, u, v) =>
    {
        float k = 0.75f + (n.Fbm(u, v, 8, 5) - 0.5f) * 0.5f;
        float pebble = n.Hash((int)(u * 96f), (int)(v * 96f)) > 0.94f ? 1.25f : 1f;
        return new Color(0.36f * k * pebble, 0.28f * k * pebble, 0.2f * k * pebble);
    });

    /// <summary>
    /// Cracks follow the line where the first noise passes through 0.5, within 0.02 either side,
    /// and darken the stone to 55 percent. A second, finer noise gives the grey: at 0.5 it yields
    /// 0.45, or about 0.25 inside a crack.
    /// </summary>
    public static readonly Texture RockTexture = Textures.Paint("Rock", 32, (n, u, v) =>
    {
        float cracks = MathF.Abs(n.Fbm(u, v, 6, 4) - 0.5f) < 0.02f ? 0.55f : 1f;
        float g = (0.45f + (n.Fbm(u, v, 12, 5) - 0.5f) * 0.4f) * cracks;
        return new Color(g * 1.02f, g, g * 0.95f);
    });

    /// <summary>
    /// Twelve whole sine waves across u, so the ridges meet when the texture repeats; a fractional
    /// count would leave a seam. The ridge factor runs from 0.68 to 0.92.
    /// </summary>
    public static readonly Texture CorrugatedTexture = Textures.Paint("Corrugated", 33, (n, u, v) =>
    {
        float ridge = 0.8f + MathF.Sin(u * MathF.Tau * 12f) * 0.12f;
        // Rust appears only where the noise exceeds 0.58 and thickens from there: 0.68 gives a
        // blend of 0.22, and anything lower is clamped to bare metal.
        float rust = MathF.Max(0f, n.Fbm(u, v, 5, 4) - 0.58f) * 2.2f;
        float g = 0.5f * ridge;
        return Color.Lerp(new Color(g, g * 1.02f, g * 1.05f), new Color(0.42f, 0.2f, 0.1f), rust);
    });

    /// <summary>
    /// Five boards across u. The board number shifts the grain lookup and picks one shade per
    /// board, so neighbours do not look alike; the gaps between them drop to 40 percent brightness.
    /// </summary>
    public static readonly Texture PlankTexture = Textures.Paint("Planks", 34, (n, u, v) =>
    {
        float board = MathF.Floor(u * 5f);
        float grain = n.Value(u * 8f, v * 64f + board * 7f, 64) * 0.2f;
        float gap = Textures.Dist(u * 5f) < 0.025f ? 0.4f : 1f;
        float k = (0.7f + grain + n.Hash((int)board, 9) * 0.2f) * gap;
        return new Color(0.5f * k, 0.34f * k, 0.2f * k);
    });

    /// <summary>
    /// Four by four tiles. Grout is a flat 0.25 grey, while each tile takes mild noise around 0.5
    /// plus a shade hashed from its column and row, so that whole tiles differ slightly.
    /// </summary>
    public static readonly Texture TileTexture = Textures.Paint("Floor tiles", 35, (n, u, v) =>
    {
        bool grout = Textures.Dist(u * 4f) < 0.02f || Textures.Dist(v * 4f) < 0.02f;
        float g = grout ? 0.25f : 0.5f + (n.Fbm(u, v, 8, 3) - 0.5f) * 0.15f + n.Hash((int)(u * 4f), (int)(v * 4f)) * 0.08f;
        return new Color(g, g, g * 0.97f);
    });

    public static readonly Material Concrete = Surface("Concrete", Color.White, Textures.Concrete, 0.25f);
    public static readonly Material DarkConcrete = Surface("Dark concrete", new Color(0.6f, 0.6f, 0.62f), Textures.Concrete, 0.25f);
    public static readonly Material Asphalt = Surface("Asphalt", Color.White, Textures.Asphalt, 0.25f);
    public static readonly Material Brick = Surface("Brick", Color.White, Textures.Brick, 0.33f);
    public static readonly Material DarkBrick = Surface("Dark brick", new Color(0.55f, 0.5f, 0.5f), Textures.Brick, 0.33f);
    public static readonly Material Dirt = Surface("Dirt", Color.White, DirtTexture, 0.2f);
    public static readonly Material Rock = Surface("Rock", Color.White, RockTexture, 0.3f);
    public static readonly Material Corrugated = Surface("Corrugated metal", new Color(0.8f, 0.85f, 0.9f), CorrugatedTexture, 0.25f);
    public static readonly Material Floorboards = Surface("Floorboards", Color.White, PlankTexture, 0.25f);
    public static readonly Material Tiles = Surface("Tiles", new Color(0.7f, 0.72f, 0.75f), TileTexture, 0.25f);
    public static readonly Material Wood = Surface("Wood", Color.White, Textures.Wood, 0.8f);
    public static readonly Material Crate = Surface("Crate", new Color(0.95f, 0.85f, 0.7f), Textures.Wood, 1.2f);
    /// <summary>
    /// Same texture and scale as Wood, only with a much darker tint, so the grain keeps its size
    /// when a board changes from one to the other.
    /// </summary>
    public static readonly Material BurntWood = Surface("Burnt wood", new Color(0.14f, 0.11f, 0.1f), Textures.Wood, 0.8f);
    public static readonly Material Metal = Shiny("Metal", new Color(0.6f, 0.64f, 0.7f), 0.6f);
    public static readonly Material DarkMetal = Shiny("Dark metal", new Color(0.22f, 0.23f, 0.25f), 0.5f);
    public static readonly Material BarrelBlue = Shiny("Blue drum", new Color(0.12f, 0.25f, 0.55f), 0.5f);
    public static readonly Material BarrelRed = Shiny("Red drum", new Color(0.6f, 0.1f, 0.08f), 0.5f);
    public static readonly Material Yellow = Shiny("Safety yellow", new Color(0.9f, 0.7f, 0.1f), 0.4f);
    public static readonly Material Galvanised = Shiny("Galvanised", new Color(0.7f, 0.72f, 0.74f), 0.7f);
    public static readonly Material Cardboard = Surface("Cardboard", Color.White, Textures.Cardboard, 1f);
    public static readonly Material Paper = Surface("Paper", Color.White, Textures.Paper, 1f);
    public static readonly Material SignWhite = Surface("Sign face", new Color(0.92f, 0.92f, 0.88f), Textures.Paper, 1f);
    public static readonly Material SignRed = Surface("Sign red", new Color(0.75f, 0.08f, 0.06f), Textures.Paper, 1f);
    /// <summary>
    /// Built directly because it has no texture, which both Surface and Shiny require.
    /// </summary>
    public static readonly Material Rubber = new("Rubber", new Color(0.08f, 0.08f, 0.09f)) { Smoothness = 0.3f };
    public static readonly Material Gold = new("Gold", new Color(1f, 0.78f, 0.3f), Textures.Metal)
    {
        Smoothness = 0.9f,
        EmissionColor = new Color(0.5f, 0.35f, 0.08f),
    };

    /// <summary>Self-lit surfaces: lamp globes, windows, signs.</summary>
    public static Material Glow(string name, Color color, float strength) =>
        new(name, color) { EmissionColor = color.Scaled(strength), Smoothness = 0.8f };

    /// <summary>
    /// Glow uses the lamp's colour for both the base and the emission, and the strength scales only
    /// the emission.
    /// </summary>
    public static readonly Material SodiumGlow = Glow("Sodium lamp", new Color(1f, 0.55f, 0.18f), 4f);
    public static readonly Material WarmGlow = Glow("Warm lamp", new Color(1f, 0.8f, 0.55f), 4f);
    public static readonly Material ColdGlow = Glow("Flood lamp", new Color(0.8f, 0.9f, 1f), 5f);
    /// <summary>
    /// Not made with Glow: the pane is nearly black while its light is warm orange, and Glow would
    /// derive both from one colour.
    /// </summary>
    public static readonly Material WindowGlow = new("Lit window", new Color(0.08f, 0.06f, 0.05f)) { EmissionColor = new Color(0.75f, 0.42f, 0.16f), Smoothness = 0.9f };
    public static readonly Material NeonPink = Glow("Neon pink", new Color(1f, 0.2f, 0.6f), 5f);
    public static readonly Material Puddle = new("Puddle", new Color(0.05f, 0.06f, 0.08f)) { Smoothness = 1f };
    public static readonly Material DarkWindow = new("Dark window", new Color(0.04f, 0.05f, 0.07f)) { Smoothness = 0.95f };
    public static readonly Material NeonCyan = Glow("Neon cyan", new Color(0.2f, 0.9f, 1f), 5f);

    /// <summary>
    /// One scale serves both axes, so textures are not stretched; smoothness stays at the
    /// material's default.
    /// </summary>
    private static Material Surface(string name, Color color, Texture texture, float scale) =>
        new(name, color, texture) { TextureScale = new Vector2(scale) };

    /// <summary>
    /// The metal texture is common to all of these, so only tint and smoothness tell them apart;
    /// the texture scale is left at its default.
    /// </summary>
    private static Material Shiny(string name, Color color, float smoothness) =>
        new(name, color, Textures.Metal) { Smoothness = smoothness };
}
