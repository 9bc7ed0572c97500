/*
 * Maps a mission to the data that turns the shared mission scene into that challenge.
 * TheSceneControl.PrepareMission looks up the row at scene start and applies it; on null it
 * returns early, with the object sets off and no music started. Sign indices and Set are positions
 * in the scene's sceneTexts and levelStuff arrays, and positions past the end are skipped. The two
 * numberings drift apart because some rows write two signs: boxOverGap has signs 6 and 7 but Set
 * 5. Timed only fills the timers, while TheSceneControl.Update picks the countdown by mission, so
 * both must agree.
 */
using Fireworks.Game.Progress;

namespace Fireworks.Game.Missions;

/// <summary>
/// One row of the challenge table: the signs it writes (sign index, text), its HUD line, its object set, whether
/// it is timed, the spawn point it moves, where the player starts facing the task, and its music.
/// </summary>
public sealed record ChallengeSetup(
    (int Index, Func<AllText, string> Text)[] Signs,
    Func<AllText, string> Line,
    int Set,
    Vector3 Start,
    float Yaw,
    bool TimedMusic = false,
    bool Timed = false,
    Vector3? MovePurchase = null,
    Vector3? MoveConstruct = null)
{
    /// <summary>
    /// Start point of the six rows from pop1Balloon to boxOverGap, all with yaw -45, so a change
    /// here moves the player in all six.
    /// </summary>
    private static readonly Vector3 Balloons = new(-1.7f, 1f, 1.7f);
    /// <summary>
    /// Start point of the nine rows from destroyBucket to beeThroughRing; the rows between the two
    /// groups, and balloonCourse, spell out their own.
    /// </summary>
    private static readonly Vector3 Yard = new(3f, 2f, -4f);
    /// <summary>
    /// Written to purchasePos for destroyBucket and both lightFirework rows, so bought fireworks
    /// appear 14 units from Yard along X, and the player has to bring them to the task.
    /// </summary>
    private static readonly Vector3 StandBeyond = new(-11f, 2f, -2f);
    /// <summary>
    /// Written to constructPos in the five rows from destroyBarrel to popBallonwithExplosive; a row
    /// with a null MoveConstruct leaves that point where the scene has it.
    /// </summary>
    private static readonly Vector3 TableBeyond = new(-11f, 3f, -3f);

    /// <summary>The row of a challenge; none for a challenge without one (no challenge, platform to platform).</summary>
    public static ChallengeSetup? For(TheMissions mission) => mission switch
    {
        TheMissions.pop1Balloon => new([(0, t => t.CText_Pop1Balloon())], t => t.HUDMPopBallon1(0), 0, Balloons, -45f),
        TheMissions.pop3Balloons => new([(1, t => t.CText_Pop3Balloon())], t => t.HUDMPopBallon2(0), 1, Balloons, -45f),
        TheMissions.popAllBalloons => new([(2, t => t.CText_PopAllBalloons())], t => t.HUDMPopBallon3(0), 2, Balloons, -45f),
        TheMissions.popescapingBalloon => new([(3, t => t.CText_PopEscapingBalloon())], t => t.HUDMPopEscapingBalloon(), 3, Balloons, -45f, TimedMusic: true),
        TheMissions.jumpTheGap => new([(4, t => t.CText_TheGap()), (5, t => t.CText_Goal())], t => t.HUDMOverGap(), 4, Balloons, -45f),
        TheMissions.boxOverGap => new([(6, t => t.CText_TheGap()), (7, t => t.CText_Goal())], t => t.HUDMBoxOverGap(), 5, Balloons, -45f),
        TheMissions.dodgeRomanCandles => new([(8, t => t.CText_DodgeTheFireworks()), (9, t => t.CText_Goal())], t => t.HUDMDodgeRomanCandles(), 6, new(-7.5f, 2f, 2.24f), 18f, TimedMusic: true),
        TheMissions.dodgeGroundBlooms => new([(10, t => t.CText_DodgeTheFireworks())], t => t.HUDMDodgeGroundBlooms(), 7, new(-15f, 2f, 2.24f), 90f, TimedMusic: true, Timed: true),
        TheMissions.platformJetting => new([(11, t => t.CText_Goal())], t => t.HUDMPlatformJetting(), 8, new(-4f, 2f, 5.5f), 180f),
        TheMissions.dodgeExplosive => new([(12, t => t.CText_DodgeTheExplosives())], t => t.HUDMExplosionPlatform(), 9, new(-5f, 2f, 5.5f), 180f, TimedMusic: true, Timed: true),
        TheMissions.hitTarget => new([(13, t => t.CText_HitTheTarget())], t => t.HUDMHitTheTarget(), 10, new(-4f, 2f, -4f), 0f),
        TheMissions.destroyBucket => new([(14, t => t.CText_DestroyTheBucket())], t => t.HUDMDestroyBucket(), 11, Yard, -45f, MovePurchase: StandBeyond),
        TheMissions.destroyBarrel => new([(15, t => t.CText_DestroyTheBarrel())], t => t.HUDMDestroyBarrel(), 12, Yard, -45f, MoveConstruct: TableBeyond),
        TheMissions.launchMissiles => new([(16, t => t.CText_Missiles())], t => t.HUDMMissiles(), 13, Yard, -45f, MoveConstruct: TableBeyond),
        TheMissions.lightBoardOnFire => new([(17, t => t.CText_WoodBoard())], t => t.HUDMWoodBoard(), 14, Yard, -45f, MoveConstruct: TableBeyond),
        TheMissions.popBallonWithFirecracker => new([(18, t => t.CText_PopTheBalloon())], t => t.HUDMBalloonFirecracker(), 15, Yard, -45f, MoveConstruct: TableBeyond),
        TheMissions.popBallonwithExplosive => new([(19, t => t.CText_PopTheBalloon())], t => t.HUDMBalloonExplosive(), 16, Yard, -45f, MoveConstruct: TableBeyond),
        TheMissions.lightFireworkClose => new([(20, t => t.CText_LightTheFirework())], t => t.HUDMLightFirework(), 17, Yard, -45f, MovePurchase: StandBeyond),
        TheMissions.lightFireworkFar => new([(21, t => t.CText_LightTheFirework())], t => t.HUDMLightFirework(), 18, Yard, -45f, MovePurchase: StandBeyond),
        TheMissions.beeThroughRing => new([(22, t => t.CText_BeeThroughRing())], t => t.HUDMBeeThroughRing(), 19, Yard, -45f),
        TheMissions.balloonCourse => new([], t => t.HUDMBalloonCourse(0), 20, new(2f, 2f, -3f), -45f),
        _ => null,
    };
}
