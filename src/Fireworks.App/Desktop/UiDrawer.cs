/*
 * Paints one frame of UI in a fixed order: 3D labels, then the canvas items in the order the
 * UiSystem lists them, then the caret, so later things cover earlier ones. Draw sets the blending
 * and DrawUi walks the items, sending each to the method for its element type. Rects are
 * multiplied by the window scale, while fonts, corners and outlines also take the scale of the
 * item's canvas. Sprite textures come from a GpuAssets that lives as long as the drawer and is
 * released by Dispose.
 */
using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Raylib_cs;
using Color = Fireworks.Engine.Rendering.Color;

namespace Fireworks.App.Desktop;

/// <summary>
/// Draws the world's UI over the picture: every shown canvas back to front (images, texts, an open
/// dropdown list, the caret of a text field that is typing), and the 3D text labels projected from the view.
/// Rects come from the UI model in reference pixels and are scaled to the window here.
/// </summary>
internal sealed partial class UiDrawer : IDesktopUiDrawer, IDisposable
{
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// Kept between frames, so that each frame fills the same list instead of making a new one.
    /// </summary>
    private readonly List<UiDrawItem> items = [];
    private readonly GpuAssets sprites = new();

    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    // Translucent panels blend their colour over the picture but leave it opaque.
    public void Draw(World world, UiSurface surface)
    {
        // Set before the blend mode that uses them. Alpha is added instead of blended: a panel of
        // alpha 0.5 over an opaque pixel gives 1.5, held at 1, where ordinary blending would leave
        // 0.75.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOne, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        try
        {
            DrawUi(world, surface);
        }
        finally
        {
            // In a finally block, so an exception while drawing does not leave this blending on
            // for later draws.
            Raylib.EndBlendMode();
        }
    }

    private void DrawUi(World world, UiSurface surface)
    {
        var ui = world.System<UiSystem>();
        float scale = ui.Scale;
        DrawLabels3D(world, ui, surface);
        ui.CollectDrawList(items);
        foreach (var item in items)
        {
            var rect = Scaled(item.Rect, scale);
            // Font sizes, corners and outlines grow with the element's canvas too.
            float sizes = scale * item.Scale;
            if (item.Clip is { } clip)
            {
                var c = Scaled(clip, scale);
                Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
            }
            switch (item.Element)
            {
                case UiImage image:
                    DrawImage(image, rect, item.Alpha, sizes);
                    break;
                case UiText text:
                    DrawText(surface.Text, text, rect, item.Alpha, sizes);
                    break;
                case Dropdown list:
                    DrawList(surface.Text, list, scale, sizes);
                    break;
            }
            // Ended per item, so one item's clip does not cut the next.
            if (item.Clip is not null) Raylib.EndScissorMode();
        }
        if (ui.Selected is InputField { IsFocused: true, TextComponent: { } field } && BlinkOn(world))
            DrawCaret(surface.Text, field, scale);
    }

    private void DrawImage(UiImage image, Rectangle r, float alpha, float scale)
    {
        var colour = image.Color * image.Tint;
        colour = colour.WithAlpha(colour.A * alpha);
        float radius = image.CornerRadius * scale;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        // An empty fill leaves out the outline as well.
        if (fill <= 0f) return;
        // A partly filled radial image is a plain pie: it returns before the sprite, gradient and
        // outline. At a full fill it goes on like the others.
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            UiShapes.Pie(r, fill, colour);
            return;
        }
        if (fill < 1f)
        {
            if (image.FillMethod == FillMethod.Horizontal) r.Width *= fill;
            else
            {
                // Keeps the bottom part: a rect 100 high at fill 0.25 moves down by 75 and becomes
                // 25 high. The horizontal case keeps the left part.
                r.Y += r.Height * (1f - fill);
                r.Height *= fill;
            }
        }
        // The sprite's whole texture goes into the rect as cut above, so a partial fill squeezes
        // it rather than cropping it.
        if (image.Sprite is { } sprite) DrawSprite(sprite, image.PreserveAspect, r, colour);
        else if (colour.A > 0f)
        {
            var bottom = image.BottomColor is { } b ? (b * image.Tint).WithAlpha(b.A * image.Tint.A * alpha) : colour;
            UiShapes.Fill(r, radius, colour, bottom, image.GradientAcross);
        }
        UiShapes.Outline(r, radius, image.OutlineWidth * scale, image.OutlineColor.WithAlpha(image.OutlineColor.A * alpha));
    }

    private void DrawSprite(Sprite sprite, bool preserveAspect, Rectangle r, Color colour)
    {
        var texture = sprites.TextureFor(sprite.Texture);
        if (preserveAspect)
        {
            // The smaller ratio fits both sides: a 200 by 100 texture in a 100 by 100 rect gets
            // 0.5, is drawn 100 by 50 and sits 25 down.
            float k = Math.Min(r.Width / texture.Width, r.Height / texture.Height);
            float w = texture.Width * k, h = texture.Height * k;
            r = new Rectangle(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
        }
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), r, Vector2.Zero, 0f, Space.ToBytes(colour));
    }

    private static void DrawList(TextRenderer text, Dropdown list, float scale, float sizes)
    {
        var area = Scaled(list.ListRect, scale);
        UiShapes.Fill(area, 10f * sizes, list.ListColor, list.ListColor);
        for (int i = 0; i < list.Options.Count; i++)
        {
            var item = Scaled(list.ItemRect(i), scale);
            bool lit = i == list.HighlightedIndex;
            if (lit) UiShapes.Fill(item, 8f * sizes, list.ItemHighlightColor, list.ItemHighlightColor);
            var colour = lit ? new Color(0.08f, 0.06f, 0.04f) : list.ItemTextColor;
            // The row's full height goes in with the smaller font size, so DrawLine centres the
            // option vertically.
            DrawLine(text, list.Options[i], new Vector2(item.X + 20f * sizes, item.Y), item.Height, list.FontSize * sizes, colour, shadow: false);
        }
    }

    /// <summary>
    /// On for the first 0.55 of each second: shown at 12.4, hidden at 12.7. Unscaled time keeps the
    /// caret blinking when game time is slowed or stopped.
    /// </summary>
    private static bool BlinkOn(World world) => world.Time.UnscaledTime % 1f < 0.55f;

    private static Rectangle Scaled(ScreenRect r, float scale) => new(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);

    public void Dispose() => sprites.Dispose();
}
