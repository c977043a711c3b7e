namespace Engine.Desktop;

/// <summary>The window could not be opened because there is no display; the message says what to do instead.</summary>
public sealed class NoDisplayException(string message) : InvalidOperationException(message);
