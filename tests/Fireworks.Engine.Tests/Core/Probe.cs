/*
 * Gives lifecycle tests a component whose callbacks can be observed and extended. Most callbacks
 * write "label.callback" to the journal, and several then run an optional hook.
 */
using System.Collections;

namespace Fireworks.Engine.Tests.Core;

/// <summary>A component that writes each callback it gets into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Each probe starts with its own list; order across objects can be seen only once a test
    /// assigns the same list to all of them.
    /// </summary>
    public List<string> Journal = [];
    public string Label = "";
    public int updates;
    /// <summary>
    /// Hooks run after the journal entry is written, so entries they cause come later in the list.
    /// </summary>
    public Action<Probe>? OnAwake, OnEnabled, OnFixedUpdate, OnDestroyed;

    protected override void Awake()
    {
        Journal.Add($"{Label}.Awake");
        OnAwake?.Invoke(this);
    }
    protected override void OnEnable()
    {
        Journal.Add($"{Label}.OnEnable");
        OnEnabled?.Invoke(this);
    }
    protected override void FixedUpdate() => OnFixedUpdate?.Invoke(this);
    protected override void Start() => Journal.Add($"{Label}.Start");
    protected override void Update()
    {
        updates++;
        // Every update is counted but just the first is journalled, so expected lists don't depend
        // on how many frames ran.
        if (updates == 1) Journal.Add($"{Label}.Update");
    }
    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected override void OnDestroy()
    {
        Journal.Add($"{Label}.OnDestroy");
        OnDestroyed?.Invoke(this);
    }

    /// <summary>
    /// Stamps game time after each wait and never ends by itself; it runs until its routine is
    /// stopped.
    /// </summary>
    public IEnumerator Ticker(List<double> stamps, float every)
    {
        while (true)
        {
            yield return new WaitForSeconds(every);
            stamps.Add(Time.TimeAsDouble);
        }
    }
}
