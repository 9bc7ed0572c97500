namespace Fireworks.Engine.Core;

/// <summary>
/// Content made on a worker thread while the caller goes on. The first reader of the value waits for the
/// worker, or makes it on its own thread if no worker has picked it up yet; a failure reaches that reader.
/// </summary>
public static class BackgroundWork
{
    public static Lazy<T> Start<T>(Func<T> make)
    {
        var lazy = new Lazy<T>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        ThreadPool.QueueUserWorkItem(static l => Force(l), lazy, preferLocal: false);
        return lazy;
    }

    private static void Force<T>(Lazy<T> lazy)
    {
        try
        {
            _ = lazy.Value;
        }
        catch (Exception)
        {
            // Kept by the lazy value: its reader gets it.
        }
    }
}
