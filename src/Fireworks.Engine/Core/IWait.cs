namespace Fireworks.Engine.Core;

/// <summary>Something a routine can wait on that decides for itself when it is over.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
