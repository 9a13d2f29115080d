using Raylib_cs;
using EngineMaterial = Korval.Engine.Rendering.Material;

namespace Korval.Rendering;

/// <summary>
/// The lit shader in one of its forms (one mesh per draw or instanced; reading a texture or not)
/// with the Raylib material that carries it. Draws reuse the one material, changing its colour and texture.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly Material _material;
    private readonly Texture2D _white;
    private readonly int _towardSun, _sunColor, _ambient, _fogColor, _fogRange, _viewPosition, _lighting;
    private bool? _lit;

    public LitShader(bool instanced, bool textured)
    {
        _shader = Raylib.LoadShaderFromMemory(instanced ? ShaderCode.LitInstancedVertex : ShaderCode.LitVertex,
            textured ? ShaderCode.LitFragment : ShaderCode.LitUntexturedFragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the lit shader did not compile (see the log above)");
        if (instanced)
            _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _towardSun = Raylib.GetShaderLocation(_shader, "towardSun");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(_shader, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _viewPosition = Raylib.GetShaderLocation(_shader, "viewPosition");
        _lighting = Raylib.GetShaderLocation(_shader, "lighting");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public Material Material => _material;

    public void SetFrame(in LitFrame frame)
    {
        Raylib.SetShaderValue(_shader, _towardSun, frame.TowardSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, frame.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambient, frame.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogColor, frame.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _viewPosition, frame.ViewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Readies the material for draws with <paramref name="material"/>'s look.</summary>
    public void Use(EngineMaterial material, Texture2D? texture)
    {
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = RaylibColors.From(material.Color);
        map->Texture = texture ?? _white;
        if (_lit == material.Lit) return;
        _lit = material.Lit;
        Raylib.SetShaderValue(_shader, _lighting, material.Lit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // Textures belong to the texture cache; leave only Raylib's own white one for it to skip.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        Raylib.UnloadMaterial(_material);
    }
}
