using Fireworks.Game.Missions;

namespace Fireworks.Game.Content.Scenes.Missions;

/// <summary>A challenge's row and the builder of its set in the mission scene.</summary>
internal sealed record ChallengeRow(ChallengeSetup Setup, Func<SetBuilder, GameObject> Build);

/// <summary>
/// The challenge table, one row per challenge with a course, in set order (the platform-to-platform jet has none).
/// The mission scene builds the sets in this order, the first run's challenge list and its locks come from it, and
/// the win scripts are played from it.
/// </summary>
internal static class ChallengeTable
{
    private static readonly Vector3 Balloons = new(-1.7f, 1f, 1.7f);
    private static readonly Vector3 Yard = new(3f, 2f, -4f);
    private static readonly Vector3 StandBeyond = new(-11f, 2f, -2f);
    private static readonly Vector3 TableBeyond = new(-11f, 3f, -3f);

    /// <summary>The tenth completion opens these; the twentieth opens the bee's ring.</summary>
    private const int Tenth = 10, Twentieth = 20;

    // The roman candle run must be made in this many seconds: nowhere on it can a player wait for ever.
    private const float RunLimit = 20f;

    public static readonly ChallengeRow[] Rows =
    [
        new(new(TheMissions.pop1Balloon, WinRule.Balloons, [t => t.CText_Pop1Balloon()], (t, n) => t.HUDMPopBallon1(n), Balloons, -45f, 10, Balloons: 1), b => b.Balloons(1)),
        new(new(TheMissions.pop3Balloons, WinRule.Balloons, [t => t.CText_Pop3Balloon()], (t, n) => t.HUDMPopBallon2(n), Balloons, -45f, 16, Balloons: 3), b => b.Balloons(3)),
        new(new(TheMissions.popAllBalloons, WinRule.Balloons, [t => t.CText_PopAllBalloons()], (t, n) => t.HUDMPopBallon3(n), Balloons, -45f, 23, Balloons: 6, UnlockedBy: Tenth), b => b.Balloons(6)),
        new(new(TheMissions.popescapingBalloon, WinRule.Balloons, [t => t.CText_PopEscapingBalloon()], (t, _) => t.HUDMPopEscapingBalloon(), Balloons, -45f, 9, Balloons: 1, UnlockedBy: Tenth, TimedMusic: true), b => b.EscapingBalloon()),
        new(new(TheMissions.jumpTheGap, WinRule.Goal, [t => t.CText_TheGap(), t => t.CText_Goal()], (t, _) => t.HUDMOverGap(), Balloons, -45f, 28, UnlockedBy: Tenth), b => b.Gap(withBox: false)),
        new(new(TheMissions.boxOverGap, WinRule.Goal, [t => t.CText_TheGap(), t => t.CText_Goal(), t => t.CText_TooHeavy()], (t, _) => t.HUDMBoxOverGap(), Balloons, -45f, 31, UnlockedBy: Tenth), b => b.Gap(withBox: true)),
        new(new(TheMissions.dodgeRomanCandles, WinRule.Goal, [t => t.CText_DodgeTheFireworks(), t => t.CText_Goal()], (t, _) => t.HUDMDodgeRomanCandles(), new(-7.5f, 2f, 2.24f), 18f, 6, UnlockedBy: Tenth, TimedMusic: true, HasLosingScript: true, TimeLimit: RunLimit), b => b.RomanCandleRun()),
        new(new(TheMissions.dodgeGroundBlooms, WinRule.Countdown, [t => t.CText_DodgeTheFireworks()], (t, _) => t.HUDMDodgeGroundBlooms(), new(-15f, 2f, 2.24f), 90f, 63, UnlockedBy: Tenth, TimedMusic: true, HasLosingScript: true), b => b.GroundBlooms()),
        new(new(TheMissions.platformJetting, WinRule.Goal, [t => t.CText_Goal()], (t, _) => t.HUDMPlatformJetting(), new(-4f, 2f, 5.5f), 180f, 12, UnlockedBy: Tenth), b => b.PlatformJetting()),
        new(new(TheMissions.dodgeExplosive, WinRule.Countdown, [t => t.CText_DodgeTheExplosives()], (t, _) => t.HUDMExplosionPlatform(), new(-5f, 2f, 5.5f), 180f, 63, UnlockedBy: Tenth, TimedMusic: true, HasLosingScript: true), b => b.ExplosivePlatform()),
        new(new(TheMissions.hitTarget, WinRule.Target, [t => t.CText_HitTheTarget()], (t, _) => t.HUDMHitTheTarget(), new(-4f, 2f, -4f), 0f, 9), b => b.Target()),
        new(new(TheMissions.destroyBucket, WinRule.Bucket, [t => t.CText_DestroyTheBucket()], (t, _) => t.HUDMDestroyBucket(), Yard, -45f, 8, MovePurchase: StandBeyond), b => b.Bucket()),
        new(new(TheMissions.destroyBarrel, WinRule.Barrel, [t => t.CText_DestroyTheBarrel()], (t, _) => t.HUDMDestroyBarrel(), Yard, -45f, 8, MoveConstruct: TableBeyond), b => b.Barrel()),
        new(new(TheMissions.launchMissiles, WinRule.Missiles, [t => t.CText_Missiles()], (t, _) => t.HUDMMissiles(), Yard, -45f, 8, UnlockedBy: Tenth, MoveConstruct: TableBeyond), b => b.Missiles()),
        new(new(TheMissions.lightBoardOnFire, WinRule.Board, [t => t.CText_WoodBoard()], (t, _) => t.HUDMWoodBoard(), Yard, -45f, 9, UnlockedBy: Tenth, MoveConstruct: TableBeyond), b => b.Plank()),
        new(new(TheMissions.popBallonWithFirecracker, WinRule.Balloons, [t => t.CText_PopTheBalloon()], (t, _) => t.HUDMBalloonFirecracker(), Yard, -45f, 9, Balloons: 1, MoveConstruct: TableBeyond), b => b.FirecrackerBalloon()),
        new(new(TheMissions.popBallonwithExplosive, WinRule.Balloons, [t => t.CText_PopTheBalloon()], (t, _) => t.HUDMBalloonExplosive(), Yard, -45f, 8, Balloons: 1, MoveConstruct: TableBeyond), b => b.ExplosiveBalloon()),
        new(new(TheMissions.lightFireworkClose, WinRule.LightTheTen, [t => t.CText_LightTheFirework()], (t, _) => t.HUDMLightFirework(), Yard, -45f, 11, MovePurchase: StandBeyond), b => b.LightFromNear()),
        new(new(TheMissions.lightFireworkFar, WinRule.LightTheTen, [t => t.CText_LightTheFirework()], (t, _) => t.HUDMLightFirework(), Yard, -45f, 12, MovePurchase: StandBeyond), b => b.LightFromFar()),
        new(new(TheMissions.beeThroughRing, WinRule.Ring, [t => t.CText_BeeThroughRing()], (t, _) => t.HUDMBeeThroughRing(), Yard, -45f, 8, UnlockedBy: Twentieth), b => b.BeeRing()),
        new(new(TheMissions.balloonCourse, WinRule.Balloons, [], (t, n) => t.HUDMBalloonCourse(n), new(2f, 2f, -3f), -45f, 38, Balloons: 10), b => b.BalloonCourse()),
    ];

    /// <summary>The rows without their builders, as the mission scene's control keeps them.</summary>
    public static ChallengeSetup[] Setups() => [.. Rows.Select(r => r.Setup)];

    /// <summary>A challenge's row; null for one without a course.</summary>
    public static ChallengeSetup? For(TheMissions mission) => Array.Find(Rows, r => r.Setup.Mission == mission)?.Setup;
}
