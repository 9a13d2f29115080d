using System.Numerics;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// What one gun of a <see cref="FirstPersonRig"/> looks and sounds like: its view model (grip at
/// the origin, muzzle along +Z), where the muzzle is in that space, its sounds, and the pickup
/// thrown out when it is dropped.
/// </summary>
public sealed record WeaponArt(
    Mesh? ViewModel = null,
    Vector3 Muzzle = default,
    AudioClip? FireSound = null,
    AudioClip? ReloadSound = null,
    SceneObject? WorldItem = null);
