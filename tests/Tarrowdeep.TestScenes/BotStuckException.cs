namespace Tarrowdeep.TestScenes;

/// <summary>The bot could not go on: no way there, a leg that took too long, or something it needs is not in the level.</summary>
public sealed class BotStuckException(string message) : Exception(message);
