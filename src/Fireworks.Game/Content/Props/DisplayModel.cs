/*
 * Copies the names, local placement, meshes and materials of a template's active parts into fresh
 * objects, and measures a finished model so a caller can rest it on a shelf by its lowest point.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Content.Props;

/// <summary>A look-alike of a template for shop shelves: its visible meshes and materials in place, and nothing that acts.</summary>
public static class DisplayModel
{
    /// <summary>
    /// The new root keeps a default transform, as placement is copied for children only; the caller
    /// places, turns and scales it.
    /// </summary>
    public static GameObject Of(GameObject template, string name)
    {
        var root = new GameObject(name);
        CopyLooks(template, root);
        return root;
    }

    /// <summary>The lowest and highest points of a model's meshes, in world space.</summary>
    public static (float Bottom, float Top) Heights(GameObject model)
    {
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh) continue;
            foreach (var v in mesh.Vertices)
            {
                // World space takes in rotation and scale, so set both before measuring.
                float y = renderer.Transform.TransformPoint(v).Y;
                bottom = MathF.Min(bottom, y);
                top = MathF.Max(top, y);
            }
        }
        // With no vertices bottom stays above top, and the model measures (0, 0) instead of the
        // starting extremes.
        return bottom <= top ? (bottom, top) : (0f, 0f);
    }

    private static void CopyLooks(GameObject from, GameObject to)
    {
        if (from.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer)
            to.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Materials = [.. renderer.Materials];
            });
        foreach (var child in from.Transform.Children)
        {
            // A part switched off in the template is left out along with everything beneath it.
            if (!child.GameObject.ActiveSelf) continue;
            var copy = new GameObject(child.GameObject.Name);
            copy.Transform.SetParent(to.Transform, worldPositionStays: false);
            copy.Transform.LocalPosition = child.LocalPosition;
            copy.Transform.LocalRotation = child.LocalRotation;
            copy.Transform.LocalScale = child.LocalScale;
            CopyLooks(child.GameObject, copy);
        }
    }
}
