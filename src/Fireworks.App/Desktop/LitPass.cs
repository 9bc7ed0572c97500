namespace Fireworks.App.Desktop;

/// <summary>
/// One lit program, with room for <see cref="Slots"/> lights a surface, and what was last sent to it: the frame its
/// frame-wide values belong to, the material mode, the texture layer and the lights, so a draw sends only what changed.
/// </summary>
internal sealed class LitPass(ShaderUniforms uniforms, int slots)
{
    public ShaderUniforms Uniforms { get; } = uniforms;
    public int Slots { get; } = slots;

    public long Frame = -1;
    public int MaterialPerVertex = -1;
    public int TextureLayer = -1;

    public readonly int[] Lights = new int[slots];
    public int LightCount = -1;
    public readonly Vector3[] Positions = new Vector3[slots];
    public readonly Vector3[] Colors = new Vector3[slots];
    public readonly float[] Reaches = new float[slots];

    /// <summary>Forgets what it was sent: a new frame sends everything again.</summary>
    public void Reset(long frame)
    {
        Frame = frame;
        MaterialPerVertex = -1;
        TextureLayer = -1;
        LightCount = -1;
    }
}
