namespace Fireworks.Engine.Core;

/// <summary>Game code called by the engine failed while <see cref="World.RethrowCallbackErrors"/> is set; the inner exception is what it threw.</summary>
public sealed class CallbackException : Exception
{
    public CallbackException(string message, Exception inner) : base(message, inner) { }

    public CallbackException() { }

    public CallbackException(string message) : base(message) { }
}
