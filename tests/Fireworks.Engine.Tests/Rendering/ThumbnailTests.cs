/*
 * Checks that Thumbnails hands out a sprite at once and fills its pixels later, when PaintPending
 * calls a painter with a world and a size. The painters here return flat bytes, so the tests need
 * no graphics device.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Rendering;

public class ThumbnailTests
{
    [Fact]
    public void A_painted_request_fills_its_sprite_from_a_world_that_frames_the_model()
    {
        var model = new GameObject("Model");
        model.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Meshes.Box(new Vector3(0.2f, 1f, 0.2f));
            r.Material = new Material("Wrap", Color.White);
        });
        var thumbnails = new World(1).System<Thumbnails>();
        var sprite = thumbnails.Request(model, "Tube", size: 4);
        Assert.True(thumbnails.HasPending);

        World? shown = null;
        // The painter must return four bytes a pixel, 4 x 4 x 4 = 64 here. It also keeps the world
        // it was given, so that its contents can be checked afterwards.
        thumbnails.PaintPending((world, size) =>
        {
            shown = world;
            return [.. Enumerable.Repeat((byte)200, size * size * 4)];
        });

        Assert.False(thumbnails.HasPending);
        Assert.All(sprite.Texture.Pixels, b => Assert.Equal(200, b));
        var render = shown!.System<RenderWorld>();
        Assert.Equal(1, render.Renderers.Count);
        var eye = render.Brain.Output;
        var toModel = Vector3.Normalize(-eye.Position);
        Assert.True(Vector3.Dot(eye.Forward, toModel) > 0.95f, "the camera looks at the model");
    }

    [Fact]
    public void A_spent_budget_still_paints_one_picture_a_call_oldest_first()
    {
        var thumbnails = new World(1).System<Thumbnails>();
        var sprites = Enumerable.Range(0, 3).Select(i => thumbnails.Request(new GameObject($"Model {i}"), $"Ware {i}", size: 2)).ToList();
        byte shade = 0;

        for (int call = 1; call <= 3; call++)
        {
            // A zero budget is spent before it starts, yet one picture is still painted, so the
            // queue cannot stall. The shade rises once per painting, so first bytes of 1, 2, 3
            // prove the order of the requests.
            thumbnails.PaintPending((_, size) => [.. Enumerable.Repeat(++shade, size * size * 4)], TimeSpan.Zero);
            Assert.Equal(call < 3, thumbnails.HasPending);
        }

        Assert.Equal([1, 2, 3], sprites.Select(s => (int)s.Texture.Pixels[0]));
    }
}
