using System.Globalization;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Storage;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Designs;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Missions;
using Fireworks.Game.Shows;

namespace Fireworks.Game.Menus;

/// <summary>
/// The show desk: the show being planned in this area (kept on the lasting services, so a played show and the
/// area's reset leave it as it was), its cues in a list and along a timeline, the chosen cue's time and turn,
/// the ware or design new cues take, the music, undo and redo, playing from the start or from a cue, and the
/// show kept, loaded and shared by code. Placing by aiming leaves the desk for play: the use key sets a cue
/// where the player aims, Back returns to the desk.
/// </summary>
public sealed partial class TheUIManager
{
    public const int ShowDeskCanvas = 13;

    /// <summary>How far the player can aim to place a cue.</summary>
    public const float CueReach = 40f;

    /// <summary>0 title, 1 status, 2 chosen ware, 3 music, 4 summary, 5 the empty-list hint.</summary>
    public UiText[] showTexts = [];
    public InputField? showNameInput;
    public Button? showHighlightButton;
    public ShowTimeline? showTimeline;
    public UiText[] showCueRows = [];
    public bool placingCue;

    private ShowPlan? planned;
    private int chosenCue = -1;
    private int chosenWare;
    private readonly Stack<ShowPlan> undone = new(), redone = new();
    private string? showAsk;

    private ShowBook Shows => World.System<ShowBook>();

    private string AreaScene => World.Scenes.ActiveScene.Name;

    /// <summary>What new cues are: the stand's wares, then the player's designs.</summary>
    private (FireworkNames Ware, FireworkDesign? Design) CueKind(int index)
    {
        int wares = ShowRules.Wares.Length;
        var designs = World.System<DesignBook>().Designs;
        int i = ((index % (wares + designs.Count)) + wares + designs.Count) % (wares + designs.Count);
        return i < wares ? (ShowRules.Wares[i], null) : (FireworkNames.custom, designs[i - wares]);
    }

    /// <summary>The show of this area being planned: the one left here, else a new one.</summary>
    public ShowPlan PlannedShow => planned is { } p && p.Scene == AreaScene ? p : planned = new ShowPlan(theText?.ShowDesk() ?? "Show", AreaScene, -1, []);

    public void OpenShowDesk()
    {
        StopPlacing();
        OpenStation(TheMenus.showDesk, ShowDeskCanvas);
        OfferDefault(ShowDeskCanvas, showHighlightButton);
        OpenButtonContext();
        showNameInput?.SetTextWithoutNotify(PlannedShow.Name);
        ShowShowDesk();
    }

    public void ShowNameChanged()
    {
        if (showNameInput is null) return;
        var name = showNameInput.Text.Trim();
        if (name.Length > 0 && name.Length <= ShowPlan.MaxNameLength) planned = PlannedShow with { Name = name };
    }

    public void ShowWareButton(int step)
    {
        chosenWare += step;
        ShowShowDesk();
    }

    public void ShowMusicButton(int step)
    {
        Change(PlannedShow with { Music = (PlannedShow.Music + 1 + step + ShowMusic.Pieces + 1) % (ShowMusic.Pieces + 1) - 1 });
        showTimeline?.SetMusic(Progress.TheSound.script is { } sound ? ShowMusic.Piece(sound, PlannedShow.Music) : null);
    }

    /// <summary>Back to play with the use key setting cues where the player aims.</summary>
    public void ShowPlaceButton()
    {
        OpenHud();
        Player?.UnpauseGame();
        placingCue = true;
        if (theText is not null && ic is not null) ShowNotice(t => t.ShowPlacing(ic.GetUseButton(), ic.GetBackButton()));
    }

    public void StopPlacing() => placingCue = false;

    /// <summary>A cue where <paramref name="eye"/> looks, a second after the chosen (or last) cue, turned as the player faces.</summary>
    public void PlaceCueAt(Transform eye)
    {
        if (theText is null) return;
        var physics = World.System<PhysicsWorld>();
        if (!physics.Raycast(eye.Position, eye.Forward, out var hit, CueReach, 1 << Layers.Level | 1 << Layers.Default, QueryTriggers.Ignore) || hit.Normal.Y < 0.6f)
        {
            ShowNotice(t => t.ShowNoGround());
            return;
        }
        var show = PlannedShow;
        float after = chosenCue >= 0 && chosenCue < show.Cues.Count ? show.Cues[chosenCue].Time : show.Length;
        var (ware, design) = CueKind(chosenWare);
        var cue = ShowCue.Snapped(show.Cues.Count == 0 ? 1f : after + 1f, hit.Point, eye.EulerAngles.Y, ware, design);
        Change(show with { Cues = [.. show.Cues, cue] });
        chosenCue = IndexOf(cue);
        int number = chosenCue + 1;
        ShowNotice(t => t.ShowPlaced(number, cue.Time));
    }

