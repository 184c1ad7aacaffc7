namespace Velorin.Composer;

/// <summary>A mistake in a score; the message begins with its file and line.</summary>
public sealed class ScoreException(string message) : Exception(message);
