namespace Zanpo.Engine.Automation;

/// <summary>
/// How a script ended. On failure <see cref="Line"/> is the failing line and <see cref="Message"/>
/// reads <c>file:line: reason</c>; on success Line is the last command's line (0 for an empty script).
/// </summary>
public sealed record ScriptResult(bool Success, int Line, string Message);
