using System.Collections;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Progress;

/// <summary>The boot routine: once the lasting services stand, load the save, draw the challenge list from it and go to the start scene.</summary>
public sealed class SetupSceneStuff : Component
{
    public const float BootWait = 0.2f;

    protected override void Start() => StartCoroutine(WaitSome());

    private IEnumerator WaitSome()
    {
        yield return new WaitForSeconds(BootWait);
        var ui = TheUIManager.script;
        var stats = ThePlayerStats.script;
        ui.whichFade = Fades.fadeIn;
        ui.fadeAlpha = 1f;
        stats.LoadGame();
        // The entries sit on the challenge canvas; they are set up while every canvas is shown.
        foreach (var canvas in ui.allCanvas) canvas.GameObject.SetActive(true);
        foreach (var entry in ui.challengeButtons)
        {
            entry.stats = stats;
            entry.SetupThis();
        }
        foreach (var canvas in ui.allCanvas) canvas.GameObject.SetActive(false);
        stats.LoadAScene(AllSceneNames.start);
    }
}
