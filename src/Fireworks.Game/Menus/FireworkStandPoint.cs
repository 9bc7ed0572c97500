using Fireworks.Game.Missions;

namespace Fireworks.Game.Menus;

/// <summary>
/// One place of the firework stand: the ware offered there and its neighbours. Exactly one point of a stand is
/// active, the selection; it stays where it was left until the scene reloads.
/// </summary>
public sealed class FireworkStandPoint : Component
{
    public FireworkNames whichFirework;
    public FireworkStandPoint? leftPoint;
    public FireworkStandPoint? rightPoint;
    public FireworkStandPoint? downPoint;
    public FireworkStandPoint? upPoint;
    public bool active;

    /// <summary>The light and glow on the ware while the stand shows it selected.</summary>
    public GameObject? selectionMark;

    private TheSceneControl? sc;
    private TheUIManager? theUI;

    protected override void Start()
    {
        sc = TheSceneControl.script;
        theUI = TheUIManager.script;
    }

    public void CallLeft() => MoveTo(leftPoint);

    public void CallRight() => MoveTo(rightPoint);

    public void CallUp() => MoveTo(upPoint);

    public void CallDown() => MoveTo(downPoint);

    /// <summary>Lights the ware as the selected one, or puts its light out.</summary>
    public void Mark(bool shown) => selectionMark?.SetActive(shown);

    /// <summary>Puts the stand camera on this point.</summary>
    public void MoveCameraHere() => ChangeCamera(Transform.Position);

    private void MoveTo(FireworkStandPoint? neighbour)
    {
        if (neighbour is null) return;
        theUI?.ChangePoint(neighbour);
        ChangeCamera(neighbour.Transform.Position);
        active = false;
        neighbour.active = true;
    }

    private void ChangeCamera(Vector3 position)
    {
        var camera = (sc ?? TheSceneControl.script)?.fireworkCam;
        if (camera is not null) camera.Transform.Position = position;
    }
}
