/*
 * Pairs severity with text; LogBook queues these and raises Written.
 */
namespace Quorvane.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message);
