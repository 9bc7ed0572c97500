using Fireworks.Engine.Core;
using Fireworks.Game.Menus;

namespace Fireworks.App;

/// <summary>Whether the picture a frame ends with is the loading cover: a scene load still to complete, or the loading overlay up.</summary>
internal static class LoadingCover
{
    public static bool Shown(World world) =>
        world.Scenes.HasPending || TheUIManager.script is { overlayCanvas: { } overlay } && overlay.GameObject.ActiveSelf;
}
