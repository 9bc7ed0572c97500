using System.Diagnostics;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Missions;

/// <summary>
/// One row of the challenge table: the challenge, what wins it, the texts of the signs over its set (in the order
/// the set puts them up), its HUD line (given the balloons popped so far), where the player starts facing the task,
/// how many completions unlock it (0: open from the first run), its music, the spawn point it moves, and how long
/// its winning script in docs/scripts/missions runs (<see cref="WinScript"/>; <see cref="LosingScript"/> for the
/// dodge challenges' losing one where it has one), and the seconds it must be won in (0: no limit). The row's position
/// in the table is its set's index in the scene.
/// </summary>
public sealed record ChallengeSetup(
    TheMissions Mission,
    WinRule Win,
    Func<AllText, string>[] Signs,
    Func<AllText, int, string> Line,
    Vector3 Start,
    float Yaw,
    double ScriptSeconds,
    int Balloons = 0,
    int UnlockedBy = 0,
    bool TimedMusic = false,
    Vector3? MovePurchase = null,
    Vector3? MoveConstruct = null,
    bool HasLosingScript = false,
    float TimeLimit = 0f)
{
    /// <summary>The challenge's position in the save's challenge list.</summary>
    public int Position => (int)Mission - 1;

    public string WinScript => $"{Mission}.txt";

    public string LosingScript => $"{Mission}-loses.txt";

    /// <summary>Where a challenge's row, and so its set, sits in <paramref name="table"/>; -1 for one without a row.</summary>
    public static int SetOf(ChallengeSetup[] table, TheMissions mission) => Array.FindIndex(table, row => row.Mission == mission);

    /// <summary>The scene's index of the first sign of set <paramref name="set"/>: the signs of the sets before it come first.</summary>
    public static int FirstSign(ChallengeSetup[] table, int set)
    {
        Debug.Assert(set >= 0 && set < table.Length, $"set {set} of {table.Length}");
        return table.Take(set).Sum(row => row.Signs.Length);
    }
}
