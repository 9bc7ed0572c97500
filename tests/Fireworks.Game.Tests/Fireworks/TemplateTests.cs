/*
 * Checks the firework templates as data and in use. The names drive two theories: one inspects the
 * pieces each template carries, the other lights each template and waits for it to end. The
 * remaining tests compare the menu's template array and the catalogue's wares with those
 * templates, so that indexes and kinds stay in step.
 */
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Menus;
using Fireworks.Game.Player;

namespace Fireworks.Game.Tests.Fireworks;

public class TemplateTests
{
    /// <summary>
    /// Passing names rather than the template objects gives each theory case a readable label;
    /// Named turns the name back into its template.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var template in FireworkTemplates.All) names.Add(template.Name);
        return names;
    }

    /// <summary>
    /// Single throws when a name is missing or used twice, so template names have to be unique.
    /// </summary>
    private static GameObject Named(string name) => FireworkTemplates.All.Single(t => t.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_template_carries_the_pieces_its_kind_relies_on(string name)
    {
        var f = Named(name).GetComponent<Firework>()!;

        Assert.Equal(PartSlot.Count, f.parts.Length);
        Assert.Equal(SoundSlot.Count, f.sources.Length);
        Assert.All(f.parts, Assert.NotNull);
        // The null-conditional call makes one assertion cover both a missing controller and a
        // controller without the burn state.
        Assert.NotNull(f.fuse.anim.Controller?.Find(SmallFuse.BurnState));
        Assert.Same(f, f.fuse.firework);
        Assert.False(f.flare.ActiveSelf);
        Assert.False(f.burnTrigger!.Enabled);
        Assert.Equal(Layers.Burn, f.burnTrigger.GameObject.Layer);
        Assert.Equal(Layers.Fireworks, f.GameObject.Layer);
        Assert.NotEmpty(f.allColliders);
        Assert.All(f.addedPowders, p => Assert.False(p.used));
        // The expected piece count depends on the kind, and a kind not listed must have none. The
        // seven-barrel's 8 are one extra object plus a marker for each of its 7 barrels.
        int pieces = f.whichFirework switch
        {
            AllFireworks.smallTube => 3,
            AllFireworks.mediumTube or AllFireworks.romanCandle or AllFireworks.crackler or AllFireworks.firecracker => 2,
            AllFireworks.helicopter or AllFireworks.capsule or AllFireworks.missiles => 4,
            AllFireworks.sevenBarrel => 8,
            AllFireworks.smallShooter or AllFireworks.mediumShooter or AllFireworks.mortar or AllFireworks.bottleRocket => 1,
            _ => 0,
        };
        Assert.Equal(pieces, f.randomGOs.Length);
        Assert.Equal(f.whichFirework == AllFireworks.sevenBarrel ? 7 : 0, f.theBarrels.Length);
        if (f.whichFirework is AllFireworks.missiles or AllFireworks.sevenBarrel or AllFireworks.smallShooter or AllFireworks.mediumShooter)
            Assert.NotNull(f.projectile);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_template_lit_on_the_ground_runs_and_comes_to_an_end(string name)
    {
        var stage = new FireworkStage();
        var firework = stage.Place(Named(name));
        stage.LightAndWaitForActivation(firework);

        // A firework with no charges stays activated after its fizzle, so an empty list counts as
        // an end here; otherwise the wait would run to its 60 s limit.
        stage.StepUntil(() => firework.IsDestroyed || !firework.activated || firework.addedPowders.Count == 0, 60f);

        // Premade and destroyed fireworks are finished at this point, as the smoke check below
        // does not apply to them.
        if (firework.premade || firework.IsDestroyed) return;
        stage.Host.Advance(3f);
        // The pattern after the || covers both kinds: the seven-barrel and the mortar may end
        // without smoke, and the others must have played it.
        Assert.True(firework.playSmokeOnce || firework.whichFirework is AllFireworks.sevenBarrel or AllFireworks.mortar);
    }

    [Theory]
    [InlineData(0, AllFireworks.smallTube, FireworkNames.custom)]
    [InlineData(2, AllFireworks.romanCandle, FireworkNames.custom)]
    [InlineData(3, AllFireworks.jet, FireworkNames.custom)]
    [InlineData(6, AllFireworks.smallShooter, FireworkNames.custom)]
    [InlineData(8, AllFireworks.sevenBarrel, FireworkNames.custom)]
    [InlineData(9, AllFireworks.smallTube, FireworkNames.rolyPoly)]
    [InlineData(15, AllFireworks.missiles, FireworkNames.missiles)]
    [InlineData(17, AllFireworks.mortar, FireworkNames.motarShell)]
    [InlineData(22, AllFireworks.helicopter, FireworkNames.helicopter)]
    [InlineData(28, AllFireworks.mediumTube, FireworkNames.obelisk)]
    public void The_menus_find_each_container_and_ware_at_its_index(int index, AllFireworks kind, FireworkNames name)
    {
        // The stage is built for its effect alone: the menu script read on the next line belongs
        // to the world it sets up.
        _ = new FireworkStage();
        var templates = TheUIManager.script.allFireworkObjects;

        var firework = templates[index].GetComponent<Firework>()!;

        // Containers and wares share one array, so adding a container moves every ware's index.
        // The rows here have custom containers up to 8 and named wares from 9.
        Assert.Equal(TheUIManager.ContainerCycle.Length + FireworkCatalog.Wares.Length, templates.Length);
        Assert.Equal(kind, firework.whichFirework);
        Assert.Equal(name, firework.whichName);
        Assert.Equal(WhatThis.mortarThing, templates[29].GetComponent<Interactable>()!.whatIsThis);
        Assert.Equal(templates.Length, templates.Distinct().Count());
        Assert.DoesNotContain(FireworkTemplates.MortarShell, templates);
    }

    [Fact]
    public void Every_firework_the_stand_sells_is_among_the_templates_these_checks_walk()
    {
        var sold = FireworkCatalog.Wares.Select(w => w.Template()).Where(t => t.GetComponent<Firework>() is not null).ToArray();
        // The mortar base is the one ware without a Firework component, so it is left out of the
        // check against the templates.
        Assert.Equal([FireworkNames.mortarBase], FireworkCatalog.Wares.Where(w => w.Template().GetComponent<Firework>() is null).Select(w => w.Name));
        Assert.All(sold, t => Assert.Contains(t, FireworkTemplates.All));
    }
}
