using Fireworks.Engine.Physics;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Missions;

/// <summary>A way into another area: the player walking into its trigger volume loads that area's scene.</summary>
public sealed class AreaDoor : Component, ITriggerEnterHandler
{
    public AllSceneNames leadsTo;

    private bool used;

    public void OnTriggerEnter(Collider other)
    {
        if (used || other.GetComponentInParent<ThePlayerControl>() is null || ThePlayerStats.script is not { } stats) return;
        used = true;
        stats.LoadAScene(leadsTo);
    }
}
