using Fireworks.Game.Content.Templates;
using Fireworks.Game.Designs;

namespace Fireworks.Game.Shows;

/// <summary>What makes a show one the game can play: an area of its own, cues in range, wares that burn, sound designs.</summary>
public static class ShowRules
{
    /// <summary>How far from the area's middle a cue may stand, in metres each way.</summary>
    public const float MaxReach = 500f;

    /// <summary>The areas a show can be planned in: those with a show desk.</summary>
    public static readonly string[] Areas = [SceneNames.Slab, SceneNames.Alley, SceneNames.Pit, SceneNames.Hangar, SceneNames.Factory];

    /// <summary>The stand's wares a cue can light (the mortar base is no firework).</summary>
    public static readonly FireworkNames[] Wares = [.. FireworkCatalog.Wares.Select(w => w.Name).Where(n => n != FireworkNames.mortarBase)];

    /// <summary>Null when <paramref name="show"/> is sound, else why not (for a log line, in English).</summary>
    public static string? Problem(ShowPlan show)
    {
        if (show.Name.Length is 0 or > ShowPlan.MaxNameLength || show.Name.Any(char.IsControl)) return "the name is empty, too long or holds control characters";
        if (Array.IndexOf(Areas, show.Scene) < 0) return $"{show.Scene} has no show desk";
        if (show.Music < -1 || show.Music >= ShowMusic.Pieces) return $"there is no piece of music {show.Music}";
        if (show.Cues.Count > ShowPlan.MaxCues) return $"more than {ShowPlan.MaxCues} cues";
        foreach (var cue in show.Cues)
        {
            if (!float.IsFinite(cue.Time) || cue.Time < 0f || cue.Time > ShowPlan.MaxSeconds) return $"a cue at {cue.Time} s";
            if (!float.IsFinite(cue.Yaw) || !IsFinite(cue.Position) || MathF.Abs(cue.Position.X) > MaxReach || MathF.Abs(cue.Position.Y) > MaxReach || MathF.Abs(cue.Position.Z) > MaxReach)
                return "a cue stands nowhere in the area";
            if (cue.Design is { } design)
            {
                if (DesignRules.Problem(design) is not null) return "a cue's design does not hold";
            }
            else if (Array.IndexOf(Wares, cue.Ware) < 0) return $"{cue.Ware} is not a ware a cue can light";
        }
        return null;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
