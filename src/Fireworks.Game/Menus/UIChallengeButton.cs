using System.Globalization;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Input;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>One entry of the challenge list: the challenge's name, description, best time, lock and check mark.</summary>
public sealed class UIChallengeButton : Component
{
    // Not yet won: a light grey that keeps 4.5:1 on the idle, the locked and the focused plate.
    public static readonly Color Grey = Color.FromBytes(176, 176, 176);

    /// <summary>What an entry never won shows for its time: a dash, not a time that reads like a record.</summary>
    public const string NoTimeYet = "—";
    private static readonly Color LockedRed = new(0.9f, 0.15f, 0.12f);

    public UiImage? checkMark;
    public UiImage? border;
    public UiText? titleText;
    public UiText? descText;
    public UiText? theTime;
    public float scrollPos;
    public Button? theButton;
    public TheMissions whatMission;

    /// <summary>A countdown challenge: every run lasts the countdown, so the entry shows no time.</summary>
    public bool countdown;
    private TheUIManager? ui;
    public ThePlayerStats? stats;
    private TheInputControls? inp;

    protected override void Start()
    {
        ui = TheUIManager.script;
        stats = ThePlayerStats.script;
        inp = TheInputControls.script;
    }

    /// <summary>Redraws the entry from its record in the challenge list.</summary>
    public void SetupThis()
    {
        var text = AllText.script;
        if (text is null) return;
        SetText(titleText, text.GetMissionName(whatMission));
        SetText(descText, text.GetMissionDesc(whatMission));
        if (border is not null) border.Color = Color.White;
        if (theButton is not null) theButton.Interactable = true;

        if (Stats?.allChallenges.FirstOrDefault(c => c?.theMission == whatMission) is { } record)
        {
            if (record.isLocked)
            {
                SetText(titleText, text.ChallengeLocked1());
                SetText(descText, text.ChallengeLocked2());
                if (border is not null) border.Color = LockedRed;
                if (theButton is not null) theButton.Interactable = false;
            }
            checkMark?.GameObject.SetActive(record.challengeComplete);
            if (titleText is not null) titleText.Color = record.challengeComplete ? Color.White : Grey;
            if (theTime is not null)
            {
                bool timed = record.challengeTime != Challenge.NoTime;
                theTime.Text = timed ? Missions.TheSceneControl.TimeText(record.challengeTime) : NoTimeYet;
                theTime.Color = timed ? Color.White : Grey;
            }
        }
        if (countdown) SetText(theTime, "");
    }

    /// <summary>The entry got the focus: bring it into view for a gamepad, remember the choice and offer to start it.</summary>
    public void SELECTEDTHISS()
    {
        var menus = ui ?? TheUIManager.script;
        // With any other controller the list stays where it is scrolled.
        if ((inp ?? TheInputControls.script)?.whichOne == WhichController.gamepad && menus?.challengeScrollbar is { } bar) bar.Value = scrollPos;
        if (Stats is { } s) s.loadedMission = whatMission;
        menus?.challengeAcceptPopup?.SetActive(true);
    }

    // The boot routine and the list may draw an entry before its first frame.
    private ThePlayerStats? Stats => stats ?? ThePlayerStats.script;

    public void ButtonPressed()
    {
        if (TheSound.script is { } sound) sound.PlayASound(sound.uiSelectChallenge);
    }

    public void SetupButton() { }

    private static void SetText(UiText? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