    /// <summary>Every unlit firework of the stand's wares standing in the area becomes a cue, a second apart after the last.</summary>
    public void ShowTakeStandingButton()
    {
        var show = PlannedShow;
        float time = show.Length;
        var taken = new List<ShowCue>();
        foreach (var root in World.Scenes.ActiveScene.Roots)
        {
            if (root.GetComponent<Firework>() is not { lit: false } firework || Array.IndexOf(ShowRules.Wares, firework.whichName) < 0) continue;
            if (show.Cues.Any(c => Vector3.Distance(c.Position, root.Transform.Position) < ShowPlayer.SamePlace)) continue;
            time += 1f;
            taken.Add(ShowCue.Snapped(time, root.Transform.Position, root.Transform.EulerAngles.Y, firework.whichName));
        }
        if (taken.Count > 0) Change(show with { Cues = [.. show.Cues, .. taken] });
        SetText(showTexts, 1, theText?.ShowTook(taken.Count) ?? "");
    }

    public void ShowTimeButton(float seconds) => ChangeCue(c => ShowCue.Snapped(c.Time + seconds, c.Position, c.Yaw, c.Ware, c.Design));

    public void ShowTurnButton(float degrees) => ChangeCue(c => ShowCue.Snapped(c.Time, c.Position, c.Yaw + degrees, c.Ware, c.Design));

    public void ShowCopyCueButton()
    {
        if (ChosenCue() is not { } cue) return;
        var copy = ShowCue.Snapped(cue.Time + 1f, cue.Position + new Vector3(0.5f, 0f, 0f), cue.Yaw, cue.Ware, cue.Design);
        Change(PlannedShow with { Cues = [.. PlannedShow.Cues, copy] });
        chosenCue = IndexOf(copy);
        ShowShowDesk();
    }

    public void ShowDeleteCueButton()
    {
        if (ChosenCue() is not { } cue) return;
        Change(PlannedShow with { Cues = [.. PlannedShow.Cues.Where(c => !ReferenceEquals(c, cue))] });
        chosenCue = Math.Min(chosenCue, PlannedShow.Cues.Count - 1);
        ShowShowDesk();
    }

    public void ShowUndoButton() => Step(undone, redone);

    public void ShowRedoButton() => Step(redone, undone);

    /// <summary>A row of the cue list was chosen.</summary>
    public void ShowChooseCue(int row)
    {
        if (row < PlannedShow.Cues.Count) chosenCue = row;
        ShowShowDesk();
    }

    /// <summary>The area goes back to its start and the show plays in it, from the start or from the chosen cue.</summary>
    public void ShowPlayButton(bool fromChosen)
    {
        var show = PlannedShow;
        if (show.Cues.Count == 0 || ShowRules.Problem(show) is not null) return;
        float from = fromChosen && ChosenCue() is { } cue ? cue.Time : 0f;
        var standing = Player?.Transform.Position;
        ShowStarter.Attach(World, show, from, standing);
        OpenHud();
        Player?.UnpauseGame();
        stats?.RestartStage();
    }

    public void ShowStopButton()
    {
        foreach (var root in World.Scenes.ActiveScene.Roots)
            root.GetComponent<ShowPlayer>()?.Stop();
    }

    /// <summary>Keeps the show under its name, asking for a second press before it replaces one.</summary>
    public void ShowSaveButton()
    {
        if (theText is null) return;
        var show = PlannedShow.Sorted();
        var change = Shows.Keep(show, replace: showAsk == show.Name);
        showAsk = change == BookChange.NameTaken ? show.Name : null;
        SetText(showTexts, 1, change switch
        {
            BookChange.NameTaken => theText.ShowReplaceAsk(show.Name),
            BookChange.Full => theText.ShowBookFull(),
            _ when Shows.WriteProblem is not null => theText.ShowNotWritten(),
            _ => theText.ShowSaved(show.Name),
        });
    }

