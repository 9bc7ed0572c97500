/*
 * Walks through the show desk as a player would, in two areas: take the fireworks already
 * standing, place more by aiming, edit with undo and redo, save, and play. The steps share one
 * stage and one planned show, so each count builds on the step before. The saved plan is read back
 * from disk and its last cue time decides how long playback runs.
 */
using Fireworks.Engine.Storage;
using Fireworks.Game.Menus;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Game.Shows;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Shows;

public class ShowDeskTests
{
    private static TheUIManager Ui => TheUIManager.script;

    // The player's eye turned to look at a point of the ground.
    private static Transform Aim(GameStage stage, Vector3 ground)
    {
        var eye = ThePlayerControl.script.camLook;
        var look = new GameObject("Aim");
        look.Transform.Position = eye.Position;
        look.Transform.LookAt(ground);
        return look.Transform;
    }

    [Theory]
    [InlineData(SceneNames.Slab)]
    [InlineData(SceneNames.Alley)]
    public void A_show_of_forty_cues_is_planned_at_the_desk_kept_and_played_back_in_its_area(string area)
    {
        var stage = new GameStage(seed: 3, scene: area);
        stage.Host.Advance(1f);
        Ui.OpenShowDesk();
        Assert.Equal(TheMenus.showDesk, Ui.whichMenuOpen);
        Ui.ShowTakeStandingButton();
        int standing = Ui.PlannedShow.Cues.Count;
        Assert.True(standing > 0, "the area has fireworks standing");

        // The rest by aiming: a ring of cues round the player, each a second after the one before.
        Ui.ShowPlaceButton();
        Assert.True(Ui.placingCue);
        var centre = ThePlayerControl.script.Transform.Position with { Y = 0f };
        // Counts cues instead of tries, because the standing fireworks already fill part of the
        // forty. Each try turns 0.7 radians and the distance cycles through 2.5, 3.5 and 4.5. The
        // limit of 80 ends the loop if placing stops adding cues, and the count check then fails.
        for (int i = 0; Ui.PlannedShow.Cues.Count < 40 && i < 80; i++)
        {
            float angle = i * 0.7f;
            Ui.PlaceCueAt(Aim(stage, centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (2.5f + i % 3)));
            Ui.ShowWareButton(1);
        }
        Assert.Equal(40, Ui.PlannedShow.Cues.Count);
        stage.StepFrame();

        // Edits, each one undo step.
        Ui.BackButton();
        Assert.Equal(TheMenus.showDesk, Ui.whichMenuOpen);
        Ui.ShowChooseCue(0);
        float first = Ui.PlannedShow.Cues[0].Time;
        Ui.ShowTimeButton(0.1f);
        // The expected time is snapped as well, since a plain sum of floats might not equal the
        // stored time.
        Assert.Equal(ShowCue.Snap(first + 0.1f), Ui.PlannedShow.Cues[0].Time);
        Ui.ShowCopyCueButton();
        Assert.Equal(41, Ui.PlannedShow.Cues.Count);
        Ui.ShowDeleteCueButton();
        // The count goes from 41 to 40 with the delete, back to 41 with the first undo, to 40 as
        // the second takes back the copy, and to 41 with the redo. Deleting then leaves the forty
        // that are saved.
        Ui.ShowUndoButton();
        Ui.ShowUndoButton();
        Ui.ShowRedoButton();
        Assert.Equal(41, Ui.PlannedShow.Cues.Count);
        Ui.ShowDeleteCueButton();
        Assert.Equal(40, Ui.PlannedShow.Cues.Count);
        Ui.ShowMusicButton(1);

        Ui.showNameInput!.Text = "Forty";
        Ui.ShowSaveButton();
        var kept = Assert.Single(ShowBook.Open(new AppDataFolder(stage.DataDirectory), null).Shows);
        Assert.Equal(("Forty", area, 0, 40), (kept.Name, kept.Scene, kept.Music, kept.Cues.Count));
        Assert.Null(ShowRules.Problem(kept));

        // Played: the area starts over, every cue stands and the first are lit in time.
        Ui.ShowPlayButton(fromChosen: false);
        stage.Host.Advance(1.5f);
        var player = stage.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<ShowPlayer>()).OfType<ShowPlayer>().Single();
        // Runs to one second past the last cue by the player's own clock, as its elapsed time need
        // not match the 1.5 seconds just advanced. With a last cue at 40 and 1.2 elapsed, this
        // advances 39.8.
        stage.Host.Advance(kept.Cues[^1].Time + 1f - player.elapsed);
        Assert.True(player.Done, "every cue was lit");
    }
}
