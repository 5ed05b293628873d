namespace Tarrowdeep.TestScenes;

/// <summary>How one game of the bot went: won or not, game time, real time, catches, and why it stopped short.</summary>
public sealed record EscapeResult(bool Won, double SimSeconds, double WallSeconds, int Deaths, string? Failure);
