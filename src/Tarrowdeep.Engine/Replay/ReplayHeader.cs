namespace Tarrowdeep.Engine.Replay;

/// <summary>What a run starts from: the game's version, the seed, the first scene, the language, and the player's
/// options and save file as they were (so a replay on another machine starts alike).</summary>
public sealed record ReplayHeader(string Version, int Seed, string Scene, string Language, string Options, string Save);
