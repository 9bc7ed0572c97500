using System.Collections;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Scenes;

/// <summary>Sets off a firework somewhere in the field every second or two, and clears each away once it is spent.</summary>
public sealed class BackdropShow : Component
{
    public const float SpentAfter = 16f;

    /// <summary>The fireworks a show picks from.</summary>
    internal static readonly GameObject[] Lineup =
    [
        FireworkTemplates.Horror, FireworkTemplates.MiniMotar, FireworkTemplates.Dreamer, FireworkTemplates.DBeetle,
        FireworkTemplates.Potion, FireworkTemplates.MoltenFountain, FireworkTemplates.Obelisk, FireworkTemplates.SevenSalute,
    ];

    protected override void Start() => StartCoroutine(Show());

    private IEnumerator Show()
    {
        while (true)
        {
            // Now and then a mortar shell, pointed up, to burst high over the field.
            bool shell = Random.Range(0, 4) == 0;
            var template = shell ? FireworkTemplates.MotarShell : Lineup[Random.Range(0, Lineup.Length)];
            var at = new Vector3(Random.Range(0f, 13f), 0f, Random.Range(10f, 22f));
            var copy = GameObject.Scene!.Instantiate(template, at, MathX.Euler(shell ? -80f : 0f, Random.Range(0f, 360f), 0f));
            copy.GetComponent<Firework>()?.Activate();
            World.Destroy(copy, SpentAfter);
            yield return new WaitForSeconds(Random.Range(0.6f, 1.5f));
        }
    }
}
