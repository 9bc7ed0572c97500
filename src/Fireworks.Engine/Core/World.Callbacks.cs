namespace Fireworks.Engine.Core;

// The one callback-error policy. Every call from the engine into game code goes through Guard: lifecycle
// callbacks, routines, contact, trigger and fall-out handlers, input handlers and device notifications, UI
// listeners and scene notifications. A failure is logged with where it came from and play goes on; with
// RethrowCallbackErrors set (tests) it propagates at once as a CallbackException naming the same place.
public sealed partial class World
{
    /// <summary>When set, an exception in game code called by the engine propagates (tests); otherwise it is logged and play goes on.</summary>
    public bool RethrowCallbackErrors { get; set; }

    /// <summary>Runs one callback of game code; false when it failed (and the failure was logged).</summary>
    /// <param name="where">Names the callback for the log line, asked only when it fails.</param>
    public bool Guard<TState>(TState state, Action<TState> call, Func<TState, string> where)
    {
        try
        {
            call(state);
            return true;
        }
        catch (Exception e) when (e is not CallbackException)
        {
            CallbackFailed(where(state), e);
            return false;
        }
    }

    /// <summary>Runs one callback of game code that gives a result; false (and a default result) when it failed.</summary>
    public bool Guard<TState, TResult>(TState state, Func<TState, TResult> call, Func<TState, string> where, out TResult result)
    {
        try
        {
            result = call(state);
            return true;
        }
        catch (Exception e) when (e is not CallbackException)
        {
            result = default!;
            CallbackFailed(where(state), e);
            return false;
        }
    }

    // A lifecycle callback, named after the component; it runs for every live component every frame, so it
    // calls straight through rather than by way of a state tuple.
    private void Guard(Component c, string callback, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (e is not CallbackException)
        {
            CallbackFailed($"{callback} of {c}", e);
        }
    }

    internal void CallbackFailed(string where, Exception e)
    {
        if (RethrowCallbackErrors) throw new CallbackException($"{where} failed: {e.Message}", e);
        Log.Error($"{where} failed: {e}");
    }
}
