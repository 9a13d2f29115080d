using Korval.Engine.Logging;
using Korval.Engine.Platform;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;

namespace Korval.Engine;

/// <summary>What a host hands a new <see cref="Runtime"/>.</summary>
/// <param name="BuildList">The scenes that can be loaded.</param>
/// <param name="Prefs">The preferences store.</param>
/// <param name="Logger">The log.</param>
/// <param name="Device">Vibration, addresses, share and quit.</param>
/// <param name="Seed">Seed of the random source.</param>
public sealed record RuntimeServices(BuildList BuildList, IPreferenceStore Prefs, Logger Logger, IDevice Device, int Seed);
