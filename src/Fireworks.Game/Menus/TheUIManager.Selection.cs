/*
 * Switches to the settings screen, recording it in whichMenuOpen before OpenButtonContext runs,
 * because the context bar chooses its buttons from that record.
 */
using Fireworks.Engine.UI;

namespace Fireworks.Game.Menus;

/// <summary>The settings screen opens here.</summary>
public sealed partial class TheUIManager
{
    public Button? highlightedSettingsButton;

    public void ButtonSettings() => OpenSettings();

    public void OpenSettings()
    {
        DisableAllCanvasas();
        whichMenuOpen = TheMenus.settings;
        ShowCanvas(SettingsCanvas);
        SelectForGamepad(highlightedSettingsButton);
        OpenButtonContext();
    }
}
