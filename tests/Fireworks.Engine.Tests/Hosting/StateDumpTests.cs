/*
 * Builds a small scene in a headless world, has StateDump.Write serialise it to memory, then
 * parses the bytes and probes the resulting JSON. The scene is registered as a callback and loaded
 * by name before the dump is taken. The private component mixes field kinds expected in the output
 * with kinds expected to be left out, so the assertions cover both sides.
 */
using System.Text.Json;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Hosting;

public class StateDumpTests
{
    private enum Mood { calm, lit }

    private sealed class Charge
    {
        public Mood mood = Mood.calm;
        public int[] payloads = [4, 5];
    }

    private sealed class Fuse : Component
    {
        public float burnTime = 1.5f;
        public bool activated = true;
        public Mood mood = Mood.lit;
        public string label = "fuse";
        public Vector3 tip = new(0, 2, 0);
        /// <summary>
        /// NaN has no JSON number form, so the key is expected to stay with a null value, unlike
        /// the left-out fields, whose keys must be missing.
        /// </summary>
        public float notANumber = float.NaN;
        public GameObject? target = new("elsewhere");
        /// <summary>
        /// A list of plain ints directly on the component is expected to be dropped, while the int
        /// array inside a Charge entry is expected to be written.
        /// </summary>
        public List<int> skipped = [1];
        /// <summary>
        /// Two entries with different moods make the expected result, calm then lit, a check on
        /// list order as well as on nested fields.
        /// </summary>
        public List<Charge> charges = [new(), new() { mood = Mood.lit }];
        public List<GameObject> objects = [new("elsewhere")];
    }

    [Fact]
    public void Dump_lists_objects_with_their_simple_public_fields()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Tiny", scene =>
        {
            var rocket = scene.Create("Rocket", new Vector3(1, 2, 3));
            rocket.Tag = "Firework";
            rocket.Layer = 8;
            rocket.AddComponent<Fuse>();
            var child = new GameObject("Smoke");
            child.SetActive(false);
            // Parenting is what puts the smoke under the rocket's "children" in the dump, where
            // its inactive flag is read back.
            child.Transform.SetParent(rocket.Transform, false);
        });
        host.LoadScene("Tiny");

        using var stream = new MemoryStream();
        StateDump.Write(host.World, stream);
        using var json = JsonDocument.Parse(stream.ToArray());

        var rocketJson = json.RootElement.GetProperty("scenes")[0].GetProperty("objects")[0];
        Assert.Equal("Rocket", rocketJson.GetProperty("name").GetString());
        Assert.Equal([1f, 2f, 3f], rocketJson.GetProperty("position").EnumerateArray().Select(e => e.GetSingle()));
        Assert.Equal(8, rocketJson.GetProperty("layer").GetInt32());
        Assert.Equal("Firework", rocketJson.GetProperty("tag").GetString());
        var fuse = rocketJson.GetProperty("components")[0];
        Assert.Equal("Fuse", fuse.GetProperty("type").GetString());
        Assert.Equal(1.5f, fuse.GetProperty("burnTime").GetSingle());
        Assert.True(fuse.GetProperty("activated").GetBoolean());
        Assert.Equal("lit", fuse.GetProperty("mood").GetString());
        Assert.Equal(JsonValueKind.Null, fuse.GetProperty("notANumber").ValueKind);
        Assert.False(fuse.TryGetProperty("target", out _));
        Assert.False(fuse.TryGetProperty("skipped", out _));
        Assert.False(fuse.TryGetProperty("objects", out _));
        Assert.Equal(["calm", "lit"], fuse.GetProperty("charges").EnumerateArray().Select(c => c.GetProperty("mood").GetString()));
        Assert.Equal([4, 5], fuse.GetProperty("charges")[0].GetProperty("payloads").EnumerateArray().Select(e => e.GetInt32()));
        Assert.False(rocketJson.GetProperty("children")[0].GetProperty("active").GetBoolean());
    }
}
