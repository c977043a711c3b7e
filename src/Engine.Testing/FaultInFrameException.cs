namespace Engine.Testing;

/// <summary>Game code threw inside a headless frame; the engine contained it, and the test fails on it.</summary>
public sealed class FaultInFrameException(int frame, string where, Exception error)
    : Exception($"Frame {frame}: {where} threw {error.GetType().Name}: {error.Message}", error);
