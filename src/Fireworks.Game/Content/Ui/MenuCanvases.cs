using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Ui;

/// <summary>Authors the menu manager with all its canvases on the lasting services object.</summary>
public static class MenuCanvases
{
    public static void Author(GameObject services, TheUIManager ui)
    {
        ui.allCanvas =
        [
            Hud.Build(services, ui),
            PauseScreen.Build(services, ui),
            StationAndListScreens.Construction(services, ui),
            StationAndListScreens.FireworkStand(services, ui),
            ContextBar.Build(services, ui),
            MissionHud.Build(services, ui),
            StartScreen.Build(services, ui),
            AreaScreen.Build(services, ui),
            ChallengeScreen.Build(services, ui),
            StationAndListScreens.Settings(services, ui),
        ];
        var touch = new GameObject("TouchControls");
        touch.Transform.SetParent(services.Transform, worldPositionStays: false);
        touch.SetActive(false);
        ui.touchControlsPanel = touch;
        services.AddComponent<TouchOverlayGate>();
        Overlays.Build(services, ui);
    }
}
