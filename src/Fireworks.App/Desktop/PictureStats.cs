/*
 * Decodes an image file into main memory and reduces its pixels to a few numbers. Each public
 * measure loads its own copy of the file and frees it in a finally block, so calls share no state.
 * The whole-picture measure hands its pixels to one summing pass, while the rectangle measures
 * read theirs straight from the image. All brightness goes through the same luma formula, which
 * keeps thresholds comparable.
 */
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>Simple measures of a saved picture, for checks that a frame really shows something.</summary>
internal sealed record PictureStats(int Width, int Height, double MeanLuma, double LumaDeviation, double BrightShare, double RedShare, double GreenShare)
{
    /// <summary>Reads a PNG (no window needed) and measures it.</summary>
    public static PictureStats Measure(string path)
    {
        var image = Raylib.LoadImage(path);
        // raylib reports a failed load as an empty image, not an exception; unchecked, the means
        // would become 0/0, NaN.
        if (image.Width == 0) throw new IOException($"cannot read the picture '{path}'");
        try
        {
            var colors = new Raylib_cs.Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++) colors[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return FromPixels(image.Width, image.Height, colors);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Share of pixels brighter than <paramref name="threshold"/> (luma 0 to 1) inside a rectangle, for finding drawn text or light.</summary>
    public static double BrightShareIn(string path, int left, int top, int width, int height, double threshold = 0.7)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            int bright = 0;
            for (int y = top; y < top + height; y++)
                for (int x = left; x < left + width; x++)
                    if (Luma(Raylib.GetImageColor(image, x, y)) > threshold) bright++;
            return bright / (double)(width * height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How sharp a rectangle is: the mean luma step between neighbouring pixels across it (0 to 1).</summary>
    public static double SharpnessIn(string path, int left, int top, int width, int height)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            double sum = 0;
            for (int y = top; y < top + height; y++)
                for (int x = left; x < left + width - 1; x++)
                    sum += Math.Abs(Luma(Raylib.GetImageColor(image, x + 1, y)) - Luma(Raylib.GetImageColor(image, x, y)));
            // A row has width - 1 neighbouring pairs, so the rectangle must be at least two wide.
            // Only horizontal steps count: one-pixel black and white columns give 1, rows give 0.
            return sum / ((width - 1) * (double)height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static PictureStats FromPixels(int width, int height, Raylib_cs.Color[] colors)
    {
        double sum = 0, sumSq = 0;
        int bright = 0, red = 0, green = 0;
        foreach (var c in colors)
        {
            double l = Luma(c);
            sum += l;
            sumSq += l * l;
            if (l > 0.9) bright++;
            // The floor of 60 leaves out near-black pixels. (200, 90, 90) counts as red, (200,
            // 100, 0) does not.
            if (c.R > 60 && c.R > 2 * c.G && c.R > 2 * c.B) red++;
            if (c.G > 60 && c.G > 1.4 * c.R && c.G > 1.3 * c.B) green++;
        }
        double n = colors.Length, mean = sum / n;
        // Rounding can push a flat picture's variance just below zero, and its root would be NaN.
        // Half black, half white gives sqrt(0.5 - 0.25) = 0.5.
        return new PictureStats(width, height, mean, Math.Sqrt(Math.Max(0, sumSq / n - mean * mean)), bright / n, red / n, green / n);
    }

    private static double Luma(Raylib_cs.Color c) => (0.299 * c.R + 0.587 * c.G + 0.114 * c.B) / 255.0;
}
