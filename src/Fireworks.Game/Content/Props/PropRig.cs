using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Player;

namespace Fireworks.Game.Content.Props;

/// <summary>
/// Builds one interactable prop template: a root on the interactables layer with its body, its kind and its
/// pivot at the centre, a model, and a marker of its lowest point so scenes can stand it on the ground.
/// </summary>
internal sealed class PropRig
{
    public PropRig(string name, WhatThis kind, string tag, float mass, bool kinematic, bool pickUp = false, bool use = false)
    {
        Root = new GameObject(name) { Layer = Layers.Interactables, Tag = tag };
        Body = Root.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = mass;
            rb.IsKinematic = kinematic;
            rb.AngularDrag = 0.2f;
        });
        Prop = Root.AddComponent<Interactable>(i =>
        {
            i.whatIsThis = kind;
            i.canBePickedUp = pickUp;
            i.canInteract = use;
            i.rb = Body;
        });
        Model = FireworkRig.Child(Root, "Model");
    }

    public GameObject Root { get; }
    public Rigidbody Body { get; }
    public Interactable Prop { get; }
    public GameObject Model { get; }

    public T Solid<T>(Action<T> shape) where T : Collider, new() => Root.AddComponent(shape);

    /// <summary>A solid box on a child, for bodies made of several boxes.</summary>
    public BoxCollider SolidBox(string name, Vector3 size, Vector3 at, Vector3 euler = default) =>
        FireworkRig.Child(Root, name, at, euler).AddComponent<BoxCollider>(c => c.Size = size);

    /// <summary>A trigger on the default layer, which fireworks and mortar shells both meet.</summary>
    public T Trigger<T>(string name, Vector3 at, Action<T> shape) where T : Collider, new()
    {
        var go = FireworkRig.Child(Root, name, at);
        go.Layer = Layers.Default;
        return go.AddComponent<T>(c =>
        {
            shape(c);
            c.IsTrigger = true;
        });
    }

    public static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 at = default, Vector3 euler = default) =>
        FireworkRig.Piece(parent, name, mesh, material, at, euler);

    /// <summary>A point light on a child of <paramref name="parent"/>.</summary>
    public static Light Lamp(GameObject parent, string name, Vector3 at, Color color, float intensity, float range) =>
        FireworkRig.Child(parent, name, at).AddComponent<Light>(l =>
        {
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
        });

    /// <summary>The lowest point, <paramref name="depth"/> below the pivot.</summary>
    public void Bottom(float depth) => Prop.bottomPosition = FireworkRig.Child(Root, "Bottom", new Vector3(0f, -depth, 0f)).Transform;

    public AudioSource Knocks() => Prop.hitSource = FireworkRig.Emitter(Root);

    /// <summary>The finished template: its model drawn in one mesh per material, its collision volumes the solid ones it carries now.</summary>
    public GameObject Build()
    {
        MergeModel();
        Prop.allColliders = [.. Root.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger)];
        return Root;
    }

    // The model's plain pieces (a mesh and nothing else) that share a material become one piece.
    private void MergeModel()
    {
        Matrix4x4.Invert(Model.Transform.LocalToWorld, out var toModel);
        var plain = Model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.GameObject != Model && r.GameObject.Components.Count == 1 && r.Transform.Children.Count == 0 && r.GameObject.ActiveSelf && r.Mesh is not null)
            .GroupBy(r => r.Material)
            .Where(g => g.Key is not null && g.Count() > 1)
            .ToList();
        foreach (var group in plain)
        {
            var parts = group.Select(r => (r.Mesh!, r.Transform.LocalToWorld * toModel)).ToList();
            foreach (var r in group) r.Transform.SetParent(null);
            Part(Model, group.Key!.Name, Meshes.Combine($"{Root.Name} {group.Key.Name}", parts), group.Key);
        }
    }
}
