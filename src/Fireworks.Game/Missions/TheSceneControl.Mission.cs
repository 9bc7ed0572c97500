using System.Collections;
using System.Diagnostics;
using Fireworks.Engine.UI;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Menus;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Missions;

/// <summary>
/// The challenge of the mission scene: its set-up from the challenge table, the elapsed time, the two timed
/// challenges, balloon counting, and exactly one end, won or lost. Once <see cref="missionOver"/> is set every
/// rule ignores its events until the scene reloads.
/// </summary>
public sealed partial class TheSceneControl
{
    /// <summary>The challenge table of the mission scene; a row's position is its set's index in <see cref="levelStuff"/>.</summary>
    public ChallengeSetup[] challenges = [];

    /// <summary>The signs of the mission scene: each set's signs in its row's order, set after set.</summary>
    public UiText3D[] sceneTexts = [];

    /// <summary>One object set per challenge; only the running challenge's is on.</summary>
    public GameObject[] levelStuff = [];

    /// <summary>The running challenge's row; null outside a challenge with a row.</summary>
    private ChallengeSetup? running;

    /// <summary>The waves (0 to 3) and their markers (4 to 7) of the ground-bloom challenge; 8 the explosive's template.</summary>
    public GameObject[] randomGOS = [];
    public Transform[] spawnPoints = [];

    public float challengeTimer;
    public float timerForTimedMissions;
    public float spawnTimer;
    public int score;

    /// <summary>How long a won challenge shows its end before the start scene loads, in game seconds.</summary>
    public const float WinDelay = 2.5f;

    /// <summary>How long a lost challenge shows its end before it restarts, in game seconds.</summary>
    public const float FailDelay = 2f;

    /// <summary>The game's pace while a challenge ends.</summary>
    public const float EndTimeScale = 0.5f;

    /// <summary>Turns the shared mission scene into the loaded challenge: its set, signs, HUD line, timers, start and music.</summary>
    partial void PrepareMission()
    {
        whichMission = stats?.loadedMission ?? TheMissions.none;
        foreach (var each in levelStuff) each.SetActive(false);
        if (ui is not null)
        {
            if (ui.missionTimerText is { } timer) timer.Text = "";
            ui.HideMissionBanners();
            if (ui.restartMissionContextText is { } restart && theText is not null) restart.Text = theText.GetButtonType(ButtonName.restart);
            ShowMissionHud();
        }
        StartCoroutine(WAITFOR());
        int set = ChallengeSetup.SetOf(challenges, whichMission);
        if (set < 0) return;
        var row = running = challenges[set];
        if (theText is not null)
        {
            WriteSigns(set, theText);
            SetMissionLine(t => row.Line(t, 0));
        }
        Debug.Assert(levelStuff.Length == 0 || set < levelStuff.Length, $"{whichMission} has set {set} of {levelStuff.Length}");
        if (set < levelStuff.Length) levelStuff[set].SetActive(true);
        runningClock = row.Win != WinRule.Countdown;
        if (row.Win == WinRule.Countdown)
        {
            timerForTimedMissions = 60f;
            if (whichMission == TheMissions.dodgeExplosive) spawnTimer = 5f;
        }
        if (row.MovePurchase is { } p && purchasePos is not null) purchasePos.Position = p;
        if (row.MoveConstruct is { } c && constructPos is not null) constructPos.Position = c;
        if (ThePlayerControl.script is { } player) player.SetPosition(row.Start, new Vector3(0f, row.Yaw, 0f));
        if (sound is not null) sound.PlayMainMusic(row.TimedMusic ? sound.musicChallengeTimed : sound.musicChallengeBasic);
    }

    private void WriteSigns(int set, AllText text)
    {
        var row = challenges[set];
        int first = ChallengeSetup.FirstSign(challenges, set);
        for (int i = 0; i < row.Signs.Length; i++)
        {
            int index = first + i;
            Debug.Assert(sceneTexts.Length == 0 || index < sceneTexts.Length, $"{row.Mission} writes sign {index} of {sceneTexts.Length}");
            if (index < sceneTexts.Length) sceneTexts[index].Text = row.Signs[i](text);
        }
    }

    private void ShowMissionHud()
    {
        if (ui is not null && TheUIManager.MissionHudCanvas < ui.allCanvas.Length) ui.allCanvas[TheUIManager.MissionHudCanvas].GameObject.SetActive(true);
    }

    private IEnumerator WAITFOR()
    {
        yield return new WaitForSeconds(0.2f);
        ShowMissionHud();
    }

