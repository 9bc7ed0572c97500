namespace Fireworks.App.Desktop;

/// <summary>
/// The two brightest lights high over the eye, as the sky sees them: the direction to each, the glow it lifts the
/// sky with around it (its light, weaker the farther it is) and how tightly that glow hugs it (a far burst looks
/// small). The slots it leaves empty are black.
/// </summary>
internal static class SkyBursts
{
    public const int Slots = 2;

    /// <summary>How far above the eye a light must be to light the sky: lamps and fountains stay out.</summary>
    public const float MinHeight = 6f;

    /// <summary>The sky's lift at a burst's heart, for each unit of its light, at 10 m.</summary>
    private const float Lift = 0.0004f;

    public static void Pick(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> radiances, ReadOnlySpan<float> ranges, Vector3 eye,
        Span<Vector3> directions, Span<Vector3> glows, Span<float> spreads)
    {
        Span<float> best = stackalloc float[Slots];
        Span<int> chosen = stackalloc int[Slots];
        chosen.Fill(-1);
        for (int i = 0; i < positions.Length; i++)
        {
            var offset = positions[i] - eye;
            if (offset.Y < MinHeight) continue;
            float score = (radiances[i].X + radiances[i].Y + radiances[i].Z) / MathF.Max(10f, offset.Length());
            for (int k = 0; k < Slots; k++)
            {
                if (chosen[k] >= 0 && score <= best[k]) continue;
                for (int m = Slots - 1; m > k; m--)
                {
                    best[m] = best[m - 1];
                    chosen[m] = chosen[m - 1];
                }
                best[k] = score;
                chosen[k] = i;
                break;
            }
        }
        for (int k = 0; k < Slots; k++)
        {
            int i = chosen[k];
            if (i < 0)
            {
                directions[k] = Vector3.UnitY;
                glows[k] = Vector3.Zero;
                spreads[k] = 1f;
                continue;
            }
            var offset = positions[i] - eye;
            float distance = offset.Length();
            directions[k] = offset / distance;
            glows[k] = radiances[i] * (Lift * 10f / MathF.Max(10f, distance));
            // The lift reaches about a third of the light's range around it, as the eye sees that.
            float across = Math.Clamp(ranges[i] * 0.3f / distance, 0.05f, 0.6f);
            spreads[k] = 2f / (across * across);
        }
    }
}
