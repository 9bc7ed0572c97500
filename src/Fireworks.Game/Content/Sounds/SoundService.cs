/*
 * Builds the sound service under a lasting object: AddTo first makes the child audio sources, then
 * attaches TheSound, whose set-up callback fills its clip fields from SoundCatalogue and hands it
 * those sources.
 */
using Fireworks.Engine.Audio;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Sounds;

/// <summary>The sound service on the lasting object: its emitters as child objects and the whole catalogue.</summary>
public static class SoundService
{
    public const int EffectEmitters = 16;
    public const int FootstepEmitters = 3;

    public static TheSound AddTo(GameObject services)
    {
        var effects = Emitters(services, "Sound", EffectEmitters);
        var feet = Emitters(services, "Footstep", FootstepEmitters);
        var music = Emitters(services, "MainLoop", 1)[0];
        music.Loop = true;
        return services.AddComponent<TheSound>(s =>
        {
            // Waits until every clip of the catalogue is made; an earlier SoundCatalogue.Prepare
            // lets that work overlap other set-up.
            SoundCatalogue.AuthorOnto(s);
            s.audioThings = effects;
            s.footThings = feet;
            s.mainLoop = music;
        });
    }

    private static AudioSource[] Emitters(GameObject parent, string name, int count)
    {
        var emitters = new AudioSource[count];
        for (int i = 0; i < count; i++)
        {
            // A lone emitter keeps the bare name; several count from 0, so three give "Footstep 0"
            // to "Footstep 2".
            var go = new GameObject(count == 1 ? name : $"{name} {i}");
            go.Transform.SetParent(parent.Transform, worldPositionStays: false);
            emitters[i] = go.AddComponent<AudioSource>();
        }
        return emitters;
    }
}