    /// <summary>How long a dropped explosive lies after it was lit: it has gone off and smoked by then, and is cleared away.</summary>
    public const float SpentExplosiveSeconds = 6f;

    /// <summary>Lights a spawned explosive after a short random wait; its wreck is cleared once it has gone off, so none lies in the way.</summary>
    private IEnumerator SpawnThingActivation(Firework huh)
    {
        yield return new WaitForSeconds(World.Random.Range(0.2f, 1f));
        if (huh.IsDestroyed) yield break;
        huh.Activate();
        yield return new WaitForSeconds(SpentExplosiveSeconds);
        if (!huh.IsDestroyed) Destroy(huh.GameObject);
    }

    protected override void Update()
    {
        if (missionOver) return;
        challengeTimer += Time.DeltaTime;
        if (runningClock && ui?.missionTimerText is { } clock)
            clock.Text = running is { TimeLimit: > 0f } limited ? CountdownText(limited.TimeLimit - challengeTimer) : TimeText(challengeTimer);
        if (running is { TimeLimit: > 0f } run && challengeTimer > run.TimeLimit) MissionFailure();
        if (running is not { Win: WinRule.Countdown }) return;
        if (whichMission == TheMissions.dodgeGroundBlooms) RunGroundBlooms();
        else if (whichMission == TheMissions.dodgeExplosive) RunExplosives();
    }

    // Four waves come in at 50, 40, 30 and 20 s left, each taking over its marker; the end of the countdown wins.
    private void RunGroundBlooms()
    {
        timerForTimedMissions -= Time.DeltaTime;
        ShowCountdown();
        float t = timerForTimedMissions;
        if (t < 50f) StartWave(0, off: 4, on: 5);
        if (t < 40f) StartWave(1, off: 5, on: 6);
        if (t < 30f) StartWave(2, off: 6, on: 7);
        if (t < 20f) StartWave(3, off: 7, on: -1);
        if (t < 0f) MissionComplete();
    }

    private void StartWave(int wave, int off, int on)
    {
        if (wave >= randomGOS.Length || randomGOS[wave].ActiveSelf) return;
        randomGOS[wave].SetActive(true);
        if (off < randomGOS.Length) randomGOS[off].SetActive(false);
        if (on >= 0 && on < randomGOS.Length) randomGOS[on].SetActive(true);
    }

    // An explosive every 3, then 2, then 1 s, lit a moment later.
    private void RunExplosives()
    {
        spawnTimer -= Time.DeltaTime;
        if (spawnTimer < 0f)
        {
            float t = timerForTimedMissions;
            spawnTimer = t >= 40f ? 3f : t > 20f ? 2f : 1f;
            SpawnExplosive();
        }
        timerForTimedMissions -= Time.DeltaTime;
        ShowCountdown();
        if (timerForTimedMissions < 0f) MissionComplete();
    }

