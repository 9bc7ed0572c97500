using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Scenes.Areas;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Missions;

namespace Fireworks.Game.Content.Scenes.Missions;

/// <summary>
/// The challenge grounds: a floodlit concrete yard with a raised loading deck, the stand and the table at the
/// deck's far end, and one set of objects per row of the challenge table, each laid out around the start the challenge table
/// gives it so the player starts facing the task. Only the chosen challenge's set is switched on.
/// </summary>
public static partial class MissionBaseScene
{
    public const string Name = SceneNames.Missions;

    /// <summary>Height of the loading deck's top; the deck spans x −14..6, z −9..1.</summary>
    public const float Deck = 1f;

    private static readonly Vector3 DeckCentre = new(-4f, Deck * 0.5f, -4f);
    private static readonly Vector3 DeckSize = new(20f, Deck, 10f);

    public static void Build(Scene scene)
    {
        var night = new SceneLighting
        {
            AmbientColor = new Color(0.035f, 0.04f, 0.06f),
            SkyColor = new Color(0.004f, 0.006f, 0.02f),
            HorizonColor = new Color(0.03f, 0.032f, 0.05f),
            FogColor = new Color(0.02f, 0.022f, 0.035f),
            FogDensity = 0.01f,
        };
        var area = new Area(scene, WhichArea.none, night, new Vector3(-1.7f, 0f, 1.7f), -45f);
        area.Control.isMission = true;
        area.Moon(new Color(0.55f, 0.65f, 1f), 0.12f);
        Grounds(area);
        Lights(area);
        area.Stations(new Vector3(-12f, Deck, -5f), 90f);

        var b = new SetBuilder(area);
        area.Control.challenges = ChallengeTable.Setups();
        area.Control.levelStuff = [.. ChallengeTable.Rows.Select(b.Build)];
        area.Control.sceneTexts = b.Signs;
        area.Finish();
    }

    // The yard at ground level and the loading deck, with a ramp up to it from the yard.
    private static void Grounds(Area area)
    {
        area.Floor("Yard", new Vector2(60f, 50f), new Vector3(-6f, 0f, 2f), PropLooks.DarkConcrete, "Rock", tile: 6f);
        area.Block("Deck", DeckSize, DeckCentre, PropLooks.Floorboards, "Wood");
        area.Ramp("Deck ramp", new Vector3(4.5f, 0f, 4f), 180f, 3f, Deck, 2.4f, PropLooks.Wood, "Wood");
        foreach (float x in new[] { -14f, -9f, -4f, 1f, 6f })
            area.Block("Deck post", new Vector3(0.2f, Deck, 0.2f), new Vector3(x, Deck * 0.5f, 1.05f), PropLooks.DarkMetal, "Metal");
        area.Block("Back wall", new Vector3(44f, 4f, 0.4f), new Vector3(-6f, 2f, -11f), PropLooks.DarkBrick, "Rock");
        area.Windows(new Vector3(-24f, 2.6f, -10.78f), Vector3.UnitX, 18, 2.2f, Vector3.UnitZ, 71);
    }

    // Floodlights on tall masts at the yard's corners, warm lamps over the deck.
    private static void Lights(Area area)
    {
        var sodium = PropLooks.Glow("Sodium lamp", new Color(1f, 0.6f, 0.25f), 6f);
        foreach (var (at, yaw) in new[] { (new Vector3(8f, 0f, 10f), -135f), (new Vector3(-20f, 0f, 12f), 135f), (new Vector3(-20f, 0f, -10f), 45f), (new Vector3(8f, 0f, -10f), -45f) })
            area.StreetLamp(at, yaw, sodium, new Color(1f, 0.65f, 0.35f), 10f, 20f);
        area.Lamp("Deck light west", new Vector3(-10f, 4f, -5f), new Color(1f, 0.82f, 0.6f), 6f, 12f);
        area.Lamp("Deck light east", new Vector3(1f, 4f, -5f), new Color(1f, 0.82f, 0.6f), 6f, 12f);
        area.Lamp("Yard light", new Vector3(-6f, 4.5f, 6f), new Color(0.7f, 0.8f, 1f), 5f, 14f, extra: true);
    }
}
