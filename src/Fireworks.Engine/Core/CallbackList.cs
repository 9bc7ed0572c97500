namespace Fireworks.Engine.Core;

/// <summary>
/// Components that get one per-frame callback, in the order they went live. Removal leaves a hole that the
/// next pass closes, so a component may leave (or others join) while the list is being walked.
/// </summary>
internal sealed class CallbackList(CallbackList.SlotOf slotOf)
{
    internal delegate ref int SlotOf(Component c);

    private readonly List<Component?> items = [];
    private int holes;

    public int Count => items.Count - holes;

    public void Add(Component c)
    {
        ref int slot = ref slotOf(c);
        if (slot >= 0) return;
        slot = items.Count;
        items.Add(c);
    }

    public void Remove(Component c)
    {
        ref int slot = ref slotOf(c);
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes++;
    }

    /// <summary>
    /// Calls <paramref name="call"/> on every member present when the pass began, under the world's callback
    /// policy: a member that throws is reported as "<paramref name="callback"/> of ..." and the pass goes on.
    /// </summary>
    public void Run(World world, string callback, Action<Component> call)
    {
        Compact();
        int count = items.Count;
        Component? current = null;
        // One guarded stretch for the whole pass, entered again after a failure: per member it costs nothing.
        for (int i = 0; i < count; i++)
        {
            try
            {
                for (; i < count; i++)
                {
                    current = items[i];
                    if (current is not null) call(current);
                }
            }
            catch (Exception e) when (e is not CallbackException)
            {
                world.CallbackFailed($"{callback} of {current}", e);
            }
        }
    }

    /// <summary>Debug builds: every member's slot is its index, and the holes are counted right.</summary>
    [System.Diagnostics.Conditional("DEBUG")]
    public void AssertSlots()
    {
        int empty = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } c) empty++;
            else if (slotOf(c) != i) throw new InvalidOperationException($"{c} sits at {i} but its slot says {slotOf(c)}.");
        }
        if (empty != holes) throw new InvalidOperationException($"{empty} holes in a callback list that counts {holes}.");
    }

    private void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            slotOf(c) = write;
            items[write++] = c;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
