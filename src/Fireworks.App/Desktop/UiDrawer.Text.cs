/*
 * Turns label strings into placed lines for canvas texts, for labels standing in the 3D scene and
 * for the caret of a field. Lines splits a text first; a wrapping canvas text then goes through
 * Wrap, which hands its result back to Lines so that colours carry over the new breaks too.
 * Measuring and drawing share one TextRenderer and work in window pixels, and DrawLine is the step
 * that places a finished line.
 */
using System.Text;
using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Raylib_cs;
using Color = Fireworks.Engine.Rendering.Color;

namespace Fireworks.App.Desktop;

/// <summary>Text layout: alignment in the rect, wrapping at its width, shrinking to fit, colour tags kept across line breaks.</summary>
internal sealed partial class UiDrawer
{
    private static void DrawText(TextRenderer renderer, UiText label, Rectangle r, float alpha, float scale)
    {
        if (label.Text.Length == 0) return;
        // Covers the whole text at once, so new characters spread over several lines reload the
        // atlases together rather than line by line.
        renderer.Cover(label.Text);
        float size = label.FontSize * scale;
        var colour = label.Color.WithAlpha(label.Color.A * alpha);
        var lines = Lines(label.Text);
        if (label.Wrap) lines = Wrap(renderer, lines, size, r.Width);
        // Runs after wrapping and goes by the widest line: 300 pixels in a rect of 200 turns size
        // 30 into 20. Max needs at least one line, which Lines gives even for an empty string.
        if (label.ShrinkToFit)
        {
            float widest = lines.Max(l => renderer.Measure(l, size).X);
            if (widest > r.Width && widest > 0f) size *= r.Width / widest;
        }
        float step = size * label.LineSpacing;
        // The last line adds its size but no spacing: three lines of size 20 with spacing 1.2 take
        // 20 + 2 * 24 = 68 pixels.
        float height = size + (lines.Count - 1) * step;
        float y = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => r.Y,
            TextVerticalAlign.Bottom => r.Y + r.Height - height,
            _ => r.Y + (r.Height - height) / 2f,
        };
        foreach (var line in lines)
        {
            float width = renderer.Measure(line, size).X;
            float x = label.Align switch
            {
                TextAlign.Center => r.X + (r.Width - width) / 2f,
                TextAlign.Right => r.X + r.Width - width,
                _ => r.X,
            };
            DrawLine(renderer, line, new Vector2(x, y), size, size, colour, label.Shadow);
            y += step;
        }
    }

    // One line with its top at pen.Y + (height - size) / 2, a shadow first when asked.
    private static void DrawLine(TextRenderer renderer, string line, Vector2 pen, float height, float size, Color colour, bool shadow)
    {
        // Whole pixels keep the bilinear filter from blurring glyphs. DrawText passes height equal
        // to size, so nothing shifts; a dropdown row 40 high with text of size 20 moves it down by
        // 10.
        var at = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y + (height - size) / 2f));
        if (shadow)
        {
            float d = MathF.Max(1f, size * 0.06f);
            // Tags are stripped because they would colour the shadow; its alpha follows the
            // text's, so both fade together.
            renderer.Draw(RichText.Strip(line), at + new Vector2(d, d), size, Shadow.WithAlpha(Shadow.A * colour.A));
        }
        renderer.Draw(line, at, size, colour);
    }

    /// <summary>Splits at line breaks, reopening the colours still open at each break on the next line.</summary>
    internal static List<string> Lines(string text)
    {
        var lines = new List<string>();
        var open = new List<string>();
        var line = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add(line.ToString());
                line.Clear();
                // Each line is parsed on its own later, so it must start with copies of the tags
                // still open; the line before is left unclosed.
                foreach (var tag in open) line.Append(tag);
                continue;
            }
            // A '<' with no '>' after it fails this test and is kept as ordinary text.
            if (c == '<' && text.IndexOf('>', i) is var end and > 0)
            {
                var tag = text[i..(end + 1)];
                if (tag.StartsWith("<color=", StringComparison.OrdinalIgnoreCase)) open.Add(tag);
                else if (tag.Equals("</color>", StringComparison.OrdinalIgnoreCase) && open.Count > 0) open.RemoveAt(open.Count - 1);
                line.Append(tag);
                i = end;
                continue;
            }
            line.Append(c);
        }
        lines.Add(line.ToString());
        return lines;
    }

    // Breaks lines that are wider than the rect: after a space where there is one, else between characters (Chinese).
    private static List<string> Wrap(TextRenderer renderer, List<string> lines, float size, float width)
    {
        var result = new List<string>();
        foreach (var line in lines)
        {
            if (renderer.Measure(line, size).X <= width)
            {
                result.Add(line);
                continue;
            }
            var broken = new StringBuilder();
            int lastSpace = -1;
            for (int i = 0; i < line.Length; i++)
            {
                int end = line[i] == '<' ? line.IndexOf('>', i) : -1;
                if (end > 0)
                {
                    // A tag is copied whole and unmeasured: it adds no width, and a break must not
                    // fall inside it.
                    broken.Append(line, i, end - i + 1);
                    i = end;
                    continue;
                }
                broken.Append(line[i]);
                if (line[i] == ' ') lastSpace = broken.Length;
                var current = CurrentLine(broken);
                // A lone character wider than the rect stays, since breaking before it would only
                // add an empty line.
                if (renderer.Measure(current, size).X <= width || current.Length <= 1) continue;
                // lastSpace is the index just behind a space and counts only within the current
                // line. Where five characters fit, "ab cdef" overflows at 'e' and breaks at 3,
                // after the space; "abcdef" breaks before 'f'.
                int at = lastSpace > broken.Length - current.Length ? lastSpace : broken.Length - 1;
                broken.Insert(at, '\n');
                lastSpace = -1;
            }
            result.AddRange(Lines(broken.ToString()));
        }
        return result;
    }

    private static string CurrentLine(StringBuilder text)
    {
        var s = text.ToString();
        int start = s.LastIndexOf('\n') + 1;
        return s[start..];
    }

    private static void DrawCaret(TextRenderer renderer, UiText field, float scale)
    {
        var rect = field.GetComponent<UiRect>();
        var r = rect?.ScreenRect ?? default;
        float size = field.FontSize * scale * (rect?.CanvasScale ?? 1f);
        float width = renderer.Measure(field.Text, size).X;
        // Measure saw the text at full size, so the width is capped at the rect's, which a shrunk
        // text does not exceed.
        if (field.ShrinkToFit) width = MathF.Min(width, r.Width * scale);
        float x = r.X * scale + width + 3f * scale;
        float cy = (r.Y + r.Height / 2f) * scale;
        Raylib.DrawRectangleRec(new Rectangle(x, cy - size * 0.55f, MathF.Max(2f, 3f * scale), size * 1.1f), Space.ToBytes(field.Color));
    }

    private static void DrawLabels3D(World world, UiSystem ui, UiSurface surface)
    {
        if (ui.Labels3D.Count == 0) return;
        var state = world.System<RenderWorld>().Brain.Output;
        var view = new ViewCamera(state, (float)surface.Width / Math.Max(1, surface.Height));
        // Window pixels covered by one world unit at depth 1: a height of 1080 and a 60 degree
        // view give about 935, so a font size of 0.5 at depth 10 is about 47 pixels. The clamp
        // keeps the tangent finite and above zero.
        float pixelsPerUnit = surface.Height / (2f * MathF.Tan(Math.Clamp(state.FieldOfView, 1f, 179f) * MathX.Deg2Rad / 2f));
        foreach (var label in ui.Labels3D)
        {
            var position = label.Transform.Position;
            float depth = Vector3.Dot(position - state.Position, state.Forward);
            // Drops labels behind the camera or before the near plane ahead of the projection and
            // the division by depth.
            if (depth < state.NearClip || label.Text.Length == 0) continue;
            var screen = Raylib.GetWorldToScreenEx(Space.ToRaylib(position), view.Camera, surface.Width, surface.Height);
            float size = label.FontSize * pixelsPerUnit / depth;
            if (size < 4f) continue;
            var lines = Lines(label.Text);
            float y = screen.Y - size * lines.Count / 2f;
            foreach (var line in lines)
            {
                float w = surface.Text.Measure(line, size).X;
                float x = label.Align switch
                {
                    TextAlign.Left => screen.X,
                    TextAlign.Right => screen.X - w,
                    _ => screen.X - w / 2f,
                };
                DrawLine(surface.Text, line, new Vector2(x, y), size, size, label.Color, shadow: true);
                y += size * 1.15f;
            }
        }
    }
}
