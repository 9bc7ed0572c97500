using System.Diagnostics;

namespace Fireworks.Engine.Core;

// Debug builds check the callback-list invariant at the end of every frame: a component in the wrong list
// would be called after it went, or skipped while it runs, and nothing else would notice.
public sealed partial class World
{
    [Conditional("DEBUG")]
    internal void AssertCallbackInvariants()
    {
        updaters.AssertSlots();
        fixedUpdaters.AssertSlots();
        lateUpdaters.AssertSlots();
        AssertMembership(Scenes.ActiveScene);
        AssertMembership(Scenes.LastingScene);
    }

    private static void AssertMembership(Scene scene)
    {
        foreach (var go in scene.AllObjects())
            foreach (var c in go.Components)
            {
                var wants = c.Callbacks;
                bool joined = c.IsLive && c.Started;
                if ((c.UpdateSlot >= 0) != (joined && wants.Update)
                    || (c.FixedSlot >= 0) != (joined && wants.FixedUpdate)
                    || (c.LateSlot >= 0) != (joined && wants.LateUpdate))
                    throw new InvalidOperationException($"{c} is in the wrong callback lists (live {c.IsLive}, started {c.Started}).");
            }
    }
}
