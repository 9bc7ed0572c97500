using Fireworks.Game.Player;

namespace Fireworks.Game.Content.Props;

/// <summary>
/// The interactable props of the areas, one template each, pivots at their centres. Each partial file builds
/// its templates from the meshes and textures it declares above them, in the order the class initialises them.
/// </summary>
public static partial class PropTemplates
{
    /// <summary>Where a copy of <paramref name="template"/> stands with its lowest point on <paramref name="ground"/>.</summary>
    public static Vector3 StandingAt(GameObject template, Vector3 ground) =>
        ground - (template.GetComponent<Interactable>()?.bottomPosition?.LocalPosition ?? Vector3.Zero);

    /// <summary>A copy of <paramref name="template"/> standing on <paramref name="ground"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public static GameObject Stand(Scene scene, GameObject template, Vector3 ground, float yaw = 0f) =>
        scene.Instantiate(template, StandingAt(template, ground), MathX.Euler(0f, yaw, 0f));
}
