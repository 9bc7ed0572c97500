/*
 * Measures outcomes rather than time, by running the probes of FireworkProbe and condensing their
 * results into figures. Three independent parts add to one shared Figures object in turn: piles,
 * random designs, then fliers. Details of single runs go to standard error as they finish, so a
 * bad seed can be found behind a total or an extreme. The seed count governs the piles and fliers
 * but not the designs.
 */
using Fireworks.Game.Content.Templates;
using Fireworks.Testing;

namespace Fireworks.Bench;

/// <summary>
/// How fireworks behave, over seeds: packed piles that set each other off (bodies lost through the ground, top
/// speed, farthest body), random table designs that must all end, and how high each flier gets.
/// </summary>
internal static class Behaviour
{
    public static Figures Run(string[] args)
    {
        int seeds = args.Length > 0 ? Stats.PositiveInt(args, 0, "SEEDS") : 10;
        var figures = new Figures();
        Piles(seeds, figures);
        Designs(figures);
        Fliers(seeds, figures);
        return figures;
    }

    /// <summary>
    /// Lost bodies are summed over the seeds, while speed and distance keep the single worst value,
    /// so more seeds can only raise these figures or leave them as they are.
    /// </summary>
    private static void Piles(int seeds, Figures figures)
    {
        int lost = 0;
        float top = 0f, far = 0f;
        for (int seed = 1; seed <= seeds; seed++)
        {
            var r = FireworkProbe.Pile(seed);
            Console.Error.WriteLine($"pile seed {seed}: lost {r.Lost}, top {r.TopSpeed:0.0} m/s ({r.Fastest}), farthest {r.Farthest:0.0} m ({r.FarthestName}), lit {r.Exploded}");
            lost += r.Lost;
            top = MathF.Max(top, r.TopSpeed);
            far = MathF.Max(far, r.Farthest);
        }
        figures.Add("pile_lost", lost, "bodies").Add("pile_top_speed", top, "m/s").Add("pile_farthest", far, "m");
    }

    private static void Designs(Figures figures)
    {
        // The generator is created once with a fixed seed and shared by the batches, so each run
        // draws the same sequence, and changing the batch size or count changes which designs are
        // tried.
        var rng = new System.Random(28);
        int running = 0;
        for (int batch = 0; batch < 10; batch++)
        {
            var designs = Enumerable.Range(0, 20).Select(_ => FireworkProbe.RandomDesign(rng)).ToList();
            var still = FireworkProbe.LightApart(batch + 1, designs, spacing: 40f, seconds: 60f);
            for (int i = 0; i < designs.Count; i++)
            {
                // Results are matched to designs by index; an empty entry means nothing of that
                // design was still running.
                if (still[i].Count == 0) continue;
                running++;
                Console.Error.WriteLine($"design {designs[i]} still runs after 60 s: {string.Join(", ", still[i])}");
            }
        }
        // The 200 is 10 batches of 20 designs, written out by hand, so it must change along with
        // either number.
        figures.Add("designs_still_running_after_60s", running, "of 200");
    }

    private static void Fliers(int seeds, Figures figures)
    {
        foreach (var (name, template) in new[]
                 {
                     ("plane", FireworkTemplates.Airplane), ("bee", FireworkTemplates.Bee),
                     ("helicopter", FireworkTemplates.HelicopterProduct), ("seven_salute", FireworkTemplates.SevenSalute),
                 })
        {
            // ToList flies each seed once; left lazy, every query below would fly them again. The
            // minimum and median need at least one flight.
            var flights = Enumerable.Range(1, seeds).Select(seed => FireworkProbe.Fly(seed, template, StandRotation(template))).ToList();
            foreach (var f in flights)
                Console.Error.WriteLine($"{name}: top {f.Top:0.0} m, travel {f.Travel:0.0} m, lowest up {f.LowestUp:0.00}, pops {string.Join(" ", f.Pops.Select(h => h.ToString("0.0")))}");
            var tops = flights.Select(f => (double)f.Top).ToList();
            figures.Add($"{name}_height_min", tops.Min(), "m").Add($"{name}_height_median", Stats.Median(tops), "m")
                .Add($"{name}_travel_max", flights.Max(f => f.Travel), "m");
            // Min throws on an empty sequence of floats, so both figures are left out when no
            // flight has a pop. One popping flight is enough to print them, and lowest_up then
            // covers all the flights.
            if (flights.Exists(f => f.Pops.Count > 0))
                figures.Add($"{name}_lowest_pop", flights.SelectMany(f => f.Pops).Min(), "m").Add($"{name}_lowest_up", flights.Min(f => f.LowestUp), "");
        }
    }

    // As the stand sells it.
    private static Quaternion StandRotation(GameObject template) =>
        Array.Find(FireworkCatalog.Wares, w => w.Template() == template)?.Standing ?? Quaternion.Identity;
}
