namespace Korval.Content.Levels;

/// <summary>
/// One piece of the static world standing at <paramref name="Pose"/>. <paramref name="Variant"/>
/// picks among the looks of its kind (house designs of the terrain, wall lengths, tree and rock shapes).
/// </summary>
public readonly record struct StructurePlacement(StructureKind Kind, int Variant, Pose Pose);