    // Over the player, at the drop points' height, so standing still anywhere is caught; with no player, at a drop
    // point (never the last).
    private void SpawnExplosive()
    {
        if (randomGOS.Length <= 8 || spawnPoints.Length < 2) return;
        var at = ThePlayerControl.script?.Transform.Position is { } p
            ? p with { Y = spawnPoints[0].Position.Y }
            : spawnPoints[World.Random.Range(0, spawnPoints.Length - 1)].Position;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Random.Range(0, 360) * MathF.PI / 180f);
        var copy = World.Instantiate(randomGOS[8], at, turn);
        if (copy.GetComponent<Firework>() is { } firework) StartCoroutine(SpawnThingActivation(firework));
    }

    // An untimed challenge shows its running time where a timed one counts down.
    private bool runningClock;

    /// <summary>A challenge time as the list and the HUD show it, in seconds to the hundredth.</summary>
    public static string TimeText(float seconds) => seconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The countdown as whole seconds, halves to the even neighbour.</summary>
    public static string CountdownText(float seconds) =>
        ((int)Math.Round(seconds, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ShowCountdown()
    {
        if (ui?.missionTimerText is { } label) label.Text = CountdownText(timerForTimedMissions);
    }

    /// <summary>A balloon popped: a balloon challenge counts it on its HUD line and is won at its row's count.</summary>
    public void BalloonPopped()
    {
        if (missionOver || running is not { Win: WinRule.Balloons } row) return;
        score++;
        SetMissionLine(t => row.Line(t, score));
        if (score >= row.Balloons) MissionComplete();
    }

    private void SetMissionLine(Func<AllText, string> line)
    {
        if (ui?.missionText is { } label && theText is not null) label.Text = theText.Challenge() + line(theText);
    }

    public void TargetHit() => Achieved(WinRule.Target);

    public void DestroyedBucket() => Achieved(WinRule.Bucket);

    public void DestroyedBarrel() => Achieved(WinRule.Barrel);

    /// <summary>Wins the running challenge if <paramref name="what"/> is what its row says wins it.</summary>
    public void Achieved(WinRule what)
    {
        if (running?.Win == what) MissionComplete();
    }

    /// <summary>Wins the running challenge: records it, unlocks what the count opens, saves and returns to the challenge list.</summary>
    public void MissionComplete()
    {
        if (missionOver) return;
        missionOver = true;
        if (stats is not null) RecordWin(stats);
        if (ui is not null)
        {
            if (ui.missionTimerText is { } timer) timer.Text = "";
            if (ui.missionResultText is { } result) result.Text = ResultLine();
            if (ui.missionAnims.Length > 0) ui.missionAnims[0].Play(UiAnimations.MissionComplete);
        }
        Time.TimeScale = EndTimeScale;
        if (sound is not null)
        {
            sound.StopMainMusicInstant();
            sound.PlayASound(sound.winChallenge);
        }
        StartCoroutine(MissionWinTimer());
        if (stats is null) return;
        stats.startScreenAlt = LoadChallengesOrAreas.challenges;
        stats.SaveGame();
    }

    // The won run's time and the best there is now; a survival challenge has no time to tell.
    private string ResultLine()
    {
        if (theText is null || !runningClock) return "";
        float best = stats?.allChallenges.FirstOrDefault(c => c.theMission == whichMission)?.challengeTime ?? challengeTimer;
        return $"{theText.ResultTime()} {TimeText(challengeTimer)}      {theText.ResultBest()} {TimeText(MathF.Min(best, challengeTimer))}";
    }

    // Positions past the end of a shorter stored list are skipped.
    private void RecordWin(ThePlayerStats s)
    {
        foreach (var record in s.allChallenges)
        {
            if (record.theMission != whichMission) continue;
            record.challengeComplete = true;
            if (challengeTimer < record.challengeTime) record.challengeTime = challengeTimer;
        }
        int done = s.allChallenges.Count(c => c.challengeComplete);
        if (done >= 3) s.UnlockSecret(SecretUnlocked.mediumCyl);
        foreach (var row in challenges)
            if (row.UnlockedBy > 0 && done >= row.UnlockedBy && row.Position < s.allChallenges.Length) s.allChallenges[row.Position].isLocked = false;
    }

    // The won banner shows in full light first; the screen fades out only in the last second before the list.
    private IEnumerator MissionWinTimer()
    {
        yield return new WaitForSeconds(WinDelay - 1f);
        if (ui is not null) ui.whichFade = Fades.fadeOut;
        yield return new WaitForSeconds(1f);
        stats?.LoadAScene(AllSceneNames.start);
    }

    /// <summary>
    /// A firework has burnt out. A balloon challenge is lost once none is left to shoot with: a miss with the
    /// first candle leaves the spare one to play.
    /// </summary>
    public void FireworkSpent(Firework spent)
    {
        if (!isMission || missionOver || whichMission is not (TheMissions.pop1Balloon or TheMissions.pop3Balloons or TheMissions.popAllBalloons or TheMissions.popescapingBalloon)) return;
        foreach (var root in GameObject.Scene!.Roots)
            if (root.GetComponentsInChildren<Firework>().Any(f => f != spent && !f.playSmokeOnce)) return;
        MissionFailure();
    }

    /// <summary>Loses the running challenge: the fail banner, then the challenge restarts; nothing is saved.</summary>
    public void MissionFailure()
    {
        if (missionOver) return;
        missionOver = true;
        if (ui is not null && ui.missionAnims.Length > 1) ui.missionAnims[1].Play(UiAnimations.MissionFail);
        Time.TimeScale = EndTimeScale;
        if (sound is not null)
        {
            sound.StopMainMusicInstant();
            sound.PlayASound(sound.loseChallenge);
        }
        if (ui is not null) ui.whichFade = Fades.fadeOut;
        StartCoroutine(MissionFailTimer());
    }

    private IEnumerator MissionFailTimer()
    {
        yield return new WaitForSeconds(FailDelay);
        stats?.RestartStage();
    }
}
