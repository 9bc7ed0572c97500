using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>The language choice a first start offers before the start screen: one button a language, the system's one focused.</summary>
public sealed partial class TheUIManager
{
    /// <summary>One button a language, in the order of <see cref="TheLanguages"/>.</summary>
    public Button[] languageButtons = [];

    public void OpenLanguageChoice()
    {
        DisableAllCanvasas();
        whichMenuOpen = TheMenus.language;
        ShowCanvas(LanguageCanvas);
        OfferDefault(LanguageCanvas, PreferredLanguageButton);
        PreferredLanguageButton?.Select();
    }

    /// <summary>Takes the language, keeps it in the save at once and goes on to the start screen.</summary>
    public void ButtonLanguage(TheLanguages language)
    {
        Play(s => s.uiButton);
        if (stats is not null)
        {
            stats.whichLanguage = language;
            stats.FirstStart = false;
            stats.SaveGame();
        }
        OpenStart();
    }

    private Button? PreferredLanguageButton
    {
        get
        {
            int preferred = (int)(World.SystemOrDefault<SystemLocale>()?.Preferred ?? TheLanguages.english);
            return preferred < languageButtons.Length ? languageButtons[preferred] : null;
        }
    }
}
