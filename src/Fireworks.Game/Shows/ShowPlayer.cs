using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Shows;

/// <summary>
/// Plays a show in the scene it lives in: every cue from <see cref="from"/> on is placed at once where the show
/// put it, and each is lit by the game's own lighting when its time comes, so blasts, chains and props react as in
/// play. A show's fireworks burn as a challenge's do (no random wait, the same every time). The chosen music starts
/// with time 0. Stopping takes away the cues not yet lit.
/// </summary>
public sealed class ShowPlayer : Component
{
    /// <summary>A cue set where a firework of the area stands takes its place: nearer than this is the same place.</summary>
    public const float SamePlace = 0.3f;

    public ShowPlan? show;
    public float from;

    /// <summary>Seconds of the show played so far (from <see cref="from"/>).</summary>
    public float elapsed;

    private readonly List<(ShowCue Cue, Firework Firework)> waiting = [];
    private int next;

    public bool Done => show is not null && next >= waiting.Count;

    /// <summary>Adds a player of <paramref name="plan"/> to the active scene; it starts on its first frame.</summary>
    public static ShowPlayer Play(World world, ShowPlan plan, float from = 0f)
    {
        var go = world.Scenes.ActiveScene.Create($"Show {plan.Name}");
        return go.AddComponent<ShowPlayer>(p =>
        {
            p.show = plan;
            p.from = Math.Max(0f, from);
        });
    }

    protected override void Start()
    {
        if (show is null) return;
        var cues = show.Sorted().Cues.Where(c => c.Time >= from - 1e-4f).ToList();
        foreach (var root in (GameObject.Scene ?? World.Scenes.ActiveScene).Roots.ToList())
            if (root.GetComponent<Firework>() is { lit: false } standing && cues.Any(c => Vector3.Distance(c.Position, root.Transform.Position) < SamePlace))
                World.Destroy(standing.GameObject);
        foreach (var cue in cues)
            if (Place(cue) is { } firework) waiting.Add((cue, firework));
        if (from < ShowCue.TimeStep && TheSound.script is { } sound && ShowMusic.Piece(sound, show.Music) is { } piece) sound.PlayMainMusic(piece);
    }

    protected override void Update()
    {
        if (show is null) return;
        elapsed += Time.DeltaTime;
        for (; next < waiting.Count && waiting[next].Cue.Time - from <= elapsed + 1e-4f; next++)
            if (waiting[next].Firework is { IsDestroyed: false } firework) firework.Activate();
    }

    /// <summary>Ends the show: what has not been lit goes, what burns burns on.</summary>
    public void Stop()
    {
        for (int i = next; i < waiting.Count; i++)
            if (waiting[i].Firework is { IsDestroyed: false } firework && !firework.lit) World.Destroy(firework.GameObject);
        next = waiting.Count;
        World.Destroy(GameObject);
    }

    private Firework? Place(ShowCue cue)
    {
        var turn = MathX.Euler(0f, cue.Yaw, 0f);
        GameObject copy;
        if (cue.Design is { } design)
        {
            var entry = TheUIManager.ContainerCycle[design.CyclePosition];
            copy = World.Instantiate(FireworkCatalog.AllFireworkObjects()[entry.Template], cue.Position, turn);
            if (copy.GetComponent<Firework>() is { } built)
            {
                built.addedPowders.AddRange(design.Slots.Select(s => s.ToPowder()));
                built.customName = design.Name;
            }
        }
        else
        {
            if (Array.Find(FireworkCatalog.Wares, w => w.Name == cue.Ware) is not { } ware) return null;
            copy = World.Instantiate(ware.Template(), cue.Position, turn * ware.Standing);
        }
        if (copy.GetComponent<Firework>() is not { } firework)
        {
            World.Destroy(copy);
            return null;
        }
        firework.isMissionStage = true;
        return firework;
    }
}
