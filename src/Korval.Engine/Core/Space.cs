namespace Korval.Engine.Core;

/// <summary>Which axes a rotation or translation uses.</summary>
public enum Space
{
    /// <summary>The transform's own axes.</summary>
    Self,

    /// <summary>The world axes.</summary>
    World,
}