    /// <summary>Brings back this area's kept shows one after another.</summary>
    public void ShowLoadButton()
    {
        if (theText is null) return;
        var kept = Shows.In(AreaScene).ToList();
        if (kept.Count == 0)
        {
            SetText(showTexts, 1, theText.ShowNoneKept());
            return;
        }
        int at = kept.FindIndex(s => s.Name == PlannedShow.Name);
        var next = kept[(at + 1) % kept.Count];
        Change(next);
        showNameInput?.SetTextWithoutNotify(next.Name);
        SetText(showTexts, 1, theText.ShowLoaded(next.Name));
    }

    public void ShowCopyCodeButton()
    {
        if (ShowRules.Problem(PlannedShow.Sorted()) is not null || PlannedShow.Cues.Count == 0) return;
        World.System<Clipboard>().Text = ShowCode.Encode(PlannedShow.Sorted());
        SetText(showTexts, 1, theText?.DesignCopied() ?? "");
    }

    public void ShowImportCodeButton()
    {
        if (theText is null) return;
        var problem = ShowCode.TryDecode(World.System<Clipboard>().Text, out var show);
        if (show is null)
        {
            SetText(showTexts, 1, Refusal(problem, theText.ShowNotACode()));
            return;
        }
        if (show.Scene != AreaScene)
        {
            SetText(showTexts, 1, theText.ShowOtherArea());
            return;
        }
        var kept = show with { Name = Shows.FreeName(show.Name) };
        if (Shows.Keep(kept, replace: false) == BookChange.Full)
        {
            SetText(showTexts, 1, theText.ShowBookFull());
            return;
        }
        Change(kept);
        showNameInput?.SetTextWithoutNotify(kept.Name);
        SetText(showTexts, 1, theText.ShowImported(kept.Name));
    }

    private ShowCue? ChosenCue() => chosenCue >= 0 && chosenCue < PlannedShow.Cues.Count ? PlannedShow.Cues[chosenCue] : null;

    private int IndexOf(ShowCue cue) => PlannedShow.Cues.ToList().FindIndex(c => ReferenceEquals(c, cue));

    private void ChangeCue(Func<ShowCue, ShowCue> change)
    {
        if (ChosenCue() is not { } cue) return;
        var changed = change(cue);
        Change(PlannedShow with { Cues = [.. PlannedShow.Cues.Select(c => ReferenceEquals(c, cue) ? changed : c)] });
        chosenCue = IndexOf(changed);
        ShowShowDesk();
    }

    // Every change is one undo step; the cues stay in time order.
    private void Change(ShowPlan show)
    {
        undone.Push(PlannedShow);
        redone.Clear();
        planned = show.Sorted();
        ShowShowDesk();
    }

    private void Step(Stack<ShowPlan> from, Stack<ShowPlan> to)
    {
        if (from.Count == 0) return;
        to.Push(PlannedShow);
        planned = from.Pop();
        chosenCue = Math.Min(chosenCue, planned.Cues.Count - 1);
        ShowShowDesk();
    }

    // The desk as the planned show stands: list, timeline, chosen ware, music and summary.
    private void ShowShowDesk()
    {
        if (theText is null || whichMenuOpen != TheMenus.showDesk) return;
        var show = PlannedShow;
        SetText(showTexts, 0, theText.ShowDesk());
        var (ware, design) = CueKind(chosenWare);
        SetText(showTexts, 2, design?.Name ?? GetFireworkName(ware));
        SetText(showTexts, 3, theText.ShowMusicName(show.Music));
        SetText(showTexts, 4, theText.ShowSummary(show.Cues.Count, show.Length));
        showTexts.ElementAtOrDefault(5)?.GameObject.SetActive(show.Cues.Count == 0);
        int first = Math.Clamp(chosenCue - showCueRows.Length / 2, 0, Math.Max(0, show.Cues.Count - showCueRows.Length));
        for (int i = 0; i < showCueRows.Length; i++)
        {
            int index = first + i;
            showCueRows[i].Text = index < show.Cues.Count ? CueLine(index, show.Cues[index]) : "";
            showCueRows[i].Color = index == chosenCue ? Content.Ui.UiKit.Accent : Content.Ui.UiKit.Text;
        }
        showCueRowFirst = first;
        showTimeline?.Show(show, chosenCue);
    }

    /// <summary>The cue index the list's first row shows.</summary>
    public int showCueRowFirst;

    private string CueLine(int index, ShowCue cue) => string.Create(CultureInfo.InvariantCulture,
        $"{index + 1,3}.  {cue.Time,6:0.0} s   {cue.Design?.Name ?? GetFireworkName(cue.Ware)}   {cue.Yaw:0}");
}
