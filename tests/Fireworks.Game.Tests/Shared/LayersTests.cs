/*
 * Reads the public fields of Layers by reflection, so a layer added with a number already in use
 * fails here without a change to the test.
 */
namespace Fireworks.Game.Tests.Shared;

public class LayersTests
{
    [Fact]
    public void Every_named_layer_is_its_own_and_the_player_is_one_of_them()
    {
        var layers = typeof(Layers).GetFields().Select(f => (int)f.GetValue(null)!).ToArray();
        Assert.Equal(layers.Length, layers.Distinct().Count());
        Assert.Equal(Layers.Player, Game.Content.Templates.PlayerTemplate.PlayerLayer);
    }
}
