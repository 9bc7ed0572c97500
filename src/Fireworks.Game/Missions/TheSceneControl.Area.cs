using Fireworks.Game.Progress;

namespace Fireworks.Game.Missions;

// Free play in an area: a capybara already found stays hidden, and the area's ambience plays.
public sealed partial class TheSceneControl
{
    private void PrepareArea()
    {
        if (whatAreaIsThis is WhichArea.none or WhichArea.start || stats is not { } s) return;
        // The extra-lights setting holds in every area it is loaded into, not only when it is switched.
        extraLights?.SetActive(s.extraSceneLights);
        if (whatAreaIsThis != WhichArea.factory && CapybaraFound(s)) capyTrophy?.SetActive(false);
        if (sound is { } music && Ambience(music) is { } ambience) music.PlayMainMusic(ambience);
    }

    private bool CapybaraFound(ThePlayerStats s) => whatAreaIsThis switch
    {
        WhichArea.concreteSlab => s.capy1,
        WhichArea.alley => s.capy2,
        WhichArea.pit => s.capy3,
        WhichArea.hangar => s.capy4,
        _ => false,
    };

    private SoundThing? Ambience(TheSound music) => whatAreaIsThis switch
    {
        WhichArea.concreteSlab => music.ambSlab,
        WhichArea.alley => music.ambAlley,
        WhichArea.pit => music.ambPit,
        WhichArea.hangar => music.ambHangar,
        WhichArea.factory => music.ambFactory,
        _ => null,
    };
}
