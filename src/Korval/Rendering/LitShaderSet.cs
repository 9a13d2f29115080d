namespace Korval.Rendering;

/// <summary>
/// The lit shader's four forms: one mesh per draw or instanced, each with and without a texture
/// read. An untextured material would read Raylib's white texel, which multiplies by exactly one,
/// so its form skips the read and draws the same pixels for less.
/// </summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly LitShader[] _forms =
    [
        new(instanced: false, textured: false), new(instanced: false, textured: true),
        new(instanced: true, textured: false), new(instanced: true, textured: true),
    ];

    public LitShader Get(bool instanced, bool textured) => _forms[(instanced ? 2 : 0) + (textured ? 1 : 0)];

    public void SetFrame(in LitFrame frame)
    {
        foreach (var form in _forms) form.SetFrame(frame);
    }

    public void Dispose()
    {
        foreach (var form in _forms) form.Dispose();
    }
}
