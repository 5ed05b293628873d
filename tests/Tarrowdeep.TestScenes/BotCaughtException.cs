namespace Tarrowdeep.TestScenes;

/// <summary>An enemy caught the bot: it is back at the start of the level (or the level began again), and plans anew.</summary>
public sealed class BotCaughtException(string message) : Exception(message);
