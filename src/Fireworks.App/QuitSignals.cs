using System.Runtime.InteropServices;
using Fireworks.Engine.Core;

namespace Fireworks.App;

/// <summary>
/// SIGTERM and SIGINT end the run like the exit button: the frame under way finishes, the run's end keeps what
/// changed and writes what was asked for, and the game exits cleanly. A second signal ends it at once.
/// </summary>
internal static class QuitSignals
{
    public static IDisposable Catch(World world)
    {
        var caught = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                caught.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = !world.QuitRequested;
                    world.Quit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has these signals; there the run ends as the platform ends it.
            }
        }
        return new Registrations(caught);
    }

    private sealed class Registrations(List<PosixSignalRegistration> caught) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in caught) registration.Dispose();
        }
    }
}
