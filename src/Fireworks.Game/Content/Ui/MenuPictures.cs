using System.Runtime.CompilerServices;

namespace Fireworks.Game.Content.Ui;

/// <summary>The menus' painted pictures, started on worker threads while the boot builds the rest.</summary>
internal static class MenuPictures
{
    public static void Prepare() => ThreadPool.QueueUserWorkItem(_ =>
    {
        RuntimeHelpers.RunClassConstructor(typeof(PopupSprites).TypeHandle);
        _ = AreaSprites.All;
    });
}
