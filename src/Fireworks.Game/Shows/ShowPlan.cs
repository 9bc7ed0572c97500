using Fireworks.Game.Designs;

namespace Fireworks.Game.Shows;

/// <summary>
/// One cue of a show: at <see cref="Time"/> seconds from the start the firework standing at <see cref="Position"/>,
/// turned <see cref="Yaw"/> degrees, is lit. It is a ware of the stand, or one of the player's designs when
/// <see cref="Design"/> is set.
/// </summary>
public sealed record ShowCue(float Time, Vector3 Position, float Yaw, FireworkNames Ware, FireworkDesign? Design = null)
{
    /// <summary>Cue times are kept to a tenth of a second, places to a centimetre, turns to 1.5 degrees (what a share code holds).</summary>
    public const float TimeStep = 0.1f;
    public const float PlaceStep = 0.01f;
    public const float YawStep = 1.5f;

    /// <summary>A cue as a show keeps it: its time, place and turn on their steps, the turn within 0 to 360.</summary>
    public static ShowCue Snapped(float time, Vector3 at, float yaw, FireworkNames ware, FireworkDesign? design = null) => new(
        Snap(time),
        new Vector3(Step(at.X, PlaceStep), Step(at.Y, PlaceStep), Step(at.Z, PlaceStep)),
        (Step(yaw, YawStep) % 360f + 360f) % 360f,
        design is null ? ware : FireworkNames.custom,
        design);

    public static float Snap(float seconds) => Step(Math.Clamp(seconds, 0f, ShowPlan.MaxSeconds), TimeStep);

    private static float Step(float value, float step) => MathF.Round(value / step) * step;
}

/// <summary>
/// A show the player planned at an area's show desk: its name, the area's scene, the music that starts with it
/// (-1 for none) and its cues in time order. Compared by value.
/// </summary>
public sealed record ShowPlan(string Name, string Scene, int Music, IReadOnlyList<ShowCue> Cues)
{
    public const float MaxSeconds = 600f;
    public const int MaxCues = 2000;
    public const int MaxNameLength = 24;

    public bool Equals(ShowPlan? other) =>
        other is not null && Name == other.Name && Scene == other.Scene && Music == other.Music && Cues.SequenceEqual(other.Cues);

    public override int GetHashCode() => HashCode.Combine(Name, Scene, Cues.Count);

    public float Length => Cues.Count == 0 ? 0f : Cues.Max(c => c.Time);

    /// <summary>The same show with its cues in time order (a stable sort: cues of one time keep their order).</summary>
    public ShowPlan Sorted() => this with { Cues = [.. Cues.OrderBy(c => c.Time)] };
}
