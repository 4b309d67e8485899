namespace Zanpo.Engine.Automation;

/// <summary>A line that cannot be run as written, found before anything runs.</summary>
internal sealed class ScriptSyntaxException(string message) : Exception(message);

/// <summary>An expectation that did not hold, or a command that could not do its work.</summary>
internal sealed class ScriptFailure(string message) : Exception(message);
