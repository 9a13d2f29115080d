using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes;

/// <summary>
/// A part of a practice target (its head or its body) that bullets and blasts reach as they
/// reach a soldier's: it counts the hits and flashes red for a moment on each.
/// </summary>
public sealed class DummyZone : Behaviour, IHitZone
{
    private static readonly Color _hit = new(0.95f, 0.15f, 0.1f);
    private float _flash;

    /// <summary>Hits taken so far.</summary>
    public int Hits { get; private set; }

    /// <summary>The renderer that flashes; it needs a material of its own.</summary>
    public MeshRenderer? Renderer { get; set; }

    /// <summary>The colour between hits.</summary>
    public Color Idle { get; set; } = Color.White;

    public void ApplyDamage(float damage, Vector3 direction)
    {
        Hits++;
        _flash = 1f;
    }

    // A target has no one to warn.
    public void setAlerted() { }

    protected override void Update()
    {
        if (_flash <= 0f || !Renderer.IsLive()) return;
        _flash = MathF.Max(0f, _flash - Clock.DeltaTime * 4f);
        Renderer!.Material.Color = Color.Lerp(Idle, _hit, _flash);
    }
}
