/*
 * Builds each menu canvas under the services object and stores it on the TheUIManager, whose
 * fields the builders also fill as they run. The ware lists, the touch panel and the overlays
 * follow once the screens exist.
 */
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Ui;

/// <summary>Authors the menu manager with all its canvases on the lasting services object.</summary>
public static class MenuCanvases
{
    public static void Author(GameObject services, TheUIManager ui)
    {
        // A canvas's place in this array is its number: pause is 1, the mission HUD 5, settings 9,
        // photo 12, the show desk 13. Inserting a screen in the middle would shift the later ones.
        ui.allCanvas =
        [
            Hud.Build(services, ui),
            PauseScreen.Build(services, ui),
            ConstructionScreen.Build(services, ui),
            FireworkStandScreen.Build(services, ui),
            ContextBar.Build(services, ui),
            MissionHud.Build(services, ui),
            StartScreen.Build(services, ui),
            AreaScreen.Build(services, ui),
            ChallengeScreen.Build(services, ui),
            SettingsScreen.Build(services, ui),
            DesignsScreen.Build(services, ui),
            LanguageScreen.Build(services, ui),
            PhotoScreen.Build(services, ui),
            ShowDeskScreen.Build(services, ui),
        ];
        ui.wares = FireworkCatalog.Wares;
        ui.allFireworkObjects = FireworkCatalog.AllFireworkObjects();
        var touch = new GameObject("TouchControls");
        touch.Transform.SetParent(services.Transform, worldPositionStays: false);
        touch.SetActive(false);
        ui.touchControlsPanel = touch;
        services.AddComponent<TouchOverlayGate>();
        services.AddComponent<TouchOverlayLabels>();
        // These layers go into fields of their own, not into allCanvas, so they take no canvas
        // number.
        Overlays.Build(services, ui);
    }
}
