namespace Game.Framework;

/// <summary>A screen could not be shown: no template at its path, a root without the asked class, or no such layer.</summary>
public sealed class ScreenOpenException(string message) : InvalidOperationException(message);
