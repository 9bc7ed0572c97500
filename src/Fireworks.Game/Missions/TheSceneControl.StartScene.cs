using Fireworks.Game.Menus;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Missions;

/// <summary>The start scene opens the menu the previous scene asked for, or the start screen (after the language choice on a first start).</summary>
public sealed partial class TheSceneControl
{
    partial void PrepareStartScene()
    {
        if (whatAreaIsThis != WhichArea.start) return;
        TheGameController.script?.UnFreezeMouse();
        if (ui is null || stats is null) return;
        switch (stats.startScreenAlt)
        {
            case LoadChallengesOrAreas.areas:
                ui.OpenAreaSelection();
                stats.startScreenAlt = LoadChallengesOrAreas.none;
                break;
            case LoadChallengesOrAreas.challenges:
                ui.OpenChallenges();
                stats.startScreenAlt = LoadChallengesOrAreas.none;
                break;
            default:
                if (stats.FirstStart) ui.OpenLanguageChoice();
                else ui.OpenStart();
                break;
        }
        ui.whichFade = Fades.fadeIn;
    }
}
