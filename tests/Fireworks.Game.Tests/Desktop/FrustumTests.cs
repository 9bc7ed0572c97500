using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

/// <summary>What the particle pass and the surfaces leave out as out of view: spheres wholly outside the frustum.</summary>
public sealed class FrustumTests
{
    // From the origin along -z, 90 degrees each way, 0.1 to 100 m: at 10 m ahead the view is 20 m across.
    private static readonly Frustum View = new(
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2f, 1f, 0.1f, 100f));

    [Theory]
    [InlineData(0f, 0f, -10f, 0f, true)]
    [InlineData(0f, 0f, 10f, 1f, false)]
    [InlineData(11f, 0f, -10f, 0.5f, false)]
    [InlineData(10.5f, 0f, -10f, 1f, true)]
    [InlineData(0f, -11f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, -101f, 0.5f, false)]
    [InlineData(0f, 0f, -100.5f, 1f, true)]
    public void A_sphere_is_seen_unless_it_lies_wholly_outside(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, View.Sees(new Vector3(x, y, z), radius));
}
