namespace Korval.Engine.Logging;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Trace lines that carry no behaviour.</summary>
    Debug,

    /// <summary>Something unexpected that play survives.</summary>
    Warning,

    /// <summary>An operation failed and stopped.</summary>
    Error,
}
