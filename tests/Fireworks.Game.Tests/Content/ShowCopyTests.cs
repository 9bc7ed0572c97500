using System.Reflection;
using Fireworks.Game.Content.Scenes;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Content;

public class ShowCopyTests
{
    public static TheoryData<int> Lineup => [.. Enumerable.Range(0, BackdropShow.Lineup.Length)];

    // What the shows light is a copy of the template: the same objects, the same components, every public value
    // and text the same as authored (a copy's fields are set by compiled code, so a field it missed shows here).
    [Theory]
    [MemberData(nameof(Lineup))]
    public void A_copy_of_a_show_firework_has_its_templates_objects_components_and_values(int which)
    {
        var template = BackdropShow.Lineup[which];
        var stage = new GameStage();
        stage.OpenYard(size: 20f);

        var copy = stage.World.Scenes.ActiveScene.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        AssertAlike(template, copy);
    }

    private static void AssertAlike(GameObject original, GameObject copy)
    {
        Assert.Equal((original.Name, original.ActiveSelf, original.Layer, original.Tag), (copy.Name, copy.ActiveSelf, copy.Layer, copy.Tag));
        Assert.Equal(original.Components.Select(c => c.GetType()), copy.Components.Select(c => c.GetType()));
        for (int i = 0; i < original.Components.Count; i++)
        {
            var (from, to) = (original.Components[i], copy.Components[i]);
            foreach (var field in from.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (field.IsInitOnly || !(field.FieldType.IsValueType || field.FieldType == typeof(string))) continue;
                Assert.True(Equals(field.GetValue(from), field.GetValue(to)), $"{original.Name}'s {from.GetType().Name}.{field.Name}: {field.GetValue(from)} became {field.GetValue(to)}");
            }
        }
        Assert.Equal(original.Transform.ChildCount, copy.Transform.ChildCount);
        for (int i = 0; i < original.Transform.ChildCount; i++)
            AssertAlike(original.Transform.GetChild(i).GameObject, copy.Transform.GetChild(i).GameObject);
    }
}
