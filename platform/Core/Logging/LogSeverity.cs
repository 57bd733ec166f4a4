/*
 * Numbers severities upward from Debug (0) to Emergency (7), the reverse of syslog's numbering.
 */
namespace Spades.Platform.Logging;

public enum LogSeverity
{
    Debug = 0,
    Info = 1,
    Notice = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
    Alert = 6,
    Emergency = 7,
}
