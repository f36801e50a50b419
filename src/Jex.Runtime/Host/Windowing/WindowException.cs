namespace Jex.Runtime.Host;

/// <summary>There is no display, or it has no usable OpenGL. The message is one line for the user.</summary>
public sealed class WindowException(string message) : Exception(message);
